namespace Quillmar.Engine;

/// <summary>Plays one state's clip on the objects of one animator.</summary>
sealed class ClipPlayer
{
    readonly List<IBoundTrack> tracks = [];
    readonly List<(double Time, BoundCall Call)> calls = [];
    double passBegan;
    int nextCall;

    /// <summary>What the objects lack is reported to the reader and left out.</summary>
    public ClipPlayer(AnimationState state, GameObject root, ContentReader reader)
    {
        State = state;
        foreach (var part in state.Parts)
        {
            if ((part.Path == "" ? root : root.Transform.Find(part.Path)?.GameObject) is { } target) Bind(part, target, reader);
            else reader.Fault(part.Source, $"\"{root.Name}\" has no child \"{part.Path}\".");
        }
        foreach (var call in state.Calls)
        {
            var target = call.Path == "" ? root : root.Transform.Find(call.Path)?.GameObject;
            if (target is not null && BoundCall.Bind(target, target.Name, call.Source, reader, eventValue: null) is { } bound)
                calls.Add((call.Time, bound));
        }
    }

    public AnimationState State { get; }

    /// <summary>Seconds since the state was entered.</summary>
    public double Time { get; private set; }

    public void Enter()
    {
        (Time, passBegan, nextCall) = (0, 0, 0);
        foreach (var track in tracks) track.Enter();
    }

    public void Leave()
    {
        foreach (var track in tracks) track.Leave();
    }

    /// <summary>Moves on, making the calls that are passed, but not yet into the next pass of a loop.</summary>
    public void Advance(double seconds)
    {
        Time += seconds;
        MakeDueCalls();
    }

    /// <summary>Poses the objects. A loop starts over only here, so one that is left at its end makes no call of its start.</summary>
    public void Show()
    {
        if (State.Loops && Math.Floor((Time - passBegan + GameClock.Tolerance) / State.Length) is > 0 and var passes)
            (passBegan, nextCall) = (passBegan + passes * State.Length, 0);
        double time = Math.Clamp(Time - passBegan, 0, State.Length);
        foreach (var track in tracks) track.Show(time);
        MakeDueCalls();
    }

    void MakeDueCalls()
    {
        while (nextCall < calls.Count && calls[nextCall].Time <= Time - passBegan + GameClock.Tolerance)
            calls[nextCall++].Call.Invoke(eventValue: null);
    }

    void Bind(AnimatedPart part, GameObject target, ContentReader reader)
    {
        foreach (var track in part.Tracks)
        {
            if (track.Bind(target) is { } bound) tracks.Add(bound);
            else reader.Fault(part.Source, $"\"{target.Name}\" draws nothing that can take these cells or colours.");
        }
    }
}

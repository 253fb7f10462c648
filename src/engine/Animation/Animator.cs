namespace Quillmar.Engine;

/// <summary>
/// Animates its object and the objects below it by a state machine, in game time and after every other step of the
/// frame. Each time it is enabled it starts in the first state; its bools and numbers keep their values.
/// </summary>
[RunOrder(int.MaxValue)]
public sealed class Animator : Behaviour
{
    double[] values = [];
    ClipPlayer[]? players;
    ClipPlayer? playing;
    int state;
    bool mustStart;

    /// <summary>A file of Animations/, such as "Animations/Hero".</summary>
    public StateMachine? machine
    {
        get;
        set => (field, values, players, mustStart) = (value, new double[value?.Parameters.Count ?? 0], null, true);
    }

    /// <summary>The name of the state that is playing; empty before the first frame.</summary>
    public string State => playing?.State.Name ?? "";

    public void SetBool(string? name, bool value) => Write(name, ParameterKind.Bool, value ? 1 : 0);

    public void SetInt(string? name, int value) => Write(name, ParameterKind.Int, value);

    public void SetFloat(string? name, float value) => Write(name, ParameterKind.Float, value);

    /// <summary>The trigger stays set until a transition uses it up or the animator is disabled.</summary>
    public void SetTrigger(string? name) => Write(name, ParameterKind.Trigger, IsPresent ? 1 : 0);

    public void ResetTrigger(string? name) => Write(name, ParameterKind.Trigger, 0);

    public bool GetBool(string? name) => Read(name, ParameterKind.Bool) != 0;

    public int GetInt(string? name) => (int)Read(name, ParameterKind.Int);

    public float GetFloat(string? name) => (float)Read(name, ParameterKind.Float);

    public bool IsTriggerSet(string? name) => Read(name, ParameterKind.Trigger) != 0;

    protected override void AfterFrame()
    {
        if (machine is not { } current) return;
        var clips = players ??= BindClips(current);
        if (mustStart) Enter(clips, 0);
        else clips[state].Advance(Time.Delta);

        // A call of the clip may have disabled the animator or given it another machine.
        if (mustStart) return;
        if (OpenTransition(current, clips[state]) is { } transition && (transition.To != state || transition.Restarts))
        {
            transition.UseUpTriggers(values);
            Enter(clips, transition.To);
        }
        clips[state].Show();
    }

    internal override void LeaveWorld()
    {
        mustStart = true;
        if (machine is null) return;
        foreach (var parameter in machine.Parameters.Values)
            if (parameter.Kind == ParameterKind.Trigger) values[parameter.Index] = 0;
    }

    Transition? OpenTransition(StateMachine current, ClipPlayer clip)
    {
        foreach (var transition in current.Transitions)
            if (transition.IsOpen(state, clip.Time, clip.State.Length, values)) return transition;
        return null;
    }

    void Enter(ClipPlayer[] clips, int next)
    {
        mustStart = false;
        playing?.Leave();
        (state, playing) = (next, clips[next]);
        playing.Enter();
    }

    ClipPlayer[] BindClips(StateMachine current)
    {
        var reader = new ContentReader(Run.Current.Content);
        ClipPlayer[] clips = [.. current.States.Select(each => new ClipPlayer(each, GameObject, reader))];
        try
        {
            reader.Finish();
        }
        catch (ContentException faults)
        {
            Log.Error(faults.Message, this);
        }
        return clips;
    }

    void Write(string? name, ParameterKind kind, double value)
    {
        if (IndexOf(name ?? "", kind) is { } index) values[index] = value;
    }

    double Read(string? name, ParameterKind kind) => IndexOf(name ?? "", kind) is { } index ? values[index] : 0;

    int? IndexOf(string name, ParameterKind kind)
    {
        if (machine is null) return null;
        if (machine.Parameters.TryGetValue(name, out var parameter) && parameter.Kind == kind) return parameter.Index;
        if (machine.Missed.Add((name, kind)))
            Log.Warning($"{machine.Path} has no {kind.ToString().ToLowerInvariant()} parameter \"{name}\".", this);
        return null;
    }
}

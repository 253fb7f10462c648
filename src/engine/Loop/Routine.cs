namespace Quillmar.Engine;

/// <summary>What a routine yields. Any wait, even of 0 seconds, lasts until a later frame.</summary>
public readonly record struct Wait(float Duration, bool Unscaled)
{
    /// <summary>Ends in the next frame, also while the game is paused.</summary>
    public static Wait NextFrame => default;

    /// <summary>Game time, which stands still while the game is paused.</summary>
    public static Wait Seconds(float seconds) => new(seconds, Unscaled: false);

    public static Wait UnscaledSeconds(float seconds) => new(seconds, Unscaled: true);
}

/// <summary>A running iterator or a pending delayed call; see <see cref="Behaviour.StartRoutine"/>.</summary>
public sealed class Routine
{
    Entity? owner;
    IEnumerator<Wait>? steps;
    Action? call;

    internal Routine(Entity owner, IEnumerator<Wait>? steps)
    {
        this.owner = owner;
        this.steps = steps;
        Serial = Run.Current.Routines.NextSerial();
    }

    public bool IsRunning => owner.Exists();

    internal long Serial { get; }

    public void Stop()
    {
        (owner as Behaviour)?.Forget(this);
        owner = null;
        steps = null;
        call = null;
    }

    internal static Routine Delayed(Entity owner, float seconds, Action call)
    {
        var routine = new Routine(owner, steps: null) { call = call };
        Run.Current.Routines.Schedule(routine, Wait.Seconds(seconds));
        return routine;
    }

    internal void Resume()
    {
        if (!IsRunning) return;
        var (context, iterator, delayed) = (owner, steps, call);
        var outer = Log.Subject;
        Log.Subject = context;
        try
        {
            if (iterator is not null && iterator.MoveNext())
            {
                if (IsRunning) Run.Current.Routines.Schedule(this, iterator.Current);
                return;
            }
            Stop();
            delayed?.Invoke();
        }
        catch (Exception failure)
        {
            Stop();
            Log.Failure(failure, context);
        }
        finally
        {
            Log.Subject = outer;
        }
    }
}

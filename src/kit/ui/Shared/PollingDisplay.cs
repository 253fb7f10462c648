namespace QLMSpace;

/// <summary>A display that refreshes whenever it is shown, and then at a fixed period of game time until it is hidden.</summary>
public abstract class PollingDisplay : Behaviour
{
    Routine? polling;

    /// <summary>Seconds of game time between refreshes.</summary>
    protected abstract float Period { get; }

    protected abstract void Refresh();

    /// <summary>Starts the refreshes; an override that does not call it stays idle until it is next enabled.</summary>
    protected override void OnEnable()
    {
        polling?.Stop();
        polling = StartRoutine(Poll());
    }

    protected override void OnDisable() => polling?.Stop();

    IEnumerator<Wait> Poll()
    {
        while (IsRunning)
        {
            Refresh();
            yield return Wait.Seconds(Period);
        }
    }
}

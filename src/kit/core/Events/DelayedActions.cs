namespace QLMSpace;

public static class DelayedActions
{
    /// <summary>
    /// Runs an action after some game time, as a routine: unlike <see cref="Behaviour.CallAfter"/>, it is dropped when the
    /// object is deactivated. On an inactive object nothing is started, and the result is null.
    /// </summary>
    public static Routine? RunAfter(this Behaviour owner, float seconds, Action action) =>
        owner.GameObject.IsActive ? owner.StartRoutine(WaitThen(seconds, action)) : null;

    /// <summary>Runs an action at once and again after every stretch of game time, for as long as the routine lives.</summary>
    internal static IEnumerator<Wait> Every(float seconds, Action action)
    {
        while (true)
        {
            action();
            yield return Wait.Seconds(seconds);
        }
    }

    internal static IEnumerator<Wait> WaitThen(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}

namespace QLMSpace;

public static class DelayedActions
{
    /// <summary>
    /// Runs an action after some game time, as a routine: unlike <see cref="Behaviour.CallAfter"/>, it is dropped when the
    /// object is deactivated. On an inactive object nothing is started, and the result is null.
    /// </summary>
    public static Routine? RunAfter(this Behaviour owner, float seconds, Action action) =>
        owner.GameObject.IsActive ? owner.StartRoutine(WaitThen(seconds, action)) : null;

    internal static IEnumerator<Wait> WaitThen(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}

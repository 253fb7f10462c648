namespace QLMSpace;

static class Callbacks
{
    /// <summary>
    /// Fits an event's own delegate type into a <see cref="Listeners"/> list. It keeps the callback's target, by which it is
    /// removed, or dropped once that is destroyed.
    /// </summary>
    public static Action AsListener(this Delegate callback) => callback.Method.CreateDelegate<Action>(callback.Target);
}

namespace QLMSpace;

// Announces that the saved health or lives were written. It needs no instance.
public partial class QLM_PlayerHealthManager
{
    static Listeners healthListeners = new(), livesListeners = new();

    public delegate void HealthUpdatedAction();

    public delegate void LivesUpdatedAction();

    public static event HealthUpdatedAction OnHealthUpdated
    {
        add => healthListeners.Add(AsListener(value));
        remove => healthListeners.Remove(AsListener(value));
    }

    public static event LivesUpdatedAction OnLivesUpdated
    {
        add => livesListeners.Add(AsListener(value));
        remove => livesListeners.Remove(AsListener(value));
    }

    public static void InvokeOnHealthUpdated() => healthListeners.Invoke();

    public static void InvokeOnLivesUpdated() => livesListeners.Invoke();

    /// <summary>Keeps the callback's own target, by which it is removed, or dropped once that is destroyed.</summary>
    static Action AsListener(Delegate callback) => callback.Method.CreateDelegate<Action>(callback.Target);
}

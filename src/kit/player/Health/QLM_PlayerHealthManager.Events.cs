/*
 * Routes each event's subscribers into a static list of its own, which the matching invoke method
 * runs; no values are passed, so a listener must read them itself.
 */
namespace QLMSpace;

// Announces that the saved health or lives were written. It needs no instance.
public partial class QLM_PlayerHealthManager
{
    static Listeners healthListeners = new(), livesListeners = new();

    public delegate void HealthUpdatedAction();

    public delegate void LivesUpdatedAction();

    public static event HealthUpdatedAction OnHealthUpdated
    {
        add => healthListeners.Add(value.AsListener());
        remove => healthListeners.Remove(value.AsListener());
    }

    public static event LivesUpdatedAction OnLivesUpdated
    {
        add => livesListeners.Add(value.AsListener());
        remove => livesListeners.Remove(value.AsListener());
    }

    /// <summary>
    /// An event with custom accessors cannot be raised by name, so the list is invoked instead.
    /// </summary>
    public static void InvokeOnHealthUpdated() => healthListeners.Invoke();

    public static void InvokeOnLivesUpdated() => livesListeners.Invoke();
}

namespace QLMSpace;

/// <summary>
/// Makes a component react to what happens to its own object. Hook once, in <c>OnBegin</c>:
/// <c>this.When(howToObtain, requiredTags, Take, requiredInput);</c>. A hook goes on while its component is disabled and
/// ends when it is destroyed. The tag list is shared, so later changes to it take effect.
/// </summary>
public static class EventHooks
{
    /// <summary>
    /// Binds an action to the event that a component's own mode names. A mode that is no <see cref="EventMode"/> binds nothing.
    /// </summary>
    /// <param name="action">Gets the tagged object that caused it; null for a click, an input anywhere and the start.</param>
    /// <param name="inputID">The input of the two input modes.</param>
    /// <param name="moment">Which moment of that input counts. <c>WhileHoldingDown</c> acts in every frame.</param>
    /// <param name="onLeave">In the two "while inside" modes, runs when a tagged object leaves.</param>
    public static EventBinding When<TMode>(this Behaviour owner, TMode mode, List<SpecialTag> tags, Action<GameObject?> action,
        int inputID = 0, InputControlActions moment = InputControlActions.PressingTheInput, Action? onLeave = null)
        where TMode : struct, Enum =>
        EventBinding.Attach(owner, action).Bind(SharedMode<EventMode>.Of(mode), tags, inputID, moment, onLeave);

    /// <summary>The same, for an action that does not care what caused it.</summary>
    public static EventBinding When<TMode>(this Behaviour owner, TMode mode, List<SpecialTag> tags, Action action,
        int inputID = 0, InputControlActions moment = InputControlActions.PressingTheInput, Action? onLeave = null)
        where TMode : struct, Enum =>
        owner.When(mode, tags, _ => action(), inputID, moment, onLeave);

    /// <summary>Hands the action each tagged object that enters.</summary>
    public static EventBinding WhenEntered(this Behaviour owner, List<SpecialTag> tags, Action<GameObject> action) =>
        owner.When(EventMode.OnEnter, tags, visitor => action(visitor!));

    /// <summary>Hands the action each tagged object that leaves.</summary>
    public static EventBinding WhenLeft(this Behaviour owner, List<SpecialTag> tags, Action<GameObject> action) =>
        owner.When(EventMode.OnExit, tags, visitor => action(visitor!));

    /// <summary>Only watches the collider, for an owner that asks <see cref="EventBinding.IsInside"/> itself.</summary>
    public static EventBinding WatchArea(this Behaviour owner, List<SpecialTag> tags, Action? onLeave = null) =>
        owner.When(EventMode.WhileInsideTheCollider, tags, static () => { }, onLeave: onLeave);

    /// <summary>Hands the action, in every frame, each tagged object that is in contact.</summary>
    public static void EachFrameInside(this Behaviour owner, List<SpecialTag> tags, Action<GameObject> action) =>
        EventBinding.Attach(owner, visitor => action(visitor!)).BindToContacts(owner.TrackContacts(tags));

    /// <summary>A live list of the tagged objects in contact, in the order they came. It stays empty without a collider.</summary>
    public static List<GameObject> TrackContacts(this Behaviour owner, List<SpecialTag> tags) =>
        ActionReceiverInitializer.Init_GetContacts(owner.GetType().Name, owner.GameObject, tags)?.contacts ?? [];
}

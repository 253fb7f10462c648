namespace QLMSpace;

/// <summary>
/// Attaches the hidden receivers through which components hear of contacts, clicks and frames, and answers what they
/// heard. Every call attaches a new receiver, of the kind that suits the object's collider; a query asks the first one
/// with the owner's name. Most components use <see cref="EventHooks"/>, which does both for them.
/// </summary>
public static partial class ActionReceiverInitializer
{
    public enum EnterAndExitActions { OnEnter, OnExit }

    /// <returns>The receiver; null, with an error logged, for an object without a collider.</returns>
    public static ContactEventReceiver? Init_OnEnter(string receiveFrom, GameObject go, List<SpecialTag> requiredTags, Action _event)
    {
        var receiver = AttachOneOf<ContactEventReceiver, OnTriggerEnter2D_ActionReceiver, OnCollisionEnter2D_ActionReceiver,
            OnTriggerEnter3D_ActionReceiver, OnCollisionEnter3D_ActionReceiver>(go, _event);
        receiver?.Initialize(receiveFrom, _event, requiredTags);
        return receiver;
    }

    /// <inheritdoc cref="Init_OnEnter"/>
    public static ContactEventReceiver? Init_OnExit(string receiveFrom, GameObject go, List<SpecialTag> requiredTags, Action _event)
    {
        var receiver = AttachOneOf<ContactEventReceiver, OnTriggerExit2D_ActionReceiver, OnCollisionExit2D_ActionReceiver,
            OnTriggerExit3D_ActionReceiver, OnCollisionExit3D_ActionReceiver>(go, _event);
        receiver?.Initialize(receiveFrom, _event, requiredTags);
        return receiver;
    }

    /// <inheritdoc cref="Init_OnEnter"/>
    public static ContactListReceiver? Init_GetContacts(string receiveFrom, GameObject go, List<SpecialTag> requiredTags)
    {
        var receiver = AttachOneOf<ContactListReceiver, OnTriggerStay2D_ActionReceiver, OnCollisionStay2D_ActionReceiver,
            OnTriggerStay3D_ActionReceiver, OnCollisionStay3D_ActionReceiver>(go, null);
        receiver?.Initialize(receiveFrom, requiredTags);
        return receiver;
    }

    public static void Init_Update(GameObject go, Action _event) => Attach<Update_ActionReceiver>(go, _event).Initialize(_event);

    public static void Init_OnClickOrTouch(GameObject go, Action _event)
    {
        if (GetColliderViewType(go) == ViewType._3D) Attach<OnClick3D_ActionReceiver>(go, _event).Initialize(_event);
        else Attach<OnClick2D_ActionReceiver>(go, _event).Initialize(_event);
    }

    /// <summary>The tagged object that last entered or left; null before the first, and once its collider is gone.</summary>
    public static GameObject? GetLastObjectInContact(string receiveFrom, GameObject go, EnterAndExitActions actionType) =>
        GetColliderInfo(go) is { } kind ? Find<ContactEventReceiver>(receiveFrom, go, kind, actionType)?.LastObject : null;

    /// <summary>The receiver's live list, not a copy.</summary>
    public static List<GameObject>? GetAllObjectsInContact(string receiveFrom, GameObject go) =>
        GetColliderInfo(go) is { } kind ? Find<ContactListReceiver>(receiveFrom, go, kind, moment: null)?.contacts : null;

    public static Collision? GetLastCollisionData2D(string receiveFrom, GameObject go, EnterAndExitActions actionType) =>
        LastCollision(receiveFrom, go, actionType, ViewType._2D,
            "You are calling GetLastCollisionData2D() for a Rigidbody 3D or Collider 3D.");

    public static Collision? GetLastCollisionData3D(string receiveFrom, GameObject go, EnterAndExitActions actionType) =>
        LastCollision(receiveFrom, go, actionType, ViewType._3D,
            "You are calling GetLastCollisionData3D() for a Rigidbody2D or Collider2D.");

    static Collision? LastCollision(string receiveFrom, GameObject go, EnterAndExitActions moment, ViewType view, string wrongView)
    {
        if (GetColliderInfo(go) is not { } kind) return null;
        if (kind == new ColliderInfo(view, CollisionType.Collider))
            return Find<ContactEventReceiver>(receiveFrom, go, kind, moment)?.LastCollision;

        string fault = kind.colliderViewType != view
            ? wrongView
            : "Collision Detection is only available with Colliders not marked as Trigger.";
        Log.Error($"{fault} Error in component: {receiveFrom}", go);
        return null;
    }

    static T? Find<T>(string receiveFrom, GameObject go, ColliderInfo kind, EnterAndExitActions? moment) where T : ContactReceiver
    {
        for (int i = 0; i < go.Components.Count; i++)
            if (go.Components[i] is T receiver && receiver.receiveFrom == receiveFrom && receiver.Kind == kind
                && (receiver as ContactEventReceiver)?.Moment == moment) return receiver;
        return null;
    }

    static T? AttachOneOf<T, TTrigger2D, TSolid2D, TTrigger3D, TSolid3D>(GameObject go, Action? action)
        where T : ContactReceiver
        where TTrigger2D : T, new()
        where TSolid2D : T, new()
        where TTrigger3D : T, new()
        where TSolid3D : T, new() => GetColliderInfo(go) switch
        {
            null => null,
            (ViewType._2D, CollisionType.Trigger) => Attach<TTrigger2D>(go, action),
            (ViewType._2D, _) => Attach<TSolid2D>(go, action),
            (_, CollisionType.Trigger) => Attach<TTrigger3D>(go, action),
            _ => Attach<TSolid3D>(go, action),
        };

    /// <param name="action">Whose action the receiver calls: its messages name that component.</param>
    static T Attach<T>(GameObject go, Action? action) where T : Component, new() =>
        go.AddComponent(new T { Hidden = true, WorksFor = action?.Target as Component });
}

namespace QLMSpace;

public static partial class ActionReceiverInitializer
{
    public enum ViewType { _2D, _3D }

    public enum CollisionType { Trigger, Collider }

    public readonly record struct ColliderInfo(ViewType colliderViewType, CollisionType collisionType)
    {
        internal static ColliderInfo Of(bool is3D, bool isTrigger) =>
            new(is3D ? ViewType._3D : ViewType._2D, isTrigger ? CollisionType.Trigger : CollisionType.Collider);
    }

    /// <summary>
    /// Goes by the object's first 2D collider, or else its first 3D one. Without either it logs an error and gives null.
    /// </summary>
    public static ColliderInfo? GetColliderInfo(GameObject go)
    {
        if (ColliderOf(go) is { } collider) return ColliderInfo.Of(collider.Is3D, collider.isTrigger);
        Log.Error($"The GameObject {go.Name} does not have a Collider or Collider2D and it is required. "
            + "Please add the collider to continue.", go);
        return null;
    }

    /// <summary>2D wins over 3D. Without a collider it logs an error and gives 2D.</summary>
    public static ViewType GetColliderViewType(GameObject go)
    {
        var collider = ColliderOf(go);
        if (collider is null) Log.Error($"The GameObject {go.Name} does not have a Collider or Collider2D. You should to add it.", go);
        return collider is Collider3D ? ViewType._3D : ViewType._2D;
    }

    /// <summary>2D wins over 3D. Without a body it logs an error and gives 2D.</summary>
    public static ViewType GetRigidbodyViewType(GameObject go)
    {
        if (go.GetComponent<RigidBody2D>() is not null) return ViewType._2D;
        if (go.GetComponent<RigidBody3D>() is not null) return ViewType._3D;
        Log.Error($"The GameObject {go.Name} does not have a Rigidbody or Rigidbody2D. You should to add it.", go);
        return ViewType._2D;
    }

    internal static Collider? ColliderOf(GameObject go) => (Collider?)go.GetComponent<Collider2D>() ?? go.GetComponent<Collider3D>();
}

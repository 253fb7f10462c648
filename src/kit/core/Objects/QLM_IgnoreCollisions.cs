namespace QLMSpace;

/// <summary>
/// Lets its object's colliders pass through those of some tags or layers. It covers the colliders that are there when it
/// is enabled, not those that appear later.
/// </summary>
public class QLM_IgnoreCollisions : Behaviour
{
    /// <summary>Also silences the pairs in which either collider is a trigger.</summary>
    public bool ignoreTriggersToo;

    public bool ignoreTag = true;
    public List<string> tagsToIgnore = [Tags.Enemy];
    public bool ignoreLayer;

    /// <summary>The layers' numbers.</summary>
    public List<int> layersToIgnore = [];

    protected override void OnEnable()
    {
        if (ActionReceiverInitializer.GetColliderViewType(GameObject) == ViewType._3D) IgnoreAll<Collider3D>();
        else IgnoreAll<Collider2D>();
    }

    void IgnoreAll<T>() where T : Collider
    {
        var ownColliders = GameObject.GetComponents<T>();
        foreach (var other in Scene.FindAll<T>().Where(IsListed))
            foreach (var own in ownColliders)
                if (ignoreTriggersToo || !(own.isTrigger || other.isTrigger)) own.World.IgnoreCollision(own, other);
    }

    bool IsListed(Collider other) =>
        (ignoreLayer && layersToIgnore.Contains(other.GameObject.Layer)) || (ignoreTag && tagsToIgnore.Contains(other.Tag));
}

/*
 * Builds the copy dormant and in two passes, so no step runs on a half-filled object. The first
 * pass makes the objects and components and records each one's counterpart; the second copies the
 * designer fields and looks references up in that record. Only then is the copy attached, posed
 * and brought into the scene.
 */
namespace Quillmar.Engine;

/// <summary>Copies a tree of objects. References into the tree end up pointing into the copy; all others are shared.</summary>
sealed class Copier
{
    readonly Dictionary<Entity, Entity> counterparts = new(ReferenceEqualityComparer.Instance);
    readonly List<(Component Source, Component Copy)> components = [];

    public static GameObject Copy(GameObject source, Transform? parent, (Vector3 Position, Quaternion Rotation)? pose)
    {
        if (source.Destroyed) throw new InvalidOperationException($"{source.Name} was destroyed and cannot be copied.");
        parent?.RequireInScene(source.Name);

        var copy = Run.Service<Copier>().BuildDormant(source);
        copy.Transform.Attach(parent);
        // The pose is in world space, so it is set after attaching; without one, the local pose
        // taken from the source stands.
        if (pose is var (position, rotation))
        {
            copy.Transform.Position = position;
            copy.Transform.Rotation = rotation;
        }
        Activation.BringIntoScene(copy);
        return copy;
    }

    /// <summary>
    /// Returns the original itself when it has no counterpart, as for a hidden component; null
    /// throws.
    /// </summary>
    public Entity Counterpart(Entity original) => counterparts.GetValueOrDefault(original, original);

    GameObject BuildDormant(GameObject source)
    {
        try
        {
            var copy = BuildTree(source);
            // Waits for the whole tree, since a field may refer to an object built later.
            foreach (var (from, to) in components) DesignerFields.Of(from.GetType()).Copy(from, to, this);
            return copy;
        }
        finally
        {
            // Also runs after a failure, so no counterparts leak into the next copy.
            counterparts.Clear();
            components.Clear();
        }
    }

    GameObject BuildTree(GameObject source)
    {
        var copy = new GameObject(source.Name, dormant: true) { Tag = source.Tag, Layer = source.Layer, Hidden = source.Hidden };
        // On a dormant object this only records the switch.
        copy.SetActive(source.ActiveSelf);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        counterparts[source] = copy;
        counterparts[source.Transform] = copy.Transform;

        foreach (var component in source.ComponentList)
        {
            if (component.Hidden) continue;
            var twin = copy.AddComponent((Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!);
            if (component is Behaviour { Enabled: false }) ((Behaviour)twin).Enabled = false;
            counterparts[component] = twin;
            components.Add((component, twin));
        }
        foreach (var child in source.Transform.ChildList) BuildTree(child.GameObject).Transform.Attach(copy.Transform);
        return copy;
    }
}

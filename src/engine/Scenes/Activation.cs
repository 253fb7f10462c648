namespace Quillmar.Engine;

/// <summary>
/// Brings objects to life and switches them on and off. The whole tree changes first; then the steps run, phase by phase.
/// Any step may change the tree again, so each behaviour compares its state with its object's when its turn comes.
/// </summary>
static class Activation
{
    /// <summary>Makes finished dormant trees part of the scene, as one batch.</summary>
    public static void BringIntoScene(params ReadOnlySpan<GameObject> roots)
    {
        var world = Run.Current.World;
        using var affected = Scratch<Behaviour>.Rent();
        foreach (var root in roots)
        {
            if (root.Transform.Parent is null) world.Roots.Add(root.Transform);
            Register(root, world);
            Propagate(root, affected.Items);
        }
        RunSteps(affected.Items);
    }

    public static void BringIntoScene(Component component)
    {
        Run.Current.World.Register(component);
        if (component is not Behaviour behaviour) return;
        behaviour.SyncPresence();
        behaviour.CreateOnce();
        behaviour.SyncRunning();
    }

    /// <summary>Follows a change of the object's own switch or of its parent.</summary>
    public static void Refresh(GameObject changed)
    {
        if (changed.IsDormant || changed.Destroyed) return;
        using var affected = Scratch<Behaviour>.Rent();
        Propagate(changed, affected.Items);
        RunSteps(affected.Items);
    }

    public static void Reparented(GameObject moved)
    {
        AnnounceAncestry(moved);
        Refresh(moved);
    }

    /// <summary>Updates <see cref="GameObject.IsActive"/> down the tree and collects the behaviours of what changed.</summary>
    public static void Propagate(GameObject at, List<Behaviour> affected)
    {
        bool active = at.ActiveSelf && !at.Leaving && (at.Transform.Parent?.GameObject.IsActive ?? true);
        if (at.IsActive == active) return;
        at.IsActive = active;
        foreach (var component in at.ComponentList)
            if (component is Behaviour behaviour) affected.Add(behaviour);
        foreach (var child in at.Transform.ChildList) Propagate(child.GameObject, affected);
    }

    public static void RunSteps(List<Behaviour> affected)
    {
        Run.Current.World.HierarchyVersion++;
        affected.Sort(BehaviourClass.InRunOrder);
        foreach (var behaviour in affected) behaviour.SyncPresence();
        foreach (var behaviour in affected)
            if (!behaviour.GameObject.IsActive) behaviour.StopAllRoutines();
        foreach (var behaviour in affected) behaviour.CreateOnce();
        foreach (var behaviour in affected) behaviour.SyncRunning();
    }

    static void Register(GameObject at, World world)
    {
        at.IsDormant = false;
        foreach (var component in at.ComponentList) world.Register(component);
        foreach (var child in at.Transform.ChildList) Register(child.GameObject, world);
    }

    static void AnnounceAncestry(GameObject at)
    {
        foreach (var component in at.ComponentList)
            if (component is Behaviour { IsPresent: true } behaviour) behaviour.AncestryChanged();
        foreach (var child in at.Transform.ChildList) AnnounceAncestry(child.GameObject);
    }
}

namespace Quillmar.Engine;

/// <summary>A named, placed thing in the scene, made of components.</summary>
public class GameObject : Entity
{
    public const string Untagged = "Untagged";

    readonly List<Component> components = [];
    bool activeSelf = true;

    /// <summary>Creates an empty object at the origin of the active scene, or at the origin of a parent.</summary>
    public GameObject(string name, Transform? parent = null) : this(name, dormant: true)
    {
        parent?.RequireInScene(name);
        Transform.Attach(parent);
        Activation.BringIntoScene(this);
    }

    /// <summary>Creates an object outside the scene, where no step runs and no search finds it.</summary>
    internal GameObject(string name, bool dormant)
    {
        Name = name;
        IsDormant = dormant;
        Transform = new Transform { GameObject = this };
    }

    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;

    /// <summary>The number of one of the <see cref="Layers"/>.</summary>
    public int Layer { get; set; }

    /// <summary>Marks plumbing that the designer did not add: left out of reports.</summary>
    public bool Hidden { get; set; }

    public Transform Transform { get; }

    /// <summary>In the order they were added. The transform is not among them.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>Its own switch, whatever its parents say.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>It is in the scene, and it and all its parents are switched on.</summary>
    public bool IsActive { get; internal set; }

    /// <summary>It is not part of the running scene: a template, or an object inside one.</summary>
    public bool IsDormant { get; internal set; }

    /// <summary>It, or an object above it, goes at the end of this frame.</summary>
    public bool IsDoomed => Doomed || Transform.Parent is { GameObject.IsDoomed: true };

    /// <summary>Its root survives scene loads.</summary>
    public bool IsKept => Transform.Root.GameObject.Kept;

    public override string HierarchyPath => Transform.Parent is { } parent ? $"{parent.HierarchyPath}/{Name}" : Name;

    internal bool Doomed { get; set; }
    internal bool Leaving { get; set; }
    internal bool Kept { get; set; }

    /// <summary>It has, or had, a component that wants to hear of its contacts in every step.</summary>
    internal bool HearsStays { get; private set; }

    internal List<Component> ComponentList => components;

    /// <summary>The enable or disable steps that follow from the change run inside this call.</summary>
    public void SetActive(bool active)
    {
        if (activeSelf == active) return;
        activeSelf = active;
        Activation.Refresh(this);
    }

    /// <summary>Destroys it with all its children at the end of the frame, or after a delay in game time.</summary>
    public void Destroy(float delay = 0) => Run.Current.Reaper.Doom(this, delay);

    /// <summary>Lets it outlive the scene. An object with a parent is detached first.</summary>
    public void KeepAcrossLoads()
    {
        Transform.SetParent(null);
        Kept = true;
    }

    /// <summary>Copies it into the scene with the same name and the same local pose, at the top level or under a parent.</summary>
    public GameObject Copy(Transform? parent = null) => Copier.Copy(this, parent, pose: null);

    /// <summary>Copies it into the scene at a world position and rotation.</summary>
    public GameObject Copy(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Copier.Copy(this, parent, (position, rotation));

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>
    /// Adds a component whose fields are already set. On an active object it is created and enabled inside this call.
    /// </summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.GameObject is not null) throw new ArgumentException("The component already belongs to an object.");
        component.GameObject = this;
        components.Add(component);
        HearsStays |= component is ITriggerStayListener or ICollisionStayListener;
        if (Destroyed) component.Destroyed = true;
        else if (!IsDormant) Activation.BringIntoScene(component);
        return component;
    }

    /// <summary>The first component of a class, a subclass or an interface; null when there is none.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
            if (component is T match && !component.Destroyed) return match;
        return null;
    }

    /// <summary>The first component whose class, or a base of it, has this name, with or without the game's class prefix.</summary>
    public Component? GetComponent(string className) =>
        components.Find(component => !component.Destroyed && Run.Current.Code.IsNamed(component.GetType(), className));

    public List<T> GetComponents<T>() where T : class => [.. components.Where(component => !component.Destroyed).OfType<T>()];

    /// <summary>Looks on this object, active or not, and then upwards.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var at = Transform; at is not null; at = at.Parent)
        {
            bool counts = includeInactive || at == Transform || at.GameObject.IsActive || IsDormant;
            if (counts && at.GetComponent<T>() is { } found) return found;
        }
        return null;
    }

    /// <summary>Looks on this object, active or not, and then through its descendants in hierarchy order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (GetComponent<T>() is { } own) return own;
        foreach (var child in Transform.ChildList)
            if ((includeInactive || child.GameObject.activeSelf) && child.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    /// <inheritdoc cref="GetComponentInChildren{T}"/>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        [.. SelfAndDescendants(includeInactive).SelectMany(found => found.GetComponents<T>())];

    /// <summary>This object, active or not, and then its descendants in hierarchy order.</summary>
    public List<GameObject> SelfAndDescendants(bool includeInactive = false)
    {
        var found = new List<GameObject>();
        Collect(found, includeInactive);
        return found;
    }

    internal void Collect(List<GameObject> found, bool includeInactive)
    {
        found.Add(this);
        foreach (var child in Transform.ChildList)
            if (includeInactive || child.GameObject.activeSelf) child.GameObject.Collect(found, includeInactive);
    }
}

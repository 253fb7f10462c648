namespace Quillmar.Engine;

/// <summary>
/// A part of a <see cref="Engine.GameObject"/>. Its public fields are its designer fields. Templates are made of
/// components too, so a constructor only sets defaults; real work starts in the steps of <see cref="Behaviour"/>.
/// </summary>
public abstract class Component : Entity
{
    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;
    public override string HierarchyPath => GameObject.HierarchyPath;

    /// <summary>Marks plumbing that the designer did not add: left out of reports and of copies.</summary>
    public bool Hidden { get; set; }

    /// <summary>
    /// For plumbing: the designer's component that it works for. A message from it or about it names that component and
    /// its object instead, since the designer never wrote the plumbing.
    /// </summary>
    public Component? WorksFor { get; init; }

    /// <summary>It, or its object, goes at the end of this frame.</summary>
    public bool IsDoomed => Doomed || GameObject.IsDoomed;

    internal bool Doomed { get; set; }

    /// <summary>Position in the run's order of creation.</summary>
    internal long Serial { get; set; }

    internal Component? NextOfClass { get; set; }
    internal Component? PreviousOfClass { get; set; }

    /// <inheritdoc cref="GameObject.GetComponent{T}"/>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <inheritdoc cref="GameObject.GetComponentInParent{T}"/>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInParent<T>(includeInactive);

    /// <inheritdoc cref="GameObject.GetComponentInChildren{T}"/>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>
    /// Takes this component, not its object, away at the end of the frame or after a delay in game time.
    /// </summary>
    public void Remove(float delay = 0) => Run.Current.Reaper.Doom(this, delay);
}

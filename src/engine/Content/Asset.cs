namespace Quillmar.Engine;

/// <summary>A file in <c>Data/</c>, loaded once in a run. Its public fields are its designer fields.</summary>
public abstract class Asset : Entity
{
    /// <summary>Such as "Data/LevelsManager".</summary>
    public string ContentPath { get; internal set; } = "";

    public override string HierarchyPath => ContentPath;

    /// <summary>Runs once its fields are set. It is already cached by then, so this step may ask for it again.</summary>
    protected virtual void OnEnable() { }

    internal void Enable() => Guard.Call(OnEnable);
}

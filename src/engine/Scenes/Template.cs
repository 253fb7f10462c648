namespace Quillmar.Engine;

/// <summary>
/// An object loaded from <c>Templates/</c>. It can be read like any other but stays out of the scene and runs no step;
/// <see cref="GameObject.Copy(Transform?)"/> puts a living copy there.
/// </summary>
public sealed class Template : GameObject
{
    internal Template(string name) : base(name, dormant: true) { }
}

namespace Quillmar.Engine;

/// <summary>Which world's bodies a constraint holds, known when its code is compiled.</summary>
interface IWorld
{
    /// <summary>The bodies are of the 2D world: they move in the plane and turn only about z.</summary>
    static abstract bool IsFlat { get; }
}

readonly struct FlatWorld : IWorld
{
    public static bool IsFlat => true;
}

readonly struct SolidWorld : IWorld
{
    public static bool IsFlat => false;
}

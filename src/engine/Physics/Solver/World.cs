using System.Runtime.CompilerServices;

namespace Quillmar.Engine;

/// <summary>Whether a pair of colliders is flat, decided here and nowhere else.</summary>
static class Pairs
{
    /// <summary>
    /// Its shapes are flat, as every shape of the 2D world is and no other: they lie in the plane, and their bodies move in
    /// it and turn only about z. The solver's setup is compiled for either answer (<see cref="IWorld"/>), and the narrow
    /// phase works a flat pair of boxes out in the plane.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool AreFlat(in Shape a, in Shape b) => a.IsFlat && b.IsFlat;
}

/// <summary>Which world's bodies a constraint holds, known when its code is compiled: what <see cref="Pairs.AreFlat"/> said.</summary>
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

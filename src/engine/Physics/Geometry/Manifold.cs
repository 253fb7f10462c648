using System.Runtime.CompilerServices;

namespace Quillmar.Engine;

/// <summary>Up to four points at which two shapes touch or are about to.</summary>
struct Manifold
{
    public const int Capacity = 4;

    /// <summary>From the first shape to the second.</summary>
    public Vector3 Normal;

    /// <summary>The normal is that of a flat side, not of an edge or a curve.</summary>
    public bool IsOnFace;

    public int Count;
    public InlineArray4<Vector3> Points;

    /// <summary>How far apart the shapes are at each point; negative where they overlap.</summary>
    public InlineArray4<float> Gaps;

    /// <summary>A patch's footing has at most <see cref="Capacity"/> corners, and a round shape fewer points.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(Vector3 point, float gap)
    {
        Slots.At(ref Points, Count) = point;
        Slots.At(ref Gaps, Count++) = gap;
    }
}

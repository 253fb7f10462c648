using System.Runtime.CompilerServices;

namespace Quillmar.Engine;

/// <summary>The impulses that held a contact in the last step. Starting from them, a resting pile is solved at once.</summary>
struct WarmStart
{
    public int Count;

    /// <summary>Where the points were, from their middle: the first <see cref="Count"/>, and zeros after them.</summary>
    public Wide Offsets;

    public Vector4 Impulses;
    public Vector3 Friction;
    public float SpinFriction;

    /// <summary>Hands each old point's impulse to the nearest new point, so that no load is lost when the points change.</summary>
    /// <param name="offsets">The new points, from their middle: the first <paramref name="count"/>, and zeros after them.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly Vector4 SharedAmong(in Wide offsets, int count)
    {
        var inUse = Vector4.LessThan(new(0, 1, 2, 3), new Vector4(count));
        var moved = Apart(offsets, Offsets);
        return count == Count && !Vector4.GreaterThanAny(inUse & moved, new(Tolerances.Skin * Tolerances.Skin))
            ? Impulses
            : Reshared(offsets, count);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    readonly Vector4 Reshared(in Wide offsets, int count)
    {
        var shares = default(InlineArray4<float>);
        for (int old = 0; old < Count; old++)
        {
            var was = new Wide(new(Offsets.X[old]), new(Offsets.Y[old]), new(Offsets.Z[old]));
            var apart = Apart(offsets, was);
            int nearest = 0;
            for (int i = 1; i < count; i++)
                if (apart[i] < apart[nearest]) nearest = i;
            Slots.At(ref shares, nearest) += Impulses[old];
        }
        return Vector4.Create(shares);
    }

    /// <summary>
    /// The squares of the distances between points, point by point. They add up as a dot product adds them: the last of the
    /// three squares is never -0, so adding a zero to it first, as that instruction does, changes nothing.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector4 Apart(in Wide a, in Wide b)
    {
        Vector4 x = a.X - b.X, y = a.Y - b.Y, z = a.Z - b.Z;
        return x * x + y * y + z * z;
    }
}

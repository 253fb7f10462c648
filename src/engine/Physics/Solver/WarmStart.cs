using System.Runtime.CompilerServices;

namespace Quillmar.Engine;

/// <summary>The impulses that held a contact in the last step. Starting from them, a resting pile is solved at once.</summary>
struct WarmStart
{
    public int Count;

    /// <summary>Where the points were, from their middle.</summary>
    public InlineArray4<Vector3> Offsets;

    public Vector4 Impulses;
    public Vector3 Friction;
    public float SpinFriction;

    /// <summary>Hands each old point's impulse to the nearest new point, so that no load is lost when the points change.</summary>
    /// <param name="offsets">The new points, from their middle: the first <paramref name="count"/>.</param>
    public Vector4 SharedAmong(ref InlineArray4<Vector3> offsets, int count)
    {
        if (IsAt(ref offsets, count)) return Impulses;
        var shares = Vector4.Zero;
        for (int old = 0; old < Count; old++)
        {
            var was = Slots.At(ref Offsets, old);
            int nearest = 0;
            for (int i = 1; i < count; i++)
                if (Apart(Slots.At(ref offsets, i), was) < Apart(Slots.At(ref offsets, nearest), was))
                    nearest = i;
            shares[nearest] += Impulses[old];
        }
        return shares;
    }

    /// <summary>The square of the distance between two points, written out as it is always taken in, in this large method.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Apart(Vector3 a, Vector3 b)
    {
        var between = a - b;
        return Vector3.Dot(between, between);
    }

    bool IsAt(ref InlineArray4<Vector3> offsets, int count)
    {
        if (count != Count) return false;
        for (int i = 0; i < count; i++)
            if (Apart(Slots.At(ref offsets, i), Slots.At(ref Offsets, i)) > Tolerances.Skin * Tolerances.Skin)
                return false;
        return true;
    }
}

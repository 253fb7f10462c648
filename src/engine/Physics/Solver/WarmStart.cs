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
    public readonly Vector4 SharedAmong(ReadOnlySpan<Vector3> offsets)
    {
        if (IsAt(offsets)) return Impulses;
        var shares = Vector4.Zero;
        for (int old = 0; old < Count; old++)
        {
            int nearest = 0;
            for (int i = 1; i < offsets.Length; i++)
                if (Vector3.DistanceSquared(offsets[i], Offsets[old]) < Vector3.DistanceSquared(offsets[nearest], Offsets[old]))
                    nearest = i;
            shares[nearest] += Impulses[old];
        }
        return shares;
    }

    readonly bool IsAt(ReadOnlySpan<Vector3> offsets)
    {
        if (offsets.Length != Count) return false;
        for (int i = 0; i < offsets.Length; i++)
            if (Vector3.DistanceSquared(offsets[i], Offsets[i]) > Tolerances.Skin * Tolerances.Skin) return false;
        return true;
    }
}

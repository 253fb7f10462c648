using System.Runtime.CompilerServices;

namespace Quillmar.Engine;

/// <summary>
/// The part of one box's side that lies over another's, whose rim is given in x and z. A corner's y is its height above it.
/// </summary>
struct Patch
{
    // Four cuts add a corner each; the rest is room for rounding.
    InlineArray12<Vector3> corners;
    int count;

    public void CutRectangle(Vector3 middle, Vector3 halfWidth, Vector3 halfDepth, Vector3 rim)
    {
        corners[0] = middle + halfWidth + halfDepth;
        corners[1] = middle - halfWidth + halfDepth;
        corners[2] = middle - halfWidth - halfDepth;
        corners[3] = middle + halfWidth - halfDepth;
        count = 4;

        // Each cut reads the corners that it is given and writes those that it leaves into the other room.
        InlineArray12<Vector3> spare = default;
        Span<Vector3> uncut = corners, cut = spare;
        var reach = Vector3.Abs(halfWidth) + Vector3.Abs(halfDepth);
        if (middle.X + reach.X > rim.X) Cut(ref uncut, ref cut, Vector3.UnitX, rim.X);
        if (middle.X - reach.X < -rim.X) Cut(ref uncut, ref cut, -Vector3.UnitX, rim.X);
        if (middle.Z + reach.Z > rim.Z) Cut(ref uncut, ref cut, Vector3.UnitZ, rim.Z);
        if (middle.Z - reach.Z < -rim.Z) Cut(ref uncut, ref cut, -Vector3.UnitZ, rim.Z);
        if (!Unsafe.AreSame(ref uncut[0], ref corners[0])) uncut[..count].CopyTo(corners);
    }

    /// <summary>
    /// Adds to the manifold the corners no higher than the margin, placed on the side; of more than a manifold holds, those
    /// that span the most.
    /// </summary>
    public void AddFooting(float margin, Vector3 origin, in Axes side, ref Manifold manifold)
    {
        int kept = 0;
        for (int i = 0; i < count; i++)
            if (Slots.At(ref corners, i).Y <= margin) Slots.At(ref corners, kept++) = Slots.At(ref corners, i);
        count = kept;
        if (count > Manifold.Capacity) KeepWidest();
        for (int i = 0; i < count; i++)
        {
            var corner = Slots.At(ref corners, i);
            manifold.Add(origin + side.Apply(corner * new Vector3(1, 0.5f, 1)), corner.Y);
        }
    }

    /// <summary>
    /// Keeps what lies behind a line across the patch: what is left of <paramref name="uncut"/> goes to
    /// <paramref name="cut"/>, and the two change places.
    /// </summary>
    void Cut(ref Span<Vector3> uncut, ref Span<Vector3> cut, Vector3 outward, float limit)
    {
        int uncutCount = count;
        count = 0;
        if (uncutCount == 0) return;
        Span<Vector3> from = uncut[..uncutCount], into = cut;
        // Each corner's height over the cut is worked out once, and handed on from an edge's end to the next edge's start.
        float before = Beyond(from[^1], outward, limit);
        for (int i = 0, previous = uncutCount - 1; i < from.Length; previous = i++)
        {
            var corner = from[i];
            float beyond = Beyond(corner, outward, limit);
            if (before > 0 != beyond > 0) into[count++] = Vector3.Lerp(from[previous], corner, before / (before - beyond));
            if (beyond <= 0) into[count++] = corner;
            before = beyond;
        }
        cut = uncut;
        uncut = into;
    }

    /// <summary>
    /// How far a corner lies beyond a cut, by its dot product with the cut's direction in products and sums: they can differ
    /// from the dot product only in the sign of a zero, which taking away the limit, never zero, leaves out.
    /// </summary>
    internal static float Beyond(Vector3 corner, Vector3 outward, float limit)
    {
        var products = corner * outward;
        return products.X + products.Y + products.Z - limit;
    }

    void KeepWidest()
    {
        // The lowest corner, leaning to one side so that a level patch gives the same one in every step; the lean is slight,
        // so that of a tilted patch it never passes over a corner that lies deeper by more than a rounding.
        var lowest = Furthest(new(0.001f, -1, 0.00065f));
        var opposite = lowest;
        for (int i = 0; i < count; i++)
            if (Vector3.DistanceSquared(corners[i], lowest) > Vector3.DistanceSquared(opposite, lowest)) opposite = corners[i];
        var sideways = Vector3.Cross(opposite - lowest, Vector3.UnitY);
        (corners[0], corners[1], corners[2], corners[3]) = (lowest, opposite, Furthest(sideways), Furthest(-sideways));
        count = Manifold.Capacity;
    }

    readonly Vector3 Furthest(Vector3 direction)
    {
        var best = corners[0];
        for (int i = 1; i < count; i++)
            if (Vector3.Dot(corners[i] - best, direction) > 0) best = corners[i];
        return best;
    }
}

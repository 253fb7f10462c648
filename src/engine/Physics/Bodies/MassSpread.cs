/*
 * Works out a centre of mass and an inertia per kilogram, weighing each shape by its volume, or by
 * its area when flat. Of answers for a lone solid collider directly and passes any other list to
 * OfSeveral, which skips triggers and shapes without volume. Each shape's inertia comes from its
 * mean squared coordinates, turned into world axes unless it is flat.
 */
using System.Runtime.CompilerServices;

namespace Quillmar.Engine;

/// <summary>Spreads a body's mass evenly through its solid colliders.</summary>
static class MassSpread
{
    /// <summary>The centre of mass, and the inertia about it for each kilogram. False when nothing solid has a volume.</summary>
    public static bool Of(List<Collider> colliders, out Vector3 center, out Axes inertia)
    {
        if (colliders is not [{ isTrigger: false } only]) return OfSeveral(colliders, out center, out inertia);
        bool solid = Volume(only.Shape) > 0;
        (center, inertia) = solid ? (only.Shape.Center, Inertia(only.Shape)) : default;
        return solid;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static bool OfSeveral(List<Collider> colliders, out Vector3 center, out Axes inertia)
    {
        float volume = 0;
        center = Vector3.Zero;
        inertia = default;
        foreach (var collider in colliders)
        {
            if (collider.isTrigger || Volume(collider.Shape) is not (> 0 and var part)) continue;
            volume += part;
            // A running weighted mean: volumes 1 and 3 at x = 0 and x = 4 give 0, then 0 + 4 * 3/4
            // = 3.
            center += (collider.Shape.Center - center) * (part / volume);
        }
        if (volume == 0) return false;

        // This needs a second pass, because the arms are measured from the finished centre and the
        // shares from the total volume.
        foreach (var collider in colliders)
        {
            if (collider.isTrigger || Volume(collider.Shape) is not (> 0 and var part)) continue;
            var arm = collider.Shape.Center - center;
            // The parallel axis theorem: an arm of (2, 0, 0) adds nothing about x and 4 about y
            // and z.
            inertia += (Inertia(collider.Shape) + Axes.Diagonal(new(arm.LengthSquared())) + Axes.Outer(arm, -arm)) * (part / volume);
        }
        return true;
    }

    /// <summary>The area, for a flat shape.</summary>
    static float Volume(in Shape shape)
    {
        if (shape.IsBox) return 4 * shape.Half.X * shape.Half.Y * (shape.IsFlat ? 1 : 2 * shape.Half.Z);
        var (ends, middle) = RoundVolumes(shape);
        return ends + middle;
    }

    static (float Ends, float Middle) RoundVolumes(in Shape shape)
    {
        float disc = MathF.PI * shape.Radius * shape.Radius, length = 2 * shape.Half.Y;
        // The two ends together make one full disc or ball; the middle is a rectangle or cylinder,
        // and vanishes when Half.Y is 0.
        return shape.IsFlat ? (disc, 2 * shape.Radius * length) : (disc * shape.Radius * 4 / 3, disc * length);
    }

    static Axes Inertia(in Shape shape)
    {
        var squares = MeanSquares(shape);
        // The moment about an axis sums the squares along the other two: (1, 2, 3) gives (5, 4,
        // 3).
        var moments = new Vector3(Vector3.Sum(squares)) - squares;
        ref readonly var axes = ref shape.Axes;
        return shape.IsFlat
            ? Axes.Diagonal(moments)
            : Axes.Outer(axes.X * moments.X, axes.X) + Axes.Outer(axes.Y * moments.Y, axes.Y) + Axes.Outer(axes.Z * moments.Z, axes.Z);
    }

    /// <summary>The mean of the squared coordinate along each of its own axes.</summary>
    static Vector3 MeanSquares(in Shape shape)
    {
        if (shape.IsBox) return shape.Half * shape.Half / 3;
        var (ends, middle) = RoundVolumes(shape);
        float radius = shape.Radius, half = shape.Half.Y, square = radius * radius;
        // The centroid is that of a half disc or half ball, measured from its flat side.
        var (inEnds, inMiddle, endCentroid) = shape.IsFlat
            ? (square / 4, square / 3, radius * 4 / (3 * MathF.PI))
            : (square / 5, square / 4, radius * 3 / 8);
        float across = ends * inEnds + middle * inMiddle;
        // Each end is shifted outwards by half, so its mean square gains half² plus twice half
        // times the centroid.
        float along = ends * (inEnds + half * (half + 2 * endCentroid)) + middle * half * half / 3;
        // The divisor is above 0, because callers ask for inertia only after finding a positive
        // volume.
        return new Vector3(across, along, shape.IsFlat ? 0 : across) / (ends + middle);
    }
}

using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Quillmar.Engine;

/// <summary>The edges of two tilted boxes, eight pairs of them at once where the processor has eight lanes.</summary>
static partial class BoxPairs
{
    /// <summary>
    /// <see cref="ConsiderEdges"/>, which is its plain form, the same to the bit. The first eight pairs of edges, in its order
    /// (the first box's axis, then the second's), are measured each in a lane with the operations of
    /// <see cref="Separation.ConsiderAcross"/> in the same order: the cross product as <see cref="Vector3.Cross"/> forms it,
    /// its length, the axis, the centres' distance along it and each box's reach. Only the signs of zeros can differ from
    /// the dot products, in numbers that are used only as a size or for their sign. The lanes are then taken in order with
    /// the same comparisons, and the ninth pair the same way in single numbers.
    /// </summary>
    /// <remarks>
    /// The best distance only grows as pairs are taken, so a pair that does not beat the best side cannot beat what follows:
    /// only the lanes that beat the side are looked at one by one.
    /// </remarks>
    [MethodImpl(MethodImplOptions.NoInlining)]
    internal static Separation ConsiderEdgesWide(in Shape a, in Shape b, Separation best)
    {
        if (!Avx2.IsSupported) return ConsiderEdges(a, b, best);
        var (toA, toB) = (a.WholeAxes.Transposed, b.WholeAxes.Transposed);
        // Lane i holds the pair of the first box's axis i / 3 with the second's axis i % 3.
        var firsts = Vector256.Create(0, 0, 0, 1, 1, 1, 2, 2);
        var seconds = Vector256.Create(0, 1, 2, 0, 1, 2, 0, 1);
        Vector256<float> fx = Spread(toA.X, firsts), fy = Spread(toA.Y, firsts), fz = Spread(toA.Z, firsts);
        Vector256<float> sx = Spread(toB.X, seconds), sy = Spread(toB.Y, seconds), sz = Spread(toB.Z, seconds);

        Vector256<float> cx = fy * sz - fz * sy, cy = fz * sx - fx * sz, cz = fx * sy - fy * sx;
        var sine = Vector256.Sqrt(cx * cx + cy * cy + cz * cz);
        Vector256<float> nx = cx / sine, ny = cy / sine, nz = cz / sine;

        var dx = Vector256.Create(b.Center.X) - Vector256.Create(a.Center.X);
        var dy = Vector256.Create(b.Center.Y) - Vector256.Create(a.Center.Y);
        var dz = Vector256.Create(b.Center.Z) - Vector256.Create(a.Center.Z);
        var along = dx * nx + dy * ny + dz * nz;
        var distance = Vector256.Abs(along) - Reach(a, nx, ny, nz) - Reach(b, nx, ny, nz);

        var beats = Vector256.GreaterThan(sine, Vector256.Create(Separation.SmallestSine))
            & Vector256.GreaterThan(distance, Vector256.Create(best.Distance + Bias));
        for (uint lanes = beats.ExtractMostSignificantBits(); lanes != 0; lanes &= lanes - 1)
        {
            int lane = System.Numerics.BitOperations.TrailingZeroCount(lanes);
            float measured = distance.GetElement(lane);
            if (!(measured > best.Distance + Bias)) continue;
            var axis = new Vector3(nx.GetElement(lane), ny.GetElement(lane), nz.GetElement(lane));
            (best.Distance, best.Normal, best.Edges) = (measured, along.GetElement(lane) < 0 ? -axis : axis, (lane / 3, lane % 3));
        }
        float last = Across(a, b, a.Axes.Z, b.Axes.Z, out float lastSine, out var lastAxis, out float lastAlong);
        if (lastSine > Separation.SmallestSine && last > best.Distance + Bias)
            (best.Distance, best.Normal, best.Edges) = (last, lastAlong < 0 ? -lastAxis : lastAxis, (2, 2));
        return best;
    }

    /// <summary>
    /// One lane of <see cref="ConsiderEdgesWide"/> in single numbers: the distance between the boxes along the axis across
    /// two unit directions, as <see cref="Separation.ConsiderAcross"/> works it out, to the bit.
    /// </summary>
    /// <param name="sine">The length of the directions' cross product; the axis means nothing unless it is over the least.</param>
    /// <param name="along">The distance from the first centre to the second along the axis.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Across(in Shape a, in Shape b, Vector3 first, Vector3 second, out float sine, out Vector3 axis, out float along)
    {
        float cx = first.Y * second.Z - first.Z * second.Y, cy = first.Z * second.X - first.X * second.Z;
        float cz = first.X * second.Y - first.Y * second.X;
        sine = MathF.Sqrt(cx * cx + cy * cy + cz * cz);
        float nx = cx / sine, ny = cy / sine, nz = cz / sine;
        axis = new(nx, ny, nz);
        along = (b.Center.X - a.Center.X) * nx + (b.Center.Y - a.Center.Y) * ny + (b.Center.Z - a.Center.Z) * nz;
        return MathF.Abs(along) - Reach(a, nx, ny, nz) - Reach(b, nx, ny, nz);
    }

    /// <summary><see cref="Shape.Reach"/> along a unit direction, as a lane of the wide form adds it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Reach(in Shape box, float x, float y, float z)
    {
        var (first, second, third) = (box.Axes.X, box.Axes.Y, box.Axes.Z);
        return MathF.Abs(first.X * x + first.Y * y + first.Z * z) * box.Half.X
            + MathF.Abs(second.X * x + second.Y * y + second.Z * z) * box.Half.Y
            + MathF.Abs(third.X * x + third.Y * y + third.Z * z) * box.Half.Z + box.Radius;
    }

    /// <summary>Picks lanes of a row of the transposed axes, whose fourth lane is never picked.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector256<float> Spread(Vector3 row, Vector256<int> picks) => Avx2.PermuteVar8x32(row.AsVector128Unsafe().ToVector256Unsafe(), picks);

    /// <summary><see cref="Shape.Reach"/> along the unit directions in the lanes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector256<float> Reach(in Shape box, Vector256<float> x, Vector256<float> y, Vector256<float> z)
    {
        var first = Vector256.Abs(Vector256.Create(box.Axes.X.X) * x + Vector256.Create(box.Axes.X.Y) * y + Vector256.Create(box.Axes.X.Z) * z);
        var second = Vector256.Abs(Vector256.Create(box.Axes.Y.X) * x + Vector256.Create(box.Axes.Y.Y) * y + Vector256.Create(box.Axes.Y.Z) * z);
        var third = Vector256.Abs(Vector256.Create(box.Axes.Z.X) * x + Vector256.Create(box.Axes.Z.Y) * y + Vector256.Create(box.Axes.Z.Z) * z);
        return first * Vector256.Create(box.Half.X) + second * Vector256.Create(box.Half.Y) + third * Vector256.Create(box.Half.Z)
            + Vector256.Create(box.Radius);
    }
}

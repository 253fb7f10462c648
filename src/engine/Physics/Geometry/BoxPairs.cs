using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Quillmar.Engine;

/// <summary>Box against box: the best separating axis, then the points where one's side lies over the other's.</summary>
static partial class BoxPairs
{
    /// <summary>A later axis must win by this much, so that rounding does not switch between equals from step to step.</summary>
    const float Bias = 0.0005f;

    const float Parallel = 0.999999f;

    /// <summary>Edges that cross this nearly along a side's normal are treated as that side, which gives a steadier footing.</summary>
    const float NearlyFace = 0.995f;

    /// <summary>Corners this little beyond a side's rim count as over it.</summary>
    const float Rim = 2 * Tolerances.Meeting;

    /// <summary>
    /// A pair of flat boxes in their plane takes its own form, in x and y (BoxPairs.Flat.cs), which gives what the general
    /// form gives to the bit; every other pair takes the general form.
    /// </summary>
    public static Separation Separate(in Shape a, in Shape b) => AreInPlane(a, b) ? SeparateFlat(a, b) : SeparateAny(a, b);

    /// <param name="separation">That of these two shapes, as <see cref="Separate"/> gave it.</param>
    public static void FindPoints(in Shape a, in Shape b, in Separation separation, float margin, ref Manifold manifold)
    {
        if (AreInPlane(a, b) && separation.Edges is null) FindPointsFlat(a, b, separation, margin, ref manifold);
        else FindPointsAny(a, b, separation, margin, ref manifold);
    }

    internal static Separation SeparateAny(in Shape a, in Shape b)
    {
        // Products with the transposed axes stand for the dot products: what they give is used only as a size or for its
        // sign, and they can differ from the dot products only in the sign of a zero. The centres' differences are formed
        // in every lane, each number in all three.
        Vector3 x = new Vector3(b.Center.X) - new Vector3(a.Center.X), y = new Vector3(b.Center.Y) - new Vector3(a.Center.Y);
        var z = new Vector3(b.Center.Z) - new Vector3(a.Center.Z);
        var (toA, toB) = (a.WholeAxes.Transposed, b.WholeAxes.Transposed);
        var cosines = Cosines(toA, b);
        Vector3 alongA = toA.ApplySpread(x, y, z), alongB = toB.ApplySpread(x, y, z);
        var (faceA, distanceA) = Largest(Vector3.Abs(alongA) - a.WholeHalf - cosines.Times(b.Half), a.IsFlat);
        var (faceB, distanceB) = Largest(Vector3.Abs(alongB) - b.WholeHalf - cosines.Transposed.Times(a.Half), a.IsFlat);
        bool ofSecond = distanceB > distanceA + Bias;
        var (face, along) = ofSecond ? (faceB, alongB) : (faceA, alongA);
        var axis = ofSecond ? b.WholeAxis(face) : a.WholeAxis(face);
        var best = new Separation
        {
            Distance = ofSecond ? distanceB : distanceA,
            Normal = Slots.At(along, face) < 0 ? -axis : axis,
            Face = face,
            FaceOfSecond = ofSecond,
        };

        return AreParallel(cosines) ? best : Avx2.IsSupported ? ConsiderEdgesWide(a, b, best) : ConsiderEdges(a, b, best);
    }

    /// <summary>
    /// The distance between two boxes along the axis across an edge of each, as <see cref="SeparateAny"/> works it out, if
    /// it considers their edges at all; negative infinity if it does not, or not these.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    internal static float AcrossEdges(in Shape a, in Shape b, int first, int second)
    {
        if (AreParallel(Cosines(a.WholeAxes.Transposed, b))) return float.NegativeInfinity;
        float distance = Across(a, b, a.Axes.Column(first), b.Axes.Column(second), out float sine, out _, out _);
        return sine > Separation.SmallestSine ? distance : float.NegativeInfinity;
    }

    /// <summary>The sizes of the cosines between the first box's axes, given transposed, and each of the second's.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Axes Cosines(in Axes toA, in Shape b) =>
        new(Vector3.Abs(toA.Times(b.Axes.X)), Vector3.Abs(toA.Times(b.Axes.Y)), Vector3.Abs(toA.Times(b.Axes.Z)));

    /// <summary>When two axes are parallel, as in every flat pair, the edges give no direction that the sides have not given.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool AreParallel(in Axes cosines) =>
        Vector3.GreaterThanAny(Vector3.MaxNative(cosines.X, Vector3.MaxNative(cosines.Y, cosines.Z)), new(Parallel));

    /// <summary>
    /// The edges of each box with each of the other's, where they part the boxes better than the best side. The plain form of
    /// <see cref="ConsiderEdgesWide"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    internal static Separation ConsiderEdges(in Shape a, in Shape b, Separation best)
    {
        for (int first = 0; first < 3; first++)
            for (int second = 0; second < 3; second++)
                if (best.ConsiderAcross(a, b, a.Axes[first], b.Axes[second], Bias)) best.Edges = (first, second);
        return best;
    }

    internal static void FindPointsAny(in Shape a, in Shape b, in Separation separation, float margin, ref Manifold manifold)
    {
        // Without edges, the separation's normal is its side's.
        var normal = separation.Edges is null ? separation.Normal : FaceNormal(a, b, separation);
        if (Vector3.Dot(normal, separation.Normal) > NearlyFace)
        {
            (manifold.Normal, manifold.IsOnFace) = (normal, true);
            if (separation.FaceOfSecond) FindPointsOnFace(b, a, separation.Face, -normal, margin, ref manifold);
            else FindPointsOnFace(a, b, separation.Face, normal, margin, ref manifold);
        }
        if (manifold.Count > 0 || separation.Edges is not var (first, second)) return;
        (manifold.Normal, manifold.IsOnFace) = (separation.Normal, false);
        var onFirst = EdgeCrossing(a, first, b, second, separation.Normal);
        manifold.Add(onFirst + separation.Normal * (separation.Distance / 2), separation.Distance);
    }

    static Vector3 FaceNormal(in Shape a, in Shape b, in Separation separation)
    {
        var axis = separation.FaceOfSecond ? b.Axes[separation.Face] : a.Axes[separation.Face];
        return Vector3.Dot(axis, b.Center - a.Center) < 0 ? -axis : axis;
    }

    static (int Axis, float Value) Largest(Vector3 values, bool flat)
    {
        var (axis, value) = values.X > values.Y ? (0, values.X) : (1, values.Y);
        return !flat && values.Z > value ? (2, values.Z) : (axis, value);
    }

    /// <summary>
    /// Cuts the visitor's nearest side down to what lies over the host's side. It works in that side's space, y outward.
    /// </summary>
    static void FindPointsOnFace(in Shape host, in Shape visitor, int face, Vector3 outward, float margin, ref Manifold manifold)
    {
        var (across, deep) = OtherAxes(face);
        var side = new Axes(host.WholeAxis(across), outward, host.WholeAxis(deep));
        var origin = host.WholeCenter + outward * Slots.At(host.Half, face);
        var rim = new Vector3(Slots.At(host.Half, across) + Rim, float.PositiveInfinity, Slots.At(host.Half, deep) + Rim);

        // The transposed axes give the dot products to the bit once +0 is added (see Axes.Transposed).
        var facing = visitor.WholeAxes.Transposed.Apply(outward) + Vector3.Zero;
        int nearest = Largest(Vector3.Abs(facing), visitor.IsFlat).Axis;
        (across, deep) = OtherAxes(nearest);
        var toSide = visitor.WholeAxis(nearest) * MathF.CopySign(Slots.At(visitor.Half, nearest), -Slots.At(facing, nearest));
        var toLocal = side.Transposed;
        var middle = toLocal.Apply(visitor.WholeCenter - origin + toSide) + Vector3.Zero;
        var width = toLocal.Apply(visitor.WholeAxis(across) * Slots.At(visitor.Half, across)) + Vector3.Zero;

        if (host.IsFlat)
        {
            float first = -1, last = 1;
            if (!Slabs.Clip(middle, width, rim, ref first, ref last)) return;
            int count = AddCorner(middle + width * first, margin, origin, side, ref manifold, manifold.Count);
            manifold.Count = AddCorner(middle + width * last, margin, origin, side, ref manifold, count);
            return;
        }
        var depth = toLocal.Apply(visitor.WholeAxis(deep) * Slots.At(visitor.Half, deep)) + Vector3.Zero;
        var reach = Vector3.Abs(width) + Vector3.Abs(depth);
        if (middle.X + reach.X > rim.X || middle.X - reach.X < -rim.X || middle.Z + reach.Z > rim.Z || middle.Z - reach.Z < -rim.Z)
        {
            AddCutRectangle(middle, width, depth, rim, margin, origin, side, ref manifold);
            return;
        }
        if (manifold.Count == 0 && AddAllCorners(middle, width, depth, margin, origin, side, ref manifold)) return;
        int corners = AddCorner(middle + width + depth, margin, origin, side, ref manifold, manifold.Count);
        corners = AddCorner(middle - width + depth, margin, origin, side, ref manifold, corners);
        corners = AddCorner(middle - width - depth, margin, origin, side, ref manifold, corners);
        manifold.Count = AddCorner(middle + width - depth, margin, origin, side, ref manifold, corners);
    }

    /// <summary>
    /// A corner of the part of a side that lies over the host's, in that side's space, placed on the side if it is no higher
    /// than the margin. Its point lies halfway between the side and the corner.
    /// </summary>
    /// <param name="count">The points placed so far; the manifold's count is set once the last corner is placed.</param>
    /// <returns>The count of points with this corner.</returns>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static int AddCorner(Vector3 corner, float margin, Vector3 origin, Axes side, ref Manifold manifold, int count)
    {
        if (!(corner.Y <= margin)) return count;
        Slots.At(ref manifold.Points, count) = origin + side.Apply(corner * new Vector3(1, 0.5f, 1));
        Slots.At(ref manifold.Gaps, count) = corner.Y;
        return count + 1;
    }

    /// <summary>A visitor's side that reaches past the host's rim: what lies over the host's side, cut to its rim.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void AddCutRectangle(
        Vector3 middle, Vector3 width, Vector3 depth, Vector3 rim, float margin, Vector3 origin, Axes side, ref Manifold manifold)
    {
        var patch = new Patch();
        patch.CutRectangle(middle, width, depth, rim);
        patch.AddFooting(margin, origin, side, ref manifold);
    }

    /// <summary>The first of them lies in the plane of a flat box.</summary>
    static (int Across, int Deep) OtherAxes(int axis) => axis == 0 ? (1, 2) : axis == 1 ? (0, 2) : (0, 1);

    /// <summary>The point of the first box's edge that is nearest to the second's.</summary>
    static Vector3 EdgeCrossing(in Shape a, int first, in Shape b, int second, Vector3 normal)
    {
        Vector3 middle = EdgeMiddle(a, first, normal), along = a.Axes[first], other = b.Axes[second];
        var between = EdgeMiddle(b, second, -normal) - middle;
        float cosine = Vector3.Dot(along, other);
        float sineSquared = Vector3.Cross(along, other).LengthSquared();
        float reach = (Vector3.Dot(between, along) - cosine * Vector3.Dot(between, other)) / sineSquared;
        return middle + along * Maths.Clamp(reach, -Slots.At(a.Half, first), Slots.At(a.Half, first));
    }

    static Vector3 EdgeMiddle(in Shape box, int axis, Vector3 towards) =>
        box.Center + box.Axes * Vector3.CopySign(box.Half, box.Axes.ToLocal(towards)).WithElement(axis, 0);
}

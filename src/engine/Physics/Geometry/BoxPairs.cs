namespace Quillmar.Engine;

/// <summary>Box against box: the best separating axis, then the points where one's side lies over the other's.</summary>
static class BoxPairs
{
    /// <summary>A later axis must win by this much, so that rounding does not switch between equals from step to step.</summary>
    const float Bias = 0.0005f;

    const float Parallel = 0.999999f;

    /// <summary>Edges that cross this nearly along a side's normal are treated as that side, which gives a steadier footing.</summary>
    const float NearlyFace = 0.995f;

    /// <summary>Corners this little beyond a side's rim count as over it.</summary>
    const float Rim = 2 * Tolerances.Meeting;

    public static Separation Separate(in Shape a, in Shape b)
    {
        var between = b.Center - a.Center;
        var cosines = new Axes(a.Axes.ToLocal(b.Axes.X), a.Axes.ToLocal(b.Axes.Y), a.Axes.ToLocal(b.Axes.Z)).Absolute;
        var (faceA, distanceA) = Largest(Vector3.Abs(a.Axes.ToLocal(between)) - a.Half - cosines * b.Half, a.IsFlat);
        var (faceB, distanceB) = Largest(Vector3.Abs(b.Axes.ToLocal(between)) - b.Half - cosines.ToLocal(a.Half), a.IsFlat);
        var best = distanceB > distanceA + Bias
            ? new Separation { Distance = distanceB, Face = faceB, FaceOfSecond = true }
            : new Separation { Distance = distanceA, Face = faceA };
        best.Normal = FaceNormal(a, b, best);

        // When two axes are parallel, as in every flat pair, the edges give no direction that the sides have not given.
        if (Vector3.GreaterThanAny(Vector3.MaxNative(cosines.X, Vector3.MaxNative(cosines.Y, cosines.Z)), new(Parallel))) return best;
        for (int first = 0; first < 3; first++)
            for (int second = 0; second < 3; second++)
                if (best.ConsiderAcross(a, b, a.Axes[first], b.Axes[second], Bias)) best.Edges = (first, second);
        return best;
    }

    public static void FindPoints(in Shape a, in Shape b, in Separation separation, float margin, ref Manifold manifold)
    {
        var normal = FaceNormal(a, b, separation);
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
        var side = new Axes(host.Axes[across], outward, host.Axes[deep]);
        var origin = host.Center + outward * Slots.At(host.Half, face);
        var rim = new Vector3(Slots.At(host.Half, across) + Rim, float.PositiveInfinity, Slots.At(host.Half, deep) + Rim);

        var facing = visitor.Axes.ToLocal(outward);
        int nearest = Largest(Vector3.Abs(facing), visitor.IsFlat).Axis;
        (across, deep) = OtherAxes(nearest);
        var toSide = visitor.Axes[nearest] * MathF.CopySign(Slots.At(visitor.Half, nearest), -Slots.At(facing, nearest));
        var middle = side.ToLocal(visitor.Center - origin + toSide);
        var width = side.ToLocal(visitor.Axes[across] * Slots.At(visitor.Half, across));

        var patch = new Patch();
        if (host.IsFlat) patch.CutSegment(middle, width, rim);
        else patch.CutRectangle(middle, width, side.ToLocal(visitor.Axes[deep] * Slots.At(visitor.Half, deep)), rim);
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

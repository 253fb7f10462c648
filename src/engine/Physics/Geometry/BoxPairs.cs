using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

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

    // Each world's pairs take methods of their own, so that each is compiled after its own profile: the two worlds run in
    // one process, and code that one of them never ran is otherwise compiled as if it hardly mattered.
    public static Separation Separate(in Shape a, in Shape b) => AreInPlane(a, b) ? SeparateFlat(a, b) : SeparateAny(a, b);

    /// <param name="separation">That of these two shapes, as <see cref="Separate"/> gave it.</param>
    public static void FindPoints(in Shape a, in Shape b, in Separation separation, float margin, ref Manifold manifold)
    {
        if (AreInPlane(a, b) && separation.Edges is null) FindPointsFlat(a, b, separation, margin, ref manifold);
        else FindPointsAny(a, b, separation, margin, ref manifold);
    }

    static Separation SeparateAny(in Shape a, in Shape b)
    {
        // Products with the transposed axes instead of dot products, which cost more: what they give is used only as a size
        // or for its sign, where the sign of a zero does not matter.
        // The centres' differences are formed in every lane from numbers spread straight from memory, which spares a
        // shuffle for each of them in either product.
        Vector3 x = new Vector3(b.Center.X) - new Vector3(a.Center.X), y = new Vector3(b.Center.Y) - new Vector3(a.Center.Y);
        var z = new Vector3(b.Center.Z) - new Vector3(a.Center.Z);
        var (toA, toB) = (a.WholeAxes.Transposed, b.WholeAxes.Transposed);
        var cosines = new Axes(Vector3.Abs(toA.Times(b.Axes.X)), Vector3.Abs(toA.Times(b.Axes.Y)), Vector3.Abs(toA.Times(b.Axes.Z)));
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

        // When two axes are parallel, as in every flat pair, the edges give no direction that the sides have not given.
        return Vector3.GreaterThanAny(Vector3.MaxNative(cosines.X, Vector3.MaxNative(cosines.Y, cosines.Z)), new(Parallel))
            ? best
            : ConsiderEdges(a, b, best);
    }

    /// <summary>
    /// Kept apart from the sides, which settle every resting pair, so that their result is written straight to the caller:
    /// built in a local and copied whole, it was read in one piece after being written in several, which stalls the read.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static Separation ConsiderEdges(in Shape a, in Shape b, Separation best)
    {
        for (int first = 0; first < 3; first++)
            for (int second = 0; second < 3; second++)
                if (best.ConsiderAcross(a, b, a.Axes[first], b.Axes[second], Bias)) best.Edges = (first, second);
        return best;
    }

    static void FindPointsAny(in Shape a, in Shape b, in Separation separation, float margin, ref Manifold manifold)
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

        // The transposed axes give the dot products to the bit once +0 is added (see Axes.Transposed), for less.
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

    /// <summary>Flat boxes are parallel, so they have no edges to consider, and their separation's normal is its side's.</summary>
    static void FindPointsFlat(in Shape a, in Shape b, in Separation separation, float margin, ref Manifold manifold)
    {
        var normal = separation.Normal;
        if (!(Vector3.Dot(normal, normal) > NearlyFace)) return;
        (manifold.Normal, manifold.IsOnFace) = (normal, true);
        if (separation.FaceOfSecond) FindPointsOnFlatFace(b, a, separation.Face, -normal, margin, ref manifold);
        else FindPointsOnFlatFace(a, b, separation.Face, normal, margin, ref manifold);
    }

    /// <summary>
    /// Flat boxes lie at z = 0 with z as their third axis and no depth, so every product with a z in the side's space is
    /// a zero whose sign the sums below settle as the three-dimensional form does: x · x' + y · y' + (z · z' + 0) is the
    /// first two plus +0, which turns a -0 into +0 and leaves any other value as it is. The clipping along y, whose rim is
    /// infinite, and along z, where the segment has no extent, leave a finite segment as it is; anything not finite takes
    /// the general way. The outward normal comes by reference: by value, where the compiler did not take the method in, it
    /// was stored a part at a time and read back whole, which stalls the read.
    /// </summary>
    static void FindPointsOnFlatFace(in Shape host, in Shape visitor, int face, in Vector3 outward, float margin, ref Manifold manifold)
    {
        var along = host.Axes.Column(1 - face);
        var side = new Axes(along, outward, host.Axes.Z);
        var origin = host.Center + outward * Slots.At(host.Half, face);
        float rim = Slots.At(host.Half, 1 - face) + Rim;

        Vector3 visitorX = visitor.Axes.X, visitorY = visitor.Axes.Y;
        float facingX = visitorX.X * outward.X + visitorX.Y * outward.Y + 0f;
        float facingY = visitorY.X * outward.X + visitorY.Y * outward.Y + 0f;
        bool alongX = !(MathF.Abs(facingX) > MathF.Abs(facingY));
        var (nearest, other) = alongX ? (visitorY, visitorX) : (visitorX, visitorY);
        var (nearestHalf, otherHalf) = alongX ? (visitor.Half.Y, visitor.Half.X) : (visitor.Half.X, visitor.Half.Y);
        var toMiddle = visitor.Center - origin + nearest * MathF.CopySign(nearestHalf, -(alongX ? facingY : facingX));
        var extent = other * otherHalf;
        float middleX = along.X * toMiddle.X + along.Y * toMiddle.Y + 0f, middleY = outward.X * toMiddle.X + outward.Y * toMiddle.Y + 0f;
        float widthX = along.X * extent.X + along.Y * extent.Y + 0f, widthY = outward.X * extent.X + outward.Y * extent.Y + 0f;

        if (!(float.IsFinite(middleY) && float.IsFinite(widthY) && toMiddle.Z == 0 && extent.Z == 0))
        {
            FindPointsOnFace(host, visitor, face, outward, margin, ref manifold);
            return;
        }
        float first = -1, last = 1;
        if (!Slabs.Clip(middleX, widthX, rim, ref first, ref last)) return;
        int count = AddCorner(new(middleX + widthX * first, middleY + widthY * first, 0), margin, origin, side, ref manifold, manifold.Count);
        manifold.Count = AddCorner(new(middleX + widthX * last, middleY + widthY * last, 0), margin, origin, side, ref manifold, count);
    }

    /// <summary>
    /// A corner of the part of a side that lies over the host's, placed on that side if it is no higher than the margin. The
    /// side is taken by value: by reference, its axes were kept in memory written a number at a time and read whole, which
    /// stalls each read. The count of points is passed along rather than kept in the manifold between corners, where each
    /// corner's place waited for the count that the one before had stored.
    /// </summary>
    /// <returns>The count of points with this corner.</returns>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static int AddCorner(Vector3 corner, float margin, Vector3 origin, Axes side, ref Manifold manifold, int count)
    {
        if (!(corner.Y <= margin)) return count;
        Slots.At(ref manifold.Points, count) = origin + side.Apply(corner * new Vector3(1, 0.5f, 1));
        Slots.At(ref manifold.Gaps, count) = corner.Y;
        return count + 1;
    }

    /// <summary>
    /// The four corners of <see cref="FindPointsOnFace"/> as <see cref="AddCorner"/> places them, two at a time in the halves
    /// of wide registers, with the same operations in the same order in each half; only into an empty manifold and if none is
    /// higher than the margin, as at rest. The subtractions of the corners are additions of the negated width, to the bit.
    /// </summary>
    /// <returns>Whether it placed them; if not, it has written nothing.</returns>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool AddAllCorners(
        Vector3 middle, Vector3 width, Vector3 depth, float margin, Vector3 origin, in Axes side, ref Manifold manifold)
    {
        if (!InstructionForms.Avx) return false;
        var across = width.AsVector128Unsafe();
        var near = Twice(middle) + Vector256.Create(across, -across);
        Vector256<float> upper = Twice(depth), first = near + upper, second = Avx.Permute2x128(near, near, 1) - upper;
        var limit = Vector256.Create(margin);
        var low = Avx.CompareLessThanOrEqual(first, limit) & Avx.CompareLessThanOrEqual(second, limit);
        if ((Avx.MoveMask(low) & 0b0010_0010) != 0b0010_0010) return false;

        Vector256<float> x = Twice(side.X), y = Twice(side.Y), z = Twice(side.Z), from = Twice(origin);
        var scale = Vector256.Create(1, 0.5f, 1, 0, 1, 0.5f, 1, 0);
        Vector256<float> v = first * scale, w = second * scale;
        var one = from + (x * Avx.Permute(v, 0b00_00_00_00) + y * Avx.Permute(v, 0b01_01_01_01) + z * Avx.Permute(v, 0b10_10_10_10));
        var two = from + (x * Avx.Permute(w, 0b00_00_00_00) + y * Avx.Permute(w, 0b01_01_01_01) + z * Avx.Permute(w, 0b10_10_10_10));

        // Each whole store's fourth lane falls on the next point, which the next store then writes.
        ref float points = ref Unsafe.As<InlineArray4<Vector3>, float>(ref manifold.Points);
        Unsafe.As<float, Vector128<float>>(ref points) = one.GetLower();
        Unsafe.As<float, Vector128<float>>(ref Unsafe.Add(ref points, 3)) = one.GetUpper();
        Unsafe.As<float, Vector128<float>>(ref Unsafe.Add(ref points, 6)) = two.GetLower();
        Unsafe.As<float, Vector3>(ref Unsafe.Add(ref points, 9)) = two.GetUpper().AsVector3();
        var heights = Avx.Shuffle(first, second, 0b01_01_01_01);
        Unsafe.As<InlineArray4<float>, Vector128<float>>(ref manifold.Gaps) = Sse41.Blend(heights.GetLower(), heights.GetUpper(), 0b1010);
        manifold.Count = 4;
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector256<float> Twice(Vector3 value) => Vector256.Create(value.AsVector128Unsafe(), value.AsVector128Unsafe());

    /// <summary>Kept apart, so that the rare cutting of a rim does not weigh on the common case with its many corners.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void AddCutRectangle(
        Vector3 middle, Vector3 width, Vector3 depth, Vector3 rim, float margin, Vector3 origin, Axes side, ref Manifold manifold)
    {
        var patch = new Patch();
        patch.CutRectangle(middle, width, depth, rim);
        patch.AddFooting(margin, origin, side, ref manifold);
    }

    /// <summary>Both are flat boxes at z = 0, whose pair is worked out in their plane.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool AreInPlane(in Shape a, in Shape b) =>
        a.IsFlat && b.IsFlat && BitConverter.SingleToUInt32Bits(a.Center.Z) == 0 && BitConverter.SingleToUInt32Bits(b.Center.Z) == 0;

    /// <summary>
    /// <see cref="Separate"/> for flat boxes at z = 0 (see <see cref="FindPointsOnFlatFace"/>). Their third axes are parallel,
    /// so no edges are considered.
    /// </summary>
    static Separation SeparateFlat(in Shape a, in Shape b)
    {
        float x = b.Center.X - a.Center.X, y = b.Center.Y - a.Center.Y;
        Vector3 aX = a.Axes.X, aY = a.Axes.Y, bX = b.Axes.X, bY = b.Axes.Y;
        float xx = MathF.Abs(aX.X * bX.X + aX.Y * bX.Y), yx = MathF.Abs(aY.X * bX.X + aY.Y * bX.Y);
        float xy = MathF.Abs(aX.X * bY.X + aX.Y * bY.Y), yy = MathF.Abs(aY.X * bY.X + aY.Y * bY.Y);
        float alongAX = aX.X * x + aX.Y * y, alongAY = aY.X * x + aY.Y * y, alongBX = bX.X * x + bX.Y * y, alongBY = bY.X * x + bY.Y * y;
        float distanceAX = MathF.Abs(alongAX) - a.Half.X - (xx * b.Half.X + xy * b.Half.Y);
        float distanceAY = MathF.Abs(alongAY) - a.Half.Y - (yx * b.Half.X + yy * b.Half.Y);
        float distanceBX = MathF.Abs(alongBX) - b.Half.X - (xx * a.Half.X + yx * a.Half.Y);
        float distanceBY = MathF.Abs(alongBY) - b.Half.Y - (xy * a.Half.X + yy * a.Half.Y);
        var (faceA, distanceA, alongA) = distanceAX > distanceAY ? (0, distanceAX, alongAX) : (1, distanceAY, alongAY);
        var (faceB, distanceB, alongB) = distanceBX > distanceBY ? (0, distanceBX, alongBX) : (1, distanceBY, alongBY);
        if (distanceB > distanceA + Bias)
        {
            var axis = b.Axes.Column(faceB);
            return new() { Distance = distanceB, Face = faceB, FaceOfSecond = true, Normal = alongB < 0 ? -axis : axis };
        }
        var own = a.Axes.Column(faceA);
        return new() { Distance = distanceA, Face = faceA, Normal = alongA < 0 ? -own : own };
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

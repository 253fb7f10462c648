using System.Runtime.CompilerServices;

namespace Quillmar.Engine;

/// <summary>Pairs of flat boxes in their plane: the general forms' results, worked out in x and y.</summary>
static partial class BoxPairs
{
    /// <summary>
    /// A flat pair whose centres both lie at z = +0 exactly, as the plane's arithmetic takes them; any other, such as one
    /// moved off the plane by numbers that are not finite, takes the general way.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool AreInPlane(in Shape a, in Shape b) =>
        Pairs.AreFlat(a, b) && BitConverter.SingleToUInt32Bits(a.Center.Z) == 0 && BitConverter.SingleToUInt32Bits(b.Center.Z) == 0;

    /// <summary>
    /// <see cref="SeparateAny"/> for flat boxes at z = 0, the same to the bit (see <see cref="FindPointsOnFlatFace"/>): the
    /// products with z are left out, and their third axes are parallel, so no edges are considered.
    /// </summary>
    internal static Separation SeparateFlat(in Shape a, in Shape b)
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

    /// <summary>
    /// <see cref="FindPointsAny"/> for flat boxes at z = 0, the same to the bit. They are parallel, so they have no edges to
    /// consider, and their separation's normal is its side's.
    /// </summary>
    internal static void FindPointsFlat(in Shape a, in Shape b, in Separation separation, float margin, ref Manifold manifold)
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
    /// the general way, <see cref="FindPointsOnFace"/>, whose result this mirrors.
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
}

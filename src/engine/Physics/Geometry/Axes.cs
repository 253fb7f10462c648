using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Quillmar.Engine;

/// <summary>Three vectors as the columns of a matrix: a shape's own axes, or a body's inertia.</summary>
readonly struct Axes(Vector3 x, Vector3 y, Vector3 z)
{
    public readonly Vector3 X = x, Y = y, Z = z;

    public Vector3 this[int axis] => axis == 0 ? X : axis == 1 ? Y : Z;

    /// <summary>The same as the indexer, read by its place: the axes lie one after another.</summary>
    /// <param name="axis">0, 1 or 2, which the caller has made sure of.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector3 Column(int axis) => Unsafe.Add(ref Unsafe.AsRef(in X), axis);

    public Axes Absolute
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => new(Vector3.Abs(X), Vector3.Abs(Y), Vector3.Abs(Z));
    }

    /// <summary>
    /// The matrix whose columns are this one's rows, formed by shuffles. Its product with v is <see cref="ToLocal"/> of v,
    /// added as (x · x' + y · y') + z · z': only the sign of a zero can differ from that of the dot products, and adding +0
    /// to the product gives theirs too.
    /// </summary>
    public Axes Transposed
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            if (!Sse.IsSupported) return new(new(X.X, Y.X, Z.X), new(X.Y, Y.Y, Z.Y), new(X.Z, Y.Z, Z.Z));
            Vector128<float> x = X.AsVector128Unsafe(), y = Y.AsVector128Unsafe(), z = Z.AsVector128Unsafe();
            // low is (X.x, Y.x, X.y, Y.y) and high (X.z, Y.z, ...); each shuffle takes two lanes of its first operand and
            // two of z: lanes 0 and 1 of low with z.x, lanes 2 and 3 of low with z.y, lanes 0 and 1 of high with z.z.
            Vector128<float> low = Sse.UnpackLow(x, y), high = Sse.UnpackHigh(x, y);
            return new(
                Sse.Shuffle(low, z, 0b00_00_01_00).AsVector3(),
                Sse.Shuffle(low, z, 0b01_01_11_10).AsVector3(),
                Sse.Shuffle(high, z, 0b10_10_01_00).AsVector3());
        }
    }

    public static Axes Of(Quaternion rotation)
    {
        var matrix = Matrix4x4.CreateFromQuaternion(rotation);
        return new(matrix.X.AsVector3(), matrix.Y.AsVector3(), matrix.Z.AsVector3());
    }

    /// <summary>The turn about z that shows the rotation's y axis as it is seen from the front.</summary>
    public static Axes InPlane(Quaternion q)
    {
        var up = new Vector2(2 * (q.X * q.Y - q.Z * q.W), 1 - 2 * (q.X * q.X + q.Z * q.Z)).Normalized;
        if (up == Vector2.Zero) up = Vector2.UnitY;
        return new(new(up.Y, -up.X, 0), up.XYZ, Vector3.UnitZ);
    }

    public static Axes Diagonal(Vector3 values) => new(Vector3.UnitX * values, Vector3.UnitY * values, Vector3.UnitZ * values);

    /// <summary>The matrix that takes v to a, scaled by b · v.</summary>
    public static Axes Outer(Vector3 a, Vector3 b) => new(a * b.X, a * b.Y, a * b.Z);

    public static Axes operator +(in Axes a, in Axes b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 operator *(in Axes axes, Vector3 local) => axes.X * local.X + axes.Y * local.Y + axes.Z * local.Z;

    /// <summary>The product with a vector that lies in memory, as <c>*</c> adds it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector3 Times(in Vector3 local) => X * local.X + Y * local.Y + Z * local.Z;

    /// <summary>
    /// The product with a vector held in a register, the same to the bit as <c>*</c>, which is its plain form. Permute with
    /// 0b00_00_00_00, 0b01_01_01_01 or 0b10_10_10_10 spreads its x, y or z over the lanes.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector3 Apply(Vector3 local)
    {
        if (!Avx.IsSupported) return this * local;
        var v = local.AsVector128Unsafe();
        return X * Avx.Permute(v, 0b00_00_00_00).AsVector3() + Y * Avx.Permute(v, 0b01_01_01_01).AsVector3()
            + Z * Avx.Permute(v, 0b10_10_10_10).AsVector3();
    }

    /// <summary>The product with a vector whose numbers come each spread across the lanes, as <c>*</c> adds it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector3 ApplySpread(Vector3 x, Vector3 y, Vector3 z) => X * x + Y * y + Z * z;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector3 ToLocal(Vector3 world) => new(Vector3.Dot(X, world), Vector3.Dot(Y, world), Vector3.Dot(Z, world));

    public static Axes operator *(in Axes axes, float factor) => new(axes.X * factor, axes.Y * factor, axes.Z * factor);

    /// <summary>The inverse of a symmetric matrix among the axes marked 1, and zero for the others; all zero if it has none.</summary>
    public Axes InverseAlong(Vector3 free)
    {
        if (free == Vector3.One) return Inverse();
        if (free == Vector3.UnitZ) return Z.Z > 1e-12f ? new(default, default, free / Z.Z) : default;
        return (Masked(free) + Diagonal(Vector3.One - free)).Inverse().Masked(free);
    }

    Axes Masked(Vector3 mask) => new(X * mask * mask.X, Y * mask * mask.Y, Z * mask * mask.Z);

    Axes Inverse()
    {
        var first = Vector3.Cross(Y, Z);
        float scale = 1 / Vector3.Dot(X, first);
        return scale > 0 && float.IsFinite(scale) ? new Axes(first, Vector3.Cross(Z, X), Vector3.Cross(X, Y)) * scale : default;
    }
}

using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Quillmar.Engine;

/// <summary>
/// Two bodies' <see cref="Wide"/> side by side, A's four vectors in the low four lanes and B's in the high four, so that
/// one instruction works for both. Each half is worked out with the same operations on the same numbers, in the same
/// order, as the four-lane form, and so gives the same to the bit. Permute with 0x00, 0x55 or 0xAA spreads each half's x, y
/// or z over that half.
/// </summary>
readonly struct Paired(Vector256<float> x, Vector256<float> y, Vector256<float> z)
{
    public readonly Vector256<float> X = x, Y = y, Z = z;

    public Wide Lower
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => new(X.GetLower().AsVector4(), Y.GetLower().AsVector4(), Z.GetLower().AsVector4());
    }

    public Wide Upper
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => new(X.GetUpper().AsVector4(), Y.GetUpper().AsVector4(), Z.GetUpper().AsVector4());
    }

    /// <summary>What <see cref="Wide.Of(Vector3, Vector3, Vector3, Vector3)"/> gives for the two and two zeros, in either half.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Paired Directions(Vector128<float> first, Vector128<float> second)
    {
        var (firsts, seconds) = (Vector256.Create(first, first), Vector256.Create(second, second));
        Vector256<double> low = Avx.UnpackLow(firsts, seconds).AsDouble(), high = Avx.UnpackHigh(firsts, seconds).AsDouble();
        var none = Vector256<double>.Zero;
        return new(Avx.UnpackLow(low, none).AsSingle(), Avx.UnpackHigh(low, none).AsSingle(), Avx.UnpackLow(high, none).AsSingle());
    }

    /// <summary>What <see cref="Wide.Of(Vector3, Vector4)"/> gives for the normal and weights of (0, 0, radius, 0), in either half.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Paired Spin(Vector3 normal, float radius)
    {
        var normals = Vector256.Create(normal.AsVector128Unsafe(), normal.AsVector128Unsafe());
        var weight = Vector128.Create(0, 0, radius, 0);
        var weights = Vector256.Create(weight, weight);
        return new(weights * Avx.Permute(normals, 0x00), weights * Avx.Permute(normals, 0x55), weights * Avx.Permute(normals, 0xAA));
    }

    /// <summary>What <see cref="Wide.Cross"/> gives for <see cref="Wide.Of(Vector3)"/> of each half's vector and the directions.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Paired Cross(Vector256<float> vectors, in Paired b) =>
        Cross(new Paired(Avx.Permute(vectors, 0x00), Avx.Permute(vectors, 0x55), Avx.Permute(vectors, 0xAA)), b);

    /// <summary>As <see cref="Wide.Cross"/>, in either half.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Paired Cross(in Paired a, in Paired b) => new(a.Y * b.Z - a.Z * b.Y, a.Z * b.X - a.X * b.Z, a.X * b.Y - a.Y * b.X);

    /// <summary>The same four numbers in either half.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector256<float> Twice(Vector128<float> value) => Vector256.Create(value, value);

    /// <summary>
    /// The four vectors of either half one by one, as <see cref="Wide.Unpacked"/> gives them: the first holds each half's
    /// first vector, with +0 after its three numbers, and so on.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Unpack(out Vector256<float> first, out Vector256<float> second, out Vector256<float> third, out Vector256<float> fourth)
    {
        var none = Vector256<float>.Zero;
        Vector256<double> low = Avx.UnpackLow(X, Y).AsDouble(), lowZ = Avx.UnpackLow(Z, none).AsDouble();
        Vector256<double> high = Avx.UnpackHigh(X, Y).AsDouble(), highZ = Avx.UnpackHigh(Z, none).AsDouble();
        (first, second) = (Avx.UnpackLow(low, lowZ).AsSingle(), Avx.UnpackHigh(low, lowZ).AsSingle());
        (third, fourth) = (Avx.UnpackLow(high, highZ).AsSingle(), Avx.UnpackHigh(high, highZ).AsSingle());
    }

    /// <summary>The lower halves of <see cref="Unpack"/>'s vectors as a matrix's rows.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Matrix4x4 LowerRows(Vector256<float> first, Vector256<float> second, Vector256<float> third, Vector256<float> fourth) =>
        Matrix4x4.Create(first.GetLower().AsVector4(), second.GetLower().AsVector4(), third.GetLower().AsVector4(), fourth.GetLower().AsVector4());

    /// <summary>The upper halves of <see cref="Unpack"/>'s vectors as a matrix's rows.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Matrix4x4 UpperRows(Vector256<float> first, Vector256<float> second, Vector256<float> third, Vector256<float> fourth) =>
        Matrix4x4.Create(first.GetUpper().AsVector4(), second.GetUpper().AsVector4(), third.GetUpper().AsVector4(), fourth.GetUpper().AsVector4());

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Paired operator +(in Paired a, in Paired b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    /// <summary>As <see cref="Wide.Dot"/>, with each half's vector in the first three lanes of that half.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector256<float> Dot(Vector256<float> vectors) =>
        (X * Avx.Permute(vectors, 0x00) + Y * Avx.Permute(vectors, 0x55)) + Z * Avx.Permute(vectors, 0xAA);

    /// <summary>As <see cref="Wide.Times"/>, with A's inertia for the low half and B's for the high one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Paired Times(in Axes a, in Axes b)
    {
        // The last row is read with the number before it, so as not to read past the inertia; that number is skipped.
        var third = Vector256.Create(Wide.Load(a.Y, 2), Wide.Load(b.Y, 2));
        var lastDot = (X * Avx.Permute(third, 0x55) + Y * Avx.Permute(third, 0xAA)) + Z * Avx.Permute(third, 0xFF);
        return new(Dot(Vector256.Create(Wide.Load(a.X, 0), Wide.Load(b.X, 0))), Dot(Vector256.Create(Wide.Load(a.Y, 0), Wide.Load(b.Y, 0))), lastDot);
    }
}


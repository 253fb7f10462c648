using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Quillmar.Engine;

/// <summary>Four vectors side by side, so that one instruction works on all of them.</summary>
readonly struct Wide(Vector4 x, Vector4 y, Vector4 z)
{
    public readonly Vector4 X = x, Y = y, Z = z;

    public Vector4 Lengths
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => Vector4.SquareRoot(X * X + Y * Y + Z * Z);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Wide Of(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var columns = Matrix4x4.Transpose(
            Matrix4x4.Create(a.AsVector4Unsafe(), b.AsVector4Unsafe(), c.AsVector4Unsafe(), d.AsVector4Unsafe()));
        return new(columns.X, columns.Y, columns.Z);
    }

    /// <summary>One vector in all four lanes, as <see cref="Of(Vector3, Vector4)"/> gives it for weights of 1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Wide Of(Vector3 vector)
    {
        var v = vector.AsVector128Unsafe();
        return new(Lane(v, 0), Lane(v, 1), Lane(v, 2));
    }

    /// <summary>One vector, scaled by each of four weights.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Wide Of(Vector3 vector, Vector4 weights)
    {
        var v = vector.AsVector128Unsafe();
        return new(weights * Lane(v, 0), weights * Lane(v, 1), weights * Lane(v, 2));
    }

    /// <summary>The vectors where the mask is set, and +0 elsewhere.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Wide Where(Vector4 mask) => new(X & mask, Y & mask, Z & mask);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Wide operator +(in Wide a, in Wide b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Wide Cross(in Wide a, in Wide b) => new(a.Y * b.Z - a.Z * b.Y, a.Z * b.X - a.X * b.Z, a.X * b.Y - a.Y * b.X);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector4 Dot(Vector3 vector)
    {
        var v = vector.AsVector128Unsafe();
        return X * Lane(v, 0) + Y * Lane(v, 1) + Z * Lane(v, 2);
    }

    /// <summary>One of a vector's numbers in all four lanes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector4 Lane(Vector128<float> vector, int lane) => Vector128.Shuffle(vector, Vector128.Create(lane)).AsVector4();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Wide Times(in Axes symmetric) => new(Dot(symmetric.X), Dot(symmetric.Y), Dot(symmetric.Z));

    /// <summary>The four vectors one by one, as a matrix's rows.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Matrix4x4 Unpacked() => Matrix4x4.Transpose(Matrix4x4.Create(X, Y, Z, Vector4.Zero));

    /// <summary>Four numbers, from the given one of the vector's onward, which the caller makes sure lie in one struct.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector128<float> Load(in Vector3 vector, int from) =>
        Vector128.LoadUnsafe(ref Unsafe.As<Vector3, float>(ref Unsafe.AsRef(in vector)), (nuint)from);
}

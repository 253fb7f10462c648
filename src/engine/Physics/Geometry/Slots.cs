using System.Runtime.CompilerServices;

namespace Quillmar.Engine;

/// <summary>
/// An element of a fixed array by its number, without a range check, where the caller knows the number to be in range.
/// </summary>
static class Slots
{
    /// <param name="index">Below the array's length, which the caller has made sure of.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static ref T At<T>(ref InlineArray4<T> array, int index) => ref Unsafe.Add(ref Unsafe.As<InlineArray4<T>, T>(ref array), index);

    /// <param name="index">Below the array's length, which the caller has made sure of.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static ref T At<T>(ref InlineArray12<T> array, int index) => ref Unsafe.Add(ref Unsafe.As<InlineArray12<T>, T>(ref array), index);

    /// <summary>One of a vector's three numbers.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float At(in Vector3 vector, int axis) => Unsafe.Add(ref Unsafe.AsRef(in vector.X), axis);
}

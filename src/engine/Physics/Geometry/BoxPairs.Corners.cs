using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Quillmar.Engine;

/// <summary>A resting side's four corners, placed two at a time where the processor has eight lanes.</summary>
static partial class BoxPairs
{
    /// <summary>
    /// The four corners of <see cref="FindPointsOnFace"/>, placed as four calls of <see cref="AddCorner"/> place them, two at a
    /// time in the halves of eight-lane registers, with the same operations in the same order in each half; only into an
    /// empty manifold and if none is higher than the margin, as at rest. The subtractions of the corners are additions of
    /// the negated width, to the bit.
    /// </summary>
    /// <returns>Whether it placed them; if not, it has written nothing.</returns>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static bool AddAllCorners(
        Vector3 middle, Vector3 width, Vector3 depth, float margin, Vector3 origin, in Axes side, ref Manifold manifold)
    {
        if (!Avx.IsSupported) return false;
        // The corners in AddCorner's order: first holds middle + width + depth and middle - width + depth, and second
        // middle - width - depth and middle + width - depth. Permute2x128 with 1 swaps the halves of near, which holds
        // middle + width and middle - width.
        var across = width.AsVector128Unsafe();
        var near = Twice(middle) + Vector256.Create(across, -across);
        Vector256<float> upper = Twice(depth), first = near + upper, second = Avx.Permute2x128(near, near, 1) - upper;
        var limit = Vector256.Create(margin);
        var low = Avx.CompareLessThanOrEqual(first, limit) & Avx.CompareLessThanOrEqual(second, limit);
        // The heights, the y of either half, are the lanes of bits 1 and 5.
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
        // Each half's y of first twice, then of second twice; the blend takes the odd lanes from the upper half, which puts
        // the four heights in the corners' order.
        var heights = Avx.Shuffle(first, second, 0b01_01_01_01);
        Unsafe.As<InlineArray4<float>, Vector128<float>>(ref manifold.Gaps) = Sse41.Blend(heights.GetLower(), heights.GetUpper(), 0b1010);
        manifold.Count = 4;
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector256<float> Twice(Vector3 value) => Vector256.Create(value.AsVector128Unsafe(), value.AsVector128Unsafe());
}

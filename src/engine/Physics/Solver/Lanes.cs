using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using Eight = System.Runtime.CompilerServices.InlineArray8<float>;

namespace Quillmar.Engine;

/// <summary>
/// Eight numbers side by side, one for each of eight contacts, so that the passes over them are written once and read as
/// maths. Each operation works lane by lane as the four-lane vectors and single numbers do, with the same rounding, so
/// every form gives the same to the bit: <see cref="PlainLanes"/> is the reference, and a form for particular instructions
/// stands beside it. A mask has all of a lane's bits set where it holds, and none where it does not.
/// </summary>
interface ILanes<TSelf>
    where TSelf : struct, ILanes<TSelf>
{
    static abstract TSelf Load(in Eight from);

    static abstract void Store(TSelf lanes, ref Eight to);

    /// <summary>The same number in every lane.</summary>
    static abstract TSelf Of(float value);

    /// <summary>Eight numbers from wherever they are, the first in the first lane.</summary>
    static abstract TSelf Of(float e0, float e1, float e2, float e3, float e4, float e5, float e6, float e7);

    /// <summary>A mask that holds in the lanes whose bits are set.</summary>
    static abstract TSelf Where(int lanes);

    /// <summary>The lanes in which a mask holds, one bit each.</summary>
    static abstract int Lanes(TSelf mask);

    static abstract TSelf operator +(TSelf a, TSelf b);

    static abstract TSelf operator -(TSelf a, TSelf b);

    static abstract TSelf operator *(TSelf a, TSelf b);

    static abstract TSelf operator /(TSelf a, TSelf b);

    static abstract TSelf operator -(TSelf a);

    static abstract TSelf operator &(TSelf a, TSelf b);

    /// <summary>
    /// a · b + addend, with one rounding wherever the runtime fuses <see cref="Vector4.MultiplyAddEstimate"/>, and with two
    /// wherever it does not.
    /// </summary>
    static abstract TSelf MultiplyAddEstimate(TSelf a, TSelf b, TSelf addend);

    /// <summary>As <see cref="float.MinNative"/>: b where the two are equal or either is NaN.</summary>
    static abstract TSelf MinNative(TSelf a, TSelf b);

    /// <summary>As <see cref="float.MaxNative"/>: b where the two are equal or either is NaN.</summary>
    static abstract TSelf MaxNative(TSelf a, TSelf b);

    static abstract TSelf Abs(TSelf a);

    static abstract TSelf Sqrt(TSelf a);

    static abstract TSelf LessThan(TSelf a, TSelf b);

    static abstract TSelf GreaterThan(TSelf a, TSelf b);

    /// <summary>a where the mask holds, b elsewhere.</summary>
    static abstract TSelf Select(TSelf mask, TSelf a, TSelf b);
}

/// <summary>The lanes in one register of eight.</summary>
readonly struct AvxLanes(Vector256<float> lanes) : ILanes<AvxLanes>
{
    readonly Vector256<float> lanes = lanes;

    public static bool IsSupported => Vector256.IsHardwareAccelerated;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static AvxLanes Load(in Eight from) => new(Vector256.LoadUnsafe(in from[0]));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Store(AvxLanes lanes, ref Eight to) => lanes.lanes.StoreUnsafe(ref to[0]);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static AvxLanes Of(float value) => new(Vector256.Create(value));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static AvxLanes Of(float e0, float e1, float e2, float e3, float e4, float e5, float e6, float e7) =>
        new(Vector256.Create(e0, e1, e2, e3, e4, e5, e6, e7));

    /// <summary>Each lane's bit, spread to all of that lane's bits.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static AvxLanes Where(int lanes) =>
        new(Vector256.Equals(Vector256.Create(lanes) & Vector256.Create(1, 2, 4, 8, 16, 32, 64, 128), Vector256.Create(1, 2, 4, 8, 16, 32, 64, 128)).AsSingle());

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Lanes(AvxLanes mask) => (int)mask.lanes.ExtractMostSignificantBits();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static AvxLanes operator +(AvxLanes a, AvxLanes b) => new(a.lanes + b.lanes);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static AvxLanes operator -(AvxLanes a, AvxLanes b) => new(a.lanes - b.lanes);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static AvxLanes operator *(AvxLanes a, AvxLanes b) => new(a.lanes * b.lanes);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static AvxLanes operator /(AvxLanes a, AvxLanes b) => new(a.lanes / b.lanes);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static AvxLanes operator -(AvxLanes a) => new(-a.lanes);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static AvxLanes operator &(AvxLanes a, AvxLanes b) => new(a.lanes & b.lanes);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static AvxLanes MultiplyAddEstimate(AvxLanes a, AvxLanes b, AvxLanes addend) =>
        new(Vector256.MultiplyAddEstimate(a.lanes, b.lanes, addend.lanes));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static AvxLanes MinNative(AvxLanes a, AvxLanes b) => new(Vector256.MinNative(a.lanes, b.lanes));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static AvxLanes MaxNative(AvxLanes a, AvxLanes b) => new(Vector256.MaxNative(a.lanes, b.lanes));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static AvxLanes Abs(AvxLanes a) => new(Vector256.Abs(a.lanes));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static AvxLanes Sqrt(AvxLanes a) => new(Vector256.Sqrt(a.lanes));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static AvxLanes LessThan(AvxLanes a, AvxLanes b) => new(Vector256.LessThan(a.lanes, b.lanes));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static AvxLanes GreaterThan(AvxLanes a, AvxLanes b) => new(Vector256.GreaterThan(a.lanes, b.lanes));

    /// <summary>
    /// A mask's lanes are all ones or all zeros, so its sign bits alone tell where it holds, as they do for
    /// <see cref="Lanes"/>: the blend on them gives what the select on every bit gives.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static AvxLanes Select(AvxLanes mask, AvxLanes a, AvxLanes b) =>
        new(Avx.IsSupported ? Avx.BlendVariable(b.lanes, a.lanes, mask.lanes) : Vector256.ConditionalSelect(mask.lanes, a.lanes, b.lanes));
}

/// <summary>The lanes as eight single numbers, each worked out on its own: the reference, and the form of any processor.</summary>
struct PlainLanes : ILanes<PlainLanes>
{
    Eight lanes;

    const int Count = 8;

    public static PlainLanes Load(in Eight from) => new() { lanes = from };

    public static void Store(PlainLanes lanes, ref Eight to) => to = lanes.lanes;

    public static PlainLanes Of(float value)
    {
        var result = new PlainLanes();
        for (int i = 0; i < Count; i++) result.lanes[i] = value;
        return result;
    }

    public static PlainLanes Of(float e0, float e1, float e2, float e3, float e4, float e5, float e6, float e7)
    {
        var result = new PlainLanes();
        (result.lanes[0], result.lanes[1], result.lanes[2], result.lanes[3]) = (e0, e1, e2, e3);
        (result.lanes[4], result.lanes[5], result.lanes[6], result.lanes[7]) = (e4, e5, e6, e7);
        return result;
    }

    public static PlainLanes Where(int lanes)
    {
        var result = new PlainLanes();
        for (int i = 0; i < Count; i++) result.lanes[i] = Mask((lanes >> i & 1) != 0);
        return result;
    }

    public static int Lanes(PlainLanes mask)
    {
        int lanes = 0;
        for (int i = 0; i < Count; i++) lanes |= (int)(BitConverter.SingleToUInt32Bits(mask.lanes[i]) >> 31) << i;
        return lanes;
    }

    public static PlainLanes operator +(PlainLanes a, PlainLanes b)
    {
        for (int i = 0; i < Count; i++) a.lanes[i] += b.lanes[i];
        return a;
    }

    public static PlainLanes operator -(PlainLanes a, PlainLanes b)
    {
        for (int i = 0; i < Count; i++) a.lanes[i] -= b.lanes[i];
        return a;
    }

    public static PlainLanes operator *(PlainLanes a, PlainLanes b)
    {
        for (int i = 0; i < Count; i++) a.lanes[i] *= b.lanes[i];
        return a;
    }

    public static PlainLanes operator /(PlainLanes a, PlainLanes b)
    {
        for (int i = 0; i < Count; i++) a.lanes[i] /= b.lanes[i];
        return a;
    }

    public static PlainLanes operator -(PlainLanes a)
    {
        for (int i = 0; i < Count; i++) a.lanes[i] = -a.lanes[i];
        return a;
    }

    public static PlainLanes operator &(PlainLanes a, PlainLanes b)
    {
        for (int i = 0; i < Count; i++)
            a.lanes[i] = BitConverter.UInt32BitsToSingle(BitConverter.SingleToUInt32Bits(a.lanes[i]) & BitConverter.SingleToUInt32Bits(b.lanes[i]));
        return a;
    }

    public static PlainLanes MultiplyAddEstimate(PlainLanes a, PlainLanes b, PlainLanes addend)
    {
        for (int i = 0; i < Count; i++) a.lanes[i] = float.MultiplyAddEstimate(a.lanes[i], b.lanes[i], addend.lanes[i]);
        return a;
    }

    public static PlainLanes MinNative(PlainLanes a, PlainLanes b)
    {
        for (int i = 0; i < Count; i++) a.lanes[i] = float.MinNative(a.lanes[i], b.lanes[i]);
        return a;
    }

    public static PlainLanes MaxNative(PlainLanes a, PlainLanes b)
    {
        for (int i = 0; i < Count; i++) a.lanes[i] = float.MaxNative(a.lanes[i], b.lanes[i]);
        return a;
    }

    public static PlainLanes Abs(PlainLanes a)
    {
        for (int i = 0; i < Count; i++) a.lanes[i] = MathF.Abs(a.lanes[i]);
        return a;
    }

    public static PlainLanes Sqrt(PlainLanes a)
    {
        for (int i = 0; i < Count; i++) a.lanes[i] = MathF.Sqrt(a.lanes[i]);
        return a;
    }

    public static PlainLanes LessThan(PlainLanes a, PlainLanes b)
    {
        for (int i = 0; i < Count; i++) a.lanes[i] = Mask(a.lanes[i] < b.lanes[i]);
        return a;
    }

    public static PlainLanes GreaterThan(PlainLanes a, PlainLanes b)
    {
        for (int i = 0; i < Count; i++) a.lanes[i] = Mask(a.lanes[i] > b.lanes[i]);
        return a;
    }

    public static PlainLanes Select(PlainLanes mask, PlainLanes a, PlainLanes b)
    {
        for (int i = 0; i < Count; i++) a.lanes[i] = BitConverter.SingleToUInt32Bits(mask.lanes[i]) != 0 ? a.lanes[i] : b.lanes[i];
        return a;
    }

    static float Mask(bool holds) => BitConverter.UInt32BitsToSingle(holds ? uint.MaxValue : 0);
}

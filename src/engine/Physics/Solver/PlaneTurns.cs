using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Quillmar.Engine;

/// <summary>
/// The turns of a body of the 2D world, whose inverse inertia has no entry but the turn about z that is not +0: what
/// <see cref="Wide.Times"/> gives for it, to the bit. The products with its zeros are zeros that keep the lever's signs, and
/// those signed zeros reach the bodies' turns about x and y, so they are formed from the signs: a sum of zeros is -0 only
/// where every one of them is. (The levers are finite, as the simulation keeps NaN and infinity out; a product of infinity
/// and zero would not be a zero.)
/// </summary>
static class PlaneTurns
{
    /// <summary>The turns for four levers.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Wide Of(in Wide lever, in Axes inertia)
    {
        Debug.Assert(IsAboutZ(inertia));
        var inPlane = lever.X & lever.Y & new Vector4(-0f);
        var across = inPlane & lever.Z;
        return new(across, across, inPlane + lever.Z * inertia.Z.Z);
    }

    /// <summary>The turn for one lever, with the same signed zeros.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 Of(Vector3 lever, in Axes inertia)
    {
        Debug.Assert(IsAboutZ(inertia));
        uint inPlane = BitConverter.SingleToUInt32Bits(lever.X) & BitConverter.SingleToUInt32Bits(lever.Y) & 0x8000_0000;
        float across = BitConverter.UInt32BitsToSingle(inPlane & BitConverter.SingleToUInt32Bits(lever.Z));
        return new(across, across, BitConverter.UInt32BitsToSingle(inPlane) + lever.Z * inertia.Z.Z);
    }

    /// <summary>A body's turn, or its velocity's, has nothing about x and y (or is NaN, which an overflow left it).</summary>
    public static bool AreAboutZ(Vector3 turn) => (turn.X == 0 && turn.Y == 0) || float.IsNaN(turn.Z);

    /// <summary>Every entry but the turn about z is +0.</summary>
    public static bool IsAboutZ(in Axes inertia) =>
        (inertia.X.AsVector128().AsUInt32() | inertia.Y.AsVector128().AsUInt32()).Equals(Vector128<uint>.Zero)
        && BitConverter.SingleToUInt32Bits(inertia.Z.X) == 0 && BitConverter.SingleToUInt32Bits(inertia.Z.Y) == 0;
}

using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Quillmar.Engine;

/// <summary>The setups of friction's rows.</summary>
partial struct Rows
{
    /// <summary>
    /// Friction's rows: along the tangent, along the bitangent, and a spin about the normal, which has no direction. Each
    /// lever is the arm's with the direction, plus for the spin the normal scaled by the patch's size.
    /// </summary>
    /// <remarks>
    /// Friction sees only the sizes of the couplings, so their zeros' signs do not matter, and the spin's has no part for
    /// the direction. Where the processor has eight lanes, the two bodies are worked out side by side (see
    /// <see cref="Paired"/>), each half as <see cref="PrepareSliding(Vector3, Vector3, in Wide, in Wide, Motion, Motion)"/>
    /// works out its body, which gives the same to the bit.
    /// </remarks>
    /// <param name="tangent">With +0 in the fourth lane, as is <paramref name="bitangent"/>.</param>
    /// <returns>The sum of the sizes of the couplings of each row with the three.</returns>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector4 PrepareSliding<TForms>(Vector4 tangent, Vector4 bitangent, Vector3 normal, float patchRadius, Vector3 armA, Vector3 armB, Motion a, Motion b)
        where TForms : struct, IForms
    {
        if (!TForms.Avx) return PrepareSlidingPortable(tangent.AsVector3(), bitangent.AsVector3(), normal, patchRadius, armA, armB, a, b);
        Vector128<float> along = tangent.AsVector128(), across = bitangent.AsVector128();
        push = Matrix4x4.Create(tangent, bitangent, default, default);
        var directions = Paired.Directions(along, across);
        direction = directions.Lower;
        var inverseMass = (a.InverseMass + b.InverseMass).AsVector128Unsafe();
        // The directions' part of the tangents' couplings: the tangent's in the low lanes, the bitangent's in the high ones.
        var moving = directions.Dot(Vector256.Create(along, across) * Vector256.Create(inverseMass, inverseMass));
        var levers = Paired.Cross(Vector256.Create(armA.AsVector128Unsafe(), armB.AsVector128Unsafe()), directions)
            + Paired.Spin(normal, patchRadius);
        (leverA, leverB) = (levers.Lower, levers.Upper);
        return Couple(levers, levers.Times(a.InverseInertia, b.InverseInertia), moving);
    }

    /// <summary>
    /// Sets the turns, the rows of the paired turns, and adds up the couplings as the four-lane form does: the direction's
    /// part, then A's and then B's.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    Vector4 Couple(in Paired levers, in Paired turns, Vector256<float> moving)
    {
        turns.Unpack(out var first, out var second, out var third, out var fourth);
        (turnA, turnB) = (Paired.LowerRows(first, second, third, fourth), Paired.UpperRows(first, second, third, fourth));

        // Each holds A's part in its low half and B's in its high one. 0x20 takes the low halves of both, A's parts of the
        // tangent's and of the bitangent's couplings, and 0x31 the high halves, B's parts of them.
        Vector256<float> along = levers.Dot(first), across = levers.Dot(second), spin = levers.Dot(third);
        var sliding = Vector256.Abs((moving + Avx.Permute2x128(along, across, 0x20)) + Avx.Permute2x128(along, across, 0x31));
        return (sliding.GetLower() + sliding.GetUpper() + Vector128.Abs(spin.GetLower() + spin.GetUpper())).AsVector4();
    }

    Vector4 PrepareSlidingPortable(Vector3 tangent, Vector3 bitangent, Vector3 normal, float patchRadius, Vector3 armA, Vector3 armB, Motion a, Motion b)
    {
        var direction = Wide.Of(tangent, bitangent, default, default);
        var spin = Wide.Of(normal, new(0, 0, patchRadius, 0));
        return PrepareSliding(tangent, bitangent, Wide.Cross(Wide.Of(armA), direction) + spin, Wide.Cross(Wide.Of(armB), direction) + spin, a, b);
    }

    /// <summary>
    /// <see cref="Prepare"/> for the tangents and the spin, the sizes of whose couplings it adds up, without the fourth row
    /// or the spin's part for its direction, which is all zeros. Only the couplings' zeros' signs can differ, and they are
    /// not kept.
    /// </summary>
    Vector4 PrepareSliding(Vector3 tangent, Vector3 bitangent, in Wide leverA, in Wide leverB, Motion a, Motion b)
    {
        Set(Wide.Of(tangent, bitangent, default, default), leverA, leverB, a, b);
        var inverseMass = (a.InverseMass + b.InverseMass).AsVector4();
        var along = Response(push.X * inverseMass, turnA.X, turnB.X);
        var across = Response(push.Y * inverseMass, turnA.Y, turnB.Y);
        var spin = leverA.Dot(turnA.Z.AsVector3()) + leverB.Dot(turnB.Z.AsVector3());
        return Vector4.Abs(along) + Vector4.Abs(across) + Vector4.Abs(spin);
    }

    /// <summary>
    /// One direction that lies in the plane, as friction has for a flat pair: <see cref="Prepare"/> for its tangent alone,
    /// which gives the same size of its coupling, without working out the other rows, which a flat pair does not have.
    /// </summary>
    /// <remarks>
    /// The direction's part about z and the levers' products with the turns' zeros about x and y are left out of the
    /// coupling, which friction sees only as a size, so that only their zeros' signs could differ. (A normal that is not
    /// finite, which only absurd sizes give, makes the direction NaN throughout, and the coupling NaN in both forms.)
    /// </remarks>
    /// <returns>The coupling of the row with itself.</returns>
    /// <param name="inPlane">Where the row is put as a flat pair's passes read it.</param>
    public float PrepareOne(Vector3 direction, Vector3 leverA, Vector3 leverB, Motion a, Motion b, ref FlatRows inPlane)
    {
        Debug.Assert(direction.Z == 0 || (float.IsNaN(direction.Z) && float.IsNaN(direction.X)));
        (this.direction, this.leverA, this.leverB) = (Single(direction), Single(leverA), Single(leverB));
        var (turnA, turnB) = (PlaneTurns.Of(leverA, a.InverseInertia), PlaneTurns.Of(leverB, b.InverseInertia));
        push = Matrix4x4.Create(direction.AsVector4(), default, default, default);
        this.turnA = Matrix4x4.Create(turnA.AsVector4(), default, default, default);
        this.turnB = Matrix4x4.Create(turnB.AsVector4(), default, default, default);
        inPlane.Set(this.direction, this.leverA, this.leverB, new(turnA.Z, 0, 0, 0), new(turnB.Z, 0, 0, 0));
        var linear = direction * (a.InverseMass + b.InverseMass);
        return direction.X * linear.X + direction.Y * linear.Y + leverA.Z * turnA.Z + leverB.Z * turnB.Z;
    }

    static Wide Single(Vector3 vector) => new(new(vector.X, 0, 0, 0), new(vector.Y, 0, 0, 0), new(vector.Z, 0, 0, 0));
}

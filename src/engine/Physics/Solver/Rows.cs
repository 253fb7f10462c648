using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Quillmar.Engine;

/// <summary>
/// Up to four directions in which two bodies' relative motion is measured and corrected. An unused one is all zeros.
/// </summary>
struct Rows
{
    /// <summary>
    /// Row i holds how much a unit impulse in direction i changes the speed in each direction. Only the rows of a contact's
    /// points keep it: friction needs only the sizes of its couplings, which its setup returns.
    /// </summary>
    public InlineArray4<Vector4> Coupling;

    Wide direction, leverA, leverB;
    Matrix4x4 push, turnA, turnB;

    /// <summary>How much a unit impulse in each direction changes the speed in that same direction.</summary>
    public readonly Vector4 OwnResponses => new(Coupling[0].X, Coupling[1].Y, Coupling[2].Z, Coupling[3].W);

    /// <summary>The impulse that changes a speed by 1; 0 for a direction in which neither body can give way.</summary>
    public static Vector4 MassesOf(Vector4 responses) => Vector4.GreaterThan(responses, new(1e-12f)) & (Vector4.One / responses);

    /// <summary>
    /// Friction's rows: along the tangent, along the bitangent, and a spin about the normal, which has no direction. Each
    /// lever is the torque, about that body's centre of mass, of a unit impulse in the direction: the arm's with the
    /// direction, plus for the spin the normal scaled by the patch's size.
    /// </summary>
    /// <remarks>
    /// Friction sees only the sizes of the couplings, so their zeros' signs do not matter, and the spin's has no part for
    /// the direction. Where the processor has eight lanes, the two bodies are worked out side by side (see
    /// <see cref="Paired"/>), which takes half the instructions; both forms give the same to the bit.
    /// </remarks>
    /// <param name="tangent">With +0 in the fourth lane, as is <paramref name="bitangent"/>.</param>
    /// <returns>The sum of the sizes of the couplings of each row with the three.</returns>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector4 PrepareSliding(Vector4 tangent, Vector4 bitangent, Vector3 normal, float patchRadius, Vector3 armA, Vector3 armB, Motion a, Motion b)
    {
        if (!InstructionForms.Avx) return PrepareSlidingPortable(tangent.AsVector3(), bitangent.AsVector3(), normal, patchRadius, armA, armB, a, b);
        // Each part is stored as soon as it is worked out, which leaves the compiler registers enough for the rest.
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
    /// Sets the turns, the rows of the paired turns, and adds up the couplings as <see cref="PrepareSliding(Vector3, Vector3,
    /// in Wide, in Wide, Motion, Motion)"/> does: the direction's part, then A's and then B's.
    /// </summary>
    // A method of its own, as the compiler takes in no method with more than a few dozen locals.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    Vector4 Couple(in Paired levers, in Paired turns, Vector256<float> moving)
    {
        turns.Unpack(out var first, out var second, out var third, out var fourth);
        (turnA, turnB) = (Paired.LowerRows(first, second, third, fourth), Paired.UpperRows(first, second, third, fourth));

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

    Vector4 PrepareSliding(Vector3 tangent, Vector3 bitangent, in Wide leverA, in Wide leverB, Motion a, Motion b)
    {
        (direction, this.leverA, this.leverB) = (Wide.Of(tangent, bitangent, default, default), leverA, leverB);
        push = Matrix4x4.Create(tangent.AsVector4(), bitangent.AsVector4(), default, default);
        turnA = leverA.Times(a.InverseInertia).Unpacked();
        turnB = leverB.Times(b.InverseInertia).Unpacked();
        var inverseMass = (a.InverseMass + b.InverseMass).AsVector4();
        var along = Response(push.X * inverseMass, turnA.X, turnB.X);
        var across = Response(push.Y * inverseMass, turnA.Y, turnB.Y);
        var spin = leverA.Dot(turnA.Z.AsVector3()) + leverB.Dot(turnB.Z.AsVector3());
        return Vector4.Abs(along) + Vector4.Abs(across) + Vector4.Abs(spin);
    }

    /// <summary>
    /// The rows of a contact's points: the direction is the normal at each of the first <paramref name="count"/>, and all
    /// zeros at the others. Each lever is the torque, about that body's centre of mass, of a unit impulse in the direction,
    /// at the point that lies at the offset from the end of the arm.
    /// Between two points in use, the direction's part of a coupling is the same number, so it is worked out once. That
    /// gives the same to the bit as working out each row in full, but for the signs of zeros in <see cref="Coupling"/>,
    /// which no result depends on: the solver only scales rows of it by changes and adds them to errors that it compares,
    /// takes sizes of, or multiplies by masses, where a zero's sign is lost.
    /// </summary>
    /// <param name="offsets">The points from their middle: the first <paramref name="count"/>, and zeros after them.</param>
    /// <typeparam name="TWorld">
    /// In the 2D world, bodies turn only about z. Then a lever's products with a turn's zeros about x and y are zeros too,
    /// and are left out of the couplings.
    /// </typeparam>
    /// <returns>The own responses, as <see cref="OwnResponses"/> gives them.</returns>
    // A compilation of its own, as the compiler stops taking in what it calls once a method has grown large.
    [MethodImpl(MethodImplOptions.NoInlining)]
    public Vector4 PrepareShared<TWorld>(Vector3 normal, Vector3 armA, Vector3 armB, in Wide offsets, Motion a, Motion b, int count, int coupled)
        where TWorld : struct, IWorld
    {
        bool flat = TWorld.IsFlat;
        Debug.Assert(count > 0);
        var inUse = Vector4.LessThan(new(0, 1, 2, 3), new Vector4(count));
        var used = inUse & Vector4.One;
        // Added up as Response adds it. The first point is always in use, so its direction is the normal, times 1.
        var linear = normal * (a.InverseMass + b.InverseMass);
        var shared = inUse & new Vector4(normal.X * linear.X + normal.Y * linear.Y + normal.Z * linear.Z);
        if (!flat && InstructionForms.Avx) return PrepareBoth(normal, armA, armB, offsets, a, b, count, coupled, used, shared);

        // With one or two points, the rows of the points that are not there are never solved, and their own responses only
        // give them no mass, as zero does.
        var direction = this.direction = Wide.Of(normal, used);
        Wide leverA = this.leverA = Wide.Cross(offsets + Wide.Of(armA, used), direction);
        Wide leverB = this.leverB = Wide.Cross(offsets + Wide.Of(armB, used), direction);
        push = direction.Unpacked();

        Vector4 first, second, third, fourth;
        if (flat)
        {
            Wide turnsA = FlatTurn(leverA, a.InverseInertia), turnsB = FlatTurn(leverB, b.InverseInertia);
            (turnA, turnB) = (turnsA.Unpacked(), turnsB.Unpacked());
            Vector128<float> aboutA = turnsA.Z.AsVector128(), aboutB = turnsB.Z.AsVector128();
            Coupling[0] = first = shared + leverA.Z * Wide.Lane(aboutA, 0) + leverB.Z * Wide.Lane(aboutB, 0);
            Coupling[1] = second = coupled > 1 ? (count > 1 ? shared : default) + leverA.Z * Wide.Lane(aboutA, 1) + leverB.Z * Wide.Lane(aboutB, 1) : default;
            Coupling[2] = third = coupled > 2 ? (count > 2 ? shared : default) + leverA.Z * Wide.Lane(aboutA, 2) + leverB.Z * Wide.Lane(aboutB, 2) : default;
            Coupling[3] = fourth = coupled > 3 ? (count > 3 ? shared : default) + leverA.Z * Wide.Lane(aboutA, 3) + leverB.Z * Wide.Lane(aboutB, 3) : default;
        }
        else
        {
            // Worked out from the turns themselves rather than from the rows just stored, which would wait for the stores.
            Matrix4x4 turnsA = turnA = leverA.Times(a.InverseInertia).Unpacked(), turnsB = turnB = leverB.Times(b.InverseInertia).Unpacked();
            Coupling[0] = first = Turning(shared, leverA, leverB, turnsA.X, turnsB.X);
            Coupling[1] = second = coupled > 1 ? Turning(count > 1 ? shared : default, leverA, leverB, turnsA.Y, turnsB.Y) : default;
            Coupling[2] = third = coupled > 2 ? Turning(count > 2 ? shared : default, leverA, leverB, turnsA.Z, turnsB.Z) : default;
            Coupling[3] = fourth = coupled > 3 ? Turning(count > 3 ? shared : default, leverA, leverB, turnsA.W, turnsB.W) : default;
        }
        return new(first.X, second.Y, third.Z, fourth.W);
    }

    /// <summary>
    /// The general form of <see cref="PrepareShared"/>, with both bodies' numbers in one register, A's in the lower half and
    /// B's in the upper: each half works out what the form for one body does, in the same order.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    Vector4 PrepareBoth(Vector3 normal, Vector3 armA, Vector3 armB, in Wide offsets, Motion a, Motion b, int count, int coupled, Vector4 used, Vector4 shared)
    {
        var twice = Paired.Twice(used.AsVector128());
        var normals = Paired.Twice(normal.AsVector128Unsafe());
        var directions = new Paired(Avx.Permute(normals, 0x00) * twice, Avx.Permute(normals, 0x55) * twice, Avx.Permute(normals, 0xAA) * twice);
        direction = directions.Lower;
        push = direction.Unpacked();

        var arms = Vector256.Create(armA.AsVector128Unsafe(), armB.AsVector128Unsafe());
        var points = new Paired(
            Paired.Twice(offsets.X.AsVector128()) + Avx.Permute(arms, 0x00) * twice,
            Paired.Twice(offsets.Y.AsVector128()) + Avx.Permute(arms, 0x55) * twice,
            Paired.Twice(offsets.Z.AsVector128()) + Avx.Permute(arms, 0xAA) * twice);
        var levers = Paired.Cross(points, directions);
        (leverA, leverB) = (levers.Lower, levers.Upper);
        levers.Times(a.InverseInertia, b.InverseInertia).Unpack(out var firstTurns, out var secondTurns, out var thirdTurns, out var fourthTurns);
        turnA = Paired.LowerRows(firstTurns, secondTurns, thirdTurns, fourthTurns);
        turnB = Paired.UpperRows(firstTurns, secondTurns, thirdTurns, fourthTurns);

        // As Turning adds them: the shared part, then A's turn, then B's.
        Vector4 first, second, third, fourth;
        Coupling[0] = first = Sum(shared, levers.Dot(firstTurns));
        Coupling[1] = second = coupled > 1 ? Sum(count > 1 ? shared : default, levers.Dot(secondTurns)) : default;
        Coupling[2] = third = coupled > 2 ? Sum(count > 2 ? shared : default, levers.Dot(thirdTurns)) : default;
        Coupling[3] = fourth = coupled > 3 ? Sum(count > 3 ? shared : default, levers.Dot(fourthTurns)) : default;
        return new(first.X, second.Y, third.Z, fourth.W);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector4 Sum(Vector4 shared, Vector256<float> both) => shared + both.GetLower().AsVector4() + both.GetUpper().AsVector4();

    /// <summary>
    /// As <see cref="Measure"/> for rows set up by <see cref="PrepareShared"/>, the same to the bit but for the signs of
    /// zeros, and zeros at the points that are not in use. For the contact's setup, which compares the speeds with a speed
    /// that is not zero and keeps only those that are beyond it.
    /// </summary>
    /// <typeparam name="TWorld">
    /// In the 2D world, bodies' turns about x and y are zeros: then so are their products with the levers. (A body whose
    /// absurd mass made an impulse overflow has a turn that is NaN about every axis, which both forms measure as NaN; the
    /// end of the step clears it.)
    /// </typeparam>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly Vector4 MeasureShared<TWorld>(in Twist a, in Twist b, int count)
        where TWorld : struct, IWorld
    {
        bool flat = TWorld.IsFlat;
        Debug.Assert(!flat || (TurnsInPlane(a.Angular) && TurnsInPlane(b.Angular)));
        var relative = b.Linear - a.Linear;
        var inUse = Vector4.LessThan(new(0, 1, 2, 3), new Vector4(count));
        var along = inUse & new Vector4(direction.X.X * relative.X + direction.Y.X * relative.Y + direction.Z.X * relative.Z);
        return flat
            ? along + leverB.Z * b.Angular.Z - leverA.Z * a.Angular.Z
            : along + leverB.Dot(b.Angular) - leverA.Dot(a.Angular);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector4 Turning(Vector4 shared, in Wide leverA, in Wide leverB, Vector4 angularA, Vector4 angularB) =>
        shared + leverA.Dot(angularA.AsVector3()) + leverB.Dot(angularB.AsVector3());

    /// <summary>
    /// What <see cref="Wide.Times"/> gives for an inverse inertia whose only entry that is not +0 is the turn about z. The
    /// products with its zeros are zeros that keep the lever's signs, and those signed zeros reach the bodies' turns about
    /// x and y, so they are formed from the signs: a sum of zeros is -0 only where every one of them is. (The levers are
    /// finite, as the simulation keeps NaN and infinity out; a product of infinity and zero would not be a zero.)
    /// </summary>
    static bool TurnsInPlane(Vector3 turn) => (turn.X == 0 && turn.Y == 0) || float.IsNaN(turn.Z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Wide FlatTurn(in Wide lever, in Axes inertia)
    {
        Debug.Assert(IsFlat(inertia));
        var inPlane = lever.X & lever.Y & new Vector4(-0f);
        var across = inPlane & lever.Z;
        return new(across, across, inPlane + lever.Z * inertia.Z.Z);
    }

    static bool IsFlat(in Axes inertia) =>
        (inertia.X.AsVector128().AsUInt32() | inertia.Y.AsVector128().AsUInt32()).Equals(Vector128<uint>.Zero)
        && BitConverter.SingleToUInt32Bits(inertia.Z.X) == 0 && BitConverter.SingleToUInt32Bits(inertia.Z.Y) == 0;

    /// <summary>
    /// One direction that lies in the plane, as friction has for a flat pair: what <see cref="PrepareSliding"/> gives for
    /// its tangent, the same to the bit, without working out the other rows, which a flat pair does not have.
    /// </summary>
    /// <remarks>
    /// The direction's part about z and the levers' products with the turns' zeros about x and y are left out of the
    /// coupling, which friction sees only as a size, so that only their zeros' signs could differ. (A normal that is not
    /// finite, which only absurd sizes give, makes the direction NaN throughout, and the coupling NaN in both forms.)
    /// </remarks>
    /// <returns>The coupling of the row with itself.</returns>
    public float PrepareOne(Vector3 direction, Vector3 leverA, Vector3 leverB, Motion a, Motion b)
    {
        Debug.Assert(direction.Z == 0 || (float.IsNaN(direction.Z) && float.IsNaN(direction.X)));
        (this.direction, this.leverA, this.leverB) = (Single(direction), Single(leverA), Single(leverB));
        var (turnA, turnB) = (FlatTurn(leverA, a.InverseInertia), FlatTurn(leverB, b.InverseInertia));
        push = Matrix4x4.Create(direction.AsVector4(), default, default, default);
        this.turnA = Matrix4x4.Create(turnA.AsVector4(), default, default, default);
        this.turnB = Matrix4x4.Create(turnB.AsVector4(), default, default, default);
        var linear = direction * (a.InverseMass + b.InverseMass);
        return direction.X * linear.X + direction.Y * linear.Y + leverA.Z * turnA.Z + leverB.Z * turnB.Z;
    }

    static Wide Single(Vector3 vector) => new(new(vector.X, 0, 0, 0), new(vector.Y, 0, 0, 0), new(vector.Z, 0, 0, 0));

    /// <summary>
    /// What <see cref="Wide.Times"/> gives for one lever and an inverse inertia whose only entry that is not +0 is the turn
    /// about z: the same signed zeros as <see cref="FlatTurn(in Wide, in Axes)"/>, for one lever.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector3 FlatTurn(Vector3 lever, in Axes inertia)
    {
        Debug.Assert(IsFlat(inertia));
        uint inPlane = BitConverter.SingleToUInt32Bits(lever.X) & BitConverter.SingleToUInt32Bits(lever.Y) & 0x8000_0000;
        float across = BitConverter.UInt32BitsToSingle(inPlane & BitConverter.SingleToUInt32Bits(lever.Z));
        return new(across, across, BitConverter.UInt32BitsToSingle(inPlane) + lever.Z * inertia.Z.Z);
    }

    /// <summary>How fast B moves away from A in each direction.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly Vector4 Measure(in Twist a, in Twist b) =>
        direction.Dot(b.Linear - a.Linear) + leverB.Dot(b.Angular) - leverA.Dot(a.Angular);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly void Apply(Vector4 impulses, Motion a, ref Twist twistA, Motion b, ref Twist twistB)
    {
        var total = Vector4.Transform(impulses, push).AsVector3();
        twistA.Linear -= total * a.InverseMass;
        twistA.Angular -= Vector4.Transform(impulses, turnA).AsVector3();
        twistB.Linear += total * b.InverseMass;
        twistB.Angular += Vector4.Transform(impulses, turnB).AsVector3();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    readonly Vector4 Response(Vector4 linear, Vector4 angularA, Vector4 angularB) =>
        direction.Dot(linear.AsVector3()) + leverA.Dot(angularA.AsVector3()) + leverB.Dot(angularB.AsVector3());
}

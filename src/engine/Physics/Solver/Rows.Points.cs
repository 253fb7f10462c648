using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Quillmar.Engine;

/// <summary>The setup of the rows of a contact's points, which the solver keeps apart.</summary>
partial struct Rows
{
    /// <summary>
    /// The rows of a contact's points: <see cref="Prepare"/> with the normal as the direction at each of the first
    /// <paramref name="count"/>, and all zeros at the others, and as each lever the one of the point that lies at the offset
    /// from the end of the arm. Between two points in use, the direction's part of a coupling is the same number, so it is
    /// worked out once, and the rows after the first <paramref name="coupled"/> are left all zeros. That gives what
    /// <see cref="Prepare"/> gives to the bit, but for the signs of zeros in <see cref="Coupling"/>,
    /// which no result depends on: the solver only scales rows of it by changes and adds them to errors that it compares,
    /// takes sizes of, or multiplies by masses, where a zero's sign is lost.
    /// </summary>
    /// <param name="offsets">The points from their middle: the first <paramref name="count"/>, and zeros after them.</param>
    /// <typeparam name="TWorld">
    /// In the 2D world, bodies turn only about z. Then a lever's products with a turn's zeros about x and y are zeros too,
    /// and are left out of the couplings.
    /// </typeparam>
    /// <param name="coupled">How many rows the solver reads: those of every point in use, or of all four.</param>
    /// <param name="inPlane">Where a flat pair's rows are put as its passes read them, if it has at most two points.</param>
    /// <returns>The own responses, as <see cref="OwnResponses"/> gives them.</returns>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public Vector4 PrepareShared<TWorld, TForms>(Vector3 normal, Vector3 armA, Vector3 armB, in Wide offsets, Motion a, Motion b, int count, int coupled, ref FlatRows inPlane)
        where TWorld : struct, IWorld
        where TForms : struct, IForms
    {
        bool flat = TWorld.IsFlat;
        Debug.Assert(count > 0);
        var inUse = Vector4.LessThan(new(0, 1, 2, 3), new Vector4(count));
        var used = inUse & Vector4.One;
        // Added up as Response adds it. The first point is always in use, so its direction is the normal, times 1.
        var linear = normal * (a.InverseMass + b.InverseMass);
        var shared = inUse & new Vector4(normal.X * linear.X + normal.Y * linear.Y + normal.Z * linear.Z);
        if (!flat && TForms.Avx) return PrepareBoth(normal, armA, armB, offsets, a, b, count, coupled, used, shared);

        // With one or two points, the rows of the points that are not there are never solved, and their own responses only
        // give them no mass, as zero does.
        var direction = this.direction = Wide.Of(normal, used);
        Wide leverA = this.leverA = Wide.Cross(offsets + Wide.Of(armA, used), direction);
        Wide leverB = this.leverB = Wide.Cross(offsets + Wide.Of(armB, used), direction);
        push = direction.Unpacked();

        Vector4 first, second, third, fourth;
        if (flat)
        {
            Wide turnsA = PlaneTurns.Of(leverA, a.InverseInertia), turnsB = PlaneTurns.Of(leverB, b.InverseInertia);
            (turnA, turnB) = (turnsA.Unpacked(), turnsB.Unpacked());
            if (count <= 2) inPlane.Set(direction, leverA, leverB, turnsA.Z, turnsB.Z);
            Vector128<float> aboutA = turnsA.Z.AsVector128(), aboutB = turnsB.Z.AsVector128();
            Coupling[0] = first = shared + leverA.Z * Wide.Lane(aboutA, 0) + leverB.Z * Wide.Lane(aboutB, 0);
            Coupling[1] = second = coupled > 1 ? (count > 1 ? shared : default) + leverA.Z * Wide.Lane(aboutA, 1) + leverB.Z * Wide.Lane(aboutB, 1) : default;
            Coupling[2] = third = coupled > 2 ? (count > 2 ? shared : default) + leverA.Z * Wide.Lane(aboutA, 2) + leverB.Z * Wide.Lane(aboutB, 2) : default;
            Coupling[3] = fourth = coupled > 3 ? (count > 3 ? shared : default) + leverA.Z * Wide.Lane(aboutA, 3) + leverB.Z * Wide.Lane(aboutB, 3) : default;
        }
        else
        {
            Matrix4x4 turnsA = turnA = leverA.Times(a.InverseInertia).Unpacked(), turnsB = turnB = leverB.Times(b.InverseInertia).Unpacked();
            Coupling[0] = first = Turning(shared, leverA, leverB, turnsA.X, turnsB.X);
            Coupling[1] = second = coupled > 1 ? Turning(count > 1 ? shared : default, leverA, leverB, turnsA.Y, turnsB.Y) : default;
            Coupling[2] = third = coupled > 2 ? Turning(count > 2 ? shared : default, leverA, leverB, turnsA.Z, turnsB.Z) : default;
            Coupling[3] = fourth = coupled > 3 ? Turning(count > 3 ? shared : default, leverA, leverB, turnsA.W, turnsB.W) : default;
        }
        return new(first.X, second.Y, third.Z, fourth.W);
    }

    /// <summary>
    /// The 3D form of <see cref="PrepareShared"/> for eight lanes, with both bodies' numbers in one register, A's in the lower
    /// half and B's in the upper: each half works out what the four-lane form does for its body, in the same order, and so
    /// gives the same to the bit.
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
    /// <see cref="Measure"/> for rows set up by <see cref="PrepareShared"/>, the same to the bit but for the signs of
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
        Debug.Assert(!flat || (PlaneTurns.AreAboutZ(a.Angular) && PlaneTurns.AreAboutZ(b.Angular)));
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
}

using System.Runtime.CompilerServices;

namespace Quillmar.Engine;

/// <summary>
/// Up to four rows, each a direction in which two bodies' relative motion is measured and corrected. An unused one is all
/// zeros. This file holds what a row is, in its plain form; the setups of a contact's points (Rows.Points.cs) and of its
/// friction (Rows.Friction.cs) are faster forms of <see cref="Prepare"/>, and each says what of it it mirrors.
/// </summary>
/// <remarks>
/// A row has a direction d and, for each body, a lever: the torque, about that body's centre of mass, of a unit impulse
/// along d, which is the arm from the centre to the point crossed with d (friction's spin adds the normal scaled by the
/// patch's size). An impulse j along the row moves B by j · d / m and turns it by j · I⁻¹ · lever (the row's push and
/// turn), and moves A the opposite way. The row measures the speed at which B moves away from A: d · (v_B − v_A) +
/// lever_B · ω_B − lever_A · ω_A. The coupling of row i with row k is how much a unit impulse along i changes the speed
/// along k: d_k · d_i (1/m_A + 1/m_B) + lever_A,k · I_A⁻¹ lever_A,i + lever_B,k · I_B⁻¹ lever_B,i. A row's coupling with
/// itself is its response, and the impulse that changes its speed by 1 its mass (<see cref="MassesOf"/>). What the rows aim
/// at, the speed at which a point may approach, is the contact's (<see cref="ContactConstraint"/>); friction's rows are
/// solved together, and its two tangents share the larger of their responses (<see cref="Friction"/>).
/// </remarks>
partial struct Rows
{
    /// <summary>
    /// Row i holds how much a unit impulse in direction i changes the speed in each direction. Only the rows of a contact's
    /// points keep it: friction needs only the sizes of its couplings, which its setup returns.
    /// </summary>
    public InlineArray4<Vector4> Coupling;

    Wide direction, leverA, leverB;

    /// <summary>Row by row: the direction, and each body's turn for a unit impulse along it.</summary>
    Matrix4x4 push, turnA, turnB;

    /// <summary>How much a unit impulse in each direction changes the speed in that same direction.</summary>
    public readonly Vector4 OwnResponses => new(Coupling[0].X, Coupling[1].Y, Coupling[2].Z, Coupling[3].W);

    /// <summary>The impulse that changes a speed by 1; 0 for a direction in which neither body can give way.</summary>
    public static Vector4 MassesOf(Vector4 responses) => Vector4.GreaterThan(responses, new(1e-12f)) & (Vector4.One / responses);

    /// <summary>
    /// The plain form of every setup: the rows with these directions and levers, each coupled with each in full, in the
    /// order in which <see cref="Response"/> adds. The faster forms give the same to the bit, but where they say otherwise.
    /// </summary>
    /// <returns>The own responses, as <see cref="OwnResponses"/> gives them.</returns>
    public Vector4 Prepare(in Wide direction, in Wide leverA, in Wide leverB, Motion a, Motion b)
    {
        Set(direction, leverA, leverB, a, b);
        var inverseMass = (a.InverseMass + b.InverseMass).AsVector4();
        Coupling[0] = Response(push.X * inverseMass, turnA.X, turnB.X);
        Coupling[1] = Response(push.Y * inverseMass, turnA.Y, turnB.Y);
        Coupling[2] = Response(push.Z * inverseMass, turnA.Z, turnB.Z);
        Coupling[3] = Response(push.W * inverseMass, turnA.W, turnB.W);
        return OwnResponses;
    }

    /// <summary>The directions, the levers, and from them the rows' pushes and turns.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void Set(in Wide direction, in Wide leverA, in Wide leverB, Motion a, Motion b)
    {
        (this.direction, this.leverA, this.leverB) = (direction, leverA, leverB);
        push = direction.Unpacked();
        turnA = leverA.Times(a.InverseInertia).Unpacked();
        turnB = leverB.Times(b.InverseInertia).Unpacked();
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

    /// <summary>
    /// How much a unit impulse along the row whose push (times the inverse masses) and turns are given changes the speed in
    /// each direction: the direction's part, then A's turn, then B's.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    readonly Vector4 Response(Vector4 linear, Vector4 angularA, Vector4 angularB) =>
        direction.Dot(linear.AsVector3()) + leverA.Dot(angularA.AsVector3()) + leverB.Dot(angularB.AsVector3());
}

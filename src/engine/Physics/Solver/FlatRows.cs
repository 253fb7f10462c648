using System.Runtime.CompilerServices;

namespace Quillmar.Engine;

/// <summary>The rows of a flat pair's contact as its passes read them: of its points, and of its friction.</summary>
struct FlatContact
{
    public FlatRows Points, Friction;
}

/// <summary>
/// The rows of a flat pair as its passes read them: of <see cref="Rows.Measure"/> and <see cref="Rows.Apply"/>, only what
/// is not a known zero. A flat pair has at most two points and directions in the plane, and its bodies move in the plane
/// and turn only about z, so the other parts of their speeds are +0; adding zeros to a +0 leaves it +0, so this form leaves
/// those parts alone, where the general one adds zeros to them.
/// </summary>
/// <remarks>
/// Each sum is worked out in the general form's order from the terms that can be other than a zero, and the zeros that
/// the general form adds are added as one signed zero, worked out at the setup: a zero added to a number leaves it as it
/// is, and a sum of zeros is -0 only where every one of them is, whatever the order. The zeros come from the signs: a
/// product of a finite number with +0 is a zero with that number's sign. The impulses handed to <see cref="Apply"/> are +0
/// beyond the second row, as the solver's are beyond a contact's points and friction's about its normal, which a flat
/// pair does not have.
/// </remarks>
struct FlatRows
{
    /// <summary>Row by row, as the general form holds them: the direction along x and y, and each lever about z.</summary>
    Vector4 directionX, directionY, leverA, leverB;

    /// <summary>The zeros that the general measure adds: with the direction's z and B's levers about x and y, and A's.</summary>
    Vector4 zerosB, zerosA;

    /// <summary>
    /// For a unit impulse along the first row and along the second: the push along x and y, A's turn and B's turn about z;
    /// and the zeros that the other two rows add to those.
    /// </summary>
    Vector4 first, second, rest;

    /// <summary>From the general form's numbers, row by row.</summary>
    /// <param name="turnsA">A's turn about z for a unit impulse along each row, as is <paramref name="turnsB"/>.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Set(in Wide direction, in Wide leverA, in Wide leverB, Vector4 turnsA, Vector4 turnsB)
    {
        var negative = new Vector4(-0f);
        (directionX, directionY, this.leverA, this.leverB) = (direction.X, direction.Y, leverA.Z, leverB.Z);
        zerosB = direction.Z & leverB.X & leverB.Y & negative;
        zerosA = leverA.X & leverA.Y & negative;
        var rows = Matrix4x4.Transpose(Matrix4x4.Create(direction.X, direction.Y, turnsA, turnsB));
        (first, second, rest) = (rows.X, rows.Y, rows.Z & rows.W & negative);
    }

    /// <summary>Puts the first two rows into a lane of eight contacts' rows.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public readonly void ToLanes(ref LaneRows lanes, int lane)
    {
        (lanes.First.DirectionX[lane], lanes.First.DirectionY[lane]) = (directionX.X, directionY.X);
        (lanes.First.LeverA[lane], lanes.First.LeverB[lane]) = (leverA.X, leverB.X);
        (lanes.First.ZerosA[lane], lanes.First.ZerosB[lane]) = (zerosA.X, zerosB.X);
        (lanes.Second.DirectionX[lane], lanes.Second.DirectionY[lane]) = (directionX.Y, directionY.Y);
        (lanes.Second.LeverA[lane], lanes.Second.LeverB[lane]) = (leverA.Y, leverB.Y);
        (lanes.Second.ZerosA[lane], lanes.Second.ZerosB[lane]) = (zerosA.Y, zerosB.Y);
        (lanes.ByFirst.X[lane], lanes.ByFirst.Y[lane], lanes.ByFirst.TurnA[lane], lanes.ByFirst.TurnB[lane]) = (first.X, first.Y, first.Z, first.W);
        (lanes.BySecond.X[lane], lanes.BySecond.Y[lane], lanes.BySecond.TurnA[lane], lanes.BySecond.TurnB[lane]) = (second.X, second.Y, second.Z, second.W);
        (lanes.Rest.X[lane], lanes.Rest.Y[lane], lanes.Rest.TurnA[lane], lanes.Rest.TurnB[lane]) = (rest.X, rest.Y, rest.Z, rest.W);
    }

    /// <summary>What <see cref="Rows.Measure"/> gives, to the bit, for bodies that move in the plane and turn about z.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly Vector4 Measure(in Twist a, in Twist b)
    {
        var along = directionX * (b.Linear.X - a.Linear.X) + directionY * (b.Linear.Y - a.Linear.Y);
        return ((along + leverB * b.Angular.Z) + zerosB) - (leverA * a.Angular.Z + zerosA);
    }

    /// <summary>What <see cref="Rows.Apply"/> does, to the bit, to bodies that move in the plane and turn about z.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly void Apply(Vector4 impulses, Motion a, ref Twist twistA, Motion b, ref Twist twistB)
    {
        // As a matrix's transform adds its rows up, the first, then the second, and then the rest.
        var total = Vector4.MultiplyAddEstimate(second, new Vector4(impulses.Y), first * impulses.X) + rest;
        twistA.Linear.X -= total.X * a.InverseMass.X;
        twistA.Linear.Y -= total.Y * a.InverseMass.Y;
        twistA.Angular.Z -= total.Z;
        twistB.Linear.X += total.X * b.InverseMass.X;
        twistB.Linear.Y += total.Y * b.InverseMass.Y;
        twistB.Angular.Z += total.W;
    }
}

using Eight = System.Runtime.CompilerServices.InlineArray8<float>;

namespace Quillmar.Engine;

/// <summary>
/// One row of <see cref="FlatRows"/> as <see cref="FlatRows.Measure"/> reads it, for eight contacts: its direction along x
/// and y, each body's lever about z, and the zeros that the general measure adds for each body.
/// </summary>
struct LaneRow
{
    public Eight DirectionX, DirectionY, LeverA, LeverB, ZerosA, ZerosB;
}

/// <summary>
/// What a unit impulse along a row of <see cref="FlatRows"/> does, as <see cref="FlatRows.Apply"/> reads it, for eight
/// contacts: the push along x and y, A's turn and B's turn about z.
/// </summary>
struct LanePush
{
    public Eight X, Y, TurnA, TurnB;
}

/// <summary>A <see cref="FlatRows"/> for eight contacts, lane by lane.</summary>
struct LaneRows
{
    public LaneRow First, Second;

    /// <summary>For a unit impulse along the first row and along the second, and the zeros that the other two rows add.</summary>
    public LanePush ByFirst, BySecond, Rest;
}

/// <summary>
/// Eight flat contacts of one colour, no two of which share a body that moves, as the wide passes read them: what those
/// passes read of each <see cref="ContactConstraint"/> and its <see cref="FlatContact"/>, lane by lane. Only the first two
/// lanes of each of a constraint's vectors are kept: a flat pair solved in its flat form has at most two points and one
/// tangent, and the lanes after them stay as the setup left them (see <see cref="ContactConstraint.ToLanes"/>).
/// </summary>
struct FlatBatch
{
    public LaneRows Points, Friction;

    /// <summary>Of the points' rows: how much a unit impulse at each point changes the speed at each, first point first.</summary>
    public Eight Coupling00, Coupling01, Coupling10, Coupling11;

    public Eight PointMass0, PointMass1, Target0, Target1, RecoveryTarget0, RecoveryTarget1;

    /// <summary>The points' impulses, and the recovery's, which the passes change.</summary>
    public Eight Impulse0, Impulse1, Recovery0, Recovery1;

    /// <summary>Friction's impulses along the tangent and along the bitangent (which a flat pair has not), which the passes change.</summary>
    public Eight Sliding0, Sliding1;

    /// <summary>Friction's mass and response along the tangent, the bitangent's are the same; and the grip, 0 for none.</summary>
    public Eight SlidingMass, SlidingResponse, Grip;

    /// <summary>How many points, as a number.</summary>
    public Eight Count;

    public Eight InverseMassAX, InverseMassAY, InverseMassBX, InverseMassBY;
}

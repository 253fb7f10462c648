namespace QLMSpace;

/// <summary>
/// Moves the player in four or eight directions, seen from above. A held input keeps adding to the body's velocity, so the
/// body's drag sets the top speed. On each axis the input pressed last counts.
/// </summary>
public class QLM_TopDownMovement : Behaviour
{
    public enum ConstantMovement
    {
        Disabled = 0,
        ConstantMovementToLeft = 1,
        ConstantMovementToRight = 2,
        ConstantMovementToUp = 3,
        ConstantMovementToDown = 4,
        ConstantMovementToLeftAndUp = 5,
        ConstantMovementToLeftAndDown = 6,
        ConstantMovementToRightAndUp = 7,
        ConstantMovementToRightAndDown = 8,
    }

    public enum AxisToMoveUpAndDown { Y = 0, Z = 1 }

    /// <summary>By the numbers of <see cref="ConstantMovement"/>.</summary>
    static readonly Vector2[] ConstantHeadings =
        [new(0, 0), new(-1, 0), new(1, 0), new(0, 1), new(0, -1), new(-1, 1), new(-1, -1), new(1, 1), new(1, -1)];

    /// <summary>Moves by itself. An input takes over on its own axis.</summary>
    public ConstantMovement constantMovement;

    /// <summary>For a 3D body; a 2D body always uses y.</summary>
    public AxisToMoveUpAndDown axisToMoveUpAndDown;

    public bool enableUpMovement = true;
    public bool enableDownMovement = true;
    public bool enableRightMovement = true;
    public bool enableLeftMovement = true;

    /// <summary>When off, up and down win over left and right.</summary>
    public bool allowMovementToTheCorners = true;

    public int inputToGoLeft;
    public int inputToGoRight;
    public int inputToGoUp;
    public int inputToGoDown;

    /// <summary>The velocity gained in a second of holding an input.</summary>
    public float speed = 6;

    /// <summary>Stops dead at each change of direction instead of sliding on.</summary>
    public bool stopTheLinearDragWhenChangingDirection;

    /// <summary>Publishes the player's direction states.</summary>
    public bool usePlayerStates;

    /// <summary>Allows the four diagonal direction states.</summary>
    public bool usePlayerStatesForTheMovementToTheCorners;

    RigidBody? body;
    InputAxis sides, upDown;

    /// <summary>The velocity asked for in this frame; 0 on an axis that coasts.</summary>
    Vector2 driven;

    /// <summary>Publishes the direction in which the body is being driven.</summary>
    public void ValidatePlayerStates() =>
        PlayerHeading.Publish(driven, usePlayerStatesForTheMovementToTheCorners && allowMovementToTheCorners);

    protected override void OnBegin() => body = GameObject.RequireBody();

    protected override void OnFrame()
    {
        if (body is null) return;
        bool changed = ValidateIfDirectionChanges();
        var constant = ConstantHeadings[(int)constantMovement];
        var heading = new Vector2(sides.Push ?? constant.X, upDown.Push ?? constant.Y);
        if (heading != Vector2.Zero) PlayerHeading.NoteStart();

        var plane = new MovementPlane(body, axisToMoveUpAndDown == AxisToMoveUpAndDown.Z);
        var coasting = plane.Velocity;
        driven = Vector2.Abs(heading) * coasting + heading * speed * Time.Delta;
        if (!allowMovementToTheCorners && driven.Y != 0) driven.X = 0;
        plane.SetVelocity(new(driven.X != 0 ? driven.X : coasting.X, driven.Y != 0 ? driven.Y : coasting.Y));

        if (stopTheLinearDragWhenChangingDirection && changed) body.Velocity = Vector3.Zero;
        if (usePlayerStates) ValidatePlayerStates();
    }

    bool ValidateIfDirectionChanges()
    {
        bool changed = sides.Read(Press.Of(enableRightMovement, inputToGoRight), Press.Of(enableLeftMovement, inputToGoLeft))
            | upDown.Read(Press.Of(enableUpMovement, inputToGoUp), Press.Of(enableDownMovement, inputToGoDown));
        return changed || (!allowMovementToTheCorners && sides.AnyHeld && upDown.AnyReleased);
    }

    /// <summary>One direction's input in this frame; all false for a direction that is not enabled.</summary>
    readonly record struct Press(bool Down, bool Held, bool Up)
    {
        public static Press Of(bool enabled, int input) => enabled
            ? new(CrossPlatformInputs.GetInputDown(input), CrossPlatformInputs.GetInput(input), CrossPlatformInputs.GetInputUp(input))
            : default;
    }

    /// <summary>Two opposite inputs, of which the one pressed last counts.</summary>
    struct InputAxis
    {
        Press positive, negative;
        bool negativeWasLast;

        public readonly bool AnyHeld => positive.Held || negative.Held;
        public readonly bool AnyReleased => positive.Up || negative.Up;

        /// <summary>1 or −1 while the input that counts is held.</summary>
        public readonly float? Push => negativeWasLast ? (negative.Held ? -1 : null) : (positive.Held ? 1 : null);

        /// <returns>Whether an input took over in this frame.</returns>
        public bool Read(Press positiveNow, Press negativeNow)
        {
            (positive, negative) = (positiveNow, negativeNow);
            if (positive.Held && negative.Up) negativeWasLast = false;
            else if (negative.Held && positive.Up) negativeWasLast = true;
            else if (positive.Down || negative.Down) negativeWasLast = !positive.Down;
            else return false;
            return true;
        }
    }
}

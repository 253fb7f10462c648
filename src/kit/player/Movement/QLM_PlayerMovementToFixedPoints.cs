namespace QLMSpace;

/// <summary>
/// Moves an object from point to point along a path of lines or curves: one point for each press, or on and on while an
/// input is held. It needs no body.
/// </summary>
public partial class QLM_PlayerMovementToFixedPoints : Behaviour
{
    public enum MovementMethod { MoveTowards = 0, Lerp = 1 }

    public enum RotationAndLookAt { None = 0, LookAt2D = 1, LookAt3D = 2, CopyRotationOfEachWayPoint = 3 }

    public enum CurrentDirectionOfObject { Right = 0, Left = 1 }

    public enum RotationMethod { Slerp = 0, RotateTowards = 1, Lerp = 2 }

    public enum DirectionsToMove { OnlyForward = 0, ForwardAndBackward = 1 }

    public enum InputAction { WhenPressingTheInput = 0, WhilePressingTheInput = 1 }

    public enum ActionIfPressInputMultipleTimes { ChangePositionOnlyWhenItIsInPoint = 0, SumEachInputActivation = 1 }

    public DirectionsToMove directionsToMove = DirectionsToMove.ForwardAndBackward;

    /// <summary>One point for each press, or on and on while the input is held.</summary>
    public InputAction inputAction;

    /// <summary>Whether a press on the way to a point is ignored or queued.</summary>
    public ActionIfPressInputMultipleTimes ifPressInputMultipleTimes = ActionIfPressInputMultipleTimes.SumEachInputActivation;

    /// <summary>The number of the point where the object starts.</summary>
    public int startPoint;

    public int inputToGoForward;
    public int inputToGoBackward;

    /// <summary>The way the object faces as it was made; later, the way it faces now.</summary>
    public CurrentDirectionOfObject currentDirection;

    /// <summary>Legs are curves, shaped by the control points of the waypoints.</summary>
    public bool usingCurves;

    public Transform? objectToMove;
    public List<Point> points = [];

    /// <summary>The last point leads back to the first.</summary>
    public bool loopMovement = true;

    /// <summary>Faces right going forward and left going back.</summary>
    public bool flipObjWhenItChangesItsDirection;

    public RotationAndLookAt rotationOrLookAt;
    public RotationMethod rotationMethod;

    /// <summary>RotateTowards: tens of degrees a second. Otherwise the share of the gap that is closed, per second.</summary>
    public float rotationSpeed = 5;

    /// <summary>Publishes the player's left and right direction states.</summary>
    public bool usePlayerStates = true;

    /// <summary>This field and those down to <see cref="arrowsSize"/> only say how the path is drawn on the editor platform.</summary>
    public bool showRotations = PathLook.Usual.showRotations;

    public Color wayColor = PathLook.Usual.wayColor;

    /// <summary>Has no effect: all guides are equally thin.</summary>
    public float waySize = PathLook.Usual.waySize;

    public Color controlPointsColor = PathLook.Usual.controlPointsColor;
    public HandleCapFunctions controlPointsCapEnum = PathLook.Usual.controlPointsCapEnum;
    public float controlPointsSize = PathLook.Usual.controlPointsSize;
    public Color colorOfLineOfControlPoint = PathLook.Usual.colorOfLineOfControlPoint;
    public Color wayPointsColor = PathLook.Usual.wayPointsColor;
    public float wayPointsSize = PathLook.Usual.wayPointsSize;
    public Color movableControlPointColor = PathLook.Usual.movableControlPointColor;
    public HandleCapFunctions movableControlPointCapEnum = PathLook.Usual.movableControlPointCapEnum;
    public float movableControlPointSize = PathLook.Usual.movableControlPointSize;
    public float arrowsSize = PathLook.Usual.arrowsSize;

    /// <summary>On an axis that does not follow the path, the object keeps its own coordinate.</summary>
    public bool followInX = true, followInY = true, followInZ = true;

    /// <summary>How far along the present curve it is, from 0 to 1.</summary>
    [RunTime] public float bezierTime;

    [RunTime] public int nextPointNumber;
    [RunTime] public int currentPointNumber;
    [RunTime] public bool startMovement;

    bool positiveDirection;
    bool movementHasStartedByFirstTime;
    int movementsWaiting;

    /// <summary>It is between two points, even if it has stopped there.</summary>
    bool isMoving;

    protected override void OnBegin()
    {
        if (points.Count > 0) startPoint = FieldCheck.Id(this, nameof(startPoint), startPoint, points.Count, "the points");
        // A point starts with a speed of 0: a path of such points never moves the player.
        if (points.Count > 1 && points.TrueForAll(point => point is null || point.velocityInThisPoint <= 0))
            FieldCheck.Impossible(this, "velocityInThisPoint", "\"velocityInThisPoint\" is 0 at every point, so the player never moves "
                + "along this path. Give the points a speed.");
        currentPointNumber = startPoint;
        if (flipObjWhenItChangesItsDirection) PublishFacing(forward: currentDirection == CurrentDirectionOfObject.Right);
        if (objectToMove.Exists() && Waypoint(startPoint) is { } start)
            objectToMove.Position = Stepping.OnAxes(objectToMove.Position, start.Position, x: true, y: true, followInZ);
    }

    protected override void OnFrame()
    {
        ReadInput(inputToGoForward, forward: true);
        if (directionsToMove == DirectionsToMove.ForwardAndBackward) ReadInput(inputToGoBackward, forward: false);
        if (startMovement && !movementHasStartedByFirstTime) SetFirstSegment();
        if (!objectToMove.Exists()) return;
        RotateObject(objectToMove);
        if (startMovement) Travel(objectToMove);
    }

    protected override void OnDrawGuides() => new PathSketch(
        wayColor, colorOfLineOfControlPoint,
        Waypoint: new(HandleCapFunctions.SphereCap, wayPointsSize, wayPointsColor),
        ControlPoint: new(controlPointsCapEnum, controlPointsSize, controlPointsColor),
        ControlHandle: new(movableControlPointCapEnum, movableControlPointSize, movableControlPointColor),
        AxisLength: showRotations ? arrowsSize : null).Draw(points, usingCurves, loopMovement);

    void ReadInput(int input, bool forward)
    {
        bool holding = inputAction == InputAction.WhilePressingTheInput;
        if (CrossPlatformInputs.GetInputDown(input))
        {
            PlayerHeading.NoteStart();
            if (holding) StartHolding(forward);
            else Press(forward);
        }
        if (holding && positiveDirection == forward && CrossPlatformInputs.GetInputUp(input)) startMovement = false;
    }

    void StartHolding(bool forward)
    {
        if (forward) Face(forward);
        Head(forward);
        if (!movementHasStartedByFirstTime || isMoving) return;
        Face(forward);
        SetNextPoint();
        (positiveDirection, startMovement) = (forward, true);
    }

    void Press(bool forward)
    {
        if (isMoving && ifPressInputMultipleTimes == ActionIfPressInputMultipleTimes.ChangePositionOnlyWhenItIsInPoint) return;
        Head(forward);
        if (!movementHasStartedByFirstTime) return;
        if (isMoving || movementsWaiting > 0) movementsWaiting++;
        else
        {
            Face(forward);
            SetNextPoint();
        }
    }

    /// <summary>Sets off in a direction. Turning back takes effect at once and forgets the queued presses.</summary>
    void Head(bool forward)
    {
        if (positiveDirection != forward) (isMoving, movementsWaiting) = (false, 0);
        (positiveDirection, startMovement) = (forward, true);
    }

    void Face(bool forward)
    {
        var side = forward ? CurrentDirectionOfObject.Right : CurrentDirectionOfObject.Left;
        if (flipObjWhenItChangesItsDirection && currentDirection != side)
        {
            objectToMove?.Mirror();
            currentDirection = side;
        }
        PublishFacing(forward);
    }

    void PublishFacing(bool forward)
    {
        if (usePlayerStates) Facing.OfPlayer.TurnTo(forward ? DirectionsXAxisEnum.Right : DirectionsXAxisEnum.Left);
    }

    /// <summary>A waypoint, with the way from it to the following one.</summary>
    public class Point() : PathPoint
    {
        /// <summary>
        /// The speed of the line that ends here, or of the curve that starts here. At 0, the default, the player stops short of
        /// the point, and a path whose points are all at 0 says so when it starts; the sample's paths use 10 and 11.
        /// </summary>
        public float velocityInThisPoint;

        /// <summary>How the object leaves this point. While an input is held it is always MoveTowards.</summary>
        public MovementMethod movementMethod;

        public Point(Transform? wayPointPosition, float velocityInThisPoint, MovementMethod howToMove) : this() =>
            (this.wayPointPosition, this.velocityInThisPoint, movementMethod) = (wayPointPosition, velocityInThisPoint, howToMove);
    }
}

using static QLMSpace.PathFollowerStatesEnum;

namespace QLMSpace;

/// <summary>
/// Moves objects or UI widgets along waypoints, in straight lines or curves, around a loop or back and forth:
/// a lift, a door, a patrol. Each object sets out from wherever it was placed.
/// </summary>
[Needs(NeedsAttribute.ContactCollider)]
public partial class QLM_PathFollower : Behaviour
{
    const float ArrivalDistance = 0.05f;

    /// <summary>What each object is doing, for animation drivers and object handlers.</summary>
    public readonly PathFollowerStates states = new();

    /// <summary>How the path is drawn on the editor platform.</summary>
    public EditorSettings editorSettings = new();

    /// <summary>Turning with the curve applies to curved legs travelled by <c>MoveTowards</c>.</summary>
    public HowToRotateInCurves howToRotateInCurves;

    /// <summary>An object's place in this list is its index in the published states.</summary>
    public List<ObjectToMove> objectsToMove = [new()];

    /// <summary>What sets the objects going. With <c>None</c>, only a call to resume them does.</summary>
    public WhenMovesTheObject whenToMoveTheObject;

    /// <summary>Whether the objects go on for ever, or stop at the last waypoint.</summary>
    public HowToMove howToMove;

    /// <summary>With <c>WhileHoldingDown</c>, releasing the input or leaving the area stops the objects.</summary>
    public InputType inputType;

    public int requiredInput;
    public List<SpecialTag> requiredTags = [new()];

    /// <summary>The next start event sends an object that stopped at the end back to the first waypoint.</summary>
    public bool theObjectCanBeReturned;

    /// <summary>Legs are curves, shaped by the control points of the waypoints.</summary>
    public bool usingCurves;

    public List<Point> points = [];

    /// <summary>After the last waypoint comes the first. Otherwise the objects turn back.</summary>
    public bool loopMovement = true;

    /// <summary>Mirrors an object whenever it reaches the first or the last waypoint.</summary>
    public bool turnObjWhenIsGoingBack;

    /// <summary>Applies in every frame, also to an object that stands still.</summary>
    public RotationAndLookAt rotationOrLookAt;

    public RotationMethod rotationMethod;

    /// <summary>The share of the remaining turn a second; with <c>RotateTowards</c> and on curves, tens of degrees a second.</summary>
    public float rotationSpeed = 15;

    public ScoreCondition scoreCondition = new();

    /// <summary>In the input mode: a tagged object is inside, so the input counts. Set on entering, cleared on leaving.</summary>
    [RunTime] public bool isInCollider;

    /// <summary>When <see cref="objectToDestroy"/> is destroyed.</summary>
    public DestroyObjectWhen destroyWhen;

    public GameObject? objectToDestroy;

    /// <summary>The index of the object that the rules about one object watch.</summary>
    public int objectToReachThePointToDestroy;

    /// <summary>Otherwise every object keeps its own z.</summary>
    public bool followInZ;

    /// <summary>
    /// On a curve, <c>MoveTowards</c> covers 4 units a second (a widget 40) for each unit of the waypoint's velocity.
    /// Otherwise a leg takes 3 / velocity seconds, however long it is.
    /// </summary>
    public bool manteinConstantSpeedForMoveTowards = true;

    /// <summary>In seconds.</summary>
    public float delayToDestroy = 0.1f;

    /// <summary>It sits on a widget, whose curves are longer and so are sampled more finely.</summary>
    [RunTime] public bool isUI;

    GameObject? beingDestroyed;

    int LastPoint => points.Count - 1;

    /// <summary>Aims an object at the waypoint after its start point. It neither moves it nor publishes its states.</summary>
    public void SetInitialValuesForObjectToMove(ObjectToMove objectToMove)
    {
        objectToMove.positiveDirection = objectToMove.startPointNumber < LastPoint;
        SetOutFrom(objectToMove.startPointNumber, objectToMove);
    }

    protected override void OnCreate()
    {
        isUI = GetComponent<UiRect>() is not null;
        objectsToMove.FillGaps();
        states.InicializeStates(objectsToMove.Count);
    }

    protected override void OnBegin()
    {
        SayIfNothingCanMove();
        for (int i = 0; i < objectsToMove.Count; i++)
        {
            SetInitialValuesForObjectToMove(objectsToMove[i]);
            PublishPoints(i, objectsToMove[i]);
        }
        BindStartMode();
    }

    /// <summary>A point starts with a speed of 0: a path of such points never moves anything.</summary>
    void SayIfNothingCanMove()
    {
        if (points.Count > 1 && points.TrueForAll(point => point is null || point.velocityAtThisPoint <= 0))
            FieldCheck.Impossible(this, "velocityAtThisPoint", "\"velocityAtThisPoint\" is 0 at every point, so nothing on this path "
                + "ever moves. Give the points a speed.");
    }

    protected override void OnFrame()
    {
        bool anyPresent = false;
        for (int i = 0; i < objectsToMove.Count; i++)
        {
            var mover = objectsToMove[i];
            states.SetBoolState(i, ObjectIsNull, !mover.objectToMove.Exists());
            if (!mover.objectToMove.Exists()) continue;
            anyPresent = true;
            ApplyRotationRule(mover, mover.objectToMove);
            CheckInput(mover);
            if (mover.continueTheMovement) Travel(i, mover, mover.objectToMove);
            states.SetBoolState(i, ObjectIsMoving, mover.IsMoving);
        }
        ValidateDestructionOfObject(anyPresent);
    }

    // A loop of two waypoints comes back the way it went, and has no closing leg of its own.
    protected override void OnDrawGuides() => editorSettings.Sketch.Draw(points, usingCurves, loopMovement && points.Count > 2);

    Point? PointAt(int number) => points.ElementAtOrDefault(number);

    /// <summary>Null for a number outside the path, and for a waypoint that is empty or gone.</summary>
    Transform? WaypointAt(int number) => PointAt(number)?.wayPointPosition is { } waypoint && waypoint.Exists() ? waypoint : null;

    Vector3 OnFollowedAxes(Transform moved, Vector3 goal) => followInZ ? goal : goal with { Z = moved.Position.Z };

    void Travel(int index, ObjectToMove mover, Transform moved)
    {
        if (WaypointAt(mover.nextPointNumber) is not { } next) return;
        bool arrives = Vector3.Distance(moved.Position, OnFollowedAxes(moved, next.Position)) <= ArrivalDistance;
        if (arrives) Arrive(index, mover);
        states.SetBoolState(index, ObjectHittedAPoint_TriggerValue, arrives);

        if (PointAt(mover.currentPointNumber) is not { } from) return;
        if (!mover.timeWaitedToMove && mover.WaitAt(from)) states.SetBoolState(index, ObjectIsWaitingInAPoint, false);
        if (!mover.IsMoving || WaypointAt(mover.nextPointNumber) is not { } goal) return;
        if (usingCurves) MoveOnCurve(mover, moved, from.movementMethod);
        else MoveStraight(moved, goal, from.movementMethod, points[mover.nextPointNumber].velocityAtThisPoint);
    }

    void MoveStraight(Transform moved, Transform goal, MovementMethod method, float speed)
    {
        var step = method == MovementMethod.Lerp ? StepMethod.Lerp : StepMethod.Towards;
        moved.Position = step.Move(moved.Position, OnFollowedAxes(moved, goal.Position), speed);
    }

    void Arrive(int index, ObjectToMove mover)
    {
        if (mover.nextPointNumber == 0) ArriveHome(mover);
        if (mover.nextPointNumber == LastPoint) ArriveAtTheEnd(mover);
        SetOutFrom(mover.nextPointNumber, mover);
        mover.timeWaitedToMove = false;
        PublishPoints(index, mover);
        states.SetBoolState(index, ObjectIsWaitingInAPoint, true);
    }

    void ArriveHome(ObjectToMove mover)
    {
        mover.positiveDirection = true;
        if (turnObjWhenIsGoingBack) mover.ChangeDirectionOfTheObject();
        if (CanReturn(mover)) mover.continueTheMovement = mover.reachedTheEnd = false;
    }

    void ArriveAtTheEnd(ObjectToMove mover)
    {
        if (StopsAtTheEnd) mover.continueTheMovement = false;
        (mover.reachedTheEnd, mover.positiveDirection) = (true, false);
        if (turnObjWhenIsGoingBack) mover.ChangeDirectionOfTheObject();
    }

    void SetOutFrom(int point, ObjectToMove mover)
    {
        mover.currentPointNumber = point;
        mover.nextPointNumber = mover.positiveDirection ? point + 1 : loopMovement ? 0 : point - 1;
    }

    void PublishPoints(int index, ObjectToMove mover)
    {
        states.SetIntState(index, CurrentPointOfObject_IntValue, mover.currentPointNumber);
        states.SetIntState(index, NextPointOfObject_IntValue, mover.nextPointNumber);
    }

    void ValidateDestructionOfObject(bool anyPresent)
    {
        if (!objectToDestroy.Exists() || objectToDestroy == beingDestroyed || !DestructionIsDue(anyPresent)) return;
        beingDestroyed = objectToDestroy;
        objectToDestroy.Destroy(delayToDestroy);
    }

    bool DestructionIsDue(bool anyPresent) => destroyWhen switch
    {
        DestroyObjectWhen.WhenAnObjectReachesTheLastPoint => IsAtLastPoint(objectToReachThePointToDestroy),
        DestroyObjectWhen.WhenAnObjectReachesTheLastPointOrIfThereAreNoObjectsToMove =>
            !anyPresent || IsAtLastPoint(objectToReachThePointToDestroy),
        DestroyObjectWhen.WhenAllObjectsReachTheLastPoint
            or DestroyObjectWhen.WhenAllObjectsReachTheLastPointOrIfThereAreNoObjectsToMove => AllPresentAreAtLastPoint(),
        DestroyObjectWhen.WhenThereAreNoObjectsToMove => !anyPresent,
        _ => false,
    };

    bool IsAtLastPoint(int index) => states.GetIntState(index, CurrentPointOfObject_IntValue) == LastPoint;

    bool AllPresentAreAtLastPoint()
    {
        for (int i = 0; i < objectsToMove.Count; i++)
            if (objectsToMove[i].objectToMove.Exists() && !IsAtLastPoint(i)) return false;
        return true;
    }
}

namespace QLMSpace;

// Choosing the segment, and moving and turning along it.
public partial class QLM_PlayerMovementToFixedPoints
{
    /// <summary>This near to a point, the object has reached it.</summary>
    const float ArrivalDistance = 0.05f;

    /// <summary>Null for a point that is missing or has no waypoint.</summary>
    Transform? Waypoint(int number) =>
        points.ElementAtOrDefault(number)?.wayPointPosition is { } place && place.Exists() ? place : null;

    /// <summary>The point after one in the direction of travel; null at the end of a path that does not loop.</summary>
    int? Following(int number)
    {
        int following = number + (positiveDirection ? 1 : -1);
        if (points.HasIndex(following)) return following;
        return loopMovement && points.Count > 0 ? (positiveDirection ? 0 : points.Count - 1) : null;
    }

    void SetFirstSegment()
    {
        if (Following(currentPointNumber) is { } next) (nextPointNumber, movementHasStartedByFirstTime) = (next, true);
        else startMovement = false;
    }

    void SetNextPoint()
    {
        if (Following(nextPointNumber) is not { } next)
        {
            (positiveDirection, startMovement, movementsWaiting) = (true, false, 0);
            return;
        }
        (currentPointNumber, nextPointNumber) = (nextPointNumber, next);
        // Turning back stays on the same spot of the curve, and a finished curve starts the next one near 0.
        bezierTime = bezierTime > 0 ? 1 - bezierTime : 0;
    }

    void Travel(Transform mover)
    {
        if (Waypoint(nextPointNumber) is not { } next) return;
        isMoving = Vector3.Distance(mover.Position, Followed(mover, next.Position)) > ArrivalDistance;
        if (!isMoving) Arrive();
        if (!startMovement || Waypoint(currentPointNumber) is not { } from || Waypoint(nextPointNumber) is not { } to) return;

        bool eases = points[currentPointNumber].movementMethod == MovementMethod.Lerp
            && inputAction != InputAction.WhilePressingTheInput;
        var method = eases ? StepMethod.Lerp : StepMethod.Towards;
        mover.Position = usingCurves
            ? Followed(mover, CurvePosition(from.Position, to.Position, method))
            : method.Move(mover.Position, Followed(mover, to.Position), points[nextPointNumber].velocityInThisPoint);
    }

    void Arrive()
    {
        if (inputAction == InputAction.WhilePressingTheInput) SetNextPoint();
        else if (movementsWaiting > 0)
        {
            movementsWaiting--;
            SetNextPoint();
        }
        else startMovement = false;
        // Passing through a point, it is at once on its way to the next, which a press must not skip.
        isMoving = startMovement;
    }

    Vector3 CurvePosition(Vector3 start, Vector3 end, StepMethod method)
    {
        int ownerNumber = positiveDirection ? currentPointNumber : nextPointNumber;
        var owner = points[ownerNumber];
        bool closesLoop = ownerNumber == points.Count - 1;
        var curve = positiveDirection != closesLoop ? owner.CurveBetween(start, end) : owner.CurveBetween(end, start).Reversed;

        float step = owner.velocityInThisPoint * Time.Delta;
        bezierTime = method == StepMethod.Lerp
            ? Maths.Lerp(bezierTime, 1, step)
            : Maths.MoveTowards(bezierTime, 1, step / MathF.Max(curve.MeasureLength(), float.Epsilon));
        return curve.At(bezierTime);
    }

    Vector3 Followed(Transform mover, Vector3 place) => Stepping.OnAxes(mover.Position, place, followInX, followInY, followInZ);

    void RotateObject(Transform mover)
    {
        if (WantedRotation(mover) is { } wanted)
            mover.Rotation = ((PathTurning)rotationMethod).Turn(mover.Rotation, wanted, rotationSpeed);
    }

    Quaternion? WantedRotation(Transform mover)
    {
        if (rotationOrLookAt == RotationAndLookAt.CopyRotationOfEachWayPoint) return Waypoint(currentPointNumber)?.Rotation;
        if (rotationOrLookAt == RotationAndLookAt.None || Waypoint(nextPointNumber) is not { } next) return null;
        var way = next.Position - mover.Position;
        if (way == Vector3.Zero) return null;
        if (rotationOrLookAt == RotationAndLookAt.LookAt3D) return Rotations.Look(way);
        if (currentDirection == CurrentDirectionOfObject.Left) way = -way;
        return Rotations.Euler(0, 0, MathF.Atan2(way.Y, way.X) * Maths.RadiansToDegrees);
    }
}

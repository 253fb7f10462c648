namespace QLMSpace;

public partial class QLM_PathFollower
{
    const float DegreesPerUnitOfSpeed = 10;

    void ApplyRotationRule(ObjectToMove mover, Transform moved)
    {
        if (WantedRotation(mover, moved) is { } target) RotateObject(moved, target, rotationMethod);
    }

    Quaternion? WantedRotation(ObjectToMove mover, Transform moved) => rotationOrLookAt switch
    {
        RotationAndLookAt.CopyRotationOfEachWayPoint => WaypointAt(mover.currentPointNumber)?.Rotation,
        RotationAndLookAt.LookAt2D when WaypointAt(mover.nextPointNumber) is { } next =>
            mover.RotationAlong(next.Position - moved.Position),
        RotationAndLookAt.LookAt3D when WaypointAt(mover.nextPointNumber) is { } next =>
            Rotations.Look(next.Position - moved.Position),
        _ => null,
    };

    void RotateObject(Transform moved, Quaternion target, RotationMethod method) => moved.Rotation = method switch
    {
        RotationMethod.Slerp => Rotations.Slerp(moved.Rotation, target, rotationSpeed * Time.Delta),
        RotationMethod.RotateTowards => StepMethod.Towards.Turn(moved.Rotation, target, rotationSpeed, DegreesPerUnitOfSpeed),
        _ => StepMethod.Lerp.Turn(moved.Rotation, target, rotationSpeed),
    };
}

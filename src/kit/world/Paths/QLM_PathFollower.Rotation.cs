/*
 * Turns an object by the path's rotation rule before it travels in a frame, and supplies the
 * turning step that curved legs share.
 */
namespace QLMSpace;

public partial class QLM_PathFollower
{
    void ApplyRotationRule(ObjectToMove mover, Transform moved)
    {
        if (WantedRotation(mover, moved) is { } target) RotateObject(moved, target, rotationMethod);
    }

    /// <summary>
    /// Null leaves the rotation as it is, also when the waypoint needed is missing. Copying takes
    /// the waypoint being left, not the one ahead.
    /// </summary>
    Quaternion? WantedRotation(ObjectToMove mover, Transform moved) => rotationOrLookAt switch
    {
        RotationAndLookAt.CopyRotationOfEachWayPoint => WaypointAt(mover.currentPointNumber)?.Rotation,
        RotationAndLookAt.LookAt2D when WaypointAt(mover.nextPointNumber) is { } next =>
            mover.RotationAlong(next.Position - moved.Position),
        RotationAndLookAt.LookAt3D when WaypointAt(mover.nextPointNumber) is { } next =>
            Rotations.Look(next.Position - moved.Position),
        _ => null,
    };

    /// <summary>
    /// The cast matches by number, so the order of RotationMethod matters.
    /// </summary>
    void RotateObject(Transform moved, Quaternion target, RotationMethod method) =>
        moved.Rotation = ((PathTurning)method).Turn(moved.Rotation, target, rotationSpeed);
}

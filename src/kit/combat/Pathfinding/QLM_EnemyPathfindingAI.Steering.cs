using static QLMSpace.QLM_PathfindingGrid;

namespace QLMSpace;

public partial class QLM_EnemyPathfindingAI
{
    /// <summary>Nearer than this to the end of its path, a 2D enemy would only whirl about.</summary>
    const float NoTurningDistance = 0.15f;

    const float LookBeyondEnd = 2;

    Vector3 originalRot;

    /// <summary>The rotation whose y axis (2D) or z axis (3D) points the way it goes. The object shows it corrected.</summary>
    Quaternion heading = Quaternion.Identity;

    bool snapNextTurn;

    bool HasAxisCorrection =>
        directionUsedToRotate != (Plane == GameAxis._3D ? Direction.PositiveBlueAxis : Direction.PositiveGreenAxis);

    /// <summary>The rotation that puts the chosen axis where the given one has its y axis.</summary>
    public Quaternion GetRotationWithDirection2D(Quaternion rotation) => rotation * Rotations.Euler(0, 0, directionUsedToRotate switch
    {
        Direction.PositiveRedAxis => 90,
        Direction.NegativeRedAxis => 270,
        Direction.NegativeGreenAxis => 180,
        _ => 0,
    });

    /// <summary>The rotation that puts the chosen axis where the given one has its z axis.</summary>
    public Quaternion GetRotationWithDirection3D(Quaternion rotation) => Rotations.Euler(0, directionUsedToRotate switch
    {
        Direction.PositiveRedAxis => 270,
        Direction.NegativeRedAxis => 90,
        Direction.NegativeBlueAxis => 180,
        _ => 0,
    }, 0) * rotation;

    void Steer(AIPath path, bool moving)
    {
        bool in3D = Plane == GameAxis._3D;
        if (!HasAxisCorrection) heading = Transform.Rotation;
        if (moving || continueLookingTargetWhileIdle)
        {
            var way = ChooseLookPoint(path, moving) - Transform.Position;
            if (in3D) TurnIn3D(way);
            else if (DistanceToEnd(path) > NoTurningDistance) TurnIn2D(way);
        }
        if (moving) Transform.Position += heading.Rotate(in3D ? Vector3.UnitZ : Vector3.UnitY) * StepLength;
        Transform.Rotation = in3D ? GetRotationWithDirection3D(heading) : GetRotationWithDirection2D(heading);
    }

    Vector3 ChooseLookPoint(AIPath path, bool moving)
    {
        if (target.Exists() && (!moving || pathIndex == path.finishLineIndex))
        {
            ValidateEnemyDirectionStatesDependingOnTargetPos();
            return target.Position;
        }
        var points = path.lookPoints;
        return pathIndex == points.Length - 2 ? points[^1] + (points[^1] - points[^2]).Normalized * LookBeyondEnd : points[pathIndex];
    }

    void TurnIn2D(Vector3 way) =>
        heading = StepMethod.Lerp.Turn(heading, Rotations.Euler(0, 0, QLM_LookAtTarget.AngleToPointUpAlong(way.XY)), turnSpeed);

    void TurnIn3D(Vector3 way)
    {
        var turned = (snapNextTurn ? StepMethod.Instant : StepMethod.Lerp).Turn(heading, Rotations.Look(way), turnSpeed);
        heading = Rotations.Euler(originalRot with { Y = turned.EulerAngles.Y });
        snapNextTurn = false;
    }
}

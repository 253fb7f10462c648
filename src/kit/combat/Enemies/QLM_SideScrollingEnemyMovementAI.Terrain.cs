namespace QLMSpace;

public partial class QLM_SideScrollingEnemyMovementAI
{
    const string GroundLayer = "Ground";

    /// <summary>A drop with no ground above this height is a gap to jump over.</summary>
    const float BottomOfLevel = -150;

    /// <summary>A chased target more than this far below makes it jump an obstacle that it would otherwise wait at.</summary>
    const float DropToTarget = 1.1f;

    LayerMask groundMask;
    bool turnedInThisStep;

    bool TurnsAtLimits => investVelocityInLimit && !isFollowing;

    /// <summary>The point ahead of its feet, while it is grounded and looking for ledges.</summary>
    Vector3? GroundProbe =>
        detectsGroundInFront && isGrounded && frontGroundDetector.Exists() ? frontGroundDetector.Position : null;

    bool IsAtLedge => GroundProbe is { } probe && !HasGroundAt(probe);

    // A 3D line passes over a collider in which it starts, so a probe sunk in the ground is tested by itself.
    bool IsAtGap => GroundProbe is { } probe
        && !Body!.World.CheckSphere(probe, radius: 0, groundMask)
        && Body.World.Linecast(probe, new(probe.X, BottomOfLevel, 0), groundMask) is null;

    protected override void OnPhysicsStep() => turnedInThisStep = false;

    /// <summary>Turns or jumps. The obstacle detectors call it for every collider in them, in every physics step.</summary>
    public void ObstacleDetection(Transform other)
    {
        if (!detectsObstacleInFront || !IsEquipped) return;
        if (TurnsAtLimits)
        {
            // A wall of several colliders is reported several times, and a second turn would face it again.
            if (!turnedInThisStep) TurnBack();
            turnedInThisStep = true;
        }
        else if (jumpInLimit && isGrounded && WantsToGetOver(other)) Jump();
    }

    public static bool ColliderArrayContainsLayerName(IEnumerable<Collider> colliders, string layerName) =>
        colliders.Any(collider => collider.GameObject.Layer == Layers.NumberOf(layerName));

    bool WantsToGetOver(Transform obstacle)
    {
        if (!isFollowing) return constantMovement && detectsGroundInFront;
        return targetToTrack.Exists()
            && (targetToTrack.Position.Y > obstacle.Position.Y || Transform.Position.Y > targetToTrack.Position.Y + DropToTarget);
    }

    void CheckGround(Transform feet)
    {
        isGrounded = HasGroundAt(feet.Position);
        EnemyStates.SetBoolState(enemyStates, EnemyState.EnemyIsGrounded, isGrounded);
        if (jumpInLimit && !TurnsAtLimits && IsAtGap) Jump();
    }

    bool HasGroundAt(Vector3 point) => Body!.World.CheckSphere(point, groundCheckerSize, groundMask);
}

namespace QLMSpace;

/// <summary>
/// Walks an enemy's body left and right. It can turn or jump at ledges and obstacles, and chase what its detector sees.
/// Ground is whatever lies on the layer "Ground".
/// </summary>
[Needs("an Enemy on its object")]
public partial class QLM_SideScrollingEnemyMovementAI : SideScrollingMover
{
    public enum FollowType { AlwaysFollowIfItDetectsTheTarget = 0, FollowOnlyIfItIsInDetectionZone = 1 }

    const int FramesBetweenDecisions = 6;
    const float RestingSpeed = 0.01f;

    /// <summary>In units a second.</summary>
    public float movementSpeed = 5;

    /// <summary>Its speed while it chases.</summary>
    public float movementSpeedToFollow = 10;

    /// <summary>Walks on by itself, the way it faces.</summary>
    public bool constantMovement;

    /// <summary>Jumps at gaps and obstacles.</summary>
    public bool jumpInLimit;

    /// <summary>The vertical velocity that a jump gives it.</summary>
    public float jumpForce;

    /// <summary>A point at its feet. Without one it never counts as grounded.</summary>
    public Transform? groundChecker;

    /// <summary>How near to the ground checker, or to the front ground detector, ground must be.</summary>
    public float groundCheckerSize = 0.32f;

    /// <summary>Chases what the target detector sees.</summary>
    public bool followTarget;

    public QLM_TargetDetector? targetDetector;

    /// <summary>How near to the target, in x, it stops.</summary>
    public float distanceOfTarget;

    /// <summary>Whether it still chases a target that has left its view.</summary>
    public FollowType followType = FollowType.FollowOnlyIfItIsInDetectionZone;

    /// <summary>With constant movement, turns and walks away when a chase ends.</summary>
    public bool investVelocityWhenFinishFollowing;

    /// <summary>While it is not chasing, turns at ledges and obstacles instead of jumping.</summary>
    public bool investVelocityInLimit;

    /// <summary>Looks for ledges with the front ground detector.</summary>
    public bool detectsGroundInFront;

    /// <summary>A point ahead of its feet.</summary>
    public Transform? frontGroundDetector;

    /// <summary>Heeds the obstacle detectors on its children.</summary>
    public bool detectsObstacleInFront;

    [RunTime] public Transform? targetToTrack;
    [RunTime] public bool isFollowing;
    [RunTime] public bool isGrounded;

    QLM_Enemy enemyStates = null!;
    float enemySpeed;
    int frames;

    public QLM_SideScrollingEnemyMovementAI()
    {
        currentDirection = DirectionsXAxisEnum.Left;
        stopSpeed = 2;
        startSpeed = 10;
    }

    protected override Facing Facing => Facing.Of(enemyStates);

    bool IsEquipped => enemyStates is not null && Body is not null;

    protected override void OnCreate()
    {
        base.OnCreate();
        enemyStates = QLM_Enemy.RequiredBy(this)!;
        groundMask = LayerMask.Of(GroundLayer);
    }

    protected override void OnBegin()
    {
        if (IsEquipped) base.OnBegin();
    }

    protected override void OnFrame()
    {
        if (!IsEquipped) return;
        if (startToReduceVelocityInX) VelocityReduction();
        if (smoothStartAndStop && MathF.Abs(VelocityX) <= RestingSpeed) timerForGradualVelocity = 0;
        if (TurnsAtLimits && IsAtLedge) TurnBack();
        if (constantMovement && (!followTarget || (targetDetector.Exists() && targetDetector.Sighted is null))) WalkOn();

        frames = (frames + 1) % FramesBetweenDecisions;
        if (frames > 0) return;
        enemySpeed = isFollowing ? movementSpeedToFollow : movementSpeed;
        if (followTarget) Chase();
        if (groundChecker.Exists()) CheckGround(groundChecker);
    }

    public override void InvestCharacter()
    {
        base.InvestCharacter();
        if (smoothStartAndStop) timerForGradualVelocity = 0;
    }

    public void Jump() => Body?.Velocity = Body.Velocity with { Y = jumpForce };

    void WalkOn()
    {
        if (Facing.Side is { } side) ChangeSpeed(side.Sign * enemySpeed);
    }

    void TurnBack()
    {
        if (Facing.Side is { } side) TurnTo(side.Opposite);
    }

    void Chase()
    {
        var sighted = targetDetector.Sighted;
        if (!targetToTrack.Exists()) targetToTrack = sighted;

        // A detector that is switched off keeps its last target for good.
        if (sighted is not null && followType == FollowType.AlwaysFollowIfItDetectsTheTarget) targetDetector!.Enabled = false;

        isFollowing = targetToTrack is not null;
        if (targetToTrack is null) return;
        if (sighted is null && followType == FollowType.FollowOnlyIfItIsInDetectionZone) GiveUpChase();
        else CloseIn(targetToTrack.Position.X - Transform.Position.X);
    }

    void CloseIn(float offset)
    {
        if (Sides.Of(offset) is not { } side) return;
        if (MathF.Abs(offset) > distanceOfTarget)
        {
            startToReduceVelocityInX = false;
            ChangeSpeed(side.Sign * enemySpeed);
        }
        else Stop();
        TurnTo(side);
    }

    void GiveUpChase()
    {
        isFollowing = false;
        targetToTrack = null;
        if (!constantMovement || !investVelocityWhenFinishFollowing) return;
        TurnBack();
        WalkOn();
    }
}

namespace QLMSpace;

/// <summary>Flies an enemy through everything, straight at what its detector sees, and mirrors it to face that way.</summary>
[Needs("an Enemy on its object")]
[Needs("a TargetDetector, given in \"targetDetector\"")]
public class QLM_GhostEnemyAI : Behaviour
{
    public enum MovementType { Lerp = 0, MoveTowards = 1 }

    public enum FollowType { FollowAlwaysIfItDetects = 0, FollowOnlyIfItIsInDetectionZone = 1 }

    public MovementType movementType = MovementType.MoveTowards;
    public bool followInX = true;

    /// <summary>Added to the target's x.</summary>
    public float xSeparation;

    /// <summary>Flips the x separation when the player turns, so that the ghost stays behind the player's back.</summary>
    public bool investXSeparation;

    public bool followInY = true;

    /// <summary>Added to the target's y.</summary>
    public float ySeparation;

    public bool followInZ;

    /// <summary>Added to the target's z.</summary>
    public float zSeparation;

    /// <summary>The way the object faces as it was made.</summary>
    public DirectionsXAxisEnum currentDirection = DirectionsXAxisEnum.Left;

    /// <summary>MoveTowards: units a second. Lerp: the share of the gap that is closed, per second.</summary>
    public float movementSpeed = 5;

    public QLM_TargetDetector? targetDetector;

    /// <summary>Whether it still follows a target that has left its view.</summary>
    public FollowType trackingType = FollowType.FollowOnlyIfItIsInDetectionZone;

    [RunTime] public Transform? targetToTrack;

    /// <summary>It is following a target.</summary>
    [RunTime] public bool startTracking;

    QLM_Enemy? thisEnemy;

    float SeparationInX => investXSeparation ? xSeparation * (Facing.OfPlayer.Side?.Opposite.Sign ?? 0) : xSeparation;

    protected override void OnCreate()
    {
        thisEnemy = QLM_Enemy.RequiredBy(this);
        if (!targetDetector.Exists())
            Log.Error($"The GameObject {Name} does not have a QLM_TargetDetector in the component GhostEnemyAI", GameObject);
    }

    protected override void OnBegin()
    {
        if (thisEnemy is not null) Facing.Of(thisEnemy).StartFacing(currentDirection);
    }

    protected override void OnFrame()
    {
        var sighted = targetDetector.Sighted;
        targetToTrack = sighted ?? targetToTrack;
        startTracking = sighted is not null || (targetToTrack.Exists() && trackingType == FollowType.FollowAlwaysIfItDetects);
        if (!startTracking || thisEnemy is null) return;
        if (Sides.Of(targetToTrack!.Position.X - Transform.Position.X) is not { } side) return;

        MoveEnemyToTarget(SeparationInX);
        if (Facing.Of(thisEnemy).TurnTo(side)) Transform.Mirror();
    }

    /// <summary>One frame's step towards the tracked target.</summary>
    public void MoveEnemyToTarget(float separationInX)
    {
        if (!targetToTrack.Exists()) return;
        var beside = targetToTrack.Position + new Vector3(separationInX, ySeparation, zSeparation);
        var goal = Stepping.OnAxes(Transform.Position, beside, followInX, followInY, followInZ);
        var method = movementType == MovementType.Lerp ? StepMethod.Lerp : StepMethod.Towards;
        Transform.Position = method.Move(Transform.Position, goal, movementSpeed);
    }
}

namespace QLMSpace;

/// <summary>Marks an object as a mount. While it is ridden, its motion is published as the player's.</summary>
public class QLM_Mount : Behaviour
{
    public enum HowToCheckTheMovementStates { WithRigidbodyVelocity = 0, WithThePositionOfTheMount = 1, None = 2 }

    /// <summary>Units a second above which the mount counts as moving.</summary>
    public float minValueToActivateMovementStates = 0.01f;

    /// <summary>Measured by position, the velocity states are speeds without a sign.</summary>
    public HowToCheckTheMovementStates howToCheckTheMovementStates = HowToCheckTheMovementStates.WithThePositionOfTheMount;

    /// <summary>Where it was at the last measurement by position.</summary>
    [RunTime] public Vector3 lastPosition => Meter.LastPosition;

    MovementMeter Meter => field ??= new(Transform);

    /// <summary>Whether this is a mount without a rider, whose controls stay off.</summary>
    public static bool IsWaiting(GameObject candidate) => candidate.Tag == Tags.Mount && candidate != QLM_DismountPlayer.currentMount;

    protected override void OnEnable() => Meter.Restart();

    protected override void OnPhysicsStep()
    {
        if (QLM_DismountPlayer.currentMount == GameObject)
            Meter.PublishForPlayer((MovementSource)howToCheckTheMovementStates, minValueToActivateMovementStates);
    }
}

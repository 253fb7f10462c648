namespace QLMSpace;

/// <summary>The seat of a mount: a collider inside it, by which a player with a 2D body gets on and takes control.</summary>
[Needs("a collider on its object")]
[Needs("a Mount at or above it, and a player with a 2D rigid body")]
public class QLM_RideMount : Behaviour
{
    public enum HowToRide
    {
        [Means(EventMode.OnEnter)] JumpingOverTheCollider = 0,
        [Means(EventMode.OnEnter)] WhenPlayerEntersInCollider = 1,
        ActivatingInputWhileInsideTheCollider = 2,
    }

    /// <summary>Below this y velocity the player is falling.</summary>
    const float FallingVelocity = -0.1f;

    /// <summary>Jumping on needs a player that measures its movement by its body's velocity.</summary>
    public HowToRide howToRide;

    public int inputControlToRide;

    /// <summary>The player cannot use its own weapon during the ride.</summary>
    public bool disableWeaponOfPlayer;

    /// <summary>Moves the player to the seat along x.</summary>
    public bool setXPosition = true;

    /// <summary>Moves the player to the seat along y.</summary>
    public bool setYPosition = true;

    /// <summary>Moves the player to the seat along z.</summary>
    public bool setZPosition;

    /// <summary>Added to the player's position when it gets on.</summary>
    public Vector3 additionalOffset;

    QLM_Mount? mount;

    static bool MayRide => QLM_DismountPlayer.ridingActivated && !QLM_DismountPlayer.currentMount.Exists()
        && !PlayerStates.GetBoolState(PlayerState.PlayerHasFinishedTheLevel);

    /// <summary>Puts the player on this seat, if it may ride now.</summary>
    public void RideInMount()
    {
        if (!MayRide || QLM_Player.Instance is not { } player) return;
        if (!mount.Exists() || player.GetComponent<RigidBody2D>() is not { } body)
        {
            Log.Error($"The seat {Name} needs a {nameof(QLM_Mount)} at or above it, and a player with a 2D rigid body.", this);
            return;
        }
        Seat(player.Transform);
        PlayerStates.SetBoolState(PlayerState.PlayerIsRidingAMount, true);
        if (mount.GetComponent<QLM_SideScrollingPlayerMovement>() is { } mover) TurnRiderTo(mover.currentDirection);
        body.Velocity = Vector3.Zero;
        Reins.Hand(mount.GameObject, player, disableWeaponOfPlayer, toMount: true);
        (QLM_DismountPlayer.currentMount, QLM_DismountPlayer.playerPositionInMountObj) = (mount.GameObject, GameObject);
        PlayerStates.SetStateValueForAllAttackCategories(false);
    }

    protected override void OnCreate() => mount = GetComponentInParent<QLM_Mount>();

    protected override void OnBegin() => this.When(howToRide, [new()], TryToRide, inputControlToRide);

    void TryToRide()
    {
        bool isFalling = PlayerStates.GetFloatState(PlayerState.PlayerYAxisVelocity_FloatValue) < FallingVelocity;
        if (isFalling || howToRide != HowToRide.JumpingOverTheCollider) RideInMount();
    }

    void Seat(Transform rider)
    {
        rider.Position = Stepping.OnAxes(rider.Position, Transform.Position, setXPosition, setYPosition, setZPosition)
            + additionalOffset;
        rider.SetParent(Transform);
    }

    void TurnRiderTo(DirectionsXAxisEnum side)
    {
        if (Facing.OfPlayer.Side != side.Opposite) return;
        Facing.OfPlayer.TurnTo(side);
        Transform.Mirror();
    }
}

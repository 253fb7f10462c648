namespace QLMSpace;

/// <summary>A wall down which the player slides slowly, and from which it can jump off with a fixed velocity.</summary>
[Needs("a collider on its object")]
public class QLM_ParkourWall : Behaviour
{
    const float SlideDelay = 0.05f;
    const float RearmCycle = 0.5f;

    /// <summary>Seconds without steering after a wall jump, so that a held direction does not cancel the push.</summary>
    const float SteeringLock = 0.1f;

    /// <summary>The velocity of a wall jump. A wall to the player's right needs a negative x.</summary>
    public Vector2 forceToAdd = new(10, 15);

    public int inputControlOfJump;

    /// <summary>Units a second.</summary>
    public float speedToSlideDown = 1;

    /// <summary>The player, while it is at the wall.</summary>
    GameObject? player;

    float timerToWaitToSlideDown, timerToReactivateJump;
    bool canJump, isRearming, jumpedThisFrame;

    protected override void OnBegin()
    {
        this.When(EventMode.WhileInsideTheCollider, [new()], Enter, onLeave: Leave);
        if (QLM_Player.Instance is { } present) present.RequireBody();
        else Log.Warning("You are trying to use the ParkourWall component, but a Player was not found in scene.", this);
    }

    protected override void OnFrame()
    {
        Rearm();
        if (!player.Exists()) return;
        timerToWaitToSlideDown += Time.Delta;
        if (timerToWaitToSlideDown >= SlideDelay && player.Body is { } body)
            body.Velocity = body.Velocity with { Y = -speedToSlideDown };
        if (!canJump) return;
        if (player.GetComponent<QLM_PlayerJump>() is { } jump)
            (jump.isGrounded, jump.isInDoubleJump, jump.isInTripleJump) = (true, false, false);
        if (CrossPlatformInputs.GetInputDown(inputControlOfJump)) JumpOff(player);
        isRearming = true;
    }

    // The push comes last, so that it wins over the player's own jump, which usually hears the same input.
    protected override void AfterFrame()
    {
        if (jumpedThisFrame && player.Exists() && player.Body is { } body) body.Velocity = new(forceToAdd, body.Velocity.Z);
        jumpedThisFrame = false;
    }

    protected override void OnDestroy()
    {
        if (player is not null) Leave();
    }

    static IEnumerator<Wait> LockSteering(Behaviour movement)
    {
        movement.Enabled = false;
        yield return Wait.Seconds(SteeringLock);
        movement.Enabled = true;
    }

    void Enter()
    {
        PlayerStates.SetBoolState(PlayerState.PlayerIsInParkourWall, true);
        (player, timerToWaitToSlideDown, canJump, isRearming) = (QLM_Player.Instance, 0, true, true);
    }

    void Leave()
    {
        PlayerStates.SetBoolState(PlayerState.PlayerIsInParkourWall, false);
        player = null;
    }

    /// <summary>The cycle runs on through jumps, so the next jump is allowed at most half a second after the last.</summary>
    void Rearm()
    {
        if (!isRearming) return;
        timerToReactivateJump += Time.Delta;
        if (timerToReactivateJump > RearmCycle) (timerToReactivateJump, isRearming, canJump) = (0, false, true);
    }

    void JumpOff(GameObject jumper)
    {
        (timerToWaitToSlideDown, canJump, jumpedThisFrame) = (0, false, true);
        if (jumper.GetComponent<QLM_SideScrollingPlayerMovement>() is { } movement) movement.StartRoutine(LockSteering(movement));
    }
}

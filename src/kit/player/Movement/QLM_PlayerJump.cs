namespace QLMSpace;

/// <summary>
/// Makes the player, or a mount that it rides, jump on a 2D or 3D body, and publishes whether it stands on the ground.
/// On an object tagged "Mount" it stays off until the mount is ridden.
/// </summary>
public class QLM_PlayerJump : Behaviour
{
    public enum JumpType { SingleJump = 0, DoubleJump = 1, TripleJump = 2, UnlimitedJumps = 3, HoldJumpInputToJumpHigher = 4 }

    public JumpType jumpType;

    /// <summary>The layers that count as ground.</summary>
    public LayerMask groundMask;

    /// <summary>A point at the feet, around which the ground is looked for.</summary>
    public Transform? groundChecker;

    public float radiusOfGroundChecker = 0.3f;

    /// <summary>The upward speed of a jump, in units a second. A negative one jumps downwards.</summary>
    public float jumpForce = 7;

    public int inputControl;

    /// <summary>When off, the ground is never looked for, which suits unlimited jumps.</summary>
    public bool isGroundDetectorRequired = true;

    /// <summary>For how many seconds at most a held input keeps a jump rising.</summary>
    public float jumpTime = 0.7f;

    [RunTime] public bool isGrounded;

    // Which jumps in the air have been used since the ground was last touched.
    [RunTime] public bool isInDoubleJump;
    [RunTime] public bool isInTripleJump;

    // As the designer set them, for water and power-ups to put back.
    [RunTime] public JumpType originalJumpType;
    [RunTime] public float originalJumpForce;

    RigidBody? body;
    float jumpTimeCounter;
    bool isJumping;

    /// <summary>False while the first press is meant to start a constant run instead.</summary>
    bool startedToRun;

    static bool IsOnLadder => PlayerStates.GetBoolState(PlayerState.PlayerIsInLadder);

    /// <summary>Jumps whatever the jump type allows, unless on a ladder.</summary>
    public void Jump()
    {
        if (!IsOnLadder) body?.Velocity = body.Velocity with { Y = jumpForce };
    }

    /// <summary>Jumps if the jump type allows it now.</summary>
    public void ActivateJump()
    {
        if (!isGrounded && !TakeAirJump()) return;
        if (jumpType == JumpType.HoldJumpInputToJumpHigher) (isJumping, jumpTimeCounter) = (true, jumpTime);
        Jump();
    }

    protected override void OnCreate() => (originalJumpType, originalJumpForce) = (jumpType, jumpForce);

    protected override void OnBegin()
    {
        if (isGroundDetectorRequired && !groundChecker.Exists())
            Log.Error($"Please add the ground checker to the {nameof(QLM_PlayerJump)} component in the GameObject: {Name}", this);
        body = GameObject.RequireBody();
        startedToRun = GetComponent<QLM_SideScrollingPlayerMovement>() is not { startConstantMovementWithInput: true };
        if (QLM_Mount.IsWaiting(GameObject)) Enabled = false;
    }

    protected override void OnPhysicsStep()
    {
        if (!isGroundDetectorRequired || !groundChecker.Exists()) return;
        isGrounded = (body?.World ?? Physics2D.World).CheckSphere(groundChecker.Position, radiusOfGroundChecker, groundMask);
        PlayerStates.SetBoolState(PlayerState.PlayerIsGrounded, isGrounded);
        if (!isGrounded) return;
        isInDoubleJump = isInTripleJump = false;
        if (jumpType is JumpType.DoubleJump or JumpType.TripleJump)
            PlayerStates.SetBoolState(PlayerState.ItIsTheSecondJumpOfPlayer, false);
        if (jumpType is JumpType.TripleJump) PlayerStates.SetBoolState(PlayerState.ItIsTheThirdJumpOfThePlayer, false);
    }

    protected override void OnFrame()
    {
        if (CrossPlatformInputs.GetInputDown(inputControl))
        {
            if (startedToRun) ActivateJump();
            startedToRun = true;
            PlayerHeading.NoteStart();
        }
        if (jumpType == JumpType.HoldJumpInputToJumpHigher) KeepRising();
    }

    // It would miss the release, and the next press would go on with the old jump in mid-air.
    protected override void OnDisable() => isJumping = false;

    bool TakeAirJump()
    {
        switch (jumpType)
        {
            case JumpType.DoubleJump or JumpType.TripleJump when !isInDoubleJump:
                PlayerStates.SetBoolState(PlayerState.ItIsTheSecondJumpOfPlayer, isInDoubleJump = true);
                return true;
            case JumpType.TripleJump when !isInTripleJump:
                PlayerStates.SetBoolState(PlayerState.ItIsTheThirdJumpOfThePlayer, isInTripleJump = true);
                return true;
            default:
                return jumpType == JumpType.UnlimitedJumps;
        }
    }

    void KeepRising()
    {
        if (isJumping && !IsOnLadder && CrossPlatformInputs.GetInput(inputControl))
        {
            isJumping = jumpTimeCounter > 0;
            if (isJumping) body?.Velocity = Vector3.UnitY * jumpForce;
            jumpTimeCounter -= Time.Delta;
        }
        if (CrossPlatformInputs.GetInputUp(inputControl)) isJumping = false;
    }
}

namespace QLMSpace;

/// <summary>
/// Runs the player, or a mount that it rides, left and right on a 2D or 3D body: by input or constantly, at once or smoothly,
/// with crouching. On an object tagged "Mount" it stays off until the mount is ridden.
/// </summary>
public class QLM_SideScrollingPlayerMovement : SideScrollingMover
{
    public enum HowToChangeDirection { WhenPressingTheCorrespondingInputs = 0, DependingOnItsVelocity = 1, None = 2 }

    public enum ConstantMovement { Disabled = 0, ConstantMovementToLeft = 1, ConstantMovementToRight = 2 }

    /// <summary>At this x speed or less, turning by velocity keeps the facing.</summary>
    const float TurningSpeed = 0.1f;

    public HowToChangeDirection howToChangeDirection;

    /// <summary>Units a second while a direction is held.</summary>
    public float playerSpeed = 8;

    /// <summary>Units a second of the constant run.</summary>
    public float playerSpeedInConstatVelocity = 5;

    /// <summary>Runs by itself. Only the input of the opposite direction is then read, and it wins while held.</summary>
    public ConstantMovement constantMovement;

    /// <summary>The constant run waits for its input, or for any other input that moves the player.</summary>
    public bool startConstantMovementWithInput;

    public int inputControlToStartConstantMovement;
    public bool canMoveToRight = true;
    public int inputControlToRight;
    public bool canMoveToLeft = true;
    public int inputControlToLeft;
    public bool playerCanCrouchDown;
    public int inputControlToCrouchDown;

    /// <summary>When off, crouching slides the body to a stop.</summary>
    public bool canMoveIfItCrouches;

    /// <summary>It can be steered while crouched in the air, even if not on the ground.</summary>
    public bool canMoveIfJumpingCrouched;

    bool playerIsCrouched;

    public QLM_SideScrollingPlayerMovement() => (currentDirection, stopSpeed, startSpeed) = (DirectionsXAxisEnum.Right, 1, 0.65f);

    protected override Facing Facing => Facing.OfPlayer;

    bool IsHeldByCrouch => playerCanCrouchDown && playerIsCrouched && !canMoveIfItCrouches
        && !(canMoveIfJumpingCrouched && !PlayerStates.GetBoolState(PlayerState.PlayerIsGrounded));

    public void MovementRightStart() => Move(DirectionsXAxisEnum.Right);

    public void MovementLeftStart() => Move(DirectionsXAxisEnum.Left);

    public void MovementRightStop() => Release();

    public void MovementLeftStop() => Release();

    public void CrouchDownStart()
    {
        SetCrouched(true);
        if (canMoveIfItCrouches) return;
        // Halving the stop's progress in every frame keeps the slide long.
        startToReduceVelocityInX = true;
        velocityTimeOfReduction /= 2;
    }

    public void CrouchDownStop() => SetCrouched(false);

    public override void ChangeSpeed(float newVelocityX)
    {
        if (!IsHeldByCrouch) base.ChangeSpeed(newVelocityX);
    }

    // The direction states are the rider's, so a waiting mount must not touch them.
    protected override void OnBegin()
    {
        if (QLM_Mount.IsWaiting(GameObject)) Enabled = false;
        else if (Tag != Tags.Mount) base.OnBegin();
    }

    protected override void OnFrame()
    {
        CheckIfConstantVelocity();
        if (canMoveToLeft && constantMovement != ConstantMovement.ConstantMovementToLeft)
            ReadDirection(inputControlToLeft, DirectionsXAxisEnum.Left);
        if (canMoveToRight && constantMovement != ConstantMovement.ConstantMovementToRight)
            ReadDirection(inputControlToRight, DirectionsXAxisEnum.Right);
        if (playerCanCrouchDown) CrouchDownControls();
        if (howToChangeDirection == HowToChangeDirection.DependingOnItsVelocity && MathF.Abs(VelocityX) > TurningSpeed)
            TurnTo(Sides.Of(VelocityX)!.Value);
    }

    protected override void OnPhysicsStep()
    {
        if (startToReduceVelocityInX) VelocityReduction();
    }

    // On a ladder or a mount it would miss the release, and come back crouched and unable to move.
    protected override void OnDisable()
    {
        if (playerIsCrouched) CrouchDownStop();
    }

    void CheckIfConstantVelocity()
    {
        bool runs = constantMovement != ConstantMovement.Disabled;
        bool mayStart = !startConstantMovementWithInput || CrossPlatformInputs.GetInputDown(inputControlToStartConstantMovement);
        if (mayStart && (runs || !canMoveToLeft || !canMoveToRight)) PlayerHeading.NoteStart();
        if (runs && PlayerStates.GetBoolState(PlayerState.PlayerStartedToMove))
            ChangeSpeed(playerSpeedInConstatVelocity * (constantMovement == ConstantMovement.ConstantMovementToLeft ? -1 : 1));
    }

    void ReadDirection(int input, DirectionsXAxisEnum side)
    {
        if (CrossPlatformInputs.GetInput(input)) Move(side);
        if (CrossPlatformInputs.GetInputUp(input)) Release();
    }

    void CrouchDownControls()
    {
        if (CrossPlatformInputs.GetInput(inputControlToCrouchDown)) CrouchDownStart();
        if (CrossPlatformInputs.GetInputUp(inputControlToCrouchDown)) CrouchDownStop();
    }

    void Move(DirectionsXAxisEnum side)
    {
        if (howToChangeDirection == HowToChangeDirection.WhenPressingTheCorrespondingInputs) TurnTo(side);
        PlayerHeading.NoteStart();
        startToReduceVelocityInX = false;
        ChangeSpeed(side.Sign * playerSpeed);
    }

    void Release()
    {
        if (smoothStartAndStop) timerForGradualVelocity = 0;
        Stop();
    }

    void SetCrouched(bool crouched) => PlayerStates.SetBoolState(PlayerState.PlayerIsCrouched, playerIsCrouched = crouched);
}

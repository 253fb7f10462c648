namespace QLMSpace;

/// <summary>
/// Moves the player up and down at a fixed speed, by input or constantly. Letting go of an input keeps the velocity.
/// </summary>
public class QLM_VerticalPlayerMovement : Behaviour
{
    public enum MoveOverTheAxis { Y = 0, Z = 1 }

    public enum ConstantMovement { Disabled = 0, ConstantMovementToUp = 1, ConstantMovementToDown = 2 }

    /// <summary>Moves by itself, except while an input is held.</summary>
    public ConstantMovement constantMovement;

    /// <summary>Units a second.</summary>
    public float speedForConstantMovement = 15;

    /// <summary>For a 3D body; a 2D body always uses y.</summary>
    public MoveOverTheAxis moveOverTheAxis;

    public bool startConstantMovementWithInput;
    public int inputControlToStartConstantMovement;

    /// <summary>Units a second while an input is held.</summary>
    public float playerSpeed = 10;

    public bool canGoUp;
    public int inputToGoUp;
    public bool canGoDown;
    public int inputToGoDown;

    RigidBody? body;
    bool constantMovementStarted;

    protected override void OnCreate() => body = GameObject.RequireBody();

    protected override void OnFrame()
    {
        if (constantMovement != ConstantMovement.Disabled) MoveConstantly();
        if (canGoUp) ReadDirection(inputToGoUp, up: true);
        if (canGoDown) ReadDirection(inputToGoDown, up: false);
    }

    void MoveConstantly()
    {
        if (constantMovementStarted || !startConstantMovementWithInput)
            Move(up: constantMovement == ConstantMovement.ConstantMovementToUp, speedForConstantMovement);
        else if (CrossPlatformInputs.GetInputDown(inputControlToStartConstantMovement))
        {
            constantMovementStarted = true;
            PlayerHeading.NoteStart();
        }
    }

    void ReadDirection(int input, bool up)
    {
        if (CrossPlatformInputs.GetInput(input)) Move(up, playerSpeed);
        if (CrossPlatformInputs.GetInputUp(input))
            PlayerStates.SetBoolState(up ? PlayerState.PlayerDirectionIsUp : PlayerState.PlayerDirectionIsDown, false);
    }

    void Move(bool up, float speed)
    {
        if (body is null) return;
        var plane = new MovementPlane(body, moveOverTheAxis == MoveOverTheAxis.Z);
        plane.SetVelocity(plane.Velocity with { Y = up ? speed : -speed });
        PlayerStates.SetBoolState(PlayerState.PlayerDirectionIsUp, up);
        PlayerStates.SetBoolState(PlayerState.PlayerDirectionIsDown, !up);
        PlayerHeading.NoteStart();
    }
}

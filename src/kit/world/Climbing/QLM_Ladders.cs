namespace QLMSpace;

/// <summary>
/// A trigger zone in which the player climbs. Up or down, pressed while the player is inside the zone, gets it on: one held
/// since before the player came in does not. Leaving the zone, or left or right on the ground, gets it off; make the zone as
/// wide as the ladder looks, or wider. A player that rides a mount cannot climb. Every speed and control starts at 0: such a ladder takes the player on with
/// input 0 and holds it still, and says so when it starts. The sample's ladders climb at 5 up and down, with the inputs 2 up,
/// 3 down, 0 left and 1 right.
/// </summary>
[Needs("a collider on its object")]
public class QLM_Ladders : LadderSettings
{
    const float CenteringSpeed = 10;

    static readonly string[] ClimbingStates =
    [
        PlayerState.PlayerIsInLadder, PlayerState.PlayerMovesInLadder, PlayerState.PlayerMovesInLadderToUp,
        PlayerState.PlayerMovesInLadderToDown, PlayerState.PlayerMovesInLadderToLeft, PlayerState.PlayerMovesInLadderToRight,
    ];

    /// <summary>While up or down is held, draws the player to the ladder's own x.</summary>
    public bool centerCharacterInLadder;

    /// <summary>The controls of the climb that this ladder began. It leaves other ladders' climbs alone.</summary>
    QLM_LadderControls? climb;

    bool IsOnTrigger { get; set; }

    static bool IsRiding => PlayerStates.GetBoolState(PlayerState.PlayerIsRidingAMount);

    protected override void OnBegin()
    {
        this.When(EventMode.WhileInsideTheCollider, [new()], () => IsOnTrigger = !IsRiding, onLeave: Leave);
        SayIfItCannotBeClimbed();
    }

    /// <summary>The fields all start at 0: such a ladder takes the player on and holds it still.</summary>
    void SayIfItCannotBeClimbed()
    {
        bool sideways = enableControlsForSides && velocityForSides > 0;
        if (velocityToGoUp <= 0 && velocityToGoDown <= 0 && !sideways)
            FieldCheck.Impossible(this, "velocities", "\"velocityToGoUp\" and \"velocityToGoDown\" are 0, so a player who gets on this "
                + "ladder cannot move on it. Give them a speed in units a second.");
        if (controlToGoUp == controlToGoDown)
            FieldCheck.Impossible(this, "controls", $"\"controlToGoUp\" and \"controlToGoDown\" are both input {controlToGoUp}, so up "
                + "cannot be told from down on this ladder. Give them the inputs of up and down.");
    }

    protected override void OnFrame()
    {
        if (IsRiding) Leave();
        if (!IsOnTrigger) return;
        if (CrossPlatformInputs.GetInputDown(controlToGoUp) || CrossPlatformInputs.GetInputDown(controlToGoDown)) GetOn();
        if ((CrossPlatformInputs.GetInputDown(controlToGoLeft) || CrossPlatformInputs.GetInputDown(controlToGoRight))
            && PlayerStates.GetBoolState(PlayerState.PlayerIsGrounded)) GetOff();
        if (centerCharacterInLadder && climb.Exists()
            && (CrossPlatformInputs.GetInput(controlToGoUp) || CrossPlatformInputs.GetInput(controlToGoDown))) Center(climb.Transform);
    }

    // Without this component nothing would hear the climber leave, and it would never walk or fall again.
    protected override void OnDestroy() => GetOff();

    static void SetWalking(GameObject player, bool walks)
    {
        player.GetComponent<QLM_SideScrollingPlayerMovement>()?.Enabled = walks;
        player.Body?.isKinematic = !walks;
    }

    void Leave()
    {
        IsOnTrigger = false;
        GetOff();
    }

    void GetOn()
    {
        if (QLM_Player.Instance is not { } player || player.GetComponent<QLM_LadderControls>() is not null) return;
        climb = player.AddComponent(NewControls());
        player.Body?.Velocity = Vector3.Zero;
        SetWalking(player, false);
        PlayerStates.SetBoolState(PlayerState.PlayerIsInLadder, true);
    }

    void GetOff()
    {
        if (!climb.Exists()) return;
        // A rider gets its legs back when it dismounts; until then it must stay in the seat.
        if (!IsRiding) SetWalking(climb.GameObject, true);
        climb.Remove();
        climb = null;
        foreach (string state in ClimbingStates) PlayerStates.SetBoolState(state, false);
    }

    void Center(Transform player) => player.Position =
        player.Position with { X = Maths.MoveTowards(player.Position.X, Transform.Position.X, CenteringSpeed * Time.Delta) };
}

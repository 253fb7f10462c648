namespace QLMSpace;

/// <summary>Moves the player while it is on a ladder. A ladder adds it, fills in its fields and takes it away again.</summary>
public class QLM_LadderControls : LadderSettings
{
    protected override void OnFrame()
    {
        // Once the ladder has let go, the states that it cleared must stay clear.
        if (IsDoomed) return;
        bool down = Climb(controlToGoDown, -Vector3.UnitY * velocityToGoDown);
        bool up = Climb(controlToGoUp, Vector3.UnitY * velocityToGoUp);
        PlayerStates.SetBoolState(PlayerState.PlayerMovesInLadderToDown, down);
        PlayerStates.SetBoolState(PlayerState.PlayerMovesInLadderToUp, up);
        bool sideways = enableControlsForSides
            && Shuffle(controlToGoRight, velocityForSides, PlayerState.PlayerMovesInLadderToRight)
            | Shuffle(controlToGoLeft, -velocityForSides, PlayerState.PlayerMovesInLadderToLeft);
        PlayerStates.SetBoolState(PlayerState.PlayerMovesInLadder, down || up || sideways);
    }

    bool Climb(int input, Vector3 velocity)
    {
        if (!CrossPlatformInputs.GetInput(input)) return false;
        Transform.Position += velocity * Time.Delta;
        return true;
    }

    bool Shuffle(int input, float speed, string state)
    {
        bool held = Climb(input, Vector3.UnitX * speed);
        if (held || CrossPlatformInputs.GetInputUp(input)) PlayerStates.SetBoolState(state, held);
        return held;
    }
}

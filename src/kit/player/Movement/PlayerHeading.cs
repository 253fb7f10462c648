namespace QLMSpace;

/// <summary>What the movement and rotation controllers tell the player's states about where it is going.</summary>
public static class PlayerHeading
{
    public static void NoteStart() => PlayerStates.SetBoolState(PlayerState.PlayerStartedToMove, true);

    /// <summary>As <see cref="Publish"/>, and any motion at all counts as having started to move.</summary>
    public static void PublishMotion(Vector2 motion, bool corners)
    {
        if (motion != Vector2.Zero) NoteStart();
        Publish(motion, corners);
    }

    /// <summary>Raises the one direction state that a heading points to. The vertical axis wins a tie; zero changes nothing.</summary>
    /// <param name="corners">A heading along both axes raises a diagonal state.</param>
    public static void Publish(Vector2 heading, bool corners)
    {
        if (heading == Vector2.Zero) return;
        bool diagonal = corners && heading is { X: not 0, Y: not 0 };
        bool horizontal = MathF.Abs(heading.X) > MathF.Abs(heading.Y);
        PlayerStates.SetPlayerDirectionState((right: heading.X > 0, up: heading.Y > 0) switch
        {
            (right: true, up: true) when diagonal => PlayerState.PlayerDirectionIsUpAndRight,
            (right: true, up: false) when diagonal => PlayerState.PlayerDirectionIsDownAndRight,
            (right: false, up: true) when diagonal => PlayerState.PlayerDirectionIsUpAndLeft,
            (right: false, up: false) when diagonal => PlayerState.PlayerDirectionIsDownAndLeft,
            (right: true, _) when horizontal => PlayerState.PlayerDirectionIsRight,
            (right: false, _) when horizontal => PlayerState.PlayerDirectionIsLeft,
            (_, up: true) => PlayerState.PlayerDirectionIsUp,
            _ => PlayerState.PlayerDirectionIsDown,
        });
    }
}

namespace QLMSpace;

static class LevelEnding
{
    /// <summary>Whether the level has ended in one of the ways that a component stops for.</summary>
    public static bool Stops(bool whenWon, bool whenLost) =>
        (whenLost && PlayerStates.GetBoolState(PlayerState.PlayerHasLostTheLevel))
        || (whenWon && PlayerStates.GetBoolState(PlayerState.PlayerHasWonTheLevel));
}

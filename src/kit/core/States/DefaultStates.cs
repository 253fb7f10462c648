namespace QLMSpace;

/// <summary>Positions in the default state catalogue, for the entries with which a new component starts.</summary>
static class DefaultStates
{
    public const int PlayerHasLostTheLevel = 8;
    public const int LevelHasStarted = 10;
    public const int PlayerIsGrounded = 11;
    public const int PlayerHasFinishedTheLevel = 47;
    public const int EnemyDies = 3;
}

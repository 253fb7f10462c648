namespace QLMSpace;

/// <summary>The tags that mean something to the kit.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string Mount = "Mount";
    public const string Enemy = "Enemy";
}

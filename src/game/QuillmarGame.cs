using System.Reflection;

namespace QLMSpace;

public static class QuillmarGame
{
    /// <summary>The kit and the game's classes, plus any that a test or a tool brings along.</summary>
    public static GameCode Code(params Assembly[] more) =>
        new([typeof(KitSetup).Assembly, typeof(QuillmarGame).Assembly, .. more], KitSetup.ClassPrefix, KitSetup.Launch);
}

using System.Reflection;

namespace QLMSpace;

/// <summary>
/// Tells a phone's achievements and leaderboards how a level ended. Their classes belong to the game, which the kit
/// cannot refer to, so they are found by name.
/// </summary>
static class AchievementHooks
{
    public static void Report(ActionToFinish outcome)
    {
        if (Application.Platform == PlatformKind.Android) Report("GPGManager", "GooglePlayGamesIsInScene", outcome);
        else if (Application.Platform == PlatformKind.Ios) Report("GameCenterManager", "GameCenterIsInScene", outcome);
    }

    static void Report(string className, string isInSceneMethod, ActionToFinish outcome)
    {
        if (QLM_GameOverManager.GetTypeFromAnyDLL(className) is not { } manager || Call(manager, isInSceneMethod) is not true) return;
        Call(manager, "VerifyAchievements", outcome.ToString());
        Call(manager, "VerifyLeaderboards", outcome.ToString());
    }

    static object? Call(Type manager, string method, params object[] arguments) =>
        manager.GetMethod(method, BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)?.Invoke(null, arguments);
}

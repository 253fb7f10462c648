namespace QLMSpace;

/// <summary>Holds the settings of achievements and leaderboards on iOS. No service is connected, so it reports nothing.</summary>
public class QLM_GameCenterManager : Behaviour
{
    public enum HowToReport { WhenThePlayerWinsOrLosesTheLevel, WhenThePlayerWinsTheLevel, WhenThePlayerLosesTheLevel }

    public enum HowToLogin { LoginAutomatically, LoginWithButton }

    public static QLM_GameCenterManager? instance;

    public List<GameCenterLeaderboard> leaderboards = [new()];
    public List<GameCenterAchievement> achievements = [new()];
    public HowToLogin howToLogin;

    /// <summary>Asked at the end of each level. Only if true are achievements and leaderboards verified.</summary>
    public static bool GameCenterIsInScene() => false;

    public static void VerifyLeaderboards(string WinOrLose) { }

    public static void VerifyAchievements(string WinOrLose) { }
}

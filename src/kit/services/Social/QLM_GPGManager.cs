namespace QLMSpace;

/// <summary>Holds the settings of achievements and leaderboards on Android. No service is connected, so it reports nothing.</summary>
public class QLM_GPGManager : Behaviour
{
    public enum HowToReport { WhenThePlayerWinsOrLosesTheLevel, WhenThePlayerWinsTheLevel, WhenThePlayerLosesTheLevel }

    public enum HowToLogin { LoginAutomatically, LoginWithButton }

    public static QLM_GPGManager? instance;

    public List<GPGLeaderboard> leaderboards = [new()];
    public List<GPGAchievement> achievements = [new()];
    public HowToLogin howToLogin;
    [RunTime] public bool loginSuccessful;

    /// <summary>Asked at the end of each level. Only if true are achievements and leaderboards verified.</summary>
    public static bool GooglePlayGamesIsInScene() => false;

    public static void VerifyLeaderboards(string WinOrLose) { }

    public static void VerifyAchievements(string WinOrLose) { }

    public virtual void ShowLeaderboards() { }

    public virtual void ShowAchievements() { }

    public virtual void AuthenticateUser() { }

    public virtual void ReportAchievement(string achievementID, float porcentOfProgress) { }

    public void VerifyAchievementsOnFinishLevel(string WinOrLose) { }

    public void VerifyLeaderboardsOnFinishLevel(string WinOrLose) { }
}

namespace QLMSpace;

/// <summary>What the achievements of both phone platforms have in common.</summary>
public abstract class AchievementSettings
{
    public string name = "NAME";

    /// <summary>Its name at the service.</summary>
    public string? achievementID;

    /// <summary>The id of the score that is tested.</summary>
    public int scoreType;

    public float requiredScore;
    public int worldNumber;
    public int levelNumber;

    /// <summary>The worlds and levels to clear, for one that needs several.</summary>
    public List<Int2> levelNumbers = [new(1, 1)];

    public int pointsValueOfAchievement = 5;
}

/// <summary>An achievement on iOS.</summary>
public class GameCenterAchievement : AchievementSettings
{
    public enum HowToUnlockAchievement
    {
        WithScore, WithLevelCompleted, WithMultipleLevelsCompleted, WhenUnlockingCharacters, WhenUnlockingWeapons,
    }

    public enum WhatScore
    {
        TheScoreObtainedInAnyLevel, TheScoreObtainedInSpecificLevel, TheAccumulatedScore, TheTotalBestScoreObtainedInAWorld,
    }

    public HowToUnlockAchievement howToUnlockAchievement;
    public bool showProgressOnGameCenterUI;
    public WhatScore whatScore;
    public QLM_GameCenterManager.HowToReport howToReportAchievementWithScore;
}

/// <summary>An achievement on Android.</summary>
public class GPGAchievement : AchievementSettings
{
    public enum HowToUnlockAchievement
    {
        WithScore, WithLevelCompleted, WithMultipleLevelsCompleted, WhenUnlockingCharacters, WhenUnlockingWeapons,
    }

    public enum WhatScore
    {
        TheScoreObtainedInAnyLevel, TheScoreObtainedInSpecificLevel, TheAccumulatedScore, TheTotalBestScoreObtainedInAWorld,
    }

    public HowToUnlockAchievement howToUnlockAchievement;
    public bool isIncrementalAchievement;
    public QLM_GPGManager.HowToReport howToReportAchievementWithScore;
    public WhatScore whatScore;

    public GPGAchievement() => achievementID = "";
}

/*
 * Describes leaderboards as plain data: a shared base holds the identity, score and level, and one
 * subclass per phone platform adds its formats and reporting moment. Each platform's manager keeps
 * a list of its own subclass, starting with one default entry. Nothing here computes or sends a
 * score.
 */
namespace QLMSpace;

/// <summary>What the leaderboards of both phone platforms have in common.</summary>
public abstract class LeaderboardSettings
{
    public string name = "NAME";

    /// <summary>Its name at the service.</summary>
    public string? leaderboardID;

    /// <summary>The id of the score that is reported.</summary>
    public int scoreType;

    public int levelNumber;
    public int worldNumber;
}

/// <summary>A leaderboard on iOS.</summary>
public class GameCenterLeaderboard : LeaderboardSettings
{
    public enum LeaderboardTypeEnum { Score, TotalLevelsCleared }

    public enum NumberType { IntegerNumer, OneDecimal, TwoDecimals, ThreeDecimals, Time }

    /// <summary>
    /// The last two members stand in the opposite order to the achievements' enum of this name: the
    /// accumulated score is 3 here but 2 there.
    /// </summary>
    public enum WhatScore
    {
        TheScoreObtainedInAnyLevel, TheScoreObtainedInSpecificLevel, TheTotalBestScoreObtainedInAWorld, TheAccumulatedScore,
    }

    public LeaderboardTypeEnum leaderboardType;
    public NumberType numberType;
    public WhatScore whatScore = WhatScore.TheScoreObtainedInSpecificLevel;
    public QLM_GameCenterManager.HowToReport howToReportScore;
}

/// <summary>A leaderboard on Android.</summary>
public class GPGLeaderboard : LeaderboardSettings
{
    public enum LeaderboardTypeEnum { Score, TotalLevelsCleared }

    /// <summary>
    /// FourDecimals makes Time 5 here but 4 on iOS, so a number cast across would change meaning.
    /// </summary>
    public enum NumberType { IntegerNumer, OneDecimal, TwoDecimals, ThreeDecimals, FourDecimals, Time }

    public enum WhatScore
    {
        TheScoreObtainedInAnyLevel, TheScoreObtainedInSpecificLevel, TheTotalBestScoreObtainedInAWorld, TheAccumulatedScore,
    }

    public LeaderboardTypeEnum leaderboardType;
    public NumberType numberType;
    public WhatScore whatScore = WhatScore.TheScoreObtainedInSpecificLevel;
    public QLM_GPGManager.HowToReport howToReportScore;

    public GPGLeaderboard() => leaderboardID = "";
}

namespace QLMSpace;

/// <summary>Which of a score type's values is meant. Designers' enumerations with the same numbers are cast to it.</summary>
public enum ScoreSource { Accumulated = 0, Current = 1, BestOfLevel = 2, SumOfBestsOfWorld = 3 }

public static class ScoreSources
{
    /// <param name="ofThisLevel">A best is that of the level being played, not of <paramref name="level"/>.</param>
    /// <param name="world">The world of a sum, and of another level's best.</param>
    public static float Read(this ScoreSource source, int scoreID, bool ofThisLevel = true, int world = 0, int level = 0) =>
        source switch
        {
            ScoreSource.Accumulated => PlayerData.Scores.GetAccumulatedScore(scoreID),
            ScoreSource.Current => PlayerData.Scores.GetCurrentScore(scoreID),
            ScoreSource.BestOfLevel => PlayerData.Scores.GetBestScoreOfLevel(
                scoreID, ofThisLevel ? Utilities.Levels.GetWorldAndLevelOfCurrentScene() : new(world, level)),
            _ => PlayerData.Scores.GetSumOfBestScoresOfWorld(world, scoreID),
        };
}

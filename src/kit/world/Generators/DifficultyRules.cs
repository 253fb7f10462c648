namespace QLMSpace;

/// <summary>When a difficulty level of any generator starts, and how much it may generate.</summary>
public abstract class DifficultyRules
{
    public enum Condition { GreaterThan, LessThan }

    public enum NumberOfGenerations { Unlimited, Limited }

    public enum Order { Random, ListOrder }

    /// <summary>How the score must compare with the value for this level to start.</summary>
    public Condition condition;

    /// <summary>The score to pass, or the seconds to spend at the level before.</summary>
    public float valueToStartDifficultyLevel;

    /// <summary>A limited level generates nothing once it has reached its maximum.</summary>
    public NumberOfGenerations numberOfGenerations;

    /// <summary>Objects, batches or parts, as the generator makes them.</summary>
    public int maximumGenerations = 10;

    public bool initializeNextDifficultyWhenReachingMaximum = true;

    /// <summary>The score that starts the level.</summary>
    private protected abstract int StartingScoreID { get; }

    internal bool ScoreConditionHolds =>
        NumericConditions.Holds(condition, PlayerData.Scores.GetCurrentScore(StartingScoreID), valueToStartDifficultyLevel);

    internal bool IsSpentAfter(int generations) =>
        numberOfGenerations == NumberOfGenerations.Limited && generations >= maximumGenerations;
}

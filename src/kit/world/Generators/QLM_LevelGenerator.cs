namespace QLMSpace;

/// <summary>
/// Something with a difficulty level, counted from 0, that timers, scores and scrolling backgrounds can follow. By itself it
/// generates nothing and stays at level 0.
/// </summary>
public abstract class QLM_LevelGenerator : Behaviour
{
    public enum HowToInitializeEveryDifficultyLevel
    {
        None, WithScoreCondition, WithTimeCondition, OnlyWhenAMaximumNumberOfGeneratedObjectsIsReached,
    }

    public virtual int NumberOfDifficultyLevels => 0;

    public virtual int GetCurrentDifficulty() => 0;

    /// <summary>Moves to the next level, if there is one.</summary>
    public virtual void IncreaseCurrentDifficulty() { }

    /// <summary>Starts a level afresh. A level that does not exist is ignored.</summary>
    public virtual void SetCurrentDifficulty(int difficultyID) { }

    /// <summary>The current level's entry in a list of one value for each level. Levels beyond the list keep its last.</summary>
    internal float ForCurrentDifficulty(List<float> values, float whenEmpty) =>
        values.Count > 0 ? values[Math.Clamp(GetCurrentDifficulty(), 0, values.Count - 1)] : whenEmpty;
}

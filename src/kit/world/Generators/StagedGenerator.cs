/*
 * Holds an index into a list of levels and moves it on by time, score or the number of generations
 * made. A subclass reads its settings from Level, reports what it makes through CountGeneration
 * and calls StepDifficulty, which tries the clock or the score first and the maximum last. Every
 * change of level passes through Enter, which zeroes the count.
 */
namespace QLMSpace;

/// <summary>A generator that works its way up a list of difficulty levels: by score, by time or by how much it has made.</summary>
public abstract class StagedGenerator<TLevel> : QLM_LevelGenerator where TLevel : DifficultyRules, new()
{
    /// <summary>In the order they are played. The first is in force when the scene starts.</summary>
    public List<TLevel> difficultyLevels = [new()];

    int currentDifficulty;
    int numberOfGenerationsAtThisDifficulty;
    float passedTimeInCurrentDifficulty;

    public override int NumberOfDifficultyLevels => difficultyLevels.Count;

    private protected TLevel Level => difficultyLevels[currentDifficulty];

    private protected bool LimitIsReached => Level.IsSpentAfter(numberOfGenerationsAtThisDifficulty);

    private protected abstract HowToInitializeEveryDifficultyLevel Progression { get; }

    private protected virtual bool ClockRuns => true;

    bool HasNextLevel => currentDifficulty + 1 < difficultyLevels.Count;

    public override int GetCurrentDifficulty() => currentDifficulty;

    public override void IncreaseCurrentDifficulty() => SetCurrentDifficulty(currentDifficulty + 1);

    public override void SetCurrentDifficulty(int difficultyID)
    {
        if (!difficultyLevels.HasIndex(difficultyID)) return;
        Enter(difficultyID);
        // Only this path restarts the clock; a level entered by score or at a maximum goes through
        // Enter alone and keeps the seconds counted so far.
        passedTimeInCurrentDifficulty = 0;
    }

    protected override void OnCreate()
    {
        // Level indexes the list without a check, so entry 0 must exist.
        if (difficultyLevels.Count == 0) difficultyLevels.Add(new());
        difficultyLevels.FillGaps();
    }

    private protected void CountGeneration() => numberOfGenerationsAtThisDifficulty++;

    /// <summary>Enters at most one later level. To be called once a frame.</summary>
    private protected void StepDifficulty()
    {
        if (!HasNextLevel) return;
        if (Progression == HowToInitializeEveryDifficultyLevel.WithTimeCondition && AdvanceByTime()) return;
        if (Progression == HowToInitializeEveryDifficultyLevel.WithScoreCondition && AdvanceByScore()) return;
        if (LimitIsReached && Level.initializeNextDifficultyWhenReachingMaximum) Enter(currentDifficulty + 1);
    }

    private protected virtual void OnLevelEntered() { }

    private protected virtual void OnClockTicked(float secondsToNextLevel) { }

    bool AdvanceByTime()
    {
        if (!ClockRuns) return false;
        passedTimeInCurrentDifficulty += Time.Delta;
        // With a start value of 30 and 29.5 seconds passed, 0.5 remain; the level changes only
        // once this falls below 0.
        float remaining = difficultyLevels[currentDifficulty + 1].valueToStartDifficultyLevel - passedTimeInCurrentDifficulty;
        OnClockTicked(MathF.Max(remaining, 0));
        if (remaining >= 0) return false;
        SetCurrentDifficulty(currentDifficulty + 1);
        return true;
    }

    bool AdvanceByScore()
    {
        // Levels can be skipped: from 0, with 1 failing its condition and 2 meeting it, 2 is
        // entered.
        for (int level = currentDifficulty + 1; level < difficultyLevels.Count; level++)
        {
            if (!difficultyLevels[level].ScoreConditionHolds) continue;
            Enter(level);
            return true;
        }
        return false;
    }

    void Enter(int level)
    {
        currentDifficulty = level;
        numberOfGenerationsAtThisDifficulty = 0;
        // Comes last, so that an override sees the new level and a zero count.
        OnLevelEntered();
    }
}

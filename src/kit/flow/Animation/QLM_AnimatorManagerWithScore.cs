namespace QLMSpace;

/// <summary>Animates its object by scores, which it copies into float parameters a few times a second.</summary>
public class QLM_AnimatorManagerWithScore : AnimationDriver
{
    public enum ScoreType { AccumulatedScore, CurrentScoreOfThisLevel, BestScoreOfLevel, SumOfBestScoresOfWorld }

    /// <summary>A float parameter that follows a score.</summary>
    public class AnimatorStatesWithScore
    {
        public string parameterName = "";
        public int scoreIndex;
        public ScoreType scoreType = ScoreType.CurrentScoreOfThisLevel;
        public int worldNumber;
        public int levelNumber;

        /// <summary>The best score is that of the level being played, not of the world and level above.</summary>
        public bool bestScoreOfCurrentLevel = true;

        internal float Value => ((ScoreSource)scoreType).Read(scoreIndex, bestScoreOfCurrentLevel, worldNumber, levelNumber);
    }

    const float RefreshTime = 0.15f;

    public List<AnimatorStatesWithScore> animatorStatesWithScore = [new()];

    /// <summary>The routine outlives a disabling, so the earlier one is ended here.</summary>
    protected override void OnEnable()
    {
        StopAllRoutines();
        StartRoutine(VerifyScoresContinually());
    }

    protected override void OnDisable()
    {
        if (DataSaveManager.CanBeUsed()) VerifyScores();
    }

    IEnumerator<Wait> VerifyScoresContinually() => DelayedActions.Every(RefreshTime, VerifyScores);

    void VerifyScores()
    {
        foreach (var entry in animatorStatesWithScore) currentAnimator?.SetFloat(entry.parameterName, entry.Value);
    }
}

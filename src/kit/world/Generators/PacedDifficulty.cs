namespace QLMSpace;

/// <summary>A difficulty level whose generations can be paced by a timer or by a score.</summary>
public abstract class PacedDifficulty : DifficultyRules
{
    /// <summary>Seconds between the timed parts of a static level generator. Other generators ignore it.</summary>
    public float delayToGenerate = 5;

    /// <summary>The score whose multiples cause a generation.</summary>
    public int scoreIndexToGenerate;

    /// <summary>That multiple. For timed batches, the seconds between them.</summary>
    public float conditionValueToGenerate = 5;

    /// <summary>The score that last caused a generation. Start it at 0 to skip the one for a score of 0.</summary>
    public float lastScoreUsedForGeneration = -1;

    /// <summary>True once for each multiple that the score comes to.</summary>
    internal bool TakeScoreMultiple()
    {
        float score = PlayerData.Scores.GetCurrentScore(scoreIndexToGenerate);
        if (score == lastScoreUsedForGeneration || score % conditionValueToGenerate != 0) return false;
        lastScoreUsedForGeneration = score;
        return true;
    }
}

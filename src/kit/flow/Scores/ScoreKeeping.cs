namespace QLMSpace;

/// <summary>Commits the scores of the level being played to what lasts: the level's best and the total.</summary>
static class ScoreKeeping
{
    /// <summary>By score id. Empty in a game without score types.</summary>
    public static IReadOnlyList<ScoreData> Types => QLM_ScoreTypesManager.TryLoad()?.ScoresData ?? (IReadOnlyList<ScoreData>)[];

    /// <summary>Null, with an error that names the component, for an unknown id.</summary>
    public static ScoreData? TypeOf(int scoreID, Component user, string kitClass)
    {
        if (Types.HasIndex(scoreID)) return Types[scoreID];
        Log.Error($"The GameObject with name: <b>{user.Name}</b>, has an invalid score selected in the <b>{kitClass}</b> "
            + "component. Please check the GameObject in the scene or the Prefab in the project.", user.GameObject);
        return null;
    }

    /// <summary>Makes the current score the level's best if it beats it, and says whether it did.</summary>
    public static bool OfferBest(int scoreID, bool lowerIsBetter = false)
    {
        var level = Utilities.Levels.GetWorldAndLevelOfCurrentScene();
        float score = PlayerData.Scores.GetCurrentScore(scoreID), best = PlayerData.Scores.GetBestScoreOfLevel(scoreID, level);
        // A best of 0 stands for none, so a result of 0 would erase the record, and one below it could never be beaten.
        bool isRecord = lowerIsBetter ? score > 0 && (score < best || best == 0) : score > best;
        if (isRecord) PlayerData.Scores.SetBestScoreOfLevel(scoreID, level, score);
        return isRecord;
    }

    /// <summary>Adds the current score to the total.</summary>
    public static void Bank(int scoreID) =>
        PlayerData.Scores.AddToAccumulatedScore(scoreID, PlayerData.Scores.GetCurrentScore(scoreID));
}

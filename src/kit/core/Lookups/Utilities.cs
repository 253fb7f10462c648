namespace QLMSpace;

/// <summary>
/// Read-only queries over the configuration assets, and helpers for displays. Every array that they give is new.
/// </summary>
public static partial class Utilities
{
    public static class Characters
    {
        static List<CharacterInfo> All => QLM_CharactersManager.instance.charactersInfo;

        public static string[] GetCharacterNames() => [.. All.Select(character => character.name)];

        public static CharacterInfo[] GetAllCharactersInfo() => [.. All];

        /// <summary>Null for an unknown id, with an error once for each id and component that asks.</summary>
        public static CharacterInfo? GetCharacterInfo(int characterID) =>
            Find(All, characterID, $"You are trying to get the character info from an inexistent character. ID: {characterID}");
    }

    public static class Scores
    {
        static List<ScoreData> All => QLM_ScoreTypesManager.instance.ScoresData;

        public static string[] GetScoreNames() => [.. All.Select(score => score.scoreName)];

        public static ScoreData[] GetAllScoresData() => [.. All];

        /// <summary>What a score id that is not a score type stands for: 0, neither kept across levels nor saved.</summary>
        static readonly ScoreData NoScore = new("", false, false, false, false, 0);

        public static ScoreData GetScoreData(int scoreID) => IsScore(scoreID) ? All[scoreID] : NoScore;

        public static bool IsAccumulative(int scoreID) => GetScoreData(scoreID).accumulative;

        public static bool ScoreIsSavingTheBest(int scoreID) => GetScoreData(scoreID).saveBestByLevel;

        /// <summary>A wrong id is told once for the component that asks, or for the asset when none does.</summary>
        static bool IsScore(int scoreID) =>
            All.HasIndex(scoreID)
            || FieldCheck.IsId(Log.Subject ?? QLM_ScoreTypesManager.instance, "score id", scoreID, All.Count,
                $"the score types of {QLM_ScoreTypesManager.File}", "a score of 0 that is neither kept nor saved is used");
    }

    public static class DefaultValuesOfPowerUps
    {
        public static float GetDefaultTime(PowerUpsEnum powerUp) =>
            QLM_OptionsOfPowerUps.instance.defaultTimeForPowerUp.Of(powerUp);

        public static int GetDefaultNumberOfUses(PowerUpsEnum powerUp) =>
            QLM_OptionsOfPowerUps.instance.defaultQuantityForPowerUp.Of(powerUp);
    }

    /// <summary>The record of that id, or null with the error, told once for each id and component that asks.</summary>
    static T? Find<T>(List<T> records, int id, string error) where T : class
    {
        if (records.HasIndex(id)) return records[id];
        Log.ErrorOnce((Log.Subject, error, id), error, Log.Subject);
        return null;
    }
}

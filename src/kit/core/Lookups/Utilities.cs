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

        /// <summary>Null, with an error, for an unknown id.</summary>
        public static CharacterInfo? GetCharacterInfo(int characterID) =>
            Find(All, characterID, $"You are trying to get the character info from an inexistent character. ID: {characterID}");
    }

    public static class Scores
    {
        static List<ScoreData> All => QLM_ScoreTypesManager.instance.ScoresData;

        public static string[] GetScoreNames() => [.. All.Select(score => score.scoreName)];

        public static ScoreData[] GetAllScoresData() => [.. All];

        public static ScoreData GetScoreData(int scoreID) => All[scoreID];

        public static bool IsAccumulative(int scoreID) => All[scoreID].accumulative;

        public static bool ScoreIsSavingTheBest(int scoreID) => All[scoreID].saveBestByLevel;
    }

    public static class DefaultValuesOfPowerUps
    {
        public static float GetDefaultTime(PowerUpsEnum powerUp) =>
            QLM_OptionsOfPowerUps.instance.defaultTimeForPowerUp.Of(powerUp);

        public static int GetDefaultNumberOfUses(PowerUpsEnum powerUp) =>
            QLM_OptionsOfPowerUps.instance.defaultQuantityForPowerUp.Of(powerUp);
    }

    /// <summary>The record of that id, or null with the error.</summary>
    static T? Find<T>(List<T> records, int id, string error) where T : class
    {
        if (records.HasIndex(id)) return records[id];
        Log.Error(error);
        return null;
    }
}

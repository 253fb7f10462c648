namespace QLMSpace.QuillmarGDK;

public static partial class PlayerData
{
    /// <summary>The scores of the level being played, their totals across levels, and each level's best.</summary>
    public static class Scores
    {
        /// <summary>By score id. Never saved, and emptied when the scene ends.</summary>
        public static Dictionary<int, float> scoresInCurrentLevel = [];

        public static float GetCurrentScore(int scoreID) => scoresInCurrentLevel.GetValueOrDefault(scoreID);

        public static void SetCurrentScore(int scoreID, float newValue)
        {
            // It is the store that empties these scores, so it has to exist by the end of the scene.
            DataSaveManager.Open();
            scoresInCurrentLevel[scoreID] = newValue;
        }

        public static void AddToTheCurrentScore(int scoreID, float valueToAdd) =>
            SetCurrentScore(scoreID, GetCurrentScore(scoreID) + valueToAdd);

        public static void ResetCurrentScoresOfThisLevel() => scoresInCurrentLevel = [];

        public static float GetAccumulatedScore(int scoreID) =>
            StoredFloat(TotalEntry(scoreID), Utilities.Scores.GetScoreData(scoreID).defaultValue);

        public static void SetAccumulatedScore(int scoreID, float newValue) =>
            DataSaveManager.SetFloat(TotalEntry(scoreID), newValue);

        public static void AddToAccumulatedScore(int scoreID, float valueToAdd) =>
            SetAccumulatedScore(scoreID, GetAccumulatedScore(scoreID) + valueToAdd);

        public static float GetBestScoreOfLevel(int scoreID, Int2 worldAndLevel) =>
            StoredFloat(BestEntry(scoreID, worldAndLevel), 0);

        /// <summary>Whether the value is better is for the caller to test.</summary>
        public static void SetBestScoreOfLevel(int scoreID, Int2 worldAndLevel, float newValue) =>
            DataSaveManager.SetFloat(BestEntry(scoreID, worldAndLevel), newValue);

        public static float GetSumOfBestScoresOfWorld(int worldNumber, int scoreID)
        {
            float sum = 0;
            for (int level = 1; level < Utilities.Levels.GetNumberOfLevelsOfWorld(worldNumber); level++)
                sum += GetBestScoreOfLevel(scoreID, new(worldNumber, level));
            return sum;
        }

        static string TotalEntry(int scoreID) => EntryName("Accumulated-{0}", scoreID);

        static string BestEntry(int scoreID, Int2 level) =>
            EntryName("BestScoreOfLevel-World {0} - Level {1}-{2}", level.X, level.Y, scoreID);
    }
}

namespace QLMSpace.QuillmarGDK;

public static partial class PlayerData
{
    /// <summary>
    /// Which levels are cleared. A level is (world, level); world 0 holds the bonus levels, and levels count from 1.
    /// </summary>
    public class Levels
    {
        internal const int BonusWorld = 0, FirstWorld = 1;

        static int WorldCount => QLM_LevelsManager.instance.world.Count;

        public static bool IsLevelCleared(Int2 worldAndLevel) => DataSaveManager.GetInt(Entry(worldAndLevel), 0) == 1;

        public static void SetLevelCleared(Int2 worldAndLevel, bool levelCleared) =>
            DataSaveManager.SetInt(Entry(worldAndLevel), levelCleared ? 1 : 0);

        public static int GetNumberOfLevelsClearedOfWorld(int worldNumber)
        {
            int cleared = 0;
            for (int level = 1; level < Utilities.Levels.GetNumberOfLevelsOfWorld(worldNumber); level++)
                if (IsLevelCleared(new(worldNumber, level))) cleared++;
            return cleared;
        }

        public static int GetTotalOfLevelsCleared(bool includeBonusLevels)
        {
            int cleared = 0;
            for (int world = includeBonusLevels ? BonusWorld : FirstWorld; world < WorldCount; world++)
                cleared += GetNumberOfLevelsClearedOfWorld(world);
            return cleared;
        }

        /// <summary>Bonus levels stay cleared.</summary>
        public static void DisableAllLevelsCleared()
        {
            for (int world = FirstWorld; world < WorldCount; world++) DisableAllLevelsClearedOfAWorld(world);
        }

        /// <summary>World -1, where a player who has cleared everything is, changes nothing.</summary>
        public static void DisableAllLevelsClearedOfAWorld(int worldNumber)
        {
            if (worldNumber == Utilities.Levels.NoLevel.X) return;
            for (int level = 1; level < Utilities.Levels.GetNumberOfLevelsOfWorld(worldNumber); level++)
                SetLevelCleared(new(worldNumber, level), false);
        }

        /// <summary>The first level outside the bonus world that is not cleared; (-1, -1) when all are.</summary>
        public static Int2 GetNextLevel()
        {
            for (int world = FirstWorld; world < WorldCount; world++)
                for (int level = 1; level < Utilities.Levels.GetNumberOfLevelsOfWorld(world); level++)
                    if (!IsLevelCleared(new(world, level))) return new(world, level);
            return Utilities.Levels.NoLevel;
        }

        /// <summary>-1 when every level is cleared.</summary>
        public static int GetCurrentWorldOfPlayer() => GetNextLevel().X;

        /// <summary>Empty when every level is cleared.</summary>
        public static string GetSceneNameOfNextLevel() => Utilities.Levels.GetSceneNameFromWorldAndLevel(GetNextLevel());

        static string Entry(Int2 level) => EntryName("World {0} - Level {1}", level.X, level.Y);
    }
}

namespace QLMSpace;

public static partial class Utilities
{
    /// <summary>A level is (world, level). World 0 holds the bonus levels, and slot 0 of every world is a placeholder.</summary>
    public static class Levels
    {
        public static readonly Int2 NoLevel = new(-1, -1);

        static List<World> Worlds => QLM_LevelsManager.instance.world;

        /// <summary>
        /// The first place at which the running scene is listed; <see cref="NoLevel"/>, with an error once for the scene,
        /// if it is no level.
        /// </summary>
        public static Int2 GetWorldAndLevelOfCurrentScene()
        {
            var worlds = Worlds;
            for (int world = 0; world < worlds.Count; world++)
                for (int level = 1; level < worlds[world].level.Count; level++)
                    if (worlds[world].level[level].sceneName == Scene.Name) return new(world, level);
            string scene = Scene.Name;
            Log.ErrorOnce((typeof(Levels), scene), "The scene name does not exist in the list of levels or you have changed the name of the scene. "
                + "Please add the current scene to the \"Levels Manager\" window or re-add it again. "
                + $"(The scene is \"{scene}\"; Data/LevelsManager.json lists the levels.)");
            return NoLevel;
        }

        /// <summary>
        /// Counts the placeholder too: the playable levels are 1 to one less than this. A world that is not there has none,
        /// told once for the component that asks, or for the levels file when none does.
        /// </summary>
        public static int GetNumberOfLevelsOfWorld(int worldID)
        {
            var worlds = Worlds;
            if ((uint)worldID < (uint)worlds.Count) return worlds[worldID].level.Count;
            FieldCheck.IsId(Log.Subject ?? QLM_LevelsManager.instance, "world number", worldID, worlds.Count,
                $"the worlds of {QLM_LevelsManager.File}", "it has no levels");
            return 0;
        }

        /// <summary>Empty when there is no such level.</summary>
        public static string GetSceneNameFromWorldAndLevel(Int2 worldAndLevel)
        {
            var (world, level) = worldAndLevel;
            return Worlds.HasIndex(world) && Worlds[world].level.HasIndex(level) ? Worlds[world].level[level]?.sceneName ?? "" : "";
        }

        public static string[] GetListOfWorlds() => Numbered(Worlds.Count, "Bonus Levels", "World");

        public static string[] GetListOfLevelsFromWorld(int worldNumber) =>
            Worlds.HasIndex(worldNumber)
                ? Numbered(GetNumberOfLevelsOfWorld(worldNumber), "Select a level", "Level") : ["SELECT A CORRECT WORLD"];

        public static string[] GetListOfBonusLevels() =>
            Numbered(GetNumberOfLevelsOfWorld(0), "Select a Bonus Level", "Bonus Level");

        public static string[] GetNamesOfOtherGameScenes() =>
            [.. QLM_LevelsManager.instance.otherGameScenes.Select(scene => scene.sceneName)];

        /// <summary>Empty, with a warning, when the game has none.</summary>
        public static string GetMainSceneName()
        {
            string name = QLM_LevelsManager.instance.mainScene?.sceneName ?? "";
            if (name == "") Log.Warning("The Main Scene is null in the Levels Manager window.");
            return name;
        }

        static string[] Numbered(int count, string first, string label) =>
            [.. Enumerable.Range(0, count).Select(number => number == 0 ? first : $"{label} {number}")];
    }
}

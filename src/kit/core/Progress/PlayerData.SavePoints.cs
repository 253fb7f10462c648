/*
 * Stores the id of a save point and a time under names that begin with the scene's name, so each
 * scene has its own pair. The methods without a scene name use the running scene at the moment of
 * the call. The id and the time are written by separate calls, which must both come before the
 * scene changes.
 */
namespace QLMSpace.QuillmarGDK;

public static partial class PlayerData
{
    /// <summary>The save point reached in each scene, and the level's time at that moment.</summary>
    public class SavePoints
    {
        /// <summary>
        /// Reserved: a save point stored with this id would count as none.
        /// </summary>
        const int None = -1;

        public static void SetSavedPointID(int savePointNumber) => DataSaveManager.SetInt(PointEntry(Scene.Name), savePointNumber);

        /// <summary>-1 when none has been reached in the running scene.</summary>
        public static int GetSavedPointID() => DataSaveManager.GetInt(PointEntry(Scene.Name), None);

        public static bool ExistSavedPointInCurrentScene() => ExistSavedPointInScene(Scene.Name);

        public static bool ExistSavedPointInScene(string sceneName) => DataSaveManager.GetInt(PointEntry(sceneName), None) != None;

        public static void DeleteSavedPointOfCurrentScene() => DeleteSavedPointOfScene(Scene.Name);

        public static void DeleteSavedPointOfScene(string sceneName)
        {
            DataSaveManager.DeleteIntKey(PointEntry(sceneName));
            // The time goes with the id, so the next read gives 0 again.
            DataSaveManager.DeleteFloatKey(TimeEntry(sceneName));
        }

        public static void SetTimeOfSavedPoint(float currentTime) => DataSaveManager.SetFloat(TimeEntry(Scene.Name), currentTime);

        public static float GetLastTimeOfSavedPoint() => StoredFloat(TimeEntry(Scene.Name), 0, lowest: 0);

        static string PointEntry(string sceneName) => sceneName + "SavedPoint";

        static string TimeEntry(string sceneName) => sceneName + "CurrentTimeOfSavePoint";
    }
}

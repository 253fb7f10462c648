/*
 * Reads and writes the lives, which all characters share, and a health value for each character,
 * in DataSaveManager. Changes of lives go through SetLives, and changes of health pass an immunity
 * test and then WriteHealth; both store first and announce afterwards. The immunity flag is plain
 * static state that is not saved.
 */
namespace QLMSpace.QuillmarGDK;

public static partial class PlayerData
{
    /// <summary>The player's lives, and the selected character's health. Keeping them within limits is up to the caller.</summary>
    public class PlayerHealth
    {
        const string LivesEntry = "TotalLives";

        /// <summary>Set while the player, or the mount being ridden, is immune after a hit.</summary>
        public static bool isImmunityTimeActivated;

        public static int GetLives() =>
            DataSaveManager.GetInt(LivesEntry, QLM_CharactersManager.instance.livesInfo.defaultTotalLives);

        public static void SetLives(int newValue, bool shouldInvokeOnLivesUpdated)
        {
            // Stored before the announcement, so that a listener that reads the lives gets the new
            // number.
            DataSaveManager.SetInt(LivesEntry, newValue);
            if (shouldInvokeOnLivesUpdated) QLM_PlayerHealthManager.InvokeOnLivesUpdated();
        }

        public static void AddLives(int valueToAdd) => SetLives(Plus(GetLives(), valueToAdd), shouldInvokeOnLivesUpdated: true);

        /// <summary>
        /// Widened to long before the sign is turned, because the lowest int has no positive
        /// counterpart in int.
        /// </summary>
        public static void ReduceLives(int valueToReduce, bool shouldInvokeOnLivesUpdated) =>
            SetLives(Plus(GetLives(), -(long)valueToReduce), shouldInvokeOnLivesUpdated);

        public static float GetHealth()
        {
            int character = CharacterSelection.GetSelectedCharacter();
            // Until something is stored, the character's own default counts as its health.
            return StoredFloat(HealthEntry(character), QLM_CharactersManager.instance.InfoOf(character).defaultHealth);
        }

        /// <summary>Immunity only keeps the health from being emptied.</summary>
        public static void SetHealth(float newHealth, bool ignoreImmunityTime, bool shouldInvokeOnHealthUpdated)
        {
            // While immune, setting 0 is dropped but setting 1 is written, even if the health was
            // 50.
            if (newHealth > 0 || ignoreImmunityTime || !isImmunityTimeActivated) WriteHealth(newHealth, shouldInvokeOnHealthUpdated);
        }

        public static void ReduceHealth(float valueToReduce, bool ignoreImmunityTime, bool shouldInvokeOnHealthUpdated)
        {
            // Immunity drops the whole reduction here, including one that would leave some health.
            if (ignoreImmunityTime || !isImmunityTimeActivated) WriteHealth(GetHealth() - valueToReduce, shouldInvokeOnHealthUpdated);
        }

        /// <summary>An immune player can only gain.</summary>
        public static void AddHealth(float valueToAdd)
        {
            if (valueToAdd > 0 || !isImmunityTimeActivated) WriteHealth(GetHealth() + valueToAdd, announce: true);
        }

        static void WriteHealth(float health, bool announce)
        {
            // The selected character is looked up at the time of writing, so a change of character
            // directs later writes to another entry.
            DataSaveManager.SetFloat(HealthEntry(CharacterSelection.GetSelectedCharacter()), health);
            if (announce) QLM_PlayerHealthManager.InvokeOnHealthUpdated();
        }

        static string HealthEntry(int characterID) => EntryName("HealthOf-Character-{0}", characterID);
    }
}

namespace QLMSpace.QuillmarGDK;

public static partial class PlayerData
{
    /// <summary>The characters that the player owns, and the one in play.</summary>
    public class CharacterSelection
    {
        const string SelectedEntry = "SelectedCharacter";

        public static void UnlockCharacter(int characterID) => DataSaveManager.SetInt(UnlockedEntry(characterID), 1);

        public static void LockCharacter(int characterID) => DataSaveManager.SetInt(UnlockedEntry(characterID), 0);

        public static bool IsCharacterUnlocked(int characterID) => DataSaveManager.GetInt(UnlockedEntry(characterID), 0) != 0;

        public static void SetSelectedCharacter(int characterID) => DataSaveManager.SetInt(SelectedEntry, characterID);

        public static int GetSelectedCharacter() =>
            DataSaveManager.GetInt(SelectedEntry, QLM_CharactersManager.instance.DefaultCharacter);

        static string UnlockedEntry(int characterID) => EntryName("UnlockedCharacter-{0}", characterID);
    }
}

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

        /// <summary>A stored id beyond the characters, such as one from a game that had more, is taken as the default.</summary>
        public static int GetSelectedCharacter()
        {
            var characters = QLM_CharactersManager.instance;
            int count = characters.charactersInfo.Count;
            // Without characters no id is right; that is the content's fault, and is told where a character is needed.
            if (count == 0) return DataSaveManager.GetInt(SelectedEntry, characters.DefaultCharacter);
            return StoredInt(SelectedEntry, characters.DefaultCharacter, 0, count - 1, "the id of a character, from {0} to {1}");
        }

        static string UnlockedEntry(int characterID) => EntryName("UnlockedCharacter-{0}", characterID);
    }
}

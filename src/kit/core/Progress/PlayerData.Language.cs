namespace QLMSpace.QuillmarGDK;

public static partial class PlayerData
{
    public static class Language
    {
        /// <summary>The preference that holds the member name of the language that the player chose.</summary>
        public const string PreferenceKey = "LanguageSelected";

        const string NotChosen = "_null";

        public static bool IsChosen => Preferences.GetString(PreferenceKey, NotChosen) != NotChosen;

        /// <summary>
        /// The player's choice; else the device's language, if it is detected and offered; else the game's default.
        /// </summary>
        public static DeviceLanguage GetSelectedLanguage()
        {
            string chosen = Preferences.GetString(PreferenceKey, NotChosen);
            if (chosen != NotChosen) return chosen.ToEnum<DeviceLanguage>();

            var offered = QLM_QuillmarLanguages.instance;
            var device = CurrentSystemLanguage();
            bool followsDevice = offered.automaticLanguageDetection && device != DeviceLanguage.Unknown
                && offered.languages.Contains(device);
            return followsDevice ? device : offered.languages[offered.defaultLanguage];
        }

        public static DeviceLanguage CurrentSystemLanguage() => Application.Language;
    }
}

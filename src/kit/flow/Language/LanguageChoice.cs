namespace QLMSpace;

/// <summary>The selected language, as a position in the game's list of languages.</summary>
static class LanguageChoice
{
    static List<DeviceLanguage> Offered => QLM_QuillmarLanguages.TryLoad()?.languages ?? [];

    /// <summary>0 for a language that the game does not offer; null, with an error, when no language can be told.</summary>
    /// <param name="remember">Stores the detected or default language if the player has not chosen yet.</param>
    public static int? Read(Component asker, bool remember)
    {
        bool chosen = PlayerData.Language.IsChosen;
        if (!IsOffered(chosen ? 0 : QLM_QuillmarLanguages.TryLoad()?.defaultLanguage ?? 0, asker)) return null;
        try
        {
            var language = PlayerData.Language.GetSelectedLanguage();
            if (remember && !chosen) Store(language);
            return Math.Max(Offered.IndexOf(language), 0);
        }
        catch (ArgumentException unknownName)
        {
            Log.Error($"The stored language cannot be used: {unknownName.Message}", asker.GameObject);
            return null;
        }
    }

    /// <summary>Stores the player's choice and shows it at once.</summary>
    public static void Select(int index, Component asker)
    {
        if (!IsOffered(index, asker)) return;
        Store(Offered[index]);
        if (QLM_LanguageManager.instance.Exists()) QLM_LanguageManager.instance.RefreshLanguage();
    }

    static void Store(DeviceLanguage language) => Preferences.SetString(PlayerData.Language.PreferenceKey, language.ToString());

    static bool IsOffered(int index, Component asker)
    {
        if (Offered.HasIndex(index)) return true;
        Log.ErrorOnce((asker, typeof(LanguageChoice), index),
            $"The game's list of languages in {QLM_QuillmarLanguages.File} has no language {index}.", asker.GameObject);
        return false;
    }
}

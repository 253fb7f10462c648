namespace QLMSpace;

/// <summary>The languages that the game offers.</summary>
public class QLM_QuillmarLanguages : ConfigurationAsset<QLM_QuillmarLanguages>
{
    /// <summary>Translations are listed in this order.</summary>
    public List<DeviceLanguage> languages = [];

    /// <summary>Index of the language used when none was chosen or detected.</summary>
    public int defaultLanguage;

    /// <summary>Until the player chooses, the device's language is used if the game offers it.</summary>
    public bool automaticLanguageDetection = true;
}

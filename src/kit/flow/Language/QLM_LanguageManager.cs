namespace QLMSpace;

/// <summary>
/// Shows a scene's texts, pictures and objects in the selected language. On a first run it settles on the device's language
/// or the game's default.
/// </summary>
public class QLM_LanguageManager : Behaviour
{
    /// <summary>The one that language buttons and dropdowns refresh: the scene's first.</summary>
    public static QLM_LanguageManager? instance;

    public List<ObjectToChangeLanguage> objectsToChangeLanguage = [];

    public void RefreshLanguage()
    {
        if (LanguageChoice.Read(this, remember: true) is not { } language) return;
        for (int i = 0; i < objectsToChangeLanguage.Count; i++)
        {
            if (objectsToChangeLanguage[i].TryShow(language)) continue;
            Log.Error($"Entry {i} of the {nameof(QLM_LanguageManager)} has no translation for language {language}.", GameObject);
            return;
        }
    }

    protected override void OnCreate() => TakeCharge();

    protected override void OnEnable() => TakeCharge();

    protected override void OnDisable() => RefreshLanguage();

    void TakeCharge()
    {
        if (!instance.Exists()) instance = this;
        RefreshLanguage();
    }
}

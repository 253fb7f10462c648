namespace QLMSpace.QuillmarGDK;

/// <summary>
/// Keeps the player's progress as named numbers, and stores them when a scene ends and when the application pauses, loses focus
/// or quits. It creates itself on first use, so a scene need not hold one.
/// </summary>
public partial class DataSaveManager : Behaviour, IApplicationListener
{
    /// <summary>The preference that holds the stored text.</summary>
    public const string PreferenceKey = "QuillmarSavedLocalData";

    /// <summary>The preference in which a stored text that could not be decoded is kept.</summary>
    public const string UnreadableKey = PreferenceKey + ".unreadable";

    const string JsonKey = "QuillmarLocal";

    static DataSaveManager? instance_ref;

    bool isSaving;
    bool localGameLoaded;

    static DataSaveManager instance => instance_ref.Exists() ? instance_ref : Open();

    /// <summary>Whether the store exists. Code that runs as the game ends asks this, so as not to create it again.</summary>
    public static bool CanBeUsed() => instance_ref.Exists();

    /// <summary>Writes every entry to storage now.</summary>
    public static void SaveGameInLocalStorage()
    {
        UpdateLocalData();
        Preferences.SetString(PreferenceKey, JsonUtil.CollectionToJsonString(GetAllLocalData(), JsonKey));
        Preferences.Flush();
    }

    /// <summary>Forgets all progress, and every other preference too: language, settings and first-run flags.</summary>
    public static void DeleteAllSavedData()
    {
        Preferences.DeleteAll();
        instance.ClearEntries();
        SaveGameInLocalStorage();
    }

    public void OnApplicationPause(bool paused) => SaveOnceWhileAway(paused);

    public void OnApplicationFocus(bool focused) => SaveOnceWhileAway(!focused);

    public void OnApplicationQuit() => SaveGameInLocalStorage();

    /// <summary>Makes sure that the store exists, and gives it.</summary>
    internal static DataSaveManager Open()
    {
        if (instance_ref.Exists()) return instance_ref;
        instance_ref = Scene.Find<DataSaveManager>()
            ?? new GameObject("DataSaveManager_GO") { Hidden = true }.AddComponent<DataSaveManager>();
        instance_ref.LoadLocalData();
        return instance_ref;
    }

    /// <summary>Discards the store, whose entries must have been saved. The next use finds or creates another.</summary>
    internal static void Close()
    {
        if (!instance_ref.Exists()) return;
        instance_ref.GameObject.SetActive(false);
        instance_ref.GameObject.Destroy();
        instance_ref = null;
    }

    /// <summary>At launch: moves a stored text that cannot be decoded out of the next save's way, and starts afresh.</summary>
    internal static void SetAsideUnreadableText()
    {
        try
        {
            ReadStoredStrings();
        }
        catch (FormatException)
        {
            Log.Error($"The saved progress cannot be read, so the game starts afresh. It is kept under \"{UnreadableKey}\".");
            Preferences.SetString(UnreadableKey, Preferences.GetString(PreferenceKey));
            Preferences.SetString(PreferenceKey, "");
            StartingItems.GrantAgain();
        }
    }

    protected override void OnCreate()
    {
        if (instance_ref.Exists() && instance_ref != this)
        {
            GameObject.Destroy();
            return;
        }
        instance_ref = this;
        GameObject.KeepAcrossLoads();
        Scene.Unloaded.Add(SceneUnloaded);
        LoadLocalData();
    }

    static string[] ReadStoredStrings() =>
        Preferences.GetString(PreferenceKey) is not "" and var stored ? JsonUtil.JsonStringToArray(stored, JsonKey, text => text) : [];

    void LoadLocalData()
    {
        if (localGameLoaded) return;
        localGameLoaded = true;
        TakeEntries(ReadStoredStrings());
    }

    void SceneUnloaded(string scene)
    {
        SaveGameInLocalStorage();
        PlayerData.Scores.ResetCurrentScoresOfThisLevel();
    }

    /// <summary>A pause and a loss of focus usually come together, and need only one save.</summary>
    void SaveOnceWhileAway(bool away)
    {
        if (away && !isSaving) SaveGameInLocalStorage();
        isSaving = away;
    }
}

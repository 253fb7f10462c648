namespace QLMSpace;

/// <summary>Gives a new player what the designer marked as owned from the start.</summary>
static class StartingItems
{
    public const string CharactersFlag = "InitializedDefaulCharacters";
    public const string CostumesFlag = "HasInitializedDefaultItems";
    public const string WeaponsFlag = "InitializedDefaultWeapons";

    /// <summary>For a player whose progress had to be started afresh.</summary>
    public static void GrantAgain()
    {
        foreach (string flag in new[] { CharactersFlag, CostumesFlag, WeaponsFlag }) Preferences.SetInt(flag, 0);
    }

    /// <summary>On the editor platform it grants at every launch, so that newly marked items show up at once.</summary>
    /// <param name="flagKey">The preference that remembers that it was done.</param>
    public static void GrantOnce(string flagKey, Action grant)
    {
        if (Preferences.GetInt(flagKey) != 0 && !Application.IsEditor) return;
        grant();
        DataSaveManager.SaveGameInLocalStorage();
        Preferences.SetInt(flagKey, 1);
    }
}

namespace QLMSpace;

/// <summary>Shows whether a level is cleared, the next one to play, or still locked. It decides once, when it begins.</summary>
public class QLM_LevelBox : Behaviour
{
    /// <summary>Both count from 1.</summary>
    public Int2 worldAndLevel = new(1, 1);

    /// <summary>Shown when this is the next level: the first one that is not cleared.</summary>
    public List<GameObject?> objectToEnableIfLevelIsUnlocked = [];

    public List<GameObject?> objectToEnableIfLevelIsLocked = [];
    public List<GameObject?> objectToEnableIfLevelIsCleared = [];

    protected override void OnBegin()
    {
        var shown = PlayerData.Levels.IsLevelCleared(worldAndLevel) ? objectToEnableIfLevelIsCleared
            : worldAndLevel == PlayerData.Levels.GetNextLevel() ? objectToEnableIfLevelIsUnlocked
            : objectToEnableIfLevelIsLocked;
        Boxes.ShowOnly(shown, objectToEnableIfLevelIsLocked, objectToEnableIfLevelIsUnlocked, objectToEnableIfLevelIsCleared);
    }
}

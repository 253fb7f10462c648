namespace QLMSpace;

/// <summary>Shows whether a bonus level is cleared, unlocked or still locked. It decides once, when it begins.</summary>
public class QLM_BonusLevelBox : Behaviour
{
    /// <summary>Its number in world 0.</summary>
    public int bonusLevelNumber;

    /// <summary>The world and level whose clearing unlocks it.</summary>
    public Int2 requiredLevelToUnlockIt = new(1, 1);

    public List<GameObject?> objectToEnableIfLevelIsUnlocked = [];
    public List<GameObject?> objectToEnableIfLevelIsLocked = [];
    public List<GameObject?> objectToEnableIfLevelIsCleared = [];

    protected override void OnBegin()
    {
        var level = new Int2(PlayerData.Levels.BonusWorld, bonusLevelNumber);
        var shown = PlayerData.Levels.IsLevelCleared(level) ? objectToEnableIfLevelIsCleared
            : PlayerData.Levels.IsLevelCleared(requiredLevelToUnlockIt) ? objectToEnableIfLevelIsUnlocked
            : objectToEnableIfLevelIsLocked;
        Boxes.ShowOnly(shown, objectToEnableIfLevelIsLocked, objectToEnableIfLevelIsUnlocked, objectToEnableIfLevelIsCleared);
    }
}

namespace QLMSpace;

/// <summary>
/// Shows one list of objects while a level of the levels asset is left to play, and another once every one is cleared: a
/// "next level" button, say, and in its place one that leads to the choice of levels. It decides once, when it begins.
/// </summary>
public class QLM_LastLevelBox : Behaviour
{
    public List<GameObject?> objectToEnableIfALevelIsLeft = [];
    public List<GameObject?> objectToEnableIfEveryLevelIsCleared = [];

    protected override void OnBegin() => Boxes.ShowOnly(
        PlayerData.Levels.GetNextLevel() == Utilities.Levels.NoLevel ? objectToEnableIfEveryLevelIsCleared : objectToEnableIfALevelIsLeft,
        objectToEnableIfALevelIsLeft, objectToEnableIfEveryLevelIsCleared);
}

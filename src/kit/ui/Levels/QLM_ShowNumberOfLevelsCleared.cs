namespace QLMSpace;

/// <summary>Writes the number of cleared levels to the text on its object, each time it is enabled.</summary>
public class QLM_ShowNumberOfLevelsCleared : Behaviour
{
    public enum WhatToShow { TotalNumberOfLevelsCleared, LevelsClearedOfWorld }

    /// <summary>The total leaves out the bonus levels.</summary>
    public WhatToShow whatToShow;

    /// <summary>The world counted by <c>LevelsClearedOfWorld</c>; 0 for the bonus levels.</summary>
    public int worldNumber;

    protected override void OnEnable() => GetComponent<Text>().Show(whatToShow == WhatToShow.LevelsClearedOfWorld
        ? PlayerData.Levels.GetNumberOfLevelsClearedOfWorld(worldNumber)
        : PlayerData.Levels.GetTotalOfLevelsCleared(includeBonusLevels: false));
}

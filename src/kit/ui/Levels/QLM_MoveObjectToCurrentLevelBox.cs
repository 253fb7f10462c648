namespace QLMSpace;

/// <summary>When it begins, gives an object the local position of the box of the level to play next.</summary>
public class QLM_MoveObjectToCurrentLevelBox : Behaviour
{
    public enum WhatToLookFor { FindCurrentLevel, FindCurrentWorld }

    /// <summary><c>FindCurrentWorld</c> takes the first box of the next level's world.</summary>
    public WhatToLookFor whatToLookFor;

    [RunTime] public QLM_LevelBox[] levelBoxes = [];
    public Transform? objectToMove;

    /// <summary>Negates the copied coordinates, which scrolls a map until the box is in its middle.</summary>
    public bool moveToInversePosition;

    public bool copyYPos = true;
    public bool copyXPos = true;

    protected override void OnCreate() => levelBoxes = [.. Scene.FindAll<QLM_LevelBox>()];

    protected override void OnBegin()
    {
        if (!objectToMove.Exists() || CurrentBox() is not { } box) return;
        var target = moveToInversePosition ? -box.Transform.LocalPosition : box.Transform.LocalPosition;
        var own = objectToMove.LocalPosition;
        objectToMove.LocalPosition = new(copyXPos ? target.X : own.X, copyYPos ? target.Y : own.Y, own.Z);
    }

    QLM_LevelBox? CurrentBox()
    {
        var next = PlayerData.Levels.GetNextLevel();
        bool anyLevel = whatToLookFor == WhatToLookFor.FindCurrentWorld;
        return Array.Find(levelBoxes, box => box.Exists() && (anyLevel ? box.worldAndLevel.X == next.X : box.worldAndLevel == next));
    }
}

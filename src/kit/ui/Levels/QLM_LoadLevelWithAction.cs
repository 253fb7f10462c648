namespace QLMSpace;

/// <summary>Changes the scene when something happens to its object: a door, an exit, or a splash screen that moves on.</summary>
[Needs(NeedsAttribute.ContactCollider)]
public class QLM_LoadLevelWithAction : LevelLoader
{
    public enum HowToLoad { OnEnter, OnExit, OnClickOrTouch, ActivatingInputWhileInsideTheCollider, WhenTheObjectStartsAtTheScene }

    public enum WhatToLoad { LoadLevel, ReloadCurrentLevel, LoadSceneName }

    public HowToLoad howToLoad;

    /// <summary>The id of the input to press while inside.</summary>
    public int requiredInput;

    public List<SpecialTag> requiredTags = [new()];
    public WhatToLoad whatToLoad;

    EventBinding? hook;

    public bool isInCollider => hook is { IsInside: true };

    protected override void OnBegin() => hook = this.When(howToLoad, requiredTags, ChangeScene, requiredInput);

    public void ChangeScene() => LoadNewScene(whatToLoad switch
    {
        WhatToLoad.LoadLevel => Utilities.Levels.GetSceneNameFromWorldAndLevel(levelToLoad),
        WhatToLoad.ReloadCurrentLevel => Scene.Name,
        _ => sceneNameToLoad,
    });
}

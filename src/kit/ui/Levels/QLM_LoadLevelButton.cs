namespace QLMSpace;

/// <summary>A button that loads a chosen level, the next level, the running scene again, or a scene by name.</summary>
public class QLM_LoadLevelButton : LevelLoader, IPointerClickListener
{
    public enum WhatToLoad { LoadLevel, LoadNextLevel, ReloadCurrentLevel, LoadSceneName }

    public enum IfCurrentLevelIsNotCleared { DisableThisButton, DisableThisGameObject, NONE }

    const float NextLevelCheckDelay = 0.1f;

    /// <summary>The next level is the first one that is not cleared.</summary>
    public WhatToLoad whatToLoad;

    /// <summary>For <c>LoadNextLevel</c>: what happens when it is shown while the running level is not cleared.</summary>
    public IfCurrentLevelIsNotCleared ifCurrentLevelIsNotCleared;

    /// <summary>It has refused the next level, for good.</summary>
    [RunTime] public bool buttonDisabled;

    /// <summary>Takes the level to load from the level box at or above it.</summary>
    public bool defineTheSameLevelAsLevelBox;

    protected override void OnCreate()
    {
        if (this.EnclosingBox<QLM_LevelBox>(defineTheSameLevelAsLevelBox) is { } box) levelToLoad = box.worldAndLevel;
    }

    protected override void OnEnable()
    {
        if (whatToLoad != WhatToLoad.LoadNextLevel) return;
        if (ifCurrentLevelIsNotCleared != IfCurrentLevelIsNotCleared.NONE
            && !PlayerData.Levels.IsLevelCleared(Utilities.Levels.GetWorldAndLevelOfCurrentScene()))
            Disable(hide: ifCurrentLevelIsNotCleared == IfCurrentLevelIsNotCleared.DisableThisGameObject);
        StartRoutine(CheckIfCanLoadNextLevel());
    }

    void IPointerClickListener.OnPointerClick(PointerEvent pointer) => LoadNewScene(whatToLoad switch
    {
        WhatToLoad.LoadLevel => Utilities.Levels.GetSceneNameFromWorldAndLevel(levelToLoad),
        WhatToLoad.LoadNextLevel when !buttonDisabled => PlayerData.Levels.GetSceneNameOfNextLevel(),
        WhatToLoad.ReloadCurrentLevel => Scene.Name,
        _ => sceneNameToLoad,
    });

    IEnumerator<Wait> CheckIfCanLoadNextLevel()
    {
        yield return Wait.Seconds(NextLevelCheckDelay);
        if (PlayerData.Levels.GetSceneNameOfNextLevel() != "") yield break;
        Log.Info("The Next Level cannot be loaded. "
            + "The next level is null in the Levels Manager or all the levels have been completed.", GameObject);
        Disable(hide: false);
        Log.Info($"The button with name {Name} have been disabled.", GameObject);
    }

    void Disable(bool hide)
    {
        buttonDisabled = true;
        if (hide) GameObject.SetActive(false);
        else GetComponent<Button>()?.interactable = false;
    }
}

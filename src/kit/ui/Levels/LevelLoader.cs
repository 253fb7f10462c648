namespace QLMSpace;

/// <summary>What the components that change the scene have in common.</summary>
public abstract class LevelLoader : Behaviour
{
    /// <summary>The scene of <c>LoadSceneName</c>. The other modes write the scene that they chose here.</summary>
    public string sceneNameToLoad = "";

    /// <summary>The world and level of <c>LoadLevel</c>.</summary>
    public Int2 levelToLoad;

    public bool showLoadingScreen;
    public GameObject? loadingScreen;
    public bool fillProgressBar;

    /// <summary>Its fill amount shows how far the load is.</summary>
    public Image? progressBar;

    /// <summary>Seconds to wait before loading.</summary>
    public float delayToLoad;

    /// <summary>Also sets time going again, so that the delay passes and the next scene does not begin paused.</summary>
    protected void LoadNewScene(string sceneName)
    {
        sceneNameToLoad = sceneName;
        SceneLoader.Load(sceneName, showLoadingScreen, loadingScreen, fillProgressBar, progressBar, delayToLoad);
        Time.Scale = 1;
    }
}

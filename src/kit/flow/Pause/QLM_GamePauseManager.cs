namespace QLMSpace;

/// <summary>Pauses and resumes the game: its time, its pause window and, if asked, its sounds. One for each scene.</summary>
public class QLM_GamePauseManager : Behaviour
{
    public static QLM_GamePauseManager? instance;

    /// <summary>The pause window.</summary>
    public GameObject? pauseUI;

    public bool pauseAllAudioSources;

    /// <summary>These keep playing through a pause.</summary>
    public List<AudioSource?> audioExceptions = [];

    /// <summary>One press of <see cref="inputToPause"/> pauses, and the next resumes.</summary>
    public bool canPauseWithInput;

    public int inputToPause;

    public static bool IsPaused { get; private set; }

    public void Pause(bool showPauseUI)
    {
        if (showPauseUI) pauseUI.SetActiveIfExists(true);
        Time.Scale = 0;
        IsPaused = true;
        foreach (var source in SourcesThatPause()) source.Pause();
    }

    /// <summary>Time runs at its normal speed again, whatever its speed was before the pause.</summary>
    public void Resume()
    {
        pauseUI.SetActiveIfExists(false);
        Time.Scale = 1;
        IsPaused = false;
        foreach (var source in SourcesThatPause()) source.Resume();
    }

    protected override void OnCreate() => (instance, IsPaused) = (this, false);

    protected override void OnBegin()
    {
        if (canPauseWithInput) ActionReceiverInitializer.Init_Update(GameObject, VerifyIfPressInputToPause);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    void VerifyIfPressInputToPause()
    {
        if (!CrossPlatformInputs.GetInputDown(inputToPause)) return;
        if (IsPaused) Resume();
        else Pause(showPauseUI: true);
    }

    List<AudioSource> SourcesThatPause() =>
        pauseAllAudioSources ? Scene.FindAll<AudioSource>().FindAll(source => !audioExceptions.Contains(source)) : [];
}

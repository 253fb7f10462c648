namespace QLMSpace;

/// <summary>
/// On Android, keeps a copy of the player's progress in the cloud, and offers to load one that another device wrote.
/// Put one in the first scene, with its window as a child. The game's subclass connects it to the saved-games service.
/// </summary>
public partial class QLM_GPSavedGamesManager : ServiceManager<QLM_GPSavedGamesManager>, IApplicationListener
{
    public enum HowToLogin { LoginAutomatically, LoginWithButton }

    public enum HowToLoad { LoadItAutomatically, AskThePlayerToLoadOrContinue }

    public enum WhenToSave { SaveWhenChangingScenesAndWhenClosingTheGame, SaveOnlyWhenClosingTheGame }

    public const string SnapshotName = "GooglePlaySavedData-Quillmar";

    const float OpenInterval = 2;

    public static QLM_GPSavedGamesManager? instance;

    static bool playerHasAnswered;

    [RunTime] public Snapshot? gameReceived;
    [RunTime] public string stringReceivedFromCloud = "";
    public HowToLogin howToLogin;

    /// <summary>What happens when the cloud copy comes from another device.</summary>
    public HowToLoad howToLoad = HowToLoad.AskThePlayerToLoadOrContinue;

    /// <summary>The canvas of the load-or-continue window. It starts inactive.</summary>
    public GameObject? canvas;

    /// <summary>The panel on that canvas.</summary>
    public GameObject? window;

    public Button? buttonToLoadTheGame;

    /// <summary>Keeps the local progress, and deletes the cloud copy.</summary>
    public Button? buttonToIgnoreAndContinue;

    /// <summary>Going to the background counts as closing.</summary>
    public WhenToSave whenToSave;

    [RunTime] public bool isSaving;
    [RunTime] public bool canSaveInCloud;

    /// <summary>The snapshot is being opened again, only to be written to.</summary>
    [RunTime] public bool isSecondCallToInit;

    protected static bool IsOnAndroid => Application.Platform == PlatformKind.Android;

    private protected override bool IsOver => playerHasAnswered;

    public virtual void SignIn() { }

    /// <summary>Deletes the cloud copy, so that the local progress takes its place.</summary>
    public virtual void ResetCloudData() { }

    public virtual void OpenWithAutomaticConflictResolution() { }

    public virtual void SaveStringToCloud(string stringToSave) { }

    public virtual void RequestLoadFromCloud() { }

    /// <summary>Uploads all progress, if the snapshot is open and known to be this device's to overwrite.</summary>
    public void SaveDataToCloud()
    {
        if (gameReceived is null || !canSaveInCloud || playerHasAnswered) return;
        DataSaveManager.UpdateLocalData();
        SaveStringToCloud(CloudText.Write(DataSaveManager.GetAllLocalData()));
    }

    public void LoadSavedGameButtonAction() => Answer(SetCloudDataToLocalData);

    public void IgnoreAndContinueButtonAction() => Answer(ResetCloudData);

    public void OnApplicationPause(bool paused) => SaveOnceWhileAway(paused);

    public void OnApplicationFocus(bool focused) => SaveOnceWhileAway(!focused);

    public void OnApplicationQuit() => SaveDataToCloud();

    private protected override void TakeCharge()
    {
        instance = this;
        if (IsOnAndroid && whenToSave == WhenToSave.SaveWhenChangingScenesAndWhenClosingTheGame) Scene.ActiveChanged.Add(SceneChanged);
    }

    protected override void OnBegin()
    {
        buttonToLoadTheGame?.onClick.Add(LoadSavedGameButtonAction);
        buttonToIgnoreAndContinue?.onClick.Add(IgnoreAndContinueButtonAction);
    }

    protected override void OnDestroy() => Scene.ActiveChanged.Remove(SceneChanged);

    /// <summary>Keeps trying to open the snapshot until it is held.</summary>
    protected IEnumerator<Wait> InitGooglePlaySavedGames()
    {
        while (gameReceived is null)
        {
            if (Run.Current.Host.SavedGames.IsSignedIn) OpenWithAutomaticConflictResolution();
            yield return Wait.Seconds(OpenInterval);
        }
    }

    protected void OnSavedGameOpened(SavedGameStatus status, Snapshot? snapshot)
    {
        if (status != SavedGameStatus.Success || gameReceived is not null) return;
        gameReceived = snapshot;
        if (!isSecondCallToInit) RequestLoadFromCloud();
    }

    protected void OnSavedGameDataRead(SavedGameStatus status, byte[] bytes)
    {
        if (status != SavedGameStatus.Success) return;
        stringReceivedFromCloud = CloudText.Decode(bytes);
        VerifySessionID();
    }

    protected void OnSavedGameDataWritten(SavedGameStatus status, Snapshot? snapshot) => Reopen();

    /// <summary>A handle serves for one commit or deletion.</summary>
    protected void Reopen()
    {
        isSecondCallToInit = true;
        gameReceived = null;
        if (GameObject.IsActive) StartRoutine(InitGooglePlaySavedGames());
    }

    private protected override void Dismiss()
    {
        if (canvas.Exists()) canvas.Destroy();
        base.Dismiss();
    }

    void SceneChanged(string scene) => SaveDataToCloud();

    void SaveOnceWhileAway(bool away)
    {
        if (away && !isSaving) SaveDataToCloud();
        isSaving = away;
    }

    void Answer(Action choice)
    {
        // The first effect to end unlocks the buttons, while the window may still be up.
        if (playerHasAnswered) return;
        if (IsOnAndroid) choice();
        else if (!Application.IsEditor) return;
        playerHasAnswered = true;
        CloseWindow(canvas, window, Dismiss);
    }
}

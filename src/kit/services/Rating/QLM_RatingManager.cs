namespace QLMSpace;

/// <summary>
/// Asks the player for a rating after enough play. A high one opens the store page and a low one offers a feedback mail;
/// after either it never asks again. Put one in the first scene, with its canvas as an inactive child.
/// </summary>
public partial class QLM_RatingManager : ServiceManager<QLM_RatingManager>
{
    public enum When { WhenThePlayerWinsALevel, WhenThePlayerLosesALevel, WhenPlayerWinsOrLosesALevel }

    const string RatedEntry = "PlayerHasRateTheGame", PlayedTimeEntry = "TotalPlayedTime";
    const string WinsEntry = QLM_GameOverManager.PlaysWonEntry, LossesEntry = QLM_GameOverManager.PlaysLostEntry;
    const float ProbeInterval = 6;

    static bool isClosedForThisRun;

    public GameObject? ratingCanvas;

    /// <summary>The panel with the stars.</summary>
    public GameObject? ratingWindow;

    /// <summary>Needs a <c>probeAddress</c> in game.json.</summary>
    public bool showOnlyWhenPlayerHasInternetConnection = true;

    /// <summary>It asks while the count of plays is a multiple of this; with 0, never.</summary>
    public int playsRequiredToShow = 3;

    public When whenToCountPlays = When.WhenPlayerWinsOrLosesALevel;

    /// <summary>Seconds of game time, added up over all launches.</summary>
    public float minimumTimePlayedToShow = 150;

    public bool resetTimePlayedIfRateLater = true;

    /// <summary>The game's store page on Android.</summary>
    public string androidURL = "market://details?id=com.example.game";

    /// <summary>On iOS, takes the place of the store link.</summary>
    public bool showIOSInGameReviewPopup = true;

    /// <summary>The number in the game's store link on iOS.</summary>
    public string appStoreAppID = "0000000000";

    /// <summary>Opened on every platform but Android and iOS.</summary>
    public string urlForOtherStores = "https://www.example.com/";

    /// <summary>The fewest stars that lead to the store.</summary>
    public int minimumRatingToOpenURL = 5;

    public bool requestFeedbackIfRatingIsLow = true;

    /// <summary>The feedback panel. It lies on the same canvas, and starts inactive.</summary>
    public GameObject? windowToRequestFeedback;

    /// <summary>On the feedback panel: writes the mail.</summary>
    public Button? confirmationBtn;

    /// <summary>On the feedback panel: closes it without a mail.</summary>
    public Button? closeBtn;

    /// <summary>Where feedback goes.</summary>
    public string email = "feedback@example.com";

    public string email_title = "Comments about your game";
    public string email_message = "Tell us what you didn't like: ";

    /// <summary>Comes before the number of stars, at the end of the mail.</summary>
    public string givenRatingMsg = "My rating was: ";

    [RunTime] public float timer;
    [RunTime] public bool showingWindow;
    public WindowElements windowElements = new();
    [RunTime] public int ratedValue;
    [RunTime] public bool hasInternetConnection;

    private protected override bool IsOver => isClosedForThisRun || DataSaveManager.GetInt(RatedEntry, 0) != 0;

    bool IsDue => timer > minimumTimePlayedToShow
        && (hasInternetConnection || !showOnlyWhenPlayerHasInternetConnection)
        && playsRequiredToShow != 0 && Plays >= 1 && Plays % playsRequiredToShow == 0;

    int Plays => whenToCountPlays switch
    {
        When.WhenThePlayerWinsALevel => DataSaveManager.GetInt(WinsEntry, 0),
        When.WhenThePlayerLosesALevel => DataSaveManager.GetInt(LossesEntry, 0),
        When.WhenPlayerWinsOrLosesALevel => DataSaveManager.GetInt(WinsEntry, 0) + DataSaveManager.GetInt(LossesEntry, 0),
        _ => 0,
    };

    private protected override void TakeCharge() => timer = DataSaveManager.GetFloat(PlayedTimeEntry, 0);

    protected override void OnBegin()
    {
        if (IsOver) return;
        StartRoutine(CheckInternetConnection());
        WireButtons();
    }

    protected override void OnFrame()
    {
        if (IsOver || IsDoomed) return;
        SetTimePlayed(timer + Time.Delta);
        if (!showingWindow && IsDue) ShowWindow();
        // The end of an appear effect unlocks every button of the window.
        if (showingWindow && !hasChosenStars) windowElements.rateNowBtn?.interactable = false;
    }

    private protected override void Dismiss()
    {
        isClosedForThisRun = true;
        if (ratingCanvas.Exists()) ratingCanvas.Destroy();
        base.Dismiss();
    }

    void SetTimePlayed(float seconds) => DataSaveManager.SetFloat(PlayedTimeEntry, timer = seconds);

    IEnumerator<Wait> CheckInternetConnection()
    {
        bool isWaiting = false;
        Action<bool> hear = reachable => (hasInternetConnection, isWaiting) = (reachable, false);
        while (!IsOver)
        {
            isWaiting = true;
            Web.CheckReachability(hear);
            while (isWaiting) yield return Wait.NextFrame;
            yield return Wait.Seconds(ProbeInterval);
        }
    }
}

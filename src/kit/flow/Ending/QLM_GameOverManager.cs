namespace QLMSpace;

/// <summary>
/// Ends the level: commits its scores, shows the win or lose window and freezes the player, or lets a player who lost
/// continue. Every level needs one.
/// </summary>
// Late, so that a revive at the start of a level comes after the health manager has reset health, lives and immunity.
[RunOrder(RunOrder.Late)]
public partial class QLM_GameOverManager : Behaviour
{
    public enum ContinueMethod { None, ContinueFromSavePoint, ContinueInThePositionWhereThePlayerDied, ContinueInSpecificPosition }

    /// <summary>The saved counts of plays.</summary>
    public const string PlaysWonEntry = "TotalPlaysWinned", PlaysLostEntry = "TotalPlaysLosed";

    static QLM_GameOverManager? known;

    /// <summary>Shown when the level is lost, and hidden until then.</summary>
    public GameObject? youLoseUI;

    /// <summary>Shown when the level is won, and hidden until then.</summary>
    public GameObject? youWinUI;

    /// <summary>In seconds.</summary>
    public float delayToShow_youLoseUI;

    /// <summary>In seconds.</summary>
    public float delayToShow_youWinUI;

    /// <summary>The window that offers to continue. Its buttons hide it and resume the game.</summary>
    public GameObject? continueUI;

    /// <summary>In seconds.</summary>
    public float delayToShowContinueWindow;

    /// <summary>Keeps the save point of an earlier visit, and offers to continue from it when the level starts.</summary>
    public bool allowsToContinueWhenLevelStart;

    /// <summary>Revives the player instead of showing the continue window.</summary>
    public bool continueWithoutAsking;

    /// <summary>In seconds.</summary>
    public float delayToContinueWithoutAsking;

    public bool deleteSavedPointWhenWinLevel = true;

    /// <summary>Class names of the player's components that are off from the end of the level until a revive.</summary>
    public List<string> componentsOfPlayerToDisable = [];

    /// <summary>The player's body stops and is kinematic from the end of the level until a revive.</summary>
    public bool disableRigidbodyOfPlayer;

    /// <summary>The player's velocity is zeroed at the end of the level.</summary>
    public bool stopPlayerOnWinOrLose;

    /// <summary>The axes on which a revived player takes the save point's position. On the others it keeps its own.</summary>
    public bool copyXPositionOfSavePoint = true, copyYPositionOfSavePoint = true, copyZPositionOfSavePoint;

    /// <summary>
    /// Whether a lost level may be continued, and where the player reappears. With <c>ContinueFromSavePoint</c> a death
    /// before a save point has been reached ends the level, however many lives are left. A revive that has no place to go
    /// to, such as a missing <c>specificPositionToContinue</c>, puts the player where the level began.
    /// </summary>
    public ContinueMethod continueMethod;

    /// <summary>Added to the position of the save point, or of the death.</summary>
    public Vector3 additionalOffsetToContinue;

    /// <summary>The place of <c>ContinueInSpecificPosition</c>.</summary>
    public Transform? specificPositionToContinue;

    /// <summary>Every death costs a life. Otherwise a life is lost only when <see cref="maximumAttempts"/> are used up.</summary>
    public bool useTheNumberOfLivesAsAttempts = true;

    /// <summary>How many deaths may be continued before a life is lost.</summary>
    public int maximumAttempts = 1;

    /// <summary>In seconds.</summary>
    public float immunityTimeForWhenPlayerContinues = 2;

    /// <summary>A revived player's health, in percent of the character's default health.</summary>
    public float percentageOfHealthToContinue = 100;

    /// <summary>The game is paused, without its pause window, while the continue window is up.</summary>
    public bool pauseTheGameUntilContinuing = true;

    /// <summary>
    /// Every save point of the level. A point's number is its position here. A save point of the level that is not listed
    /// is added after the listed ones, with a warning.
    /// </summary>
    public List<QLM_SavePoint?> savePoints = [];

    readonly SceneTimers timers = new();
    bool finishLevel;

    /// <summary>Where the player stood when the level began.</summary>
    Vector3? levelStart;

    /// <summary>The scene's manager; null, with an error, when it has none.</summary>
    public static QLM_GameOverManager? instance
    {
        get
        {
            if (Present is null)
                Log.Error("You must create a new GameObject with the 'GameOverManager' component in order to finish the game.");
            return known;
        }
        set => known = value;
    }

    /// <summary>The class of the game's code that has this name, with or without its namespace.</summary>
    public static Type? GetTypeFromAnyDLL(string typeName) =>
        Type.GetType(typeName)
        ?? Run.Current.Code.Assemblies.SelectMany(assembly => assembly.GetExportedTypes())
            .FirstOrDefault(type => type.FullName == typeName || type.Name == typeName);

    /// <summary>A win counts once, and not after a loss. A loss that is not continued counts every time.</summary>
    public void FinishTheGame(ActionToFinish actionToFinish, bool allowThePlayerToContinue)
    {
        if (actionToFinish == ActionToFinish.Lose)
        {
            PublishEnd(PlayerState.PlayerHasLostTheLevel);
            if (allowThePlayerToContinue && CanContinue) OfferToContinue();
            else Lose();
        }
        else if (actionToFinish == ActionToFinish.Win && !finishLevel) Win();

        foreach (var handler in Scene.FindAll<QLM_HandleObjectsWithScore>()) handler.RefreshObjects();
        foreach (var display in Scene.FindAll<QLM_ShowScore>()) display.RefreshScore();
        DisableComponentsOfPlayer();
    }

    protected override void OnCreate()
    {
        HideUntil(youWinUI, "wins");
        HideUntil(youLoseUI, "loses");
        instance = this;
        if (!allowsToContinueWhenLevelStart) PlayerData.SavePoints.DeleteSavedPointOfCurrentScene();
        if (continueMethod == ContinueMethod.ContinueFromSavePoint) ListAndNumberSavePoints();
    }

    protected override void OnEnable() => timers.Find();

    protected override void OnBegin()
    {
        levelStart = QLM_Player.Instance?.Transform.Position;
        if (allowsToContinueWhenLevelStart && PlayerData.SavePoints.ExistSavedPointInCurrentScene()) OfferEarlierSavePoint();
    }

    static void HideUntil(GameObject? window, string outcome)
    {
        if (!window.Exists() || !window.IsActive) return;
        window.SetActive(false);
        Log.Info($"The GameObject \"{window.Name}\" has been disabled because it will be activated "
            + $"when the player {outcome}.", window);
    }
}

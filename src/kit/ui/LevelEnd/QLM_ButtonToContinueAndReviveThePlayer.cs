namespace QLMSpace;

/// <summary>
/// The main button of the continue window. It revives the player, for a price if you wish, and can decide for a player who
/// takes too long. An offer before any death (at the start of a level, or from a dialogue) has the first price and no time limit.
/// </summary>
public partial class QLM_ButtonToContinueAndReviveThePlayer : ContinueWindowButton
{
    const float AffordabilityPeriod = 0.5f;

    /// <summary>Continuing costs accumulated score.</summary>
    public bool requireScore;

    public Text? textToShowPrice;

    /// <summary>The price of the first attempt, the second and so on. The last one serves for all later attempts.</summary>
    public List<RequiredScoreForAttempt?> requiredScoreForAttempts = [new()];

    public bool disableButtonIfDoNotHaveTheRequiredScore = true;

    static int Attempt => QLM_Player.playerHealthManager.Exists() ? QLM_Player.playerHealthManager.currentNumberOfAttempts : 0;

    RequiredScoreForAttempt? Price =>
        requiredScoreForAttempts is [_, ..] prices ? prices[Math.Clamp(Attempt, 1, prices.Count) - 1] : null;

    protected override void OnEnable()
    {
        if (Attempt > 0) StartCountdown();
        else if (Scene.Find<QLM_GameOverManager>() is not { HasOfferedToContinue: true })
            Log.Error($"Oops, error in the {nameof(QLM_ButtonToContinueAndReviveThePlayer)} component. This error is shown because "
                + "you are showing the \"continue window\" when the player is still alive, "
                + "or you started the scene with the Continue Window enabled.", GameObject);
        if (requireScore) ShowPrice();
    }

    protected override void OnDisable() => StopAllRoutines();

    protected override void OnClick()
    {
        if (QLM_GameOverManager.instance is not { } manager || (requireScore && !TryToPay())) return;
        DisableContinueWindow(manager);
        ContinueAndRevive(manager);
    }

    void ShowPrice()
    {
        if (Price is { } price) textToShowPrice.Show(price.value);
        else Log.Error($"{nameof(requiredScoreForAttempts)} has no price for this attempt.", GameObject);
        if (disableButtonIfDoNotHaveTheRequiredScore) StartRoutine(ValidateIfDisableButton());
    }

    IEnumerator<Wait> ValidateIfDisableButton() =>
        DelayedActions.Every(AffordabilityPeriod, () => SetInteractable(Price is { IsAffordable: true }));

    bool TryToPay()
    {
        if (Price is not { IsAffordable: true } price) return false;
        PlayerData.Scores.AddToAccumulatedScore(price.scoreID, -price.value);
        return true;
    }

    static void ContinueAndRevive(QLM_GameOverManager manager)
    {
        ResumeIfPausedBy(manager);
        manager.ContinueAndReviveThePlayer();
    }

    static void ResumeIfPausedBy(QLM_GameOverManager manager)
    {
        if (manager.pauseTheGameUntilContinuing) Resume();
    }

    /// <summary>The price of one attempt, paid from an accumulated score.</summary>
    public class RequiredScoreForAttempt
    {
        public int scoreID;
        public float value = 1;

        internal bool IsAffordable => PlayerData.Scores.GetAccumulatedScore(scoreID) >= value;
    }
}

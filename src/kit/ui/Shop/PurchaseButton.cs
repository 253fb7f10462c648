namespace QLMSpace;

/// <summary>
/// Sells something for an accumulated score. A click asks for confirmation in the scene's <see cref="QLM_ModalPanel"/>, or
/// refuses there when the score is too low. Without a panel nothing is sold.
/// </summary>
[Needs("a ModalPanel in the scene, to confirm the purchase")]
public abstract class PurchaseButton(string question) : KitButton
{
    /// <summary>Shown with the question.</summary>
    public Sprite? icon;

    /// <summary>The question.</summary>
    public string description = question;

    public string okButtonText = "Yes";
    public string cancelButtonText = "Not";

    /// <summary>Shown with the refusal.</summary>
    public Sprite? iconError;

    /// <summary>The refusal, for a player who cannot pay.</summary>
    public string descriptionError = "You do not have enough coins.";

    public string okButtonTextError = "Ok";
    public bool enableCancelButtonInError = true;
    public string cancelButtonTextError = "Cancel";

    [RunTime] public QLM_ModalPanel? modalPanel;

    protected abstract int ScoreId { get; }

    /// <summary>Null when there is nothing to sell.</summary>
    protected abstract float? CurrentPrice { get; }

    float Funds => PlayerData.Scores.GetAccumulatedScore(ScoreId);

    /// <summary>Makes the purchase, if it is still on offer and the player can still pay.</summary>
    public void YesFunction()
    {
        if (CurrentPrice is not { } due || Funds < due) return;
        PlayerData.Scores.SetAccumulatedScore(ScoreId, Funds - due);
        Grant();
        ScoreDisplays.RefreshAll();
    }

    /// <summary>The answer that declines.</summary>
    public void DoNothing() { }

    /// <summary>Gives the player what was paid for, and refreshes whatever shows it.</summary>
    protected abstract void Grant();

    protected virtual QLM_ModalPanel? FindPanel() => QLM_ModalPanel.Instance();

    protected override void OnCreate() => modalPanel = FindPanel();

    protected sealed override void OnClick()
    {
        if (modalPanel.Exists() && CurrentPrice is { } due) modalPanel.NewChoice(Funds >= due ? Question() : Refusal());
    }

    ModalPanelDetails Question() =>
        new(description, icon, enableCancelButton: true, new(okButtonText, YesFunction), new(cancelButtonText, DoNothing));

    ModalPanelDetails Refusal() => new(
        descriptionError, iconError, enableCancelButtonInError,
        new(okButtonTextError, DoNothing), new(cancelButtonTextError, DoNothing));
}

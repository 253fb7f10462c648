namespace QLMSpace;

/// <summary>
/// Holds a branching conversation in windows and buttons of the scene's UI. Each dialog asks a question, and each answer
/// runs actions: going to another dialog, finishing, giving things, switching objects, loading a scene, ending the level.
/// </summary>
[Needs(NeedsAttribute.ContactCollider)]
public partial class QLM_DialogueManager : Behaviour
{
    /// <summary>What each action id means, for the designer; the game does not read it.</summary>
    public string[] actionNames =
    [
        "Go To Dialog", "Finish Dialog", "Unlock Weapon", "Unlock Costume", "Unlock Character", "Use Weapon", "Use Costume",
        "Load Scene", "Enable Object", "Disable Object", "Change Animator State", "Play Audio Clip", "Increase Score",
        "Change Character", "Win Level", "Lose Level",
    ];

    public HowToStartDialog howToStartDialog = HowToStartDialog.OnEnter;

    /// <summary>For OnPressUIButton. Whatever other components had it do is replaced.</summary>
    public Button? buttonToStartDialog;

    /// <summary>The id of the input for ActivatingInputWhileInsideTheCollider.</summary>
    public int requiredInput;

    public List<SpecialTag> requiredTags = [new()];
    public List<DialogWindow> windowsForDialogs = [new()];
    public List<ButtonForAnswer> buttonsForAnswers = [new()];

    /// <summary>A dialog's id is its position here. The conversation starts with the first.</summary>
    public List<Dialog> dialogs = [];

    /// <summary>When the scene is next loaded, the conversation resumes at the dialog that was opened last.</summary>
    public bool saveLastOpenedDialog;

    /// <summary>The name under which its progress is saved. Conversations of one name share their progress.</summary>
    public string dialogNameIDToSave = "Dialog Name (ID)";

    public bool doNotShowTheDialogAgainOnceItFinishes;

    /// <summary>With the field above: once it has been finished, its object is inactive whenever the scene is loaded.</summary>
    public bool disableThisObjectIfDialogHasBeenFinisedBefore;

    /// <summary>The id of the dialog that is shown, or that the next opening shows.</summary>
    [RunTime] public int currentDialog;

    /// <summary>It has been opened, and not finished since.</summary>
    [RunTime] public bool diaLogInitialized;

    bool stopTypingEffect;

    string FinishedEntry => $"DialogIsFinished-{dialogNameIDToSave}";
    string CurrentDialogEntry => $"CurrentDialogOf_{dialogNameIDToSave}";
    bool IsFinishedForGood => doNotShowTheDialogAgainOnceItFinishes && DataSaveManager.GetInt(FinishedEntry, 0) != 0;

    protected override void OnBegin()
    {
        DisableAllDialogsAndAnswers();
        if (disableThisObjectIfDialogHasBeenFinisedBefore && IsFinishedForGood) GameObject.SetActive(false);
        if (saveLastOpenedDialog) Resume();
        if (howToStartDialog == HowToStartDialog.OnPressUIButton) TakeStartButton();
        else this.When(howToStartDialog, requiredTags, InitDialog, requiredInput, onLeave: OnLeave);
    }

    protected override void OnFrame()
    {
        if (dialogs.ElementAtOrDefault(currentDialog) is { canSkipTypingWithInput: true } dialog)
            stopTypingEffect |= CrossPlatformInputs.GetInputDown(dialog.inputToSkipTyping);
    }

    // A save may be older than the conversation, and name a dialog that it no longer has.
    void Resume()
    {
        int saved = DataSaveManager.GetInt(CurrentDialogEntry);
        currentDialog = dialogs.ElementAtOrDefault(saved) is null ? 0 : saved;
    }

    void TakeStartButton()
    {
        if (!buttonToStartDialog.Exists())
        {
            ReportMissing("button to start it");
            return;
        }
        buttonToStartDialog.onClick.Clear();
        buttonToStartDialog.onClick.Add(InitDialog);
    }

    void OnLeave()
    {
        if (howToStartDialog == HowToStartDialog.WhileInsideTheCollider) DisableAllDialogsAndAnswers();
    }

    void InitDialog()
    {
        if (!diaLogInitialized && !IsFinishedForGood) diaLogInitialized = OpenNewDialog(currentDialog, nameof(currentDialog));
    }

    void Finish()
    {
        (currentDialog, diaLogInitialized) = (0, false);
        if (doNotShowTheDialogAgainOnceItFinishes) DataSaveManager.SetInt(FinishedEntry, 1);
        DisableAllDialogsAndAnswers();
    }

    void ReportMissing(string what) => Log.Error($"The {nameof(QLM_DialogueManager)} of {Name} has no {what}.", GameObject);
}

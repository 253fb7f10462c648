namespace QLMSpace;

/// <summary>
/// The window in which purchases are confirmed. A scene has one, on an active object. Any of its widgets may be left out.
/// </summary>
public class QLM_ModalPanel : Behaviour
{
    static QLM_ModalPanel? reference;

    public Text? question;

    /// <summary>Hidden for a question without an icon.</summary>
    public Image? windowIcon;

    public Button? okButton;
    public Button? cancelButton;
    public Text? okButtonText;
    public Text? cancelButtonText;

    /// <summary>The window: shown with a question, and hidden by either answer.</summary>
    public GameObject? modalPanelObject;

    /// <summary>The scene's panel. Null, with an error, unless there is exactly one.</summary>
    public static QLM_ModalPanel? Instance() => Find("ModalPanel", reportAbsence: true);

    /// <param name="showDebug">Finding none is an error.</param>
    public static QLM_ModalPanel? Instance(bool showDebug) => Find(nameof(QLM_ModalPanel), showDebug);

    /// <summary>The components on the scene's active objects, in hierarchy order.</summary>
    public static List<T> FindObjectsOfTypeAll<T>() where T : class =>
        [.. Scene.Objects().SelectMany(active => active.GetComponents<T>())];

    /// <summary>Shows a question in the place of any that is open. It can be answered once.</summary>
    public void NewChoice(ModalPanelDetails details)
    {
        modalPanelObject.SetActiveIfExists(true);
        GameObject.SetActive(true);
        if (!GameObject.IsActive)
            Log.Info($"Some parent object of the GameObject \"{Name}\" is disabled and the panel cannot be shown.", this);

        question.Show(details.question);
        ShowIcon(details.iconImage);
        WithdrawAnswers();
        Offer(okButton, okButtonText, details.button1Details);
        Offer(cancelButton, cancelButtonText, details.enableCancelButton ? details.button2Details : null);
    }

    public void ClosePanel() => modalPanelObject.SetActiveIfExists(false);

    static QLM_ModalPanel? Find(string nameInLog, bool reportAbsence)
    {
        if (reference.Exists()) return reference;
        var panels = FindObjectsOfTypeAll<QLM_ModalPanel>();
        reference = panels is [var only] ? only : null;
        if (panels.Count > 1) Log.Info($"You should have only one {nameInLog} in the scene.");
        if (reference is null && reportAbsence) Log.Error($"You should have a {nameInLog} in this scene.");
        return reference;
    }

    void ShowIcon(Sprite? icon)
    {
        if (!windowIcon.Exists()) return;
        if (icon is not null) windowIcon.sprite = icon;
        windowIcon.GameObject.SetActive(icon is not null);
    }

    void Offer(Button? button, Text? label, EventButtonDetails? answer)
    {
        if (!button.Exists()) return;
        button.GameObject.SetActive(answer is not null);
        if (answer is null) return;
        label.Show(answer.buttonTitle);
        button.onClick.Add(WithdrawAnswers);
        button.onClick.Add(answer.action);
        button.onClick.Add(ClosePanel);
    }

    // Hiding the window is not enough: a button outside it, or one pressed by a key, could answer a second time.
    void WithdrawAnswers()
    {
        okButton?.onClick.Clear();
        cancelButton?.onClick.Clear();
    }
}

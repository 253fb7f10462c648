namespace QLMSpace;

/// <summary>Shows a text in a panel at the start, or when its area is entered or left: a signpost, a hint.</summary>
[Needs(NeedsAttribute.ContactCollider)]
public class QLM_ShowMessage : Behaviour
{
    public enum ActivatorOfAction { OnEnter, OnExit, WhileInsideTheCollider, WhenTheObjectStartsAtTheScene }

    /// <summary>A message shown on entering is hidden on leaving, unless it hides itself after a time.</summary>
    public ActivatorOfAction howToShowMessage = ActivatorOfAction.WhenTheObjectStartsAtTheScene;

    public List<SpecialTag> requiredTags = [new()];

    /// <summary>The panel.</summary>
    public GameObject? objectToEnable;

    public Text? uiText;
    public string textToShow = "";
    public bool hideAfterALapseOfTime;

    /// <summary>Seconds for which it shows.</summary>
    public float delayToHide;

    public void AppearMessage()
    {
        objectToEnable.SetActiveIfExists(true);
        uiText?.text = textToShow;
        if (hideAfterALapseOfTime) this.RunAfter(delayToHide, HideMessage);
    }

    public void HideMessage() => objectToEnable.SetActiveIfExists(false);

    protected override void OnBegin()
    {
        CheckPanel();
        var mode = howToShowMessage == ActivatorOfAction.OnEnter ? ActivatorOfAction.WhileInsideTheCollider : howToShowMessage;
        this.When(mode, requiredTags, AppearMessage, onLeave: Leave);
    }

    /// <remarks>A panel may carry its own words, so a message needs a text widget only when it has a text to give it.</remarks>
    void CheckPanel()
    {
        if (textToShow != "")
            FieldCheck.IsSet(uiText, this, nameof(uiText), $"\"{nameof(textToShow)}\" is never shown",
                "the \"@id\" of the text in the panel that shows the message");
        else if (uiText.Exists())
            FieldCheck.HasText(textToShow, this, nameof(textToShow), $"\"{nameof(uiText)}\" shows no words");
        else
            FieldCheck.IsSet(objectToEnable, this, nameof(objectToEnable), "there is nothing to show",
                "the \"@id\" of the panel that holds the message");
    }

    void Leave()
    {
        if (howToShowMessage == ActivatorOfAction.WhileInsideTheCollider || !hideAfterALapseOfTime) HideMessage();
    }
}

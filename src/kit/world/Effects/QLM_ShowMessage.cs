namespace QLMSpace;

/// <summary>Shows a text in a panel at the start, or when its area is entered or left: a signpost, a hint.</summary>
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
        var mode = howToShowMessage == ActivatorOfAction.OnEnter ? ActivatorOfAction.WhileInsideTheCollider : howToShowMessage;
        this.When(mode, requiredTags, AppearMessage, onLeave: Leave);
    }

    void Leave()
    {
        if (howToShowMessage == ActivatorOfAction.WhileInsideTheCollider || !hideAfterALapseOfTime) HideMessage();
    }
}

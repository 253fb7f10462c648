namespace QLMSpace;

/// <summary>Pauses the game when its area is entered, left or clicked. The scene needs a pause manager.</summary>
[Needs(NeedsAttribute.ContactCollider)]
[Needs("a GamePauseManager in the scene")]
public class QLM_PauseWithAction : Behaviour
{
    public enum ActionToPause { OnEnter, OnExit, OnClickOrTouch }

    public ActionToPause actionToPause;
    public List<SpecialTag> requiredTags = [new()];
    public bool showPauseUI = true;

    protected override void OnBegin()
    {
        if (QLM_GamePauseManager.instance.Exists())
            this.When(actionToPause, requiredTags, () => QLM_GamePauseManager.instance?.Pause(showPauseUI));
        else Log.Error("You should to add the component 'GamePauseManager' to some object of the scene.");
    }
}

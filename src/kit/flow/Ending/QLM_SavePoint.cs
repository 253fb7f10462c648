namespace QLMSpace;

/// <summary>
/// A checkpoint at which a player who loses can continue. It belongs in the game-over manager's <c>savePoints</c>; one that
/// the level does not list there is added after the listed ones, with a warning.
/// </summary>
[Needs(NeedsAttribute.ContactCollider)]
public class QLM_SavePoint : Behaviour
{
    public enum HowToSave { OnEnter, OnExit, ActivatingInputWhileInsideTheCollider }

    /// <summary>The number of the point that last asked for confirmation; -1 before any has.</summary>
    public static int obtainedSavePoint = -1;

    public List<SpecialTag> requiredTags = [new()];
    public HowToSave howToSave;

    /// <summary>The input mode acts when this input is released.</summary>
    public int inputRequired;

    /// <summary>Opens <see cref="windowToEnable"/>, whose confirm button saves, instead of saving at once.</summary>
    public bool askIfSavePosition;

    /// <summary>It cannot be reached again until another point has been saved.</summary>
    public bool disableColliderIfSavePoint = true;

    public GameObject? windowToEnable;

    /// <summary>Shows <see cref="objectToEnable"/> while this is the saved point.</summary>
    public bool enableObjectWhenPointIsSaved;

    /// <summary>The point's marker, such as a raised flag.</summary>
    public GameObject? objectToEnable;

    /// <summary>Its position in the game-over manager's list. A manager that continues from save points sets it.</summary>
    public int savePointNumber;

    readonly SceneTimers timers = new();

    /// <summary>Makes this the scene's saved point, with the level's time at this moment.</summary>
    public void SavePosition()
    {
        var manager = QLM_GameOverManager.Present;
        manager?.Enlist(this);
        if (PlayerData.SavePoints.ExistSavedPointInCurrentScene()) manager?.SavedPoint?.ShowSaved(false);
        PlayerData.SavePoints.SetSavedPointID(savePointNumber);
        if (timers.Find() is [var timer, ..]) PlayerData.SavePoints.SetTimeOfSavedPoint(timer.timeOfCounter);
        ShowSaved(true);
    }

    protected override void OnEnable() => timers.Find();

    // In the editor the points list themselves with the scene's game-over manager.
    protected override void OnDrawGuides()
    {
        if (QLM_GameOverManager.Present is { } manager) manager.ListInGuides(this);
    }

    protected override void OnBegin()
    {
        if (enableObjectWhenPointIsSaved && PlayerData.SavePoints.GetSavedPointID() == savePointNumber) ShowSaved(true);
        this.When(howToSave, requiredTags, Reach, inputRequired, InputControlActions.ReleasingTheInput);
        if (howToSave == HowToSave.ActivatingInputWhileInsideTheCollider)
            this.When(EventMode.OnEnter, requiredTags, AwaitConfirmation);
    }

    void Reach()
    {
        if (howToSave != HowToSave.ActivatingInputWhileInsideTheCollider) AwaitConfirmation();
        if (askIfSavePosition) windowToEnable.SetActiveIfExists(true);
        else SavePosition();
    }

    void AwaitConfirmation()
    {
        if (askIfSavePosition) obtainedSavePoint = savePointNumber;
    }

    void ShowSaved(bool saved)
    {
        if (disableColliderIfSavePoint) ActionReceiverInitializer.ColliderOf(GameObject)?.Enabled = !saved;
        if (enableObjectWhenPointIsSaved || !saved) objectToEnable.SetActiveIfExists(saved);
    }
}

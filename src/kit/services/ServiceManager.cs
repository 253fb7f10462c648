namespace QLMSpace;

/// <summary>
/// The manager of an outside service, with a window of its own. The first of its kind is kept across scene loads, and any
/// later one destroys its own object.
/// </summary>
public abstract class ServiceManager<TSelf> : Behaviour where TSelf : ServiceManager<TSelf>
{
    /// <summary>How its windows appear and disappear.</summary>
    public Utilities.UIEffects.EffectFields effectFields = new();

    /// <summary>The manager that stays, even in the frame in which a duplicate is still about.</summary>
    internal static TSelf? Survivor => Scene.FindAll<TSelf>().Find(manager => !manager.IsDoomed);

    /// <summary>Its work is done for this run, so a scene that brings a manager along does not start it again.</summary>
    private protected virtual bool IsOver => false;

    protected sealed override void OnCreate()
    {
        GameObject.KeepAcrossLoads();
        if (IsOver) Dismiss();
        else if (Survivor != this) GameObject.Destroy();
        else TakeCharge();
    }

    /// <summary>The creation step of the one that stays.</summary>
    private protected abstract void TakeCharge();

    /// <summary>Removes the manager for the rest of the run.</summary>
    private protected virtual void Dismiss() => GameObject.Destroy();

    private protected void OpenWindow(GameObject? canvas, GameObject? panel = null)
    {
        canvas.SetActiveIfExists(true);
        if (canvas.Exists()) Utilities.UIEffects.StartAppearEffect(this, effectFields, canvas, ignoreColorEffect: false);
        if (panel.Exists()) Utilities.UIEffects.StartAppearEffect(this, effectFields, panel, ignoreColorEffect: true);
    }

    /// <summary>Shrinks the panel while the whole canvas fades.</summary>
    private protected void CloseWindow(GameObject? canvas, GameObject? panel, Action? closed)
    {
        if (panel.Exists()) Utilities.UIEffects.StartDisappearEffect(this, effectFields, panel, null, ignoreColorEffect: true);
        if (canvas.Exists()) Utilities.UIEffects.StartDisappearEffect(this, effectFields, canvas, closed, ignoreColorEffect: false);
        else closed?.Invoke();
    }

    private protected static void ReplaceHandlers(Button? button, Action handler)
    {
        button?.onClick.Clear();
        button?.onClick.Add(handler);
    }
}

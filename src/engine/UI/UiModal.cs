namespace Quillmar.Engine;

/// <summary>
/// Marks a window that keeps the keys to itself: while it is shown, <see cref="EventSystem.Click"/> reaches nothing outside it.
/// Of several, the one shown last counts.
/// </summary>
public sealed class UiModal : Behaviour
{
    protected override void OnEnable() => Run.Service<ModalStack>().Open(this);

    protected override void OnDisable() => Run.Service<ModalStack>().Close(this);
}

/// <summary>The modal windows of a run, in the order in which they were shown.</summary>
sealed class ModalStack
{
    readonly List<UiModal> shown = [];
    int frameOfLastClosing = -1;

    public void Open(UiModal window) => shown.Add(window);

    public void Close(UiModal window)
    {
        shown.Remove(window);
        frameOfLastClosing = Time.Frame;
    }

    /// <summary>Also for the rest of the frame in which a window closes, or the key that closed it would act behind it too.</summary>
    public bool Blocks(GameObject target) =>
        Time.Frame == frameOfLastClosing || (shown is [.., var front] && !target.Transform.IsWithin(front.Transform));
}

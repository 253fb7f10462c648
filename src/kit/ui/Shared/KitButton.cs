namespace QLMSpace;

/// <summary>
/// A component that acts when its UI object is clicked or touched, whether or not the <see cref="Button"/> there is
/// interactable. One that must refuse a click checks for itself.
/// </summary>
public abstract class KitButton : Behaviour, IPointerClickListener
{
    void IPointerClickListener.OnPointerClick(PointerEvent pointer) => OnClick();

    protected abstract void OnClick();

    /// <summary>Gives the button on its object, if there is one, the enabled or the disabled look.</summary>
    protected void SetInteractable(bool interactable) => GetComponent<Button>()?.interactable = interactable;
}

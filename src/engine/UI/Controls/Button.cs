namespace Quillmar.Engine;

/// <summary>Calls its listeners when it is clicked. Its looks are the images and texts on its object and below it.</summary>
public sealed class Button : Control, IPointerClickListener
{
    public Listeners onClick = new();

    void IPointerClickListener.OnPointerClick(PointerEvent pointer)
    {
        if (interactable) onClick.Invoke();
    }

    internal override void Draw(UiPainter painter, Rect area) { }
}

namespace Quillmar.Engine;

/// <param name="Position">In screen pixels from the bottom left.</param>
/// <param name="Pointer">The finger of a touch, or <see cref="Mouse"/>.</param>
public readonly record struct PointerEvent(Vector2 Position, int Pointer = PointerEvent.Mouse)
{
    public const int Mouse = -1;
}

/// <summary>
/// A press goes to the nearest object, at or above the one that was hit, with an enabled listener for it; there it reaches
/// every enabled listener. Releases, clicks and drags find their object in the same way, at the moment of the press.
/// None of them goes further up than a <see cref="Control"/>.
/// </summary>
public interface IPointerDownListener
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Hears the end of a press that began on it, wherever the pointer is and even if its object was hidden meanwhile.</summary>
public interface IPointerUpListener
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Hears a press that began and ended on it, whether or not a button on its object is interactable.</summary>
public interface IPointerClickListener
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Hears each move of a press that began on it, also outside its rectangle.</summary>
public interface IPointerDragListener
{
    void OnPointerDrag(PointerEvent pointer);
}

/// <summary>Hears a pointer come over its object or any of that object's descendants.</summary>
public interface IPointerEnterListener
{
    void OnPointerEnter(PointerEvent pointer);
}

/// <summary>Hears a pointer leave, a finger lift, or its object being hidden from under the pointer.</summary>
public interface IPointerExitListener
{
    void OnPointerExit(PointerEvent pointer);
}

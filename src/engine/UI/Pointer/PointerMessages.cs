/*
 * Works out which object hears a pointer event and hands the event over. A press is resolved
 * through Nearest, which climbs from the object that was hit; PointerTracker keeps the answers for
 * release, click and drag until the press ends. Enter and Exit skip that climb and go to each
 * object whose hover changed. Every event ends in Send, which passes over disabled behaviours.
 */
namespace Quillmar.Engine;

/// <summary>Delivers pointer events to the enabled listeners of an object.</summary>
static class PointerMessages
{
    public static void Down(GameObject? target, PointerEvent pointer) =>
        Send<IPointerDownListener>(target, pointer, static (listener, sent) => listener.OnPointerDown(sent));

    public static void Up(GameObject? target, PointerEvent pointer) =>
        Send<IPointerUpListener>(target, pointer, static (listener, sent) => listener.OnPointerUp(sent));

    public static void Click(GameObject? target, PointerEvent pointer) =>
        Send<IPointerClickListener>(target, pointer, static (listener, sent) => listener.OnPointerClick(sent));

    public static void Drag(GameObject? target, PointerEvent pointer) =>
        Send<IPointerDragListener>(target, pointer, static (listener, sent) => listener.OnPointerDrag(sent));

    public static void Enter(GameObject? target, PointerEvent pointer) =>
        Send<IPointerEnterListener>(target, pointer, static (listener, sent) => listener.OnPointerEnter(sent));

    public static void Exit(GameObject? target, PointerEvent pointer) =>
        Send<IPointerExitListener>(target, pointer, static (listener, sent) => listener.OnPointerExit(sent));

    /// <summary>The first object, from the one that was hit upwards, that listens for an event. Nothing gets past a control.</summary>
    public static GameObject? Nearest<TListener>(GameObject? hit)
    {
        // An enabled control ends the climb even if it has no TListener itself. A drag that starts
        // on a button inside a draggable panel therefore yields the button, and the panel is not
        // dragged. Disabled components are passed over.
        for (var at = hit?.Transform; at is not null; at = at.Parent)
            foreach (var component in at.GameObject.ComponentList)
                if (component is TListener or Control && Listens(component)) return at.GameObject;
        return null;
    }

    static bool Listens(object listener) => listener is not Behaviour { Enabled: false };

    static void Send<TListener>(GameObject? target, PointerEvent pointer, Action<TListener, PointerEvent> call) where TListener : class
    {
        if (!target.Exists()) return;
        Messages.Send<TListener, (PointerEvent Pointer, Action<TListener, PointerEvent> Call)>(
            target, (pointer, call), static (listener, sent) =>
            {
                // Checked just before each call, so a listener that an earlier one has disabled is
                // skipped.
                if (Listens(listener)) sent.Call(listener, sent.Pointer);
            });
    }
}

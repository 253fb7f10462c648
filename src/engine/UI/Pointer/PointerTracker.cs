/*
 * Remembers one pointer's state between updates and turns the differences into events. MoveTo has
 * to run before Press or Release, because both work from the hit that it stores through Hover.
 * Press fixes who will hear the release, click and drag, and Release uses those objects and then
 * clears them.
 */
namespace Quillmar.Engine;

/// <summary>Turns the positions, presses and releases of the mouse, or of one finger, into pointer events.</summary>
sealed class PointerTracker(int id)
{
    /// <summary>The object under the pointer and all its ancestors, innermost first.</summary>
    readonly List<GameObject> hovered = [];

    PointerEvent pointer = new(Vector2.Zero, id);
    GameObject? hit, toRelease, toClick, toDrag;

    public GameObject? HoveredControl { get; private set; }
    public GameObject? PressedControl { get; private set; }

    public void MoveTo(Vector2 position, GameObject? under)
    {
        // Compared before the position is overwritten; a pointer that holds still sends no drag.
        bool moved = position != pointer.Position;
        pointer = pointer with { Position = position };
        Hover(under);
        if (moved && toDrag is { IsActive: true }) PointerMessages.Drag(toDrag, pointer);
    }

    public void Press()
    {
        PressedControl = HoveredControl;
        toRelease = PointerMessages.Nearest<IPointerUpListener>(hit);
        toClick = PointerMessages.Nearest<IPointerClickListener>(hit);
        toDrag = PointerMessages.Nearest<IPointerDragListener>(hit);
        // Sent last, so whatever a listener changes in the hierarchy cannot alter who hears the
        // rest of this press.
        PointerMessages.Down(PointerMessages.Nearest<IPointerDownListener>(hit), pointer);
    }

    public void Release(bool mayClick)
    {
        PointerMessages.Up(toRelease, pointer);
        // Resolved again at the release: a press that slides from one button to another clicks
        // neither.
        if (mayClick && toClick is { IsActive: true } && toClick == PointerMessages.Nearest<IPointerClickListener>(hit))
            PointerMessages.Click(toClick, pointer);
        PressedControl = toRelease = toClick = toDrag = null;
    }

    public void Hover(GameObject? under)
    {
        hit = under;
        HoveredControl = PointerMessages.Nearest<Control>(under);
        // The old chain is copied because hovered is refilled in place. Moving between two buttons
        // of one panel sends Exit and Enter to the buttons only, as the panel is in both chains.
        using var before = Scratch<GameObject>.Rent();
        before.Items.AddRange(hovered);
        hovered.Clear();
        for (var at = under?.Transform; at is not null; at = at.Parent) hovered.Add(at.GameObject);

        foreach (var old in before.Items)
            if (!hovered.Contains(old)) PointerMessages.Exit(old, pointer);
        foreach (var now in hovered)
            if (!before.Items.Contains(now)) PointerMessages.Enter(now, pointer);
    }
}

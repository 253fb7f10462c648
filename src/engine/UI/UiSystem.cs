/*
 * Connects input to the canvases. For each pointer, DeliverPointerEvents asks HitTest what lies
 * under it, moves that pointer's tracker there and then passes on presses and releases. StateOf
 * reads the same trackers back to tell a control whether it is hovered or pressed. While
 * OpenDropdown is set, HitTest answers with its object for every point.
 */
namespace Quillmar.Engine;

/// <summary>The canvases and pointers of a run.</summary>
sealed class UiSystem
{
    /// <summary>From back to front.</summary>
    readonly List<Canvas> canvases = [];

    /// <summary>The mouse's, and one for each finger that has been seen.</summary>
    readonly Dictionary<int, PointerTracker> trackers = [];

    /// <summary>Its list lies over every canvas and takes every press.</summary>
    public Dropdown? OpenDropdown { get; set; }

    public void Add(Canvas canvas) => canvases.Add(canvas);

    public void Remove(Canvas canvas) => canvases.Remove(canvas);

    public void DeliverPointerEvents(InputState input)
    {
        if (!input.MouseIsTouch) FollowMouse(input);
        foreach (var touch in input.Touches) Follow(touch);
    }

    public void LayOut()
    {
        foreach (var canvas in canvases) Guard.Call(canvas, canvas, static canvas => canvas.LayOut());
    }

    public GameObject? HitTest(Vector2 screenPoint)
    {
        if (OpenDropdown is not null) return OpenDropdown.GameObject;
        // Sorted at each test, so a changed Depth counts at once. List.Sort is not stable:
        // canvases of equal Depth have no fixed order.
        SortCanvases();
        for (int i = canvases.Count - 1; i >= 0; i--)
            if (canvases[i].HitTest(screenPoint) is { } hit) return hit;
        return null;
    }

    public ControlState StateOf(Control control)
    {
        var state = ControlState.Normal;
        foreach (var tracker in trackers.Values)
        {
            // A press by one pointer outranks a hover by another, so only a press ends the search
            // early. It lasts until the release, even when the pointer has slid off the control.
            if (tracker.PressedControl == control.GameObject) return ControlState.Pressed;
            if (tracker.HoveredControl == control.GameObject) state = ControlState.Hovered;
        }
        return state;
    }

    void FollowMouse(InputState input)
    {
        var mouse = TrackerOf(PointerEvent.Mouse);
        mouse.MoveTo(input.MousePosition, HitTest(input.MousePosition));
        // The press goes before the release, so a click that starts and ends within one frame
        // still counts.
        if (input.WentDown.Contains(ButtonNames.PrimaryMouse)) mouse.Press();
        if (input.WentUp.Contains(ButtonNames.PrimaryMouse)) mouse.Release(mayClick: true);
    }

    void Follow(Touch touch)
    {
        var finger = TrackerOf(touch.Finger);
        finger.MoveTo(touch.Position, HitTest(touch.Position));
        if (touch.Phase == TouchPhase.Began) finger.Press();
        if (!touch.IsOver) return;
        // Must come before Hover(null), which clears the hit that a click is checked against. A
        // touch that is over without having Ended releases but does not click.
        finger.Release(mayClick: touch.Phase == TouchPhase.Ended);
        finger.Hover(null);
    }

    PointerTracker TrackerOf(int pointer) => trackers.GetValueOrDefault(pointer) ?? (trackers[pointer] = new(pointer));

    void SortCanvases() => canvases.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
}

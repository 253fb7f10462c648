/*
 * Turns device reports into the state that Input shows for one frame. The public methods only
 * queue events; ApplyEvents clears what lasted a single frame, then applies events until TryApply
 * refuses one. The refused event stays at the head and holds back all those behind it, so order is
 * kept across frames. Where the mouse counts as a touch, its primary button also drives an entry
 * in Touches.
 */
namespace Quillmar.Engine;

/// <summary>
/// Queues what the devices report and applies it, in order, at the start of a frame. An event that would hide an earlier
/// one of the same frame (a second press, the end of a touch that just began) waits for the next frame.
/// </summary>
public sealed class InputState
{
    const int MouseFinger = 0;

    readonly Queue<Event> events = new();

    internal InputState(bool mouseIsTouch) => MouseIsTouch = mouseIsTouch;

    enum Kind { Press, Release, MouseMove, Axis, Tilt, Touch }

    internal bool MouseIsTouch { get; }
    internal HashSet<string> WentDown { get; } = [];
    internal HashSet<string> WentUp { get; } = [];
    internal HashSet<string> Held { get; } = [];
    internal Dictionary<string, float> Axes { get; } = [];
    internal List<Touch> Touches { get; } = [];
    internal Vector2 MousePosition { get; private set; }
    internal Vector3 Acceleration { get; private set; } = -Vector3.UnitZ;

    public void Press(string button) => events.Enqueue(new(Kind.Press, button));

    public void Release(string button) => events.Enqueue(new(Kind.Release, button));

    public void MoveMouse(Vector2 position) => events.Enqueue(new(Kind.MouseMove, Value: position.XYZ));

    public void SetAxis(string axis, float value) => events.Enqueue(new(Kind.Axis, axis, new(value)));

    public void Tilt(Vector3 acceleration) => events.Enqueue(new(Kind.Tilt, Value: acceleration));

    public void Touch(int finger, TouchPhase phase, Vector2 position) =>
        events.Enqueue(new(Kind.Touch, Touch: new(finger, position, phase)));

    internal void ApplyEvents()
    {
        WentDown.Clear();
        WentUp.Clear();
        Touches.RemoveAll(touch => touch.IsOver);
        // A touch with no event this frame stays Stationary. This also clears Began, which would
        // make TryTouch refuse the finger's next event.
        for (int i = 0; i < Touches.Count; i++) Touches[i] = Touches[i] with { Phase = TouchPhase.Stationary };
        while (events.TryPeek(out var next) && TryApply(next)) events.Dequeue();
    }

    bool TryApply(Event next)
    {
        switch (next.Kind)
        {
            case Kind.Press:
                // Both checks come before Held changes, so a refused press leaves no trace and can
                // be retried whole. Down, up, down in one frame shows the first two; the second
                // down waits.
                if (WentUp.Contains(next.Name) || !TryMouseAsTouch(next.Name, TouchPhase.Began)) return false;
                // A repeated press of a held button is used up without counting as going down
                // again.
                if (Held.Add(next.Name)) WentDown.Add(next.Name);
                return true;
            case Kind.Release:
                // With the mouse as a touch, a release right after its press is refused here,
                // because the touch has just begun; the tap then spans two frames.
                if (!TryMouseAsTouch(next.Name, TouchPhase.Ended)) return false;
                if (Held.Remove(next.Name)) WentUp.Add(next.Name);
                return true;
            case Kind.MouseMove:
                // A press is seen where it happened, not where the mouse went afterwards.
                if (WentDown.Contains(ButtonNames.PrimaryMouse) || WentUp.Contains(ButtonNames.PrimaryMouse)) return false;
                // Set before the call below, which reads it as the touch's position.
                MousePosition = next.Value.XY;
                return TryMouseAsTouch(ButtonNames.PrimaryMouse, TouchPhase.Moved);
            case Kind.Axis:
                Axes[next.Name] = next.Value.X;
                return true;
            case Kind.Tilt:
                Acceleration = next.Value;
                return true;
            default:
                return TryTouch(next.Touch);
        }
    }

    bool TryMouseAsTouch(string button, TouchPhase phase) =>
        !MouseIsTouch || button != ButtonNames.PrimaryMouse || TryTouch(new(MouseFinger, MousePosition, phase));

    bool TryTouch(Touch touch)
    {
        int index = Touches.Count - 1;
        while (index >= 0 && Touches[index].Finger != touch.Finger) index--;
        if (index < 0)
        {
            // Other phases of an unknown finger, such as mouse moves with no button down, are
            // dropped, yet report success so that the queue moves on.
            if (touch.Phase == TouchPhase.Began) Touches.Add(touch);
            return true;
        }
        if (Touches[index].Phase == TouchPhase.Began || Touches[index].IsOver) return false;
        // Later events of a frame replace earlier ones, so two moves leave the last position.
        if (touch.Phase != TouchPhase.Began) Touches[index] = touch;
        return true;
    }

    readonly record struct Event(Kind Kind, string Name = "", Vector3 Value = default, Touch Touch = default);
}

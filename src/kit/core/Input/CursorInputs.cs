/*
 * Turns the pointer's state into presses and releases of the inputs bound to a click or a swipe.
 * Poll handles the click, then looks for a swipe, then advances the hold timers. A recognised
 * swipe presses its inputs through Drive and starts a timer in heldFor; CountHold releases them
 * once the table's hold time is reached. Poll must run once a frame, since gesture and timers span
 * frames.
 */
namespace QLMSpace;

/// <summary>
/// Drives the inputs that are bound to a click or a swipe. The mouse swipes when its button is released; a finger swipes
/// as it moves, once in each touch.
/// </summary>
sealed class CursorInputs
{
    const float LongestTapInPixels = 25;

    /// <summary>By cursor event, for how long a swipe has held its inputs; null while it holds none. It outlives the scene.</summary>
    static float?[] heldFor = new float?[Enum.GetValues<CursorEvent>().Length];

    Vector2 gestureStart;
    bool swiped;

    static QLM_InputsManagerWindow Table => QLM_InputsManagerWindow.instance;

    public void Poll()
    {
        // A press on the UI is ignored, but the release is not tested, so an input pressed outside
        // the UI is let go even if the pointer ends over it.
        if (PrimaryPointer.PressedAt is { } position && !IsOverUi(position)) Drive(CursorEvent.Click, InputValues.Press);
        if (PrimaryPointer.WentUp) Drive(CursorEvent.Click, InputValues.Release);

        if (Application.IsMobile) FollowTouches();
        else FollowMouse();
        // The swipes must stay consecutive in CursorEvent. One recognised above already counts
        // this frame's time, so a hold time of 0 presses and releases within one frame.
        for (var swipe = CursorEvent.SwipeUp; swipe <= CursorEvent.SwipeLeft; swipe++) CountHold(swipe);
    }

    static bool IsOverUi(Vector2 position)
    {
        if (EventSystem.Current is { } events) return events.HitTest(position) is not null;
        Log.Info("Oops, it looks like there is no \"Event System\" in the scene. Please create one from the \"Create\" tab and "
            + "click on \"UI\" -> \"Event System\". This is required for the click or touch events.");
        return false;
    }

    void FollowMouse()
    {
        if (Input.WentDown(ButtonNames.PrimaryMouse)) gestureStart = Input.MousePosition;
        else if (Input.WentUp(ButtonNames.PrimaryMouse)) TrySwipeTo(Input.MousePosition);
    }

    void FollowTouches()
    {
        for (int i = 0; i < Input.Touches.Count; i++)
        {
            var touch = Input.Touches[i];
            if (touch.IsOver) swiped = false;
            else if (!swiped && touch.Phase == TouchPhase.Began) gestureStart = touch.Position;
            else if (!swiped && touch.Phase == TouchPhase.Moved) swiped = TrySwipeTo(touch.Position);
        }
    }

    bool TrySwipeTo(Vector2 end)
    {
        // X is tested before Y, with strict bounds: (30, 90) is SwipeRight, (25, 90) SwipeUp, (25,
        // 25) none.
        var swipe = (end - gestureStart) switch
        {
            { X: < -LongestTapInPixels } => CursorEvent.SwipeLeft,
            { X: > LongestTapInPixels } => CursorEvent.SwipeRight,
            { Y: > LongestTapInPixels } => CursorEvent.SwipeUp,
            { Y: < -LongestTapInPixels } => CursorEvent.SwipeDown,
            _ => CursorEvent.None,
        };
        if (swipe == CursorEvent.None) return false;
        Drive(swipe, InputValues.Press);
        // Repeating the swipe during its hold presses again but does not restart the timer.
        heldFor[(int)swipe] ??= 0;
        return true;
    }

    static void CountHold(CursorEvent swipe)
    {
        ref float? seconds = ref heldFor[(int)swipe];
        if (seconds is null) return;
        seconds += Time.Delta;
        if (seconds < Table.HoldTimeOf(swipe)) return;
        seconds = null;
        Drive(swipe, InputValues.Release);
    }

    /// <summary>
    /// Changes the inputs bound to the cause; those without a valid code read as 0 and never match
    /// a click or swipe.
    /// </summary>
    static void Drive(CursorEvent cause, Action<int, InputSource> change)
    {
        var table = Table;
        for (int id = 0; id < table.inputNames.Count; id++)
            if (table.CursorEventOf(id) == (int)cause) change(id, InputSource.Cursor);
    }
}

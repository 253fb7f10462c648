/*
 * Turns pointer movement into swipe directions, which Read appends to the caller's list without
 * clearing it or pressing any input. Start point and swiped flag carry over between frames, so one
 * instance must be read every frame.
 */
namespace QLMSpace;

/// <summary>Recognises swipes: with the mouse when its button is released, with a finger once in each touch, as it moves.</summary>
sealed class SwipeReader
{
    const float LongestTapInPixels = 25;

    Vector2 start;
    bool swiped;

    /// <summary>Adds the swipes of this frame.</summary>
    public void Read(List<CursorEvent> swipes)
    {
        if (Application.IsMobile)
            for (int i = 0; i < Input.Touches.Count; i++) Follow(Input.Touches[i], swipes);
        else if (Input.WentDown(ButtonNames.PrimaryMouse)) start = Input.MousePosition;
        else if (Input.WentUp(ButtonNames.PrimaryMouse)) Recognise(Input.MousePosition, swipes);
    }

    void Follow(Touch touch, List<CursorEvent> swipes)
    {
        // Lifting re-arms recognition; until then, further moves after a swipe add nothing.
        if (touch.IsOver) swiped = false;
        else if (swiped) return;
        else if (touch.Phase == TouchPhase.Began) start = touch.Position;
        else if (touch.Phase == TouchPhase.Moved) swiped = Recognise(touch.Position, swipes);
    }

    bool Recognise(Vector2 end, List<CursorEvent> swipes)
    {
        // Sideways wins on a diagonal: (40, -90) is SwipeRight, while (10, -26) is SwipeDown.
        var swipe = (end - start) switch
        {
            { X: < -LongestTapInPixels } => CursorEvent.SwipeLeft,
            { X: > LongestTapInPixels } => CursorEvent.SwipeRight,
            { Y: > LongestTapInPixels } => CursorEvent.SwipeUp,
            { Y: < -LongestTapInPixels } => CursorEvent.SwipeDown,
            _ => CursorEvent.None,
        };
        // The start point stays, so a slow drag adds up over several moves until it passes the
        // limit.
        if (swipe == CursorEvent.None) return false;
        swipes.Add(swipe);
        return true;
    }
}

namespace QLMSpace;

/// <summary>The click or touch of this frame: the newest finger on a mobile platform, elsewhere the primary mouse button.</summary>
public static class PrimaryPointer
{
    /// <summary>Where on the screen it went down in this frame; null when it did not.</summary>
    public static Vector2? PressedAt
    {
        get
        {
            if (Application.IsMobile) return NewestTouch is { Phase: TouchPhase.Began } touch ? touch.Position : null;
            return Input.WentDown(ButtonNames.PrimaryMouse) ? Input.MousePosition : null;
        }
    }

    public static bool WentUp => Application.IsMobile ? NewestTouch is { IsOver: true } : Input.WentUp(ButtonNames.PrimaryMouse);

    static Touch? NewestTouch => Input.Touches.Count > 0 ? Input.Touches[^1] : null;
}

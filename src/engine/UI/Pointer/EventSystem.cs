namespace Quillmar.Engine;

/// <summary>Answers what the UI has at a point of the screen. Canvases take the pointer with or without one in the scene.</summary>
public sealed class EventSystem : Behaviour
{
    /// <summary>The scene's event system, if it has one.</summary>
    public static EventSystem? Current => Scene.Find<EventSystem>();

    /// <summary>The frontmost UI object that catches the pointer at a screen point; null when the point is not over the UI.</summary>
    public GameObject? HitTest(Vector2 screenPoint) => Run.Service<UiSystem>().HitTest(screenPoint);

    /// <summary>
    /// Clicks one active object from code, unless it is behind a <see cref="UiModal"/>: its own click listeners hear it, and its
    /// parents' do not.
    /// </summary>
    public static void Click(GameObject target)
    {
        if (!target.IsActive || Run.Service<ModalStack>().Blocks(target)) return;
        PointerMessages.Click(target, new(ScreenCenterOf(target) ?? Input.MousePosition));
    }

    /// <summary>The middle of a UI object's rectangle in screen pixels; null for an object that is not on a canvas.</summary>
    public static Vector2? ScreenCenterOf(GameObject target) => ScreenPointOf(target, new(0.5f));

    /// <summary>A point of a UI object's rectangle, given in fractions from its bottom left, in screen pixels.</summary>
    public static Vector2? ScreenPointOf(GameObject target, Vector2 fraction)
    {
        var area = UiRect.AreaOf(target.Transform);
        return Canvas.LocalToScreen(target.Transform, area.Min + area.Size * fraction);
    }
}

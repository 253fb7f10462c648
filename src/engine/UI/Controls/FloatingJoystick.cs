namespace Quillmar.Engine;

/// <summary>A stick that appears wherever its rectangle is pressed, follows that one pointer, and vanishes on release.</summary>
public sealed class FloatingJoystick : UiElement, IPointerDownListener, IPointerDragListener, IPointerUpListener
{
    const float KnobSize = 0.45f;

    /// <summary>The sine of 22.5°, which gives each of the eight directions an equal share of the circle.</summary>
    const float SnapThreshold = 0.38268343f;

    /// <summary>How far the knob travels for full tilt.</summary>
    public float radius = 80;

    /// <summary>The share of full tilt below which it reads 0.</summary>
    public float deadZone;

    /// <summary>The horizontal value is only ever −1, 0 or 1.</summary>
    public bool snapX;

    /// <summary>The vertical value is only ever −1, 0 or 1.</summary>
    public bool snapY;

    public Color baseColor = new(1, 1, 1, 0.25f);
    public Color knobColor = new(1, 1, 1, 0.8f);
    public Sprite? baseSprite;
    public Sprite? knobSprite;

    int? holder;
    Vector2 origin, tilt;

    /// <summary>From −1 (left) to 1 (right).</summary>
    public float Horizontal => Reading(tilt.X, snapX);

    /// <summary>From −1 (down) to 1 (up).</summary>
    public float Vertical => Reading(tilt.Y, snapY);

    void IPointerDownListener.OnPointerDown(PointerEvent pointer)
    {
        if (holder is null && Canvas.TryScreenToLocal(Transform, pointer.Position, out origin)) holder = pointer.Pointer;
    }

    void IPointerDragListener.OnPointerDrag(PointerEvent pointer)
    {
        if (holder == pointer.Pointer && radius > 0 && Canvas.TryScreenToLocal(Transform, pointer.Position, out var local))
            tilt = ((local - origin) / radius).LimitedTo(1);
    }

    void IPointerUpListener.OnPointerUp(PointerEvent pointer)
    {
        if (holder == pointer.Pointer) LetGo();
    }

    protected override void OnDisable() => LetGo();

    internal override void Draw(UiPainter painter, Rect area)
    {
        painter = painter.Faded(Alpha);
        if (holder is null) return;
        DrawDisc(painter, origin, radius, baseSprite, baseColor);
        DrawDisc(painter, origin + tilt * radius, radius * KnobSize, knobSprite, knobColor);
    }

    static void DrawDisc(UiPainter painter, Vector2 center, float radius, Sprite? sprite, Color color) =>
        painter.Panel(new(center - new Vector2(radius), new(2 * radius)), sprite, color, radius);

    float Reading(float along, bool snap)
    {
        float strength = tilt.Length();
        if (strength <= deadZone) return 0;
        if (!snap) return along;
        return Math.Abs(along) > strength * SnapThreshold ? Maths.Sign(along) : 0;
    }

    void LetGo() => (holder, tilt) = (null, Vector2.Zero);
}

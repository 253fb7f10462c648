namespace Quillmar.Engine;

/// <summary>
/// Picks a number by dragging a handle along a track. It draws itself: the handle is as tall as its rectangle, and
/// sprites for the track and the fill are scaled along with the handle's.
/// </summary>
public sealed class Slider : Control, IPointerDownListener, IPointerDragListener
{
    const float TrackThickness = 0.4f;

    public float minValue;
    public float maxValue = 1;
    public bool wholeNumbers;

    public Color trackColor = Ink;
    public Color fillColor = Accent;
    public Color handleColor = Color.White;
    public Sprite? trackSprite;
    public Sprite? fillSprite;
    public Sprite? handleSprite;

    /// <summary>Called with the new value, whether the player or code changed it.</summary>
    public Listeners<float> onValueChanged = new();

    float chosen;

    /// <summary>Kept between the minimum and the maximum.</summary>
    public float value
    {
        get => Maths.Clamp(wholeNumbers ? MathF.Round(chosen) : chosen, minValue, maxValue);
        set
        {
            if (float.IsNaN(value)) return;
            float before = this.value;
            chosen = value;
            // Content may give the value before its limits.
            if (GameObject is not { IsDormant: false }) return;
            chosen = this.value;
            if (chosen != before) onValueChanged.Invoke(chosen);
        }
    }

    void IPointerDownListener.OnPointerDown(PointerEvent pointer) => Follow(pointer);

    void IPointerDragListener.OnPointerDrag(PointerEvent pointer) => Follow(pointer);

    internal override void Draw(UiPainter painter, Rect area)
    {
        painter = painter.Faded(Alpha);
        var (left, right) = Travel(area);
        float at = Maths.Lerp(left, right, Maths.InverseLerp(minValue, maxValue, value));
        float pixelSize = area.Height / (handleSprite?.Region.Height ?? area.Height);
        float thickness = trackSprite?.Region.Height * pixelSize ?? area.Height * TrackThickness;
        float frame = Math.Max(thickness - fillSprite?.Region.Height * pixelSize ?? 0, 0) / 2;
        float handleWidth = handleSprite?.Region.Width * pixelSize ?? area.Height;

        var track = area with { Y = area.Center.Y - thickness / 2, Height = thickness };
        var fill = track.Inset(new(frame));
        painter.Panel(track, trackSprite, trackColor, thickness / 2, pixelSize: pixelSize);
        painter.Panel(fill with { Width = at - fill.X }, fillSprite, fillColor, thickness / 2, pixelSize: pixelSize);
        painter.Panel(area with { X = at - handleWidth / 2, Width = handleWidth }, handleSprite, handleColor, area.Height / 2);
    }

    /// <summary>The handle's middle stops short of the ends, so that all of it stays inside the rectangle.</summary>
    static (float Left, float Right) Travel(Rect area)
    {
        float margin = Math.Min(area.Height / 2, area.Width / 4);
        return (area.X + margin, area.Max.X - margin);
    }

    void Follow(PointerEvent pointer)
    {
        if (!interactable || !Canvas.TryScreenToLocal(Transform, pointer.Position, out var local)) return;
        var (left, right) = Travel(UiRect.AreaOf(Transform));
        value = Maths.Lerp(minValue, maxValue, Maths.InverseLerp(left, right, local.X));
    }
}

namespace Quillmar.Engine;

/// <summary>An on/off box, drawn at the left of its rectangle. A click on it, or on a child such as a label, switches it.</summary>
public sealed class Toggle : Control, IPointerClickListener
{
    const float Rounding = 0.2f;
    const float CheckMargin = 0.2f;

    public Color boxColor = Color.White;
    public Color checkColor = Accent;
    public Sprite? boxSprite;

    /// <summary>Laid over the box while it is on.</summary>
    public Sprite? checkSprite;

    /// <summary>Called with the new state, whether the player or code changed it.</summary>
    public Listeners<bool> onValueChanged = new();

    public bool isOn
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            if (GameObject is { IsDormant: false }) onValueChanged.Invoke(value);
        }
    }

    void IPointerClickListener.OnPointerClick(PointerEvent pointer)
    {
        if (interactable) isOn = !isOn;
    }

    internal override void Draw(UiPainter painter, Rect area)
    {
        painter = painter.Faded(Alpha);
        float side = Math.Min(area.Width, area.Height);
        var box = new Rect(area.X, area.Center.Y - side / 2, side, side);
        painter.Panel(box, boxSprite, boxColor, side * Rounding);
        var check = checkSprite is null ? box.Inset(new(side * CheckMargin)) : box;
        if (isOn) painter.Panel(check, checkSprite, checkColor, side * Rounding / 2);
    }
}

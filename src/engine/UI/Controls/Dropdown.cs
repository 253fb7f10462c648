namespace Quillmar.Engine;

/// <summary>Shows one of several options, and a list of them all when clicked. It draws itself, list included.</summary>
public sealed class Dropdown : Control, IPointerClickListener
{
    const float CornerRadius = 8;
    const float TextMargin = 14;
    const float ArrowSize = 0.3f;
    const float HoverOpacity = 0.35f;

    public List<string> options = [];

    public Font? font;
    public float fontSize = 24;
    public Color textColor = Ink;
    public Color backgroundColor = Color.White;

    /// <summary>Behind the chosen option in the list, and faintly behind the one under the mouse.</summary>
    public Color highlightColor = Accent;

    public Sprite? backgroundSprite;

    /// <summary>Called with the new option's index, whether the player or code changed it.</summary>
    public Listeners<int> onValueChanged = new();

    int chosen;

    /// <summary>The index of the chosen option.</summary>
    public int value
    {
        get => Math.Clamp(chosen, 0, Math.Max(options.Count - 1, 0));
        set
        {
            int before = this.value;
            chosen = value;
            // Content may give the value before its limits.
            if (GameObject is not { IsDormant: false }) return;
            chosen = this.value;
            if (chosen != before) onValueChanged.Invoke(chosen);
        }
    }

    public bool IsOpen => Run.Service<UiSystem>().OpenDropdown == this;

    /// <summary>The middle of an option's row in the open list, in screen pixels.</summary>
    public Vector2? ScreenCenterOfOption(int index) => Canvas.LocalToScreen(Transform, Row(ListArea(), index).Center);

    void IPointerClickListener.OnPointerClick(PointerEvent pointer)
    {
        if (IsOpen)
        {
            Close();
            if (interactable && OptionAt(pointer.Position) is { } option) value = option;
        }
        else if (interactable && options.Count > 0) Run.Service<UiSystem>().OpenDropdown = this;
    }

    internal override void LeaveWorld() => Close();

    internal override void Draw(UiPainter painter, Rect area)
    {
        painter = painter.Faded(Alpha);
        painter.Panel(area, backgroundSprite, backgroundColor, CornerRadius);
        float arrow = area.Height * ArrowSize;
        painter.DownArrow(new(area.Max.X - TextMargin - arrow, area.Center.Y - arrow / 3, arrow, arrow * 2 / 3), textColor);
        if (options.Count > 0) DrawOption(painter, area with { Width = area.Width - arrow - TextMargin }, value);
    }

    internal void DrawOpenList(UiPainter painter)
    {
        painter = painter.Faded(Alpha);
        var list = ListArea();
        int? hovered = OptionAt(Input.MousePosition);
        painter.Panel(list, backgroundSprite, backgroundColor, CornerRadius);
        for (int i = 0; i < options.Count; i++)
        {
            var row = Row(list, i);
            float strength = i == value ? 1 : i == hovered ? HoverOpacity : 0;
            painter.Panel(row, sprite: null, highlightColor with { A = highlightColor.A * strength }, CornerRadius);
            DrawOption(painter, row, i);
        }
    }

    void DrawOption(UiPainter painter, Rect row, int index)
    {
        var style = new TextStyle(font, fontSize, textColor, TextAlignment.Left) { ShrinkToFit = true };
        painter.Text(row.Inset(new(TextMargin, 0)), options[index], style);
    }

    void Close()
    {
        if (IsOpen) Run.Service<UiSystem>().OpenDropdown = null;
    }

    int? OptionAt(Vector2 screenPoint)
    {
        if (!Canvas.TryScreenToLocal(Transform, screenPoint, out var local)) return null;
        var list = ListArea();
        for (int i = 0; i < options.Count; i++)
            if (Row(list, i).Contains(local)) return i;
        return null;
    }

    /// <summary>Below the box, or above it when there is more room there; rows get lower rather than leave the screen.</summary>
    Rect ListArea()
    {
        var box = UiRect.AreaOf(Transform);
        float height = box.Height * options.Count;
        if (!Canvas.TryScreenToLocal(Transform, Vector2.Zero, out var screenBottom)
            || !Canvas.TryScreenToLocal(Transform, new(0, Run.Current.ScreenSize.Y), out var screenTop))
            return box with { Y = box.Y - height, Height = height };

        float below = box.Y - screenBottom.Y, above = screenTop.Y - box.Max.Y;
        bool downwards = below >= Math.Min(height, above);
        height = Math.Min(height, downwards ? below : above);
        return box with { Y = downwards ? box.Y - height : box.Max.Y, Height = height };
    }

    Rect Row(Rect list, int index)
    {
        float height = list.Height / options.Count;
        return list with { Y = list.Max.Y - (index + 1) * height, Height = height };
    }
}

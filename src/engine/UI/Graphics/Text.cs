namespace Quillmar.Engine;

/// <summary>Shows a text in its rectangle.</summary>
public sealed class Text : Graphic
{
    public string text = "";
    public Font? font;

    /// <summary>The height of a line.</summary>
    public float fontSize = 28;

    public TextAlignment alignment = TextAlignment.Center;

    /// <summary>Breaks lines at the rectangle's width.</summary>
    public bool wrap = true;

    /// <summary>Makes a text that is too long smaller; otherwise it runs over the rectangle's edges.</summary>
    public bool shrinkToFit = true;

    /// <summary>Kept free at the left and right, and at the top and bottom.</summary>
    public Vector2 padding;

    internal override void Draw(UiPainter painter, Rect area) =>
        painter.Text(area.Inset(padding), text, new(font, fontSize, color, alignment) { Wrap = wrap, ShrinkToFit = shrinkToFit });
}

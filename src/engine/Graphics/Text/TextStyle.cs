namespace Quillmar.Engine;

public enum TextAlignment { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <param name="Font">Null for the default typeface.</param>
/// <param name="Size">The height of a line.</param>
public readonly record struct TextStyle(Font? Font, float Size, Color Color, TextAlignment Alignment)
{
    /// <summary>Breaks lines at the width of the area, between words where it can.</summary>
    public bool Wrap { get; init; }

    /// <summary>Makes the text smaller until it fits the area.</summary>
    public bool ShrinkToFit { get; init; }

    /// <summary>The alignment as a point of the area, from (0, 0) at its bottom left to (1, 1).</summary>
    internal Vector2 Anchor => new((int)Alignment % 3 / 2f, 1 - (int)Alignment / 3 / 2f);
}

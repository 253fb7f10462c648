namespace Quillmar.Engine;

/// <summary>The picture of a letter.</summary>
/// <param name="Area">In pixels, from the pen's position at the top of the line; y is up.</param>
public readonly record struct Glyph(Texture? Texture, Rect Uv, Rect Area);

/// <summary>Turns letters into pictures. A null font is the default typeface.</summary>
public interface IGlyphs
{
    /// <summary>How far the pen moves, in line heights.</summary>
    float Advance(Font? font, int codePoint);

    Glyph Picture(Font? font, int codePoint, int lineHeight);
}

/// <summary>Stands in where there is no window: every letter is a block, half as wide as high.</summary>
sealed class BlockGlyphs : IGlyphs
{
    const float Width = 0.5f;

    public float Advance(Font? font, int codePoint) => Width;

    public Glyph Picture(Font? font, int codePoint, int lineHeight) =>
        new(null, default, new(0, -lineHeight, lineHeight * Width, lineHeight));
}

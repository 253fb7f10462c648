namespace Quillmar.Engine;

/// <summary>Covers its rectangle with a texture that can repeat and scroll.</summary>
public sealed class RawImage : Graphic
{
    public Texture? texture;

    /// <summary>The part of the texture that is shown. [0, 0, 1, 1] is all of it, and it repeats beyond that.</summary>
    public Rect uvRect = new(0, 0, 1, 1);

    internal override void Draw(UiPainter painter, Rect area) => painter.Texture(area, texture, uvRect, color);
}

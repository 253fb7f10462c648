namespace Quillmar.Engine;

/// <summary>How a sprite covers an area.</summary>
public enum SpriteFit
{
    Stretched,

    /// <summary>Its border keeps its size and its middle stretches.</summary>
    Sliced,

    /// <summary>Its border keeps its size and its middle repeats.</summary>
    Tiled,
}

public sealed partial class DrawList
{
    readonly List<Strip> columns = [], rows = [];

    /// <summary>Covers an area with a sprite. Without a sprite, a plain rectangle.</summary>
    /// <param name="pixelSize">The size in the area's space of one pixel of the sprite's border and tiles.</param>
    /// <param name="slide">Shifts the tiles; 1 is a whole tile.</param>
    internal void Sprite(
        in Matrix4x4 pose, Rect area, Sprite? sprite, Color color, SpriteFit fit = SpriteFit.Stretched, float pixelSize = 1,
        Vector2 slide = default)
    {
        if (color.A <= 0 || area.Width <= 0 || area.Height <= 0) return;
        if (sprite is null)
        {
            Image(pose, area, texture: null, uv: default, color);
            return;
        }

        uint tint = DrawVertex.Pack(color);
        SpriteAxis x = new(sprite, axis: 0), y = new(sprite, axis: 1);
        if (fit == SpriteFit.Stretched)
        {
            Quad(pose, x.Whole(area.X, area.Max.X), y.Whole(area.Y, area.Max.Y), sprite.Texture, tint);
            return;
        }

        var visible = VisiblePart(pose, area);
        x.Divide(columns, (area.X, area.Max.X), (visible.X, visible.Max.X), fit, pixelSize, slide.X);
        y.Divide(rows, (area.Y, area.Max.Y), (visible.Y, visible.Max.Y), fit, pixelSize, slide.Y);
        foreach (var row in rows)
            foreach (var column in columns) Quad(pose, column, row, sprite.Texture, tint);
    }
}

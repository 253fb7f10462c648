using System.Text;

namespace Quillmar.Engine;

public sealed partial class DrawList
{
    /// <summary>
    /// Letters are pictured at their exact height in pixels up to here, then in steps, so that a growing text needs few.
    /// </summary>
    const int LargestExactGlyph = 64, GlyphStep = 16, LargestGlyph = 512;

    readonly TextLayout layout = new(glyphs ?? new BlockGlyphs());

    /// <summary>Aligns a text in an area. What does not fit runs over its edges.</summary>
    internal void Text(in Matrix4x4 pose, Rect area, ReadOnlySpan<char> text, in TextStyle style)
    {
        if (text.IsEmpty || style.Color.A <= 0 || !(style.Size > 0)) return;
        float size = layout.Arrange(text, style, area.Size);
        var extent = new Vector2(layout.Width, layout.Lines.Count) * size;
        var block = new Rect(area.Min + (area.Size - extent) * style.Anchor, extent);
        var bounds = Bounds.Of(block).Placed(pose);
        if (place.Pass != DrawPass.Screen && !view.Sees(bounds)) return;

        float pixels = size * pose.Y.Length() * (place.Pass == DrawPass.Screen ? 1 : view.PixelsPerUnitAt(bounds.Center));
        int height = pixels <= LargestExactGlyph ? Math.Max(Maths.RoundToInt(pixels), 1)
            : (int)MathF.Min(MathF.Ceiling(pixels / GlyphStep) * GlyphStep, LargestGlyph);
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            var (letters, width) = layout.Lines[i];
            var pen = new Vector2(area.X + (area.Width - width * size) * style.Anchor.X, block.Max.Y - i * size);
            TextLine(pose, pen, text[letters], style with { Size = size }, height);
        }
    }

    void TextLine(in Matrix4x4 pose, Vector2 pen, ReadOnlySpan<char> letters, in TextStyle style, int height)
    {
        // Upright small text on the screen is laid pixel on pixel, which keeps it sharp.
        bool snaps = place.Pass == DrawPass.Screen && height <= LargestExactGlyph
            && pose is { M12: 0, M21: 0, M11: > 0 } && MathF.Abs(pose.M11 - pose.M22) < 1e-3f;
        var glyphPose = snaps ? Matrix4x4.Identity : Matrix4x4.CreateScale(style.Size / height) * pose;
        foreach (var letter in letters.EnumerateRunes())
        {
            if (!Rune.IsWhiteSpace(letter) && !Rune.IsControl(letter))
            {
                var glyph = layout.Glyphs.Picture(style.Font, letter.Value, height);
                var position = Vector3.Transform(pen.XYZ, pose);
                glyphPose.Translation = snaps ? Vector3.Round(position) : position;
                if (glyph.Area.Width > 0) Image(glyphPose, glyph.Area, glyph.Texture, glyph.Uv, style.Color);
            }
            pen.X += layout.Advance(style.Font, letter) * style.Size;
        }
    }
}

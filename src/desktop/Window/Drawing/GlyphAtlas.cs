using Raylib_cs;
using Font = Quillmar.Engine.Font;

namespace Quillmar.Desktop;

/// <summary>Draws each letter at the size that it is first needed in, and packs the pictures in rows on a few textures.</summary>
sealed class GlyphAtlas(TextureStore textures) : IGlyphs
{
    const int PageSide = 1024, MostPages = 12;

    /// <summary>Clear pixels around a letter. Its quad takes in the inner ones, and filtering reaches the outer ones.</summary>
    const int Margin = 2;

    /// <summary>Advances come in whole pixels, so they are measured on large letters.</summary>
    const int MeasuringHeight = 200;

    readonly Lazy<ITypeface> standard = new(() => (ITypeface?)TrueTypeFace.SystemSansSerif() ?? new BuiltInFace());
    readonly Dictionary<Font, ITypeface?> faces = [];
    readonly Dictionary<(Font?, int), float> advances = [];
    readonly Dictionary<(Font?, int, int), Glyph> pictures = [];
    readonly List<Texture> pages = [];
    int penX, rowTop, rowHeight;

    public float Advance(Font? font, int codePoint) => advances.TryGetValue((font, codePoint), out float known)
        ? known
        : advances[(font, codePoint)] = Draw(font, codePoint, MeasuringHeight).Advance / MeasuringHeight;

    public Glyph Picture(Font? font, int codePoint, int lineHeight) =>
        pictures.TryGetValue((font, codePoint, lineHeight), out var known)
            ? known
            : pictures[(font, codePoint, lineHeight)] = Pack(Draw(font, codePoint, lineHeight));

    /// <summary>Texts that keep changing size would fill pages without end. Call this between frames.</summary>
    public void ForgetIfCrowded()
    {
        if (pages.Count <= MostPages) return;
        pages.ForEach(textures.Remove);
        pages.Clear();
        pictures.Clear();
    }

    Ink Draw(Font? font, int codePoint, int lineHeight) =>
        FaceOf(font)?.Draw(codePoint, lineHeight)
        ?? standard.Value.Draw(codePoint, lineHeight)
        ?? standard.Value.Draw('?', lineHeight)
        ?? default;

    ITypeface? FaceOf(Font? font)
    {
        if (font?.File is null) return null;
        if (faces.TryGetValue(font, out var face)) return face;
        face = faces[font] = TrueTypeFace.Open(font.File);
        if (face is null) font.ReportDamaged();
        return face;
    }

    Glyph Pack(Ink ink)
    {
        int width = ink.Size.X + 2 * Margin, height = ink.Size.Y + 2 * Margin;
        if (ink.Size.X == 0 || Math.Max(width, height) > PageSide) return default;
        var (x, y) = FindRoom(width, height);
        Raylib.UpdateTextureRec(textures[pages[^1]], new Rectangle(x, y, width, height), WhitePixels(ink, width, height));

        var shown = new Vector2(width - 2, height - 2);
        return new(
            pages[^1],
            Uv: new(new Vector2(x + 1, PageSide - (y + height - 1)) / PageSide, shown / PageSide),
            Area: new(new Vector2(ink.Offset.X - 1, -(ink.Offset.Y + ink.Size.Y + 1)), shown));
    }

    (int X, int Y) FindRoom(int width, int height)
    {
        if (penX + width > PageSide) (penX, rowTop, rowHeight) = (0, rowTop + rowHeight, 0);
        if (pages.Count == 0 || rowTop + height > PageSide)
        {
            pages.Add(textures.AddBlank("Letters", PageSide));
            (penX, rowTop, rowHeight) = (0, 0, 0);
        }
        rowHeight = Math.Max(rowHeight, height);
        penX += width;
        return (penX - width, rowTop);
    }

    /// <summary>Two bytes a pixel: white, and the ink as its opacity.</summary>
    static byte[] WhitePixels(Ink ink, int width, int height)
    {
        byte[] pixels = new byte[2 * width * height];
        for (int i = 0; i < pixels.Length; i += 2) pixels[i] = byte.MaxValue;
        for (int i = 0; i < ink.Coverage.Length; i++)
            pixels[2 * ((i / ink.Size.X + Margin) * width + i % ink.Size.X + Margin) + 1] = ink.Coverage[i];
        return pixels;
    }
}

/*
 * Turns a letter and a line height into its coverage, offset and advance, from a TrueType file or
 * the window library's built-in font. GlyphAtlas tries a font's own face first and then the
 * standard one, moving on when Draw returns null. Nothing drawn is remembered here; GlyphAtlas
 * does that.
 */
using Raylib_cs;

namespace Quillmar.Desktop;

/// <summary>How much ink covers each pixel of a letter, top row first.</summary>
/// <param name="Offset">Of its top left corner from the pen at the top of the line; y is down.</param>
readonly record struct Ink(byte[] Coverage, Int2 Size, Int2 Offset, float Advance);

interface ITypeface
{
    /// <summary>Null for a letter that it lacks.</summary>
    Ink? Draw(int codePoint, int lineHeight);
}

sealed unsafe class TrueTypeFace : ITypeface
{
    /// <summary>
    /// Tried in this order; the first file that exists and decodes is used, and those after it are
    /// not read.
    /// </summary>
    static readonly string[] SystemFiles =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/google-noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Fonts), "arial.ttf"),
    ];

    readonly byte[] file;

    TrueTypeFace(byte[] file) => this.file = file;

    /// <summary>Null when the file won't decode.</summary>
    public static TrueTypeFace? Open(byte[] file)
    {
        if (!Engine.Font.IsIntact(file)) return null;
        var face = new TrueTypeFace(file);
        // Loading a single space at the smallest height shows whether the library can decode the
        // file, before any Draw relies on it.
        var probe = face.Load(' ', lineHeight: 1);
        if (probe == null) return null;
        Raylib.UnloadFontData(probe, 1);
        return face;
    }

    public static TrueTypeFace? SystemSansSerif() =>
        SystemFiles.Where(File.Exists).Select(OpenFile).FirstOrDefault(face => face is not null);

    public Ink? Draw(int codePoint, int lineHeight)
    {
        var loaded = Load(codePoint, lineHeight);
        // The glyph and its pixels lie in the library's memory, so both are copied out before
        // UnloadFontData frees them.
        var (glyph, image) = (*loaded, loaded->Image);
        bool inked = image.Data != null;
        byte[] coverage = inked ? new ReadOnlySpan<byte>(image.Data, image.Width * image.Height).ToArray() : [];
        Raylib.UnloadFontData(loaded, 1);
        // A letter without a picture that still has an advance gives an empty Ink, so that it
        // moves the pen. Only one with neither counts as lacking.
        if (!inked && glyph.AdvanceX == 0) return null;
        return new(coverage, inked ? new(image.Width, image.Height) : default, new(glyph.OffsetX, glyph.OffsetY), glyph.AdvanceX);
    }

    static TrueTypeFace? OpenFile(string path)
    {
        try
        {
            return Open(File.ReadAllBytes(path));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // An unreadable file counts as a missing one, so the search goes on to the next path.
            return null;
        }
    }

    GlyphInfo* Load(int codePoint, int lineHeight)
    {
        // The file stays pinned while the library reads it. The caller has to unload the result,
        // an array of one glyph.
        fixed (byte* bytes = file) return Raylib.LoadFontData(bytes, file.Length, lineHeight, &codePoint, 1, FontType.Default);
    }
}

/// <summary>The window library's own pixel font, for a machine that has no other.</summary>
sealed class BuiltInFace : ITypeface
{
    public Ink? Draw(int codePoint, int lineHeight)
    {
        var font = Raylib.GetFontDefault();
        var glyph = Raylib.GetGlyphInfo(font, codePoint);
        // The library answers with a substitute glyph for a letter it lacks, which shows in the
        // differing value.
        if (glyph.Value != codePoint) return null;

        // With a base size of 10, a line height of 25 gives a scale of 2.5, and a glyph 5 wide
        // becomes 13, rounded up from 12.5.
        float scale = (float)lineHeight / font.BaseSize;
        int width = (int)MathF.Ceiling(glyph.Image.Width * scale);
        byte[] coverage = new byte[width * lineHeight];
        // Each pixel takes the nearest source pixel before it: at scale 2.5, column 12 reads 12 /
        // 2.5 = 4.8, so column 4.
        for (int i = 0; i < coverage.Length; i++)
            coverage[i] = Raylib.GetImageColor(glyph.Image, (int)(i % width / scale), (int)(i / width / scale)).A;
        // The added 1 is a gap of one source pixel: (5 + 1) * 2.5 = 15.
        return new(coverage, new(width, lineHeight), default, (glyph.Image.Width + 1) * scale);
    }
}

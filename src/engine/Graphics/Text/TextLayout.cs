using System.Text;

namespace Quillmar.Engine;

/// <summary>Breaks a text into lines. Widths are in line heights.</summary>
sealed class TextLayout(IGlyphs glyphs)
{
    const float ShrinkStep = 0.94f, SmallestShare = 0.1f, Slack = 1e-3f;
    const int SpacesPerTab = 4;

    public IGlyphs Glyphs { get; } = glyphs;
    public List<(Range Letters, float Width)> Lines { get; } = [];

    /// <summary>That of the longest line.</summary>
    public float Width { get; private set; }

    /// <summary>Lays a text out for an area, and returns the height of a line.</summary>
    public float Arrange(ReadOnlySpan<char> text, in TextStyle style, Vector2 area)
    {
        for (float size = style.Size; ; size *= ShrinkStep)
        {
            bool splitsWord = Break(text, style.Font, style.Wrap ? area.X / size : float.PositiveInfinity);
            bool fits = !splitsWord && Width <= area.X / size + Slack && Lines.Count <= area.Y / size + Slack;
            if (!style.ShrinkToFit || fits || size <= MathF.Max(style.Size * SmallestShare, Slack * Slack)) return size;
        }
    }

    public float Advance(Font? font, Rune letter) =>
        letter.Value == '\t' ? SpacesPerTab * Glyphs.Advance(font, ' ')
        : Rune.IsControl(letter) ? 0
        : Glyphs.Advance(font, letter.Value);

    /// <summary>Returns whether a word was too long for a line of its own.</summary>
    bool Break(ReadOnlySpan<char> text, Font? font, float limit)
    {
        Lines.Clear();
        Width = 0;
        bool splitsWord = false;
        foreach (var paragraph in text.Split('\n'))
        {
            var (start, end) = (paragraph.Start.Value, paragraph.End.Value);
            do start = TakeLine(text[..end], start, font, limit, ref splitsWord);
            while (start < end);
        }
        return splitsWord;
    }

    /// <summary>Adds the line that starts at a position, without its trailing spaces, and returns where the next one starts.</summary>
    int TakeLine(ReadOnlySpan<char> text, int start, Font? font, float limit, ref bool splitsWord)
    {
        (int End, float Width) inked = (start, 0), wholeWords = inked;
        int at = start, wordStart = start;
        for (float pen = 0; at < text.Length;)
        {
            // Half a surrogate pair decodes as the replacement character.
            Rune.DecodeFromUtf16(text[at..], out var letter, out int length);
            pen += Advance(font, letter);
            if (letter.Value is ' ' or '\t' or '\r') (wholeWords, wordStart) = (inked, at + length);
            else if (pen <= limit + Slack || inked.End == start) inked = (at + length, pen);
            else
            {
                if (wholeWords.End > start) (inked, at) = (wholeWords, wordStart);
                else splitsWord = true;
                break;
            }
            at += length;
        }
        Lines.Add((start..inked.End, inked.Width));
        Width = MathF.Max(Width, inked.Width);
        return at;
    }
}

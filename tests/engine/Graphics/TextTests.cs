/*
 * Checks how WorldText breaks, aligns and sizes its letters, and what becomes of a damaged font.
 * Layout tests compare a drawing in characters, which Blocks makes by sampling the picture once
 * per letter cell. The size test instead passes AskedGlyphs to a DrawList, to learn which line
 * height is asked for.
 */
namespace Quillmar.Engine.Tests;

/// <summary>Without a window, every letter is a block half as wide as its line is high.</summary>
public class TextTests : DrawingTest
{
    /// <summary>
    /// Zero sets no limit. Spaces at a soft break vanish, those after a line break stay, a word
    /// longer than the line is split, and a line takes at least one letter however narrow it is.
    /// </summary>
    [Theory]
    [InlineData("one two three", 0, "### ### #####")]
    [InlineData("one two three", 7, "### ###|#####")]
    [InlineData("one   two", 4, "###|###")]
    [InlineData("a unbreakable", 5, "#|#####|#####|#")]
    [InlineData("a\r\n\n  b ", 0, "#||  #")]
    [InlineData("ab", 0.1f, "#|#")]
    public void Lines_break_between_words_where_they_can(string text, float lettersWide, string expected)
    {
        stage.Play(Thing("WorldText", """ "alignment": "TopLeft" """));
        var label = stage.Get<WorldText>();
        (label.text, label.width) = (text, lettersWide / 2);

        Assert.Equal(expected, Blocks());
    }

    [Fact]
    public void A_surrogate_pair_is_one_letter_and_so_is_half_of_one()
    {
        stage.Play(Thing("WorldText", """ "alignment": "TopLeft" """));
        stage.Get<WorldText>().text = "\ud83d\ude00 \ude00 \ud83d";

        Assert.Equal("# # #", Blocks());
    }

    /// <summary>
    /// The text is 4 × 0.5 = 2 wide and two lines high. It is placed by that size, not by the width
    /// of 3, which only limits the lines.
    /// </summary>
    [Theory]
    [InlineData("Center", -1, -1, -0.5f)]
    [InlineData("TopLeft", 0, -2, 0)]
    [InlineData("BottomRight", -2, 0, -1)]
    public void The_alignment_places_the_text_and_each_of_its_lines(string alignment, float left, float bottom, float shortLineLeft)
    {
        stage.Play(Thing("WorldText", $""" "text": "abcd\nef", "width": 3, "alignment": "{alignment}" """));

        AssertNear(new(left, bottom, 2, 2), Covered(Drawn));
        // The last 12 vertices are the two letters of the short line, 6 each.
        AssertNear(new(shortLineLeft, bottom, 1, 1), Covered(Drawn[^12..]));
    }

    /// <summary>
    /// The letters are 0.25 × 2 = 0.5 units high. At 720 pixels for 2 × 5 units that is 36 pixels;
    /// with a camera size of 1 it would be 180, for which 192 is expected.
    /// </summary>
    [Theory]
    [InlineData(720, 5, 36)]
    [InlineData(360, 5, 18)]
    [InlineData(720, 1, 192)]
    public void Letters_are_pictured_at_the_size_that_they_have_on_the_screen(int screenHeight, int cameraSize, int pixels)
    {
        string camera = Thing("Camera", $""" "orthographicSize": {cameraSize} """, "0, 0, -10");
        stage.Play($"""{camera}, {Thing("WorldText", """ "text": "a", "size": 0.25 """, pose: """ "scale": [2, 2, 2] """)}""");
        stage.Run.ScreenSize = new(1280, screenHeight);
        var glyphs = new AskedGlyphs();

        new DrawList(glyphs).Build();

        Assert.Equal(pixels, glyphs.LineHeight);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a font, though long enough to be one")]
    [InlineData("\0\u0001\0\0\0\u0009 and no tables")]
    public void A_damaged_font_is_reported_and_the_text_still_shows(string file)
    {
        stage.Files.Add("Fonts/bad.ttf", file);
        stage.Play(Thing("WorldText", """ "text": "ab", "font": "Fonts/bad.ttf", "alignment": "TopLeft" """));

        // One report, although two letters need the font.
        Assert.StartsWith("Fonts/bad.ttf is not", Assert.Single(stage.TakeErrors()));
        Assert.Equal("##", Blocks());
    }

    [Fact]
    public void A_font_with_a_changed_or_missing_byte_is_not_intact()
    {
        string[] tables = ["cmap", "head", "hhea", "hmtx", "maxp"];
        // Every table is the same 5 bytes at the end of the file, whose words add up to 6, 2, 3, 4.
        byte[] sumOffsetAndLength = [6, 2, 3, 4, 0, 0, 0, 92, 0, 0, 0, 5];
        // Each entry is 16 bytes, a name of 4 and these 12, so the data starts at 12 + 5 × 16 =
        // 92. The sum is 1 2 3 4 plus 5 0 0 0, the last word being filled up with zeros.
        var entries = tables.SelectMany(name => name.Select(letter => (byte)letter).Concat(sumOffsetAndLength));
        byte[] file = [0, 1, 0, 0, 0, 5, 0, 0, 0, 0, 0, 0, .. entries, 1, 2, 3, 4, 5];

        Assert.True(Font.IsIntact(file));
        Assert.False(Font.IsIntact(file.AsSpan(..^1)));
        Assert.False(Font.IsIntact([.. file[..^1], 9]));
        for (int table = 0; table < tables.Length; table++)
        {
            byte[] misdescribed = [.. file];
            // After the header of 12 bytes and the name of 4 comes the first byte of the table's
            // sum, so each table is shown to be checked.
            misdescribed[16 + 16 * table]++;
            Assert.False(Font.IsIntact(misdescribed), tables[table]);
        }
    }

    /// <summary>A text that hangs from the origin, with "#" for each letter and "|" between its lines.</summary>
    string Blocks()
    {
        // Kept once, because Drawn would build the picture again for each of the 80 cells.
        var drawn = Drawn;
        // A letter is 0.5 wide and 1 high; the point is inside its cell and off both diagonals.
        char Cell(int row, int column) => Sample(drawn, new(column / 2f + 0.1f, -row - 0.3f)).Any() ? '#' : ' ';
        string Row(int row) => string.Concat(Enumerable.Range(0, 16).Select(column => Cell(row, column))).TrimEnd();
        var rows = Enumerable.Range(0, 5).Select(Row);
        return string.Join('|', rows).TrimEnd('|');
    }

    /// <summary>
    /// Remembers only the line height of the last letter asked for, and returns an empty glyph.
    /// </summary>
    sealed class AskedGlyphs : IGlyphs
    {
        public int LineHeight { get; private set; }

        public float Advance(Font? font, int codePoint) => 1;

        public Glyph Picture(Font? font, int codePoint, int lineHeight)
        {
            LineHeight = lineHeight;
            return default;
        }
    }
}

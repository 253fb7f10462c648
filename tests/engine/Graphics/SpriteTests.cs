/*
 * Checks how SpriteRenderer maps an image to the screen: cells, flips, borders, tiling, the
 * settings beside the image, and faults in either. Most tests compare the texture coordinate
 * sampled at a point with one worked out by hand, scaled to pixels or to units of the image.
 */
namespace Quillmar.Engine.Tests;

public class SpriteTests : DrawingTest
{
    /// <summary>
    /// Cells count from the top left, pixels from the bottom left. The point lies 4 pixels from the
    /// cell's left and top, so cell 5, in the second column of the lower row, gives (16 + 4, 16 -
    /// 4) = (20, 12). The offset is in cells and wraps inside the cell: 4 - 8 becomes 12, giving
    /// 28, and 12 + 18 = 30 becomes 14.
    /// </summary>
    [Theory]
    [InlineData("sheet.png", "", 4, 28)]
    [InlineData("sheet.png#3", "", 52, 28)]
    [InlineData("sheet.png#5", "", 20, 12)]
    [InlineData("sheet.png#5", """ "flipX": true """, 28, 12)]
    [InlineData("sheet.png#5", """ "flipY": true """, 20, 4)]
    [InlineData("sheet.png#5", """ "material": { "textureOffset": [-0.5, 1.125] } """, 28, 14)]
    [InlineData("sheet.png#5", """ "size": [2, 2], "fit": "Stretched" """, 22, 10)]
    public void A_sprite_shows_its_cell(string sprite, string fields, float pixelX, float pixelY)
    {
        stage.Play(Thing("SpriteRenderer", $""" "sprite": "Images/{sprite}", {fields} """));

        // The height is 0.251 because (-0.25, 0.25) lies on the square's diagonal, where Sample
        // finds no triangle.
        var pixel = Assert.Single(Sample(Drawn, new(-0.25f, 0.251f))) * new Vector2(64, 32);
        Assert.Equal(0, Vector2.Distance(new(pixelX, pixelY), pixel), 0.05);
    }

    [Fact]
    public void The_file_beside_an_image_sets_its_scale_pivot_and_filter()
    {
        stage.With("Images/frame", """{ "pixelsPerUnit": 24, "pivot": [0.25, 0], "smooth": true }""");
        stage.Play(Thing("SpriteRenderer", """ "sprite": "Images/frame.png" """, "1, 1, 0", """ "scale": [2, 1, 1] """));

        // 48 pixels at 24 per unit make 2 units, doubled in width to 4. The pivot, a quarter along
        // the bottom, sits at (1, 1), so the left edge is 1 - 0.25 × 4 = 0.
        AssertNear(new(0, 1, 4, 2), Covered(Drawn));
        Assert.True(picture.Batches[0].Texture!.Smooth);
        Assert.Equal(new(16, 0, 16, 16), Content.Load<Sprite>("Images/sheet.png#5")!.Region);
    }

    [Theory]
    [InlineData("Tiled")]
    [InlineData("Sliced")]
    public void A_border_keeps_its_size_and_every_point_is_painted_once(string fit)
    {
        var size = new Vector2(6.5f, 4.25f);
        string fields = $""" "sprite": "Images/frame.png", "size": [6.5, 4.25], "fit": "{fit}" """;
        // Centred at half its size, the sprite starts at the origin, so a point's coordinates are
        // also its distances from the lower left corner.
        stage.Play(Thing("SpriteRenderer", fields, "3.25, 2.125, 0"));
        var (drawn, random) = (Drawn, new Random(1));

        for (int i = 0; i < 500; i++)
        {
            var point = new Vector2(random.NextSingle(), random.NextSingle()) * size;
            var expected = new Vector2(Shown(point.X, size.X), Shown(point.Y, size.Y));
            // Single fails both on a gap and on an overlap between the pieces; times 3 turns a
            // texture coordinate into units of the frame.
            Assert.Equal(0, Vector2.Distance(expected, Assert.Single(Sample(drawn, point)) * 3), 0.01);
        }

        // The outer units show the borders unchanged and the middle repeats or stretches. At 3.4
        // of 6.5, Tiled gives 1 + 0.4 and Sliced gives 1 + 2.4 / 4.5 = 1.53.
        float Shown(float at, float length) =>
            at < 1 ? at : at > length - 1 ? 3 - (length - at) : 1 + (fit == "Tiled" ? at % 1 : (at - 1) / (length - 2));
    }

    [Fact]
    public void A_sprite_that_keeps_its_pixel_size_is_tiled_over_its_scale()
    {
        const string Frame = """ "sprite": "Images/frame.png", "keepsPixelSize": true """;
        stage.Play(Thing("SpriteRenderer", Frame, "3, 2, 0", """ "scale": [6, 4, 1] """));

        AssertNear(new(0, 0, 6, 4), Covered(Drawn));
        // The sample is in the middle across and in the border upwards: 3.25 repeats to 1.25,
        // while 0.6 stays 0.6 despite the scale of 4.
        Assert.Equal(0, Vector2.Distance(new(1.25f, 0.6f), Assert.Single(Sample(Drawn, new(3.25f, 0.6f))) * 3), 0.01);
    }

    [Theory]
    [InlineData(FlatCamera)]
    [InlineData(DeepCamera)]
    public void A_long_strip_draws_only_the_tiles_in_view_and_none_touches_the_next_cell(string camera)
    {
        stage.Play($"""{camera}, {Thing("SpriteRenderer", """ "sprite": "Images/sheet.png#1", "size": [5000, 0] """)}""");

        var covered = Covered(Drawn);
        // The strip must reach both edges of the screen at its distance of 10, yet end within 12
        // units of the 2,500 on each side.
        Assert.InRange(covered.X, -12, Camera.Main!.ScreenToWorld(Vector2.Zero, 10).X);
        Assert.InRange(covered.Max.X, Camera.Main.ScreenToWorld(new(1280, 0), 10).X, 12);
        // Cell 1 spans 0.25 to 0.5 across and 0.5 to 1 up. The bounds are strict because a vertex
        // on the shared edge could blend in the next cell.
        Assert.All(Drawn, vertex => Assert.True(vertex.Uv is { X: > 0.25f and < 0.5f, Y: > 0.5f and < 1 }));
    }

    [Theory]
    [InlineData("Images/sheet.png#8", "{}", "which has 1")]
    [InlineData("Images/sheet.png#-1", """{ "cell": [16, 16] }""", "which has 8")]
    [InlineData("Images/shet.png#1", "{}", "Did you mean \"Images/sheet.png\"?")]
    [InlineData("Images/sheet.png", """{ "cell": [0, 16] }""", "Images/sheet.json:1: \"cell\"")]
    [InlineData("Images/sheet.png", """{ "pixelsPerUnit": 0 }""", "must be above 0")]
    public void A_sprite_that_cannot_be_cut_is_a_fault_of_the_content(string sprite, string settings, string message)
    {
        // Replaces the settings from the constructor; with {} the sheet is one cell, so #8 is out
        // of range.
        stage.With("Images/sheet", settings);

        var fault = Assert.Throws<ContentException>(() => stage.Play(Thing("SpriteRenderer", $""" "sprite": "{sprite}" """)));
        Assert.Contains(message, fault.Message);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    [InlineData(50)]
    public void A_damaged_image_is_reported_once_and_still_shows(int bytesLeft)
    {
        stage.Files.Add("Images/sheet.png", TestImages.Png(64, 32)[..bytesLeft]);
        stage.Play($"""
            {Thing("SpriteRenderer", """ "sprite": "Images/sheet.png#7" """)},
            {Thing("MeshRenderer", """ "material": { "texture": "Images/sheet.png" } """)}
            """);

        // One report, although both a sprite and a material use the image.
        Assert.StartsWith("Images/sheet.png is not", Assert.Single(stage.TakeErrors()));
        AssertNear(new(-0.5f, -0.5f, 1, 1), Covered(Drawn));
    }
}

/*
 * Draws small scenes with the real program on a virtual screen and checks the colours of pixels in
 * its screenshot. A test adds its images, then calls Shoot, which writes the scene, runs the
 * program for three frames and loads the picture into shot. At and Pixel read from shot, so they
 * work only after Shoot. The field holds one picture and Dispose unloads that one, so a test calls
 * Shoot once.
 */
using Raylib_cs;
using Color = Quillmar.Engine.Color;

namespace Quillmar.Game.Tests;

public sealed class ScreenshotTests : IDisposable
{
    const int Width = 1280, Height = 720, PixelsPerUnit = 72;

    readonly TemporaryFolder folder = new();
    Raylib_cs.Image shot;

    public void Dispose()
    {
        Raylib.UnloadImage(shot);
        folder.Dispose();
    }

    [WindowFact]
    public void Sprites_meshes_and_text_share_the_picture_the_right_way_up()
    {
        // Red at the top left, green at the top right and blue below: a picture that is mirrored
        // or upside down puts a wrong colour at one of the points checked.
        AddImage("flag", TestImages.Png(16, 16, (x, y) => y >= 8 ? Color.Blue : x < 8 ? Color.Red : Color.Green));
        var outcome = Shoot("""
            { "position": [-4, 3, 0], "components": [{ "type": "SpriteRenderer", "sprite": "Images/flag.png" }] },
            { "components": [{ "type": "MeshRenderer", "mesh": "Box", "material": { "color": "#00ffff", "shading": "Unlit" } }] },
            { "position": [0, 0, 2], "components": [{ "type": "SpriteRenderer", "size": [3, 0.4], "color": "#ff0000" }] },
            { "position": [0, 0, -2], "components": [{ "type": "SpriteRenderer", "size": [0.2, 3], "color": "#ffff00" }] },
            { "position": [5, 0, 0], "components": [{ "type": "WorldText", "text": "L", "size": 8 }] }
            """);

        Assert.Equal(0, outcome.ExitCode);
        Assert.Equal([Color.Red, Color.Green, Color.Blue], [At(-4.25f, 3.25f), At(-3.75f, 3.25f), At(-4, 2.75f)]);
        // Smaller Z is nearer. The yellow bar covers the box at the centre, the box covers the red
        // bar at 0.3, the red bar shows at 1, and at 2 it has ended, as it reaches only 1.5.
        Assert.Equal([Color.Yellow, Color.Cyan, Color.Red, Color.Black], [At(0, 0), At(0.3f, 0), At(1, 0), At(2, 0)]);
        // An L has ink at the upper left and the lower right but none at the upper right, so this
        // too tells a flipped picture.
        Assert.Equal([Color.White, Color.White, Color.Black], [At(4.1f, 1.8f), At(6, -2.05f), At(6, 1.8f)]);
    }

    [WindowFact]
    public void What_is_see_through_by_its_pixels_or_by_its_tint_is_blended()
    {
        AddImage("plain", TestImages.Png(16, 16, (_, _) => Color.Red));
        // The see-through pixels are green underneath, so colour that leaks over the edge of the
        // red quarter would show in the samples taken close to it.
        AddImage("dune", TestImages.Png(16, 16, (x, y) => x < 8 && y >= 8 ? Color.Red : new(0, 1, 0, 0)));
        Shoot("""
            { "components": [{ "type": "SpriteRenderer", "size": [9, 9], "color": "#0000ff" }] },
            { "position": [-2, 0, 0], "components": [{ "type": "SpriteRenderer", "sprite": "Images/plain.png", "color": "#ffffff33" }] },
            { "components": [{ "type": "SpriteRenderer", "sprite": "Images/dune.png" }] }
            """);

        // The tint's alpha of 33 hex is 51 of 255, or 0.2, which leaves 0.8 of the blue behind it.
        Assert.Equal(new(0.2f, 0, 0.8f), At(-2, 0));
        Assert.Equal(
            [Color.Red, Color.Red, Color.Blue, Color.Blue],
            [At(-0.3f, -0.48f), At(-0.3f, -0.02f), At(0.3f, -0.3f), At(-0.3f, 0.3f)]);
    }

    [WindowFact]
    public void Tiles_of_a_sheet_show_no_seams()
    {
        // Only the middle one of the nine cells is green. It is number 4, counting from 0 along
        // the rows, and its neighbours are red so that a seam would show.
        AddImage("sheet", TestImages.Png(48, 48, (x, y) => x / 16 == 1 && y / 16 == 1 ? Color.Green : Color.Red));
        folder.Write("game/Images/sheet.json", """{ "cell": [16, 16] }""");

        // Half a pixel off, so that the edges of the tiles run through the middles of pixels.
        Shoot("""
            { "position": [0.00694444, 0.00694444, 0],
              "components": [{ "type": "SpriteRenderer", "sprite": "Images/sheet.png#4", "size": [40, 40] }] }
            """);

        // The sprite is 40 units wide and high, while the picture spans about 17.8 by 10, so tiles
        // must fill all of it. The offset in the scene is 0.5 / 72 units.
        Assert.Equal([Color.Green], Enumerable.Range(0, Width * Height).Select(i => Pixel(i % Width, i / Width)).Distinct());
    }

    [WindowFact]
    public void An_image_whose_pixels_are_damaged_is_reported_and_drawn_as_a_placeholder()
    {
        byte[] png = TestImages.Png(16, 16);
        // Overwrites the first eight bytes after the chunk's name, so the header stays readable
        // and only the pixel data is spoiled.
        png.AsSpan(png.AsSpan().IndexOf("IDAT"u8) + 4, 8).Fill(0xff);
        AddImage("broken", png);

        var outcome = Shoot("""{ "components": [{ "type": "SpriteRenderer", "sprite": "Images/broken.png" }] }""");

        Assert.Equal(1, outcome.ExitCode);
        Assert.Contains("Images/broken.png is not", outcome.Log);
        Assert.Equal(new(1, 0, 1), At(-0.4f, 0.4f));
    }

    /// <summary>
    /// Write is called for the path that it returns; the bytes then replace its empty text.
    /// </summary>
    void AddImage(string name, byte[] png) => File.WriteAllBytes(folder.Write($"game/Images/{name}.png", ""), png);

    RealProgram.Outcome Shoot(string objects)
    {
        folder.Write("game/Scenes/Only.json", $$"""{ "objects": [{{objects}}] }""");
        using var screen = new VirtualScreen();
        using var program = new RealProgram(
            [folder["game"], "--frames", "3", "--saves", folder["saves"], "--screenshot", folder["shot.png"]], screen.Display);
        var outcome = program.WaitForExit();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        shot = Raylib.LoadImage(folder["shot.png"]);
        // At and Pixel reckon with this size, so another one must fail here and not as a puzzling
        // colour.
        Assert.Equal((Width, Height), (shot.Width, shot.Height));
        return outcome;
    }

    /// <summary>
    /// The world's origin is the middle of the picture, and Y grows upwards in the world but
    /// downwards in the picture. At(-4.25, 3.25) reads pixel 640 - 306 = 334, 360 - 234 = 126.
    /// </summary>
    Color At(float x, float y) => Pixel(Width / 2 + (int)(x * PixelsPerUnit), Height / 2 - (int)(y * PixelsPerUnit));

    Color Pixel(int x, int y)
    {
        var pixel = Raylib.GetImageColor(shot, x, y);
        return new(pixel.R / 255f, pixel.G / 255f, pixel.B / 255f);
    }
}

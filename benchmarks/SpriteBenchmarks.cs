/*
 * Compares drawing one grid of sprites by plain raylib calls, the baseline, with drawing it
 * through the engine. SetUp opens the window, then puts one sprite object at each grid place and
 * keeps their shared texture for the bare loop. TopLeft gives both ways the same places, so the
 * results differ by the engine's own work.
 */
using Quillmar.Desktop;
using Raylib_cs;

namespace Quillmar.Benchmarks;

/// <summary>2,000 sprites of 32 × 32 pixels in a real window, so this needs a display.</summary>
public class SpriteBenchmarks
{
    /// <summary>
    /// The 2,000 sprites fill 40 rows of 50; the last one starts at (1225, 663) and ends at (1257,
    /// 695), inside the window.
    /// </summary>
    const int Count = 2000, Columns = 50, Width = 1280, Height = 720, CellSide = 16, DrawnSide = 32;

    readonly Stage stage = new(new GameCode([typeof(SpriteBenchmarks).Assembly]));
    readonly DrawList picture = new();
    readonly TextureStore textures = new();
    Painter painter = null!;
    Texture2D sheet;

    [GlobalSetup]
    public void SetUp()
    {
        if (GameWindow.CannotOpen() is { } why) throw new InvalidOperationException(why);
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitWindow(Width, Height, nameof(SpriteBenchmarks));
        painter = new Painter(textures);

        stage.Files.Add("Images/sheet.png", TestImages.Png(4 * CellSide, CellSide, (x, y) => new(x / 64f, y / 16f, 1, (x + y) % 2)));
        stage.With("Images/sheet", """{ "cell": [16, 16] }""").Play();
        // Half the window height over 32 gives 11.25, so one world unit covers 32 pixels.
        var camera = new GameObject("Camera").AddComponent(new Camera { orthographicSize = Height / 2f / DrawnSide });
        for (int i = 0; i < Count; i++)
        {
            var sprite = Content.Load<Sprite>($"Images/sheet.png#{i % 4}")!;
            // TopLeft counts down from the top, while this point counts up from the bottom: sprite
            // 0 has its middle at (16, 704).
            var middle = new Vector2(TopLeft(i).X + DrawnSide / 2, Height - TopLeft(i).Y - DrawnSide / 2);
            var shown = new GameObject("Sprite").AddComponent(new SpriteRenderer { sprite = sprite });
            shown.Transform.Position = camera.ScreenToWorld(middle, 10);
            sheet = textures[sprite.Texture];
        }
    }

    [GlobalCleanup]
    public void Quit()
    {
        stage.Quit();
        Raylib.CloseWindow();
    }

    [Benchmark(Baseline = true)]
    public void BareLoop()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.DarkBlue);
        for (int i = 0; i < Count; i++)
        {
            var cell = new Rectangle(i % 4 * CellSide, 0, CellSide, CellSide);
            Raylib.DrawTexturePro(sheet, cell, new(TopLeft(i), DrawnSide, DrawnSide), Vector2.Zero, 0, Raylib_cs.Color.White);
        }
        Raylib.EndDrawing();
    }

    [Benchmark]
    public void EngineFrame()
    {
        stage.Step();
        painter.Paint(picture.Build());
        // EndDrawing does this and the polling for the bare loop; here they are separate calls.
        Raylib.SwapScreenBuffer();
        Raylib.PollInputEvents();
    }

    [Benchmark]
    public void DrawListAlone() => picture.Build();

    static Vector2 TopLeft(int index) => new(index % Columns * 25, index / Columns * 17);
}

/*
 * Measures what a user interface costs when nothing in it changes. SetUp plays a scene made of one
 * JSON row repeated 30 times and leaves the pointer at one spot. One benchmark only steps the
 * stage; the other also builds the draw list, so their difference is the price of the picture.
 */
namespace Quillmar.Benchmarks;

/// <summary>An unchanged menu of 30 rows, each with every kind of widget, under a resting mouse.</summary>
public class UiBenchmarks
{
    /// <summary>
    /// The six children of a row are the widgets counted in the benchmark names: 30 × 6 = 180.
    /// </summary>
    const string Row = """
        { "components": [
            { "type": "UiRect", "size": [900, 16] }, { "type": "LayoutGroup", "cellSize": [140, 16] }, { "type": "UiClip" }],
          "children": [
            { "components": [{ "type": "Image", "cornerRadius": 4 }, { "type": "Button" }, { "type": "Text", "text": "Play again" }] },
            { "components": [{ "type": "Image", "fillAmount": 0.5 }] },
            { "components": [{ "type": "RawImage" }] },
            { "components": [{ "type": "Slider", "value": 0.5 }] },
            { "components": [{ "type": "Toggle", "isOn": true }] },
            { "components": [{ "type": "Dropdown", "options": ["English", "Español"] }] } ] }
        """;

    readonly Stage stage = new(new GameCode([typeof(UiBenchmarks).Assembly]));
    readonly DrawList picture = new();

    /// <summary>
    /// With two dollar signs only doubled braces interpolate, so the single braces stay JSON.
    /// </summary>
    [GlobalSetup]
    public void SetUp() => stage.Play($$"""
        { "components": [{ "type": "Canvas" }, { "type": "LayoutGroup", "arrangement": "Column" }],
          "children": [{{string.Join(',', Enumerable.Repeat(Row, 30))}}] },
        { "components": [{ "type": "Canvas", "sortOrder": -1 }, { "type": "FloatingJoystick" }] }
        """).PointAt(new(270, 372));

    [GlobalCleanup]
    public void Quit() => stage.Quit();

    [Benchmark]
    public void FrameOf180Widgets() => stage.Step();

    [Benchmark]
    public void FrameAndPictureOf180Widgets()
    {
        stage.Step();
        picture.Build();
    }
}

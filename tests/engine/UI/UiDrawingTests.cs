/*
 * Looks at what the interface draws by building a DrawList and reading its vertices, without any
 * picture being rendered. Covered gives the bounds of all vertices and Colors their distinct
 * colours in drawing order, so the scenes hold only what is to be measured. The last test uses a
 * list of its own, kept over several frames, to count the memory that they allocate.
 */
namespace Quillmar.Engine.Tests;

public class UiDrawingTests : UiTest
{
    /// <summary>
    /// The default box spans 590 to 690 across and 310 to 410 up. A quarter filled from the right
    /// starts at 690 - 25 = 665, and a share of 7 is held at 1.
    /// </summary>
    [Theory]
    [InlineData(""" "fillAmount": 0.25 """, 590, 310, 25, 100)]
    [InlineData(""" "fillAmount": 0.25, "fillOrigin": "Right" """, 665, 310, 25, 100)]
    [InlineData(""" "fillAmount": 0.5, "fillOrigin": "Top" """, 590, 360, 100, 50)]
    [InlineData(""" "fillAmount": 7 """, 590, 310, 100, 100)]
    public void An_image_shows_its_filled_share(string fields, float x, float y, float width, float height)
    {
        stage.Play(OnCanvas(Box("Bar", components: $$"""{ "type": "Image", {{fields}} }""")));

        AssertNear(new(x, y, width, height), Covered());
    }

    [Fact]
    public void A_clip_cuts_its_children_off_in_a_small_window_too()
    {
        string wide = Box("Wide", """ "size": [900, 40] """);
        stage.Play(OnCanvas(Box("Window", components: """{ "type": "UiClip" }""", children: wide)));
        // Half the window size halves the scale: the clip becomes 50 wide around x = 320 and the
        // bar 20 high around y = 180. The vertices themselves must end at the clip, since they are
        // all that is read here.
        Resize(640, 360);

        AssertNear(new(295, 170, 50, 20), Covered());
    }

    [Fact]
    public void A_long_text_shrinks_into_its_rectangle()
    {
        const string LongText = """{ "type": "Text", "text": "Uncharacteristically long label", "fontSize": 60 }""";
        stage.Play(OnCanvas(Box("Label", components: LongText)));

        var covered = Covered();
        // One pixel of leeway is left around the box. The width of more than 80 keeps the text
        // from passing by shrinking far too much or not being drawn.
        Assert.True(covered is { X: >= 589, Y: >= 309, Max: { X: <= 691, Y: <= 411 }, Width: > 80 }, $"{covered}");
    }

    [Fact]
    public void Children_are_drawn_over_parents_siblings_in_order_and_canvases_by_sort_order()
    {
        // The colour also serves as name and id, so it may be used only once in a scene.
        static string Painted(string color, string children = "") =>
            Box(color, components: $$"""{ "type": "Image", "color": "#{{color}}" }""", children: children);
        string lower = OnCanvas($"{Painted("ff0000", Painted("00ff00"))}, {Painted("0000ff")}");
        // The canvas with the higher sort order is written first, so the order in the scene cannot
        // produce the expected result.
        stage.Play($"""{OnCanvas(Painted("000000"), """ "sortOrder": 1 """)}, {lower}""");

        Assert.Equal([Color.Red, Color.Green, Color.Blue, Color.Black], Colors());
    }

    [Fact]
    public void A_button_tints_what_it_holds_by_its_state()
    {
        string button = """{ "type": "Button", "hoverTint": "#ff0000", "pressedTint": "#00ff00", "disabledTint": "#0000ff" }""";
        // The button has no image of its own, so the colours read are those of its child.
        stage.Play(OnCanvas(Box("Play", components: button, children: Box("Face"))));
        var face = stage.ScreenPoint("Face");

        Assert.Equal([Color.White], Colors());
        stage.PointAt(face);
        Assert.Equal([Color.Red], Colors());
        stage.PressAt(face);
        Assert.Equal([Color.Green], Colors());
        stage.ReleasePointer().Get<Button>().interactable = false;
        // The pointer still rests on the button, so the disabled tint has to win over the hover
        // tint, and without another frame being played.
        Assert.Equal([Color.Blue], Colors());
    }

    [Fact]
    public void A_world_canvas_is_drawn_at_its_transform_and_only_while_it_is_in_view()
    {
        stage.Play($$"""
            { "name": "Sign", "position": [3, 2, 0], "scale": [0.01, 0.01, 0.01],
              "components": [{ "type": "Canvas", "space": "World", "referenceSize": [200, 100] }, {{Picture}}] }
            """);
        // 200 by 100 at a scale of 0.01 is 2 by 1 around (3, 2), so these vertices are in world
        // units, not pixels.
        AssertNear(new(2, 1.5f, 2, 1), Covered());

        stage["Sign"].Transform.Position = new(30, 2, 0);
        Assert.Empty(Drawn());
    }

    [Fact]
    public void A_screen_that_does_not_change_allocates_nothing_in_a_frame()
    {
        const string Widgets = """
            { "name": "Row", "components": [{ "type": "UiRect", "size": [900, 16] }, { "type": "LayoutGroup", "cellSize": [140, 16] },
                { "type": "UiClip" }],
              "children": [
                { "name": "Play", "components": [{ "type": "Image", "cornerRadius": 4 }, { "type": "Button", "hoverTint": "#ff0000" },
                  { "type": "Text", "text": "Play" }] },
                { "components": [{ "type": "Image", "fillAmount": 0.5 }] }, { "components": [{ "type": "RawImage" }] },
                { "components": [{ "type": "Slider", "value": 0.5 }] }, { "components": [{ "type": "Toggle", "isOn": true }] },
                { "components": [{ "type": "Dropdown", "options": ["English", "Español"] }] },
                { "components": [{ "type": "Text", "text": "Ünïcode ✓" }] }] }
            """;
        stage.Play($$"""
            {{OnCanvas(Widgets, """ "sortOrder": 1 """)}}, { "components": [{ "type": "Canvas" }, { "type": "FloatingJoystick" }] }
            """);
        // Hovering puts the red tint to use, so the measured frames include a tinted button.
        stage.PointAt(stage.ScreenPoint("Canvas/Row/Play"));
        var picture = new DrawList();
        // Frames are played and the list is built once before measuring, so that memory needed
        // only the first time is not counted. The same list is used again below, as a new one
        // would allocate.
        stage.Step(3);
        picture.Build();

        // The counter covers this thread only, so work done on another thread would not show.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 5; frame++)
        {
            stage.Step();
            picture.Build();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the hovered button really was drawn. It has to come after the measurement,
        // because Colors allocates.
        Assert.Contains(Color.Red, Colors());
    }

    static DrawVertex[] Drawn() => new DrawList().Build().Vertices.ToArray();

    /// <summary>
    /// The drawing order test relies on Distinct yielding colours in the order in which they first
    /// appear.
    /// </summary>
    static IEnumerable<Color> Colors() => Drawn().Select(vertex => vertex.Color).Distinct();

    /// <summary>
    /// Aggregate without a start value throws on an empty sequence, so a test that draws nothing
    /// fails here.
    /// </summary>
    static Rect Covered()
    {
        var points = Array.ConvertAll(Drawn(), vertex => vertex.Position.XY);
        var min = points.Aggregate(Vector2.Min);
        return new(min, points.Aggregate(Vector2.Max) - min);
    }
}

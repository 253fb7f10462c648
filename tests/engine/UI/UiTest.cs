/*
 * Shared ground for the interface tests: JSON builders for scenes, a component that records
 * pointer events, and measurements on the screen. A test nests Box calls inside OnCanvas, plays
 * the text on the stage, then reads words through Heard or rectangles through OnScreen.
 */
namespace Quillmar.Engine.Tests;

/// <summary>Writes down the pointer events that it hears.</summary>
public class PointerDiary : Behaviour,
    IPointerEnterListener, IPointerExitListener, IPointerDownListener, IPointerUpListener, IPointerClickListener, IPointerDragListener
{
    readonly List<string> heard = [];

    public void OnPointerEnter(PointerEvent pointer) => Note("enter");

    public void OnPointerExit(PointerEvent pointer) => Note("exit");

    public void OnPointerDown(PointerEvent pointer) => Note("down");

    public void OnPointerUp(PointerEvent pointer) => Note("up");

    public void OnPointerClick(PointerEvent pointer) => Note("click");

    public void OnPointerDrag(PointerEvent pointer) => Note("drag");

    /// <summary>
    /// Scenes also call this by name from a control's event, so renaming it breaks their JSON.
    /// </summary>
    public void Note(string word) => heard.Add(word);

    public void NoteNumber(float number) => Note($"{number}");

    /// <summary>
    /// Empties the diary, so the next call returns only newer words, or an empty string if there
    /// were none.
    /// </summary>
    public string Take()
    {
        string words = string.Join(' ', heard);
        heard.Clear();
        return words;
    }
}

public abstract class UiTest : EngineTest
{
    protected const string Picture = """{ "type": "Image" }""";
    protected const string Diary = """{ "type": "PointerDiary" }""";

    /// <summary>
    /// Without fields a comma is left before the closing brace, so these scenes need a reader that
    /// accepts trailing commas. Several children are passed as one string, already separated by
    /// commas.
    /// </summary>
    protected static string OnCanvas(string children, string fields = "", string name = "Canvas") =>
        $$"""{ "name": "{{name}}", "components": [{ "type": "Canvas", {{fields}} }], "children": [{{children}}] }""";

    /// <summary>An object with a rectangle, which is 100 by 100 in the middle of its parent unless its fields say otherwise.</summary>
    protected static string Box(string name, string rect = "", string components = Picture, string children = "") => $$"""
        { "name": "{{name}}", "id": "{{name}}", "components": [{ "type": "UiRect", {{rect}} }, {{components}}], "children": [{{children}}] }
        """;

    /// <summary>
    /// Adds the distances between the lower left and the upper right corners, so an error in
    /// position counts twice.
    /// </summary>
    protected static void AssertNear(Rect expected, Rect actual)
    {
        float error = Vector2.Distance(expected.Min, actual.Min) + Vector2.Distance(expected.Max, actual.Max);
        Assert.True(error < 0.05f, $"Expected {expected}, got {actual}.");
    }

    /// <summary>
    /// Measures from two opposite corners, given as shares of the rectangle, so the result
    /// describes only rectangles that are not turned.
    /// </summary>
    protected Rect OnScreen(string path) =>
        new(stage.ScreenPoint(path, 0, 0), stage.ScreenPoint(path, 1, 1) - stage.ScreenPoint(path, 0, 0));

    protected string Heard(string path) => stage.Get<PointerDiary>(path).Take();

    /// <summary>
    /// Plays a frame so that the layout has taken up the new size before anything is measured.
    /// </summary>
    protected void Resize(int width, int height)
    {
        stage.Run.ScreenSize = new(width, height);
        stage.Step();
    }
}

/*
 * Provides the scene, the templates and the shortcuts that the generator tests share. The
 * constructor registers the templates, and Play then builds a scene around the generator type and
 * fields it is given. Afterwards tests act through Score, Win or Hero and find the results by the
 * tag that the templates carry.
 */
namespace Quillmar.Kit.Tests;

/// <summary>
/// A scene with a generator in a trigger at the origin, a player at x 10, three places and the templates A, B and C.
/// </summary>
public abstract class GeneratorTest : KitTest
{
    /// <summary>
    /// The quotes are part of the values, so they can be put straight into JSON where a test may
    /// also pass a bare null.
    /// </summary>
    protected const string A = "\"Templates/A\"", B = "\"Templates/B\"", C = "\"Templates/C\"";

    protected const string Key = """ "requiredInput": 6 """;

    const string Player = """
        { "name": "Visitor", "tag": "Player", "position": [10, 0, 0],
          "components": [{ "type": "Player" }, { "type": "RigidBody2D", "isKinematic": true }, { "type": "BoxCollider2D" }] }
        """;

    protected GeneratorTest()
    {
        // Only the root of each template carries the tag, so an object counts once in Made despite
        // its child.
        foreach (string name in (string[])["A", "B", "C"])
            stage.With($"Templates/{name}", $$"""
                { "name": "{{name}}", "tag": "Made", "position": [0, 0, 7], "children": [{ "name": "Content" }] }
                """);
    }

    protected static List<GameObject> Made => Scene.FindAllTagged("Made");
    protected static string MadeNames => string.Concat(Made.Select(made => made.Name));
    /// <summary>
    /// Looks the component up by its base class, so it finds whichever generator type the test has
    /// played.
    /// </summary>
    protected QLM_LevelGenerator Generator => stage.Get<QLM_LevelGenerator>();
    protected Transform Hero => stage["Visitor"].Transform;

    protected static void Score(float value) => PlayerData.Scores.SetCurrentScore(StandardData.Plain, value);

    protected static void Win(bool won = true) => PlayerStates.SetBoolState(PlayerState.PlayerHasWonTheLevel, won);

    /// <summary>
    /// Without a player an empty object takes its place, which keeps the list valid. The generator
    /// shares its object with the trigger zone, and the children given are placed relative to it.
    /// </summary>
    protected void Play(string type, string fields, string others = "", string children = "", bool player = true) => stage.Play($$"""
        {{Inputs.Service}}, {{(player ? Player : "{}")}},
        { "name": "Eye", "tag": "MainCamera", "position": [0, 0, -10], "components": [{ "type": "Camera" }] },
        { "id": "p1", "position": [1, 20, 0] }, { "id": "p2", "position": [2, 20, 0] }, { "id": "p3", "position": [3, 20, 0] },
        { "name": "Generator", "id": "generator", "children": [{{children}}],
          "components": [{{ZoneVisitor.Zone}}, { "type": "{{type}}", {{fields}} }] },
        {{others}}
        """);

    /// <summary>Goes through everything that can set a generator off, and names the steps after which something new stands.</summary>
    protected string StepsThatGenerate()
    {
        (string Name, Action Play)[] steps =
        [
            ("start", () => { }), ("outside", () => stage.Hold("e")), ("enter", () => stage.EnterZone()),
            ("press", () => stage.Hold("e")), ("leave", () => stage.LeaveZone()), ("after", () => stage.Hold("e")),
            ("click", Click), ("seven", () => Score(7)), ("ten", () => Score(10)), ("wait", () => stage.Step(250)),
            ("return", () => stage.EnterZone()),
        ];
        // Add returns false for an object already seen, so one that stays is named only at the
        // step that made it. A step that makes several is named once for each.
        var (seen, story) = (new HashSet<GameObject>(), new List<string>());
        foreach (var (name, play) in steps)
        {
            play();
            // Each step gets two frames to take effect, so what it causes is not put down to the
            // next one.
            stage.Step(2);
            story.AddRange(Made.Where(seen.Add).Select(_ => name));
        }
        return string.Join(' ', story);
    }

    /// <summary>
    /// The generator stands at the world's origin, so the mouse is moved to where the camera shows
    /// that point before the button is pressed.
    /// </summary>
    void Click()
    {
        stage.Input.MoveMouse(stage.Get<Camera>().WorldToScreen(Vector3.Zero).XY);
        stage.Hold(ButtonNames.PrimaryMouse);
    }
}

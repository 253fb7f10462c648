/*
 * Tests how JSON content becomes objects, templates and assets, and how its faults are reported.
 * Gadget has a field of each kind that the tests fill, and the Robot template sets nearly all of
 * them, with references between its own objects and to another template. The constructor adds the
 * templates before each test; a test then plays a scene, copies or loads something, and checks the
 * fields or the faults. Some tests replace those files, which must happen before they are loaded.
 */
using System.Text;

namespace Quillmar.Engine.Tests;

/// <summary>
/// Holds the fields for Gadget, which content can name. This base itself must be refused as a
/// component, which one of the fault cases checks.
/// </summary>
public class Base_Gadget : Behaviour
{
    /// <summary>
    /// The gap matters: 5 is accepted as a number for Fast, while 1 must be refused.
    /// </summary>
    public enum Mode { Slow, Fast = 5 }

    public class Part
    {
        public int count = 3;
        public float weight = 1;
        public Transform? holder;
    }

    public Mode mode;
    public Vector2 size;
    public Int2 pair;
    public Color tint;
    public LayerMask mask;
    /// <summary>
    /// The weight of 2 differs from the 1 in Part, so a test can see that content which sets only
    /// some fields of a part keeps the rest of this one.
    /// </summary>
    public Part part = new() { weight = 2 };
    public List<Part?> parts = [new()];
    public GameObject? other;
    public Base_Gadget? peer;
    public Listeners<float> onTurn = new();
    /// <summary>
    /// Changed by Turn only; content that tries to set it is told that there is no such field.
    /// </summary>
    [RunTime] public float turned;

    public void Turn(float by) => turned += by;
}

public class Gadget : Base_Gadget;

public class Tuning : Asset
{
    public GameObject? template;
    /// <summary>
    /// The asset loads its own path while it is being enabled. It must be in the cache by then, or
    /// the load would start over without end.
    /// </summary>
    [RunTime] public Tuning? seenWhenEnabled;

    protected override void OnEnable() => seenWhenEnabled = Content.Load<Tuning>("Data/Tuning");
}

public class ContentTests : EngineTest
{
    /// <summary>
    /// Without a name, the object is called after its file. The first listener has no argument and
    /// passes on the value of the event; the second always passes 7. Spare refers back to Robot, so
    /// the two templates form a circle.
    /// </summary>
    const string Robot = """
        { "id": "self", "tag": "Robot", "scale": [2, 2, 2], // comments and trailing commas are fine
          "components": [{ "type": "Gadget", "mode": "Fast", "size": [1, 2], "pair": [3, 4], "tint": "#ff000080", "mask": ["Water"],
                           "part": { "holder": "@arm" }, "parts": [null, { "count": 9 }], "peer": "@arm", "other": "Templates/Spare",
                           "onTurn": [{ "target": "@arm", "call": "Turn" }, { "target": "@self", "call": "Turn", "argument": 7 }], }],
          "children": [{ "name": "Arm", "id": "arm", "components": [{ "type": "Gadget", "mode": 5, "enabled": false }] }] }
        """;

    public ContentTests() => stage
        .With("Templates/Robot", Robot)
        .With("Templates/Spare", """{ "components": [{ "type": "Gadget", "other": "Templates/Robot" }] }""");

    [Fact]
    public void A_copy_has_the_templates_fields_and_its_references_point_to_its_own_objects()
    {
        stage.Play();
        var template = Content.Load<Template>("Templates/Robot")!;
        var copy = template.Copy(new(5, 0, 0), Quaternion.Identity).GetComponent<Gadget>()!;
        var arm = stage.Get<Gadget>("Robot/Arm");
        // The arm receives the 2 although it is disabled, and the copy receives its fixed 7.
        copy.onTurn.Invoke(2);
        // Changes the copy's list alone; the template must still have 9 below.
        copy.parts[1]!.count++;

        Assert.Equal(
            (Gadget.Mode.Fast, new Vector2(1, 2), new Int2(3, 4), LayerMask.Of("Water")),
            (copy.mode, copy.size, copy.pair, copy.mask));
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), copy.tint);
        Assert.Equal((3, 2f, arm.Transform, arm), (copy.part.count, copy.part.weight, copy.part.holder, copy.peer));
        // The null entry in the list became a part with the defaults of its type, weight 1, not
        // the 2 of the single part field.
        Assert.Equal((3, 1f), (copy.parts[0]!.count, copy.parts[0]!.weight));
        Assert.Equal((7f, 2f, false), (copy.turned, arm.turned, arm.Enabled));
        Assert.Same(template, copy.other!.GetComponent<Gadget>()!.other);
        Assert.Equal(9, template.GetComponent<Gadget>()!.parts[1]!.count);
        // The copy and its arm: objects inside templates are not part of the scene, even when
        // inactive ones are searched.
        Assert.Equal(2, Scene.FindAll<Gadget>(Search.IncludeInactive).Count);
    }

    [Fact]
    public void An_object_overrides_its_template_merges_components_by_type_and_adds_children()
    {
        // The id "self" is used in the template as well, and here it must mean the scene's object.
        // The part sets only its count, so its holder stays the template's arm, now that of the
        // copy.
        stage.Play("""
            { "template": "Templates/Robot", "name": "R", "id": "self", "position": [1, 0, 0], "children": [{ "name": "Leg" }],
              "components": [{ "type": "Gadget", "part": { "count": 1 }, "other": "@self/Leg" }, { "type": "Diarist" }] }
            """);
        var gadget = stage.Get<Gadget>("R");

        Assert.Equal(("Robot", new Vector3(2), 2), (gadget.Tag, gadget.Transform.LocalScale, gadget.GameObject.Components.Count));
        Assert.Equal((1, stage["R/Arm"].Transform, stage["R/Leg"]), (gadget.part.count, gadget.part.holder, gadget.other));
        Assert.Equal(["Arm", "Leg"], gadget.Transform.Children.Select(child => child.Name));
    }

    [Fact]
    public void An_asset_is_cached_before_its_enable_step_and_a_faulty_one_is_reported_once()
    {
        stage.With("Data/Tuning", """{ "type": "Tuning", "template": "Templates/Robot" }""");
        stage.With("Data/Bad", """{ "type": "Tunin" }""").Play();
        var tuning = Content.Load<Tuning>("Data/Tuning")!;

        Assert.Same(tuning, tuning.seenWhenEnabled);
        Assert.Null(Content.Load<Tuning>("Data/Missing"));
        // The first load gives null, so the right side loads the faulty asset again; the single
        // error below shows that the second attempt reports nothing. The missing asset adds no
        // error either.
        Assert.Null(Content.Load<Tuning>("Data/Bad") ?? Content.Load<Tuning>("Data/Bad"));
        Assert.Equal(["Data/Bad.json:1: There is no asset \"Tunin\". Did you mean \"Tuning\"?"], stage.TakeErrors());
    }

    [Theory]
    [InlineData("""{ "name": "x" "tag": "y" }""", "not valid JSON")]
    [InlineData("""{ "postion": [0, 0, 0] }""", "Did you mean \"position\"?")]
    [InlineData("""{ "position": [0, 1e99, 0] }""", "a number")]
    [InlineData("""{ "layer": "Grund" }""", "Did you mean \"Ground\"?")]
    [InlineData("""{ "id": "a" }, { "id": "a" }""", "used twice")]
    [InlineData("""{ "template": "Templates/Robt" }""", "Did you mean \"Templates/Robot\"?")]
    [InlineData("""{ "template": "../../etc/passwd" }""", "not a path inside the content folder")]
    [InlineData("""{ "components": [{ "type": "Base_Gadget" }] }""", "There is no component")]
    [InlineData("""{ "components": [{ "type": "System.Diagnostics.Process" }] }""", "There is no component")]
    [InlineData("""{ "components": [{ "type": "Gadget", "moed": 0 }] }""", "Did you mean \"mode\"?")]
    [InlineData("""{ "components": [{ "type": "Gadget", "turned": 0 }] }""", "has no field")]
    [InlineData("""{ "components": [{ "type": "Gadget", "mode": "fast" }] }""", "Did you mean \"Fast\"?")]
    [InlineData("""{ "components": [{ "type": "Gadget", "mode": 1 }] }""", "one of Slow, Fast")]
    [InlineData("""{ "components": [{ "type": "Gadget", "part": { "count": 1.5 } }] }""", "\"count\" must be a whole number")]
    [InlineData("""{ "components": [{ "type": "Gadget", "other": "@nobody" }] }""", "No object in this file has the id")]
    [InlineData("""{ "id": "a" }, { "components": [{ "type": "Gadget", "peer": "@a" }] }""", "neither is nor has")]
    [InlineData(
        """{ "id": "a", "components": [{ "type": "Gadget", "onTurn": [{ "target": "@a", "call": "Remove", "argument": 0 }] }] }""",
        "has no operation")]
    public void A_fault_is_reported_with_its_file_and_line(string objects, string expected)
    {
        var fault = Assert.Single(Assert.Throws<ContentException>(() => stage.Play("\n\n" + objects)).Faults);
        Assert.Equal(("Scenes/Test.json", 3), (fault.File, fault.Line));
        Assert.Contains(expected, fault.Text);
    }

    [Fact]
    public void All_faults_come_together_and_endless_templates_are_among_them()
    {
        stage.With("Templates/Loop", """{ "children": [{ "template": "Templates/Loop" }] }""").With("Templates/T0", "{}");
        // Each level holds ten of the one below, so T12 would need more than a million million
        // objects. T6 already has 1,111,111, above the limit of 200000, so the count must stop the
        // building long before it is finished.
        for (int i = 1; i <= 12; i++)
        {
            var children = Enumerable.Repeat($$"""{ "template": "Templates/T{{i - 1}}" }""", 10);
            stage.With($"Templates/T{i}", $$"""{ "children": [{{string.Join(',', children)}}] }""");
        }

        string message = Assert.Throws<ContentException>(() => stage.Play("""
            { "template": "Templates/Loop" }, { "tag": 1 }, { "template": "Templates/T12" }
            """)).Message;

        Assert.All(["inside itself", "must be a text", "more than 200000 objects"], text => Assert.Contains(text, message));
    }

    [Fact]
    public void Randomly_damaged_content_either_loads_or_gives_faults()
    {
        // The fixed seed makes a failure repeatable.
        var random = new Random(1);
        string[] scraps = ["null", "[]", "{}", "\"\"", "\"@\"", "-1", "1e999", "true", "\"\\ud800\"", "[null]", new string('[', 5000)];
        // Finds the values that follow a colon and a space in Robot. Each is replaced by each
        // scrap in turn, among them numbers out of range, half of a surrogate pair and 5000 open
        // brackets.
        var values = System.Text.RegularExpressions.Regex.Matches(Robot, """(?<=: )("[^"]*"|\[[^\[\]]*\]|\{[^{}]*\}|\w+)""");
        foreach (var (value, scrap) in values.SelectMany(value => scraps.Select(scrap => (value, scrap))))
            Try(Encoding.UTF8.GetBytes(Robot.Remove(value.Index, value.Length).Insert(value.Index, scrap)));
        for (int i = 0; i < 300; i++)
        {
            byte[] bytes = Encoding.UTF8.GetBytes(Robot);
            bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            // Every fourth text is also cut short at a random place.
            Try(i % 4 == 0 ? bytes[..random.Next(bytes.Length)] : bytes);
        }

        void Try(byte[] damaged)
        {
            stage.Files.Add("Templates/Robot.json", damaged);
            // Copying is included, because damage that passes the loader could still show there.
            // Any exception other than a ContentException fails the test.
            var failure = Record.Exception(() => stage.Play("""{ "template": "Templates/Robot" }""")["Robot"].Copy());
            Assert.True(failure is null or ContentException, $"{failure}");
        }
    }

    [Fact]
    public void A_templates_own_path_names_the_template_in_every_generation_of_copies()
    {
        stage.With("Templates/Slime", """
            { "id": "self", "components": [{ "type": "Gadget", "other": "Templates/Slime", "peer": "@self" }] }
            """).Play("""{ "template": "Templates/Slime" }""");

        var slime = stage.Get<Gadget>();
        for (int generation = 0; generation < 3; generation++)
        {
            // Marks the current slime before the next is made. The new one must have the default
            // pair, which shows that it came from the untouched template and not from its parent.
            slime.pair = new(1, 1);
            slime = slime.other!.Copy().GetComponent<Gadget>()!;
            Assert.Equal((default, slime, true), (slime.pair, slime.peer, slime.other!.IsDormant));
        }
    }

    [Fact]
    public void A_scene_with_thousands_of_faults_names_them_all_and_suggests_for_the_first()
    {
        const int Count = 20_000;
        // Each object refers to a misspelt id. Comparing 20,000 names with 20,000 ids would take
        // 400 million comparisons, so a suggestion is expected for the first fault only.
        stage.WithScene("Huge", string.Join(",\n", Enumerable.Range(0, Count).Select(number =>
            $$"""{ "id": "robot-{{number}}", "components": [{ "type": "Gadget", "other": "@rbot-{{number}}" }] }""")));

        var faults = Assert.Throws<ContentException>(() => stage.Start("Huge")).Faults;

        Assert.Equal(Count, faults.Count);
        Assert.EndsWith("Did you mean \"robot-0\"?", faults[0].Text);
    }

    [Fact]
    public void A_content_folder_refuses_links_and_paths_that_leave_it()
    {
        using var folder = new TemporaryFolder();
        string secret = folder.Write("secret.json", "{}");
        folder.Write("game/Data/Own.json", "{}");
        // The link lies inside the content folder but leads out of it. On Windows it is not made,
        // so there its path is merely missing.
        if (!OperatingSystem.IsWindows()) File.CreateSymbolicLink(folder["game/Data/Link.json"], secret);
        var content = new ContentFolder(folder["game"]);

        // Shows that the folder does find its own files, without which the refusals below would
        // prove nothing.
        Assert.True(content.Exists("Data/Own.json"));
        Assert.All([secret, "../secret.json", "Data/../../secret.json", "Data/Link.json"], path => Assert.False(content.Exists(path)));
    }
}

/*
 * Faulty designer values go through FieldCheck here in every frame, and the tests count what
 * reaches the logbook. Counter checks its own fields, while Sign leaves that to a SignReader that
 * it adds on creation and that reports in the sign's name. The tests build a scene from JSON, step
 * it for many frames and compare level, text, object name and repeat count of the entries. A bad
 * value has to be told once for each component, with the limits and the value used in its place.
 */
namespace Quillmar.Engine.Tests;

/// <summary>Checks its designer's numbers every frame, as a component would that uses them.</summary>
public class Base_Counter : Behaviour
{
    public int id;
    public int count = 4;
    public float radius = 0.5f;
    public bool needsMissingAsset;

    /// <summary>
    /// Overwritten in every frame with what the checks return, so a test can see the values after
    /// bounding and not just the warnings.
    /// </summary>
    [RunTime] public (bool IsId, int Count, float Radius) used;

    protected override void OnFrame()
    {
        // The 3 is a number of entries, so ids 0 to 2 pass and 3 or -1 gives false. Count and Size
        // return a bounded value: 2147483647 becomes 1000, -5 becomes 1, and a radius of 1e-30
        // becomes 0.01.
        used = (FieldCheck.IsId(this, "id", id, 3, "the counter's list", "nothing is counted"),
            FieldCheck.Count(this, "count", count, 1, 1000, "more would take too long"),
            FieldCheck.Size(this, "radius", radius, 0.01f, 100));
        if (needsMissingAsset) throw new DesignerFault("Data/Counts.json is missing. Mend that file.");
    }
}

/// <summary>
/// Scenes name this type, and the warnings begin with its name rather than that of the base class.
/// </summary>
public class Counter : Base_Counter;

/// <summary>Reads its designer's values through plumbing of its own, as many components do, every frame.</summary>
public class Base_Sign : Behaviour
{
    public GameObject? target;
    public string words = "Hello";
    public string format = "{0}";
    public List<string> names = [];
    public List<float> sizes = [];
    public bool mumbles;

    protected override void OnCreate() => GameObject.AddComponent(new SignReader(this));
}

public class Sign : Base_Sign;

sealed class SignReader : Behaviour
{
    readonly Base_Sign sign;

    /// <summary>
    /// WorksFor ties the reader to its sign, which is why the expected warnings begin with "Sign:"
    /// although the checks are handed the reader.
    /// </summary>
    public SignReader(Base_Sign sign) => (this.sign, Hidden, WorksFor) = (sign, true, sign);

    protected override void OnFrame()
    {
        FieldCheck.IsSet(sign.target, this, "target", "it points at nothing", "the \"@id\" of an object");
        FieldCheck.HasText(sign.words, this, "words", "it shows nothing");
        // The reader decides for itself that the form is wrong, as "{1}" lacks the "{0}" looked
        // for, and BadForm is only called then. The other checks are called in every frame and
        // judge the value themselves.
        if (!sign.format.Contains("{0}")) FieldCheck.BadForm(this, "format", sign.format, "which cannot write a number", "\"{0}\" is used instead");
        // Two names and one size leave one usable pair; one name and no size leave none. Two empty
        // lists, the default, match and give no warning.
        FieldCheck.Together(this, ("names", sign.names.Count), ("sizes", sign.sizes.Count));
        if (sign.mumbles) Log.Warning("Nobody can read this sign.");
    }
}

public class DesignerMistakeTests : EngineTest
{
    /// <summary>
    /// Each row spoils one thing and leaves the rest valid, since the test accepts just one entry.
    /// That is why all rows but the first set a target.
    /// </summary>
    [Theory]
    [InlineData(""" "words": "Hello" """, "Sign: \"target\" names nothing, so it points at nothing. Give it the \"@id\" of an object.")]
    [InlineData(""" "target": "@post", "words": " " """, "Sign: \"words\" is empty, so it shows nothing.")]
    [InlineData(""" "target": "@post", "format": "{1}" """,
        "Sign: \"format\" is \"{1}\", which cannot write a number; \"{0}\" is used instead.")]
    [InlineData(""" "target": "@post", "names": ["a", "b"], "sizes": [1] """,
        "Sign: \"names\" has 2 entries, \"sizes\" 1: they go together entry by entry, so only the first of each is used. "
        + "Give each list as many entries.")]
    [InlineData(""" "target": "@post", "names": ["a"] """,
        "Sign: \"names\" has 1 entry, \"sizes\" 0: they go together entry by entry, so none is used. Give each list as many entries.")]
    [InlineData(""" "target": "@post", "mumbles": true """, "Nobody can read this sign.")]
    public void Plumbing_tells_of_the_component_that_the_designer_wrote_and_its_object_once(string fields, string warning)
    {
        stage.Play($$"""{ "name": "Post", "id": "post", "components": [{ "type": "Sign", {{fields}} }] }""").Step(30);

        var entry = Assert.Single(stage.Run.Logbook.Entries);
        // The context is the name of the object that holds the sign, which tells a designer where
        // to look.
        Assert.Equal((LogLevel.Warning, warning, "Post"), (entry.Level, entry.Text, entry.Context));
        // A plain warning of every frame is one entry with its count; a check is told once.
        Assert.True(warning == "Nobody can read this sign." ? entry.Count > 1 : entry.Count == 1);
    }

    /// <summary>
    /// The id rows sit just outside both ends of the range, and the largest int shows that an
    /// extreme count is bounded like any other.
    /// </summary>
    [Theory]
    [InlineData(""" "id": 3 """, "Counter: \"id\" is 3, but the ids in the counter's list run from 0 to 2; nothing is counted.")]
    [InlineData(""" "id": -1 """, "Counter: \"id\" is -1, but the ids in the counter's list run from 0 to 2; nothing is counted.")]
    [InlineData(""" "count": 2147483647 """,
        "Counter: \"count\" is 2147483647, but it must be from 1 to 1000 (more would take too long); 1000 is used instead.")]
    [InlineData(""" "count": -5 """,
        "Counter: \"count\" is -5, but it must be from 1 to 1000 (more would take too long); 1 is used instead.")]
    [InlineData(""" "radius": 1e-30 """, "Counter: \"radius\" is 1E-30, but it must be from 0.01 to 100; 0.01 is used instead.")]
    public void A_value_out_of_bounds_is_told_once_with_the_object_field_and_value_used(string field, string warning)
    {
        stage.Play($$"""{ "name": "Tally", "components": [{ "type": "Counter", {{field}} }] }""").Step(30);

        var entry = Assert.Single(stage.Run.Logbook.Entries);
        Assert.Equal((LogLevel.Warning, warning, "Tally", 1), (entry.Level, entry.Text, entry.Context, entry.Count));
    }

    [Fact]
    public void Good_values_are_used_as_they_are_and_each_copy_is_told_of_on_its_own()
    {
        // A holds the highest values still allowed, so a limit that shut out its own end would
        // show up here as a warning or a changed value.
        stage.Play("""
            { "name": "A", "components": [{ "type": "Counter", "id": 2, "count": 1000, "radius": 100 }] },
            { "name": "B", "components": [{ "type": "Counter", "id": 9 }] },
            { "name": "C", "components": [{ "type": "Counter", "id": 9 }] }
            """).Step(3);

        Assert.Equal((true, 1000, 100f), stage.Get<Counter>("A").used);
        Assert.Equal((false, 4, 0.5f), stage.Get<Counter>("B").used);
        // B and C make the same mistake and yet get an entry each: telling once is counted by
        // component, not by text.
        Assert.Equal(["B", "C"], stage.Run.Logbook.Entries.Select(entry => entry.Context));
    }

    [Fact]
    public void A_fault_of_the_content_met_at_run_time_is_one_plain_error_however_many_meet_it()
    {
        stage.Play("""
            { "name": "A", "components": [{ "type": "Counter", "needsMissingAsset": true }] },
            { "name": "B", "components": [{ "type": "Counter", "needsMissingAsset": true }] }
            """).Step(50);

        // Two components met the fault over 50 steps, but one error is left, and its text is the
        // bare message without an exception type in front.
        Assert.Equal(["Data/Counts.json is missing. Mend that file."], stage.TakeErrors());
    }
}

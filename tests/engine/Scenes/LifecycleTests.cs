/*
 * These tests pin down when components get their steps: on loading, switching, destroying,
 * changing scene and starting a new run. Most put a Diarist on the objects, act on them, and
 * compare the journal as one string, so order counts as much as content. stage.Play already runs a
 * first frame, so its steps are in the journal before any call to Step. Callbacks in onStep let a
 * test act from inside a step.
 */
namespace Quillmar.Engine.Tests;

public class LifecycleTests : EngineTest
{
    [Fact]
    public void A_scene_runs_phase_by_phase_in_run_order_then_creation_order()
    {
        stage.Play("""
            { "name": "a", "components": [{ "type": "Diarist" }] },
            { "name": "off", "active": false, "components": [{ "type": "Diarist" }] },
            { "name": "idle", "components": [{ "type": "Diarist", "enabled": false }] },
            { "name": "e", "components": [{ "type": "EarlyDiarist" }] }
            """);

        // The early component goes first in each phase although it was created last. An inactive
        // object gets no steps at all, while a disabled component on an active object gets create
        // and nothing more.
        Assert.Equal(
            "e.create a.create idle.create e.enable a.enable e.begin a.begin e.physics a.physics e.frame a.frame e.after a.after",
            Diarist.Take());
    }

    [Fact]
    public void Activation_runs_its_steps_inside_the_call_and_begins_only_once()
    {
        stage.Play("""{ "name": "p", "active": false, "children": [{ "name": "c", "components": [{ "type": "Diarist" }] }] }""");

        stage["p"].SetActive(true);
        // Both steps are there before any frame has run; begin has to wait for the next one.
        Assert.Equal("c.create c.enable", Diarist.Take());
        stage.Step();
        stage["p"].SetActive(false);
        stage.Step();
        stage["p"].SetActive(true);
        stage.Step();

        // The second activation gives enable without create or begin, and the frame spent inactive
        // adds nothing.
        Assert.Equal("c.begin c.physics c.frame c.after c.disable c.enable c.physics c.frame c.after", Diarist.Take());
    }

    /// <summary>
    /// Switching off takes effect at once: deactivated in create, the component is never enabled
    /// and so needs no disable. Destruction comes later, so a component destroyed in physics still
    /// gets frame and after before disable and destroy.
    /// </summary>
    [Theory]
    [InlineData("create", "deactivate", "a.create")]
    [InlineData("enable", "deactivate", "a.create a.enable a.disable")]
    [InlineData("create", "destroy", "a.create a.enable a.disable a.destroy")]
    [InlineData("begin", "disable", "a.create a.enable a.begin a.disable")]
    [InlineData("physics", "destroy", "a.create a.enable a.begin a.physics a.frame a.after a.disable a.destroy")]
    [InlineData("frame", "remove", "a.create a.enable a.begin a.physics a.frame a.after a.disable a.destroy")]
    public void A_step_may_end_its_own_component(string when, string how, string expected)
    {
        stage.Play();
        var holder = new GameObject("a");
        // The callback is set before the component is added, because create already runs inside
        // AddComponent.
        holder.AddComponent(new Diarist { onStep = End });
        stage.Step(2);
        Assert.Equal(expected, Diarist.Take());

        void End(string step)
        {
            if (step != when) return;
            var self = holder.GetComponent<Diarist>()!;
            if (how == "deactivate") holder.SetActive(false);
            else if (how == "disable") self.Enabled = false;
            else if (how == "remove") self.Remove();
            else holder.Destroy();
        }
    }

    [Fact]
    public void Destruction_waits_for_its_delay_takes_the_children_and_may_be_asked_twice()
    {
        stage.Play("""{ "name": "p", "children": [{ "name": "c", "components": [{ "type": "Diarist" }] }] }""");
        var (parent, child) = (stage["p"], stage.Get<Diarist>());
        parent.Destroy(0.1f);
        parent.Destroy(0.1f);
        child.GameObject.Destroy(0.1f);

        // Five frames of 0.02 seconds make up the delay of 0.1. Asking again does not extend it.
        Assert.Equal(5, stage.StepUntil(() => !child.Exists()));
        Assert.False(parent.Exists());
        // The child was doomed by its parent and by its own call, yet it is destroyed just once.
        Assert.Single(Diarist.Journal, "c.destroy");
        // The path can still be read after destruction, parent's name included.
        Assert.Equal("p/c", child.HierarchyPath);
        Assert.Empty(Scene.Objects(Search.IncludeInactive));
        Assert.Null(Scene.Find<Diarist>(Search.IncludeInactive));
    }

    [Fact]
    public void An_exception_ends_only_its_step_and_is_printed_once_with_a_count()
    {
        var printed = new StringWriter();
        stage.Host = stage.Host with { LogOutput = printed };
        stage.Play("""{ "name": "a", "components": [{ "type": "Diarist" }] }, { "name": "b", "components": [{ "type": "Diarist" }] }""");
        // Set after Play, so the first frame passes without a failure and the nine steps below
        // give nine errors.
        stage.Get<Diarist>("a").onStep = step => _ = step == "frame" ? throw new InvalidOperationException("boom") : 0;
        stage.Step(9);
        stage.Get<Diarist>("a").onStep = null;
        stage.Step(3);

        // One frame from Play, nine while the other object fails and three after that make 13: the
        // failure never costs the neighbour a step.
        Assert.Equal(13, Diarist.Journal.Count(entry => entry == "b.frame"));
        Assert.Equal(9, stage.TakeErrors().Count);
        // Nine failures give two printed lines: the first with the full message, the last with the
        // count.
        Assert.Collection(
            printed.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries),
            first => Assert.Matches(@"^error: InvalidOperationException: boom .*\[a\]$", first),
            last => Assert.EndsWith("(9 times)", last));
    }

    [Fact]
    public void A_new_scene_replaces_all_but_the_kept_objects_between_its_announcements()
    {
        stage.WithScene("Next", """{ "name": "new", "components": [{ "type": "Diarist" }] }""");
        stage.Play("""{ "name": "old", "components": [{ "type": "Diarist" }] }, { "name": "kept" }""");
        stage["kept"].KeepAcrossLoads();
        // An object made while the old scene is being taken down must not slip into the new one;
        // the list of objects below has no "debris".
        stage.Get<Diarist>().onStep = step => _ = step == "destroy" ? new GameObject("debris") : null;
        Scene.Unloaded.Add(name => Diarist.Journal.Add($"unloaded:{name}"));
        Scene.ActiveChanged.Add(name => Diarist.Journal.Add($"changed:{name}"));
        Scene.Loaded.Add(name => Diarist.Journal.Add($"loaded:{name}"));
        // Empties the journal of the steps from Play, so that it starts with the announcements.
        Diarist.Take();

        Scene.Load("Next");
        stage.Step();

        // Old objects are gone before new ones are created, and both later announcements come
        // after enable but before the first begin.
        Assert.StartsWith(
            "unloaded:Test old.disable old.destroy new.create new.enable changed:Next loaded:Next new.begin",
            Diarist.Take());
        Assert.Equal(["kept", "new"], Scene.Objects().Select(found => found.Name));
        Assert.Equal(["new"], Scene.Objects(Search.ActiveSceneOnly).Select(found => found.Name));
        // The clock of the new scene still stands at 0 in its first frame.
        Assert.Equal(0, Time.SinceLoad);
    }

    /// <summary>
    /// A near miss gets a suggestion, a path out of the scene folder counts as unknown, and a
    /// faulty scene is reported with its file and line.
    /// </summary>
    [Theory]
    [InlineData("Brokem", "Did you mean \"Broken\"?")]
    [InlineData("../game", "There is no scene")]
    [InlineData("Broken", "Scenes/Broken.json:1:")]
    public void An_unknown_or_faulty_scene_loads_nothing(string name, string message)
    {
        stage.WithScene("Broken", """{ "nome": "x" }""").Play("""{ "name": "old" }""");
        var load = Scene.LoadWithProgress(name);
        stage.StepUntil(() => load.IsDone);

        Assert.True(load.Failed);
        Assert.Contains(message, Assert.Single(stage.TakeErrors()));
        Assert.True(stage["old"].IsActive);
    }

    [Fact]
    public void A_new_run_starts_with_the_first_values_of_static_fields()
    {
        stage.Play("""{ "name": "a", "components": [{ "type": "Diarist" }] }""");
        stage.Play();
        // Take was not called, so the journal is empty only because a new run resets static
        // fields.
        Assert.Empty(Diarist.Journal);
    }

    [Fact]
    public void A_new_object_that_is_moved_out_of_a_doomed_parent_still_begins()
    {
        stage.Play("""{ "name": "parent", "components": [{ "type": "Diarist" }] }""");
        // The child has had create and enable but is still waiting to begin when its parent is
        // doomed.
        var child = new GameObject("child", stage["parent"].Transform).AddComponent<Diarist>();
        stage.Get<Diarist>("parent").onStep = step =>
        {
            // Runs in the parent's last frame, just before the destruction that would have taken
            // the child along.
            if (step == "after") child.Transform.SetParent(null);
        };
        stage["parent"].Destroy();
        stage.Step(2);

        // Ending with begin and one round of steps shows that the child began in the second step,
        // after it had left the parent.
        Assert.EndsWith("child.begin child.physics child.frame child.after", Diarist.Take());
    }

    [Fact]
    public void Searches_match_subclasses_in_order_of_creation_and_leave_out_what_is_inactive()
    {
        stage.Play("""
            { "name": "off", "tag": "T", "active": false, "components": [{ "type": "Diarist" }] },
            { "name": "p", "components": [{ "type": "EarlyDiarist" }], "children": [
                { "name": "c", "tag": "T", "components": [{ "type": "Diarist" }] },
                { "name": "d", "active": false, "components": [{ "type": "Diarist" }] }] }
            """);

        Assert.Equal("p", Scene.Find<Diarist>()!.Name);
        // Creation order puts a parent before its children, and EarlyDiarist is found as a
        // Diarist.
        Assert.Equal(["off", "p", "c", "d"], Scene.FindAll<Diarist>(Search.IncludeInactive).Select(found => found.Name));
        // "off" has the same tag and was created earlier, but is passed over as inactive.
        Assert.Equal("c", Scene.FindTagged("T")!.Name);
        Assert.Equal(["p", "c"], stage["p"].GetComponentsInChildren<Diarist>().Select(found => found.Name));
        // The path reaches an inactive object, and the search from there goes up to the parent.
        Assert.Equal("p", stage["p/d"].GetComponentInParent<EarlyDiarist>()!.Name);
        Assert.NotNull(stage["p"].GetComponent("Base_Diarist"));
        Assert.Null(Scene.FindNamed("d"));
    }
}

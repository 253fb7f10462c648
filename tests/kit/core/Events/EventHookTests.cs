/*
 * Checks when an action tied to an enum setting through When runs, and whom it is handed. Reactor
 * makes that tie as it begins and writes what it hears into Heard, which the tests read after
 * moving visitors in and out of the zone and working the inputs. The last test uses
 * EachFrameInside instead and only borrows Heard as its list.
 */
namespace Quillmar.Kit.Tests;

public class Reactor : Behaviour
{
    public enum HowToReact
    {
        WithScoreCondition,
        ActivatingInputWhileInsideTheCollider,
        ActivatingInput,
        WhileInsideTheCollider,
        OnClickOrTouch,
        OnExit,
        OnEnter,
        /// <summary>
        /// Unlike the other members, this one is tied by attribute to an EventMode of a different
        /// name.
        /// </summary>
        [Means(EventMode.WhenTheObjectStartsAtTheScene)] OnAppearing,
    }

    public HowToReact howToReact;
    public InputControlActions inputAction;

    public List<string> Heard { get; } = [];

    /// <summary>
    /// The cause is null when no visitor is involved, as with a click, a start or a plain input,
    /// and is then written as "nobody". The last callback writes "left", which the rows below
    /// expect only in the modes that act while somebody is inside.
    /// </summary>
    protected override void OnBegin() =>
        this.When(howToReact, [new()], cause => Heard.Add(cause?.Name ?? "nobody"), Inputs.Use, inputAction, () => Heard.Add("left"));
}

public class EventHookTests : ContactTest
{
    Reactor PlayReactor(string mode, string moment = "PressingTheInput")
    {
        Play(components: $$"""{ "type": "Reactor", "howToReact": "{{mode}}", "inputAction": "{{moment}}" }""");
        return stage.Get<Reactor>();
    }

    /// <summary>
    /// An entry of the expected story is "step:cause". With WhileHoldingDown, the key held in
    /// "before" gives nothing because nobody is inside yet; "press" and "hold" each give Hero,
    /// "release" gives nothing, and going out gives "left".
    /// </summary>
    [Theory]
    [InlineData("WithScoreCondition", "PressingTheInput", "")]
    [InlineData("OnAppearing", "PressingTheInput", "start:nobody")]
    [InlineData("OnEnter", "PressingTheInput", "enter:Hero")]
    [InlineData("OnExit", "PressingTheInput", "leave:Hero")]
    [InlineData("OnClickOrTouch", "PressingTheInput", "click:nobody")]
    [InlineData("WhileInsideTheCollider", "PressingTheInput", "enter:Hero leave:left")]
    [InlineData("ActivatingInput", "PressingTheInput", "before:nobody press:nobody after:nobody")]
    [InlineData("ActivatingInputWhileInsideTheCollider", "PressingTheInput", "press:Hero leave:left")]
    [InlineData("ActivatingInputWhileInsideTheCollider", "ReleasingTheInput", "release:Hero leave:left")]
    [InlineData("ActivatingInputWhileInsideTheCollider", "WhileHoldingDown", "press:Hero hold:Hero leave:left")]
    public void Each_mode_acts_at_its_own_moment_of_a_visit(string mode, string moment, string expected)
    {
        var reactor = PlayReactor(mode, moment);
        var hero = Visitor("Hero");
        var story = new List<string>();
        // Plays nothing: it collects what was heard while the scene started.
        During("start", () => { });
        During("before", () => stage.Hold("e"));
        During("enter", () => Enter(hero));
        // Press and Release play no frame themselves, so the change is first seen in the step
        // after them, and the key stays down through both "press" and "hold".
        stage.Input.Press("e");
        During("press", () => stage.Step());
        During("hold", () => stage.Step());
        stage.Input.Release("e");
        During("release", () => stage.Step());
        During("leave", () => Leave(hero));
        During("after", () => stage.Hold("e"));
        stage.Input.MoveMouse(ZoneOnScreen);
        During("click", () => stage.Hold(ButtonNames.PrimaryMouse, 3));
        Assert.Equal(expected, string.Join(' ', story));

        // Clearing Heard after a step is what ties an entry to its own step; without it, older
        // causes would be told again under later names.
        void During(string step, Action play)
        {
            play();
            story.AddRange(reactor.Heard.Select(cause => $"{step}:{cause}"));
            reactor.Heard.Clear();
        }
    }

    [Fact]
    public void A_disabled_owner_still_hears_and_a_destroyed_one_does_not()
    {
        var reactor = PlayReactor("WhileInsideTheCollider");
        var hero = Visitor("Hero");
        // Disabling does not untie the action, so the entry below is heard. After the removal
        // neither the leaving, which would write "left", nor the second entry adds anything.
        reactor.Enabled = false;
        Enter(hero);
        reactor.Remove();
        stage.Step();
        Leave(hero);
        Enter(hero);
        Assert.Equal(["Hero"], reactor.Heard);
    }

    [Fact]
    public void A_visitor_that_is_destroyed_inside_is_handed_over_as_it_leaves()
    {
        var reactor = PlayReactor("OnExit");
        var hero = Visitor("Hero");
        Enter(hero);
        // The visitor never moves out, so its destruction alone has to count as leaving, and its
        // name must still be readable then.
        hero.Destroy();
        stage.Step(2);
        Assert.Equal(["Hero"], reactor.Heard);
    }

    [Fact]
    public void Everyone_inside_is_handed_over_in_each_frame_even_if_the_action_removes_one()
    {
        // This mode ties no action to the visit, so Heard holds only what EachFrameInside hands
        // over.
        var reactor = PlayReactor("WithScoreCondition");
        Action<GameObject> act = visitor => reactor.Heard.Add(visitor.Name);
        // The lambda reads the variable act at each call. Passing act itself would fix the
        // delegate as it is now, and the part added further down would never run.
        reactor.EachFrameInside([new()], visitor => act(visitor));
        foreach (string name in new[] { "A", "B" })
        {
            var visitor = Visitor(name);
            visitor.GetComponent<RigidBody>()!.isKinematic = true;
            Enter(visitor);
        }
        act += visitor => visitor.SetActive(false);
        stage.Step(2);
        // A's entry gives "A" and B's gives "A", "B". In the next frame A is switched off while
        // the visitors are being handed over, yet B still follows; in the last frame nobody is
        // left.
        Assert.Equal(["A", "A", "B", "A", "B"], reactor.Heard);
    }
}

/*
 * Checks how GrabObjects picks up a body, holds it and lets it go. PlayCarrier sets a carrier with
 * hands at the origin and two crates out of reach; Bring moves one onto the carrier and steps a
 * frame, and Act works the input. Results are read from the player states, the crate's parent and
 * its body, while GrabTriggerCounter counts how long the two trigger states last.
 */
namespace Quillmar.Kit.Tests;

public class GrabTests : ZoneTest
{
    static bool Carrying => Is(PlayerState.PlayerHasAGrabbedObject);

    static string Crate(string name, int x, string view) => $$"""
        { "name": "{{name}}", "position": [{{x}}, 0, 0],
          "components": [{ "type": "RigidBody{{view}}", "gravityScale": 0 }, { "type": "BoxCollider{{view}}" }] }
        """;

    void PlayCarrier(string fields = "", string view = "2D") => stage.Play($$"""
        {{Inputs.Service}}, {{Crate("Crate", 5, view)}}, {{Crate("Second", 10, view)}},
        { "name": "Carrier", "children": [{ "name": "Hands", "id": "hands", "position": [0, 2, 0] }], "components": [
          { "type": "BoxCollider{{view}}", "isTrigger": true }, { "type": "GrabTriggerCounter" },
          { "type": "GrabObjects", "positionOfTheObject": "@hands", {{fields}} }] }
        """);

    Transform Bring(string name)
    {
        stage[name].Transform.Position = Vector3.Zero;
        return stage.Step()[name].Transform;
    }

    [Theory]
    [InlineData("2D")]
    [InlineData("3D")]
    public void One_object_is_carried_still_until_dropped_and_the_next_only_after_a_rest(string view)
    {
        PlayCarrier(view: view);
        var (body, collider) = (stage.Get<RigidBody>("Crate"), stage.Get<Collider>("Crate"));
        // A moving body shows that carrying stops it: it must be exactly at the hands afterwards.
        body.Velocity = new(1, 0, 0);
        var crate = Bring("Crate");
        // The hands are full, so the second crate is left alone.
        Assert.Null(Bring("Second").Parent);
        AssertNear(new(0, 2, 0), crate.Position);
        Assert.Equal((true, "Hands", true, false), (Carrying, crate.Parent?.Name, body.isKinematic, collider.Enabled));

        Act("du");
        Assert.Equal((false, null, false, true), (Carrying, crate.Parent?.Name, body.isKinematic, collider.Enabled));
        stage["Second"].Transform.Position = new(10, 0, 0);
        // Back at once, the crate falls into the rest after a drop. That entry is not made up for
        // later, even after 50 steps inside.
        Assert.Null(Bring("Crate").Parent);
        Assert.Null(stage.Step(50)["Crate"].Transform.Parent);
        // One frame for the grab and one for the drop, so the trigger states do not linger.
        Assert.Equal((1, 1), stage.Get<GrabTriggerCounter>().Frames);
        Assert.NotNull(Bring("Second").Parent);
    }

    [Fact]
    public void The_input_mode_carries_while_held_and_leaves_a_kinematic_body_kinematic()
    {
        PlayCarrier(""" "actionToGrab": "ActivatingInputWhileInsideTheCollider" """);
        stage.Get<RigidBody>("Crate").isKinematic = true;
        Assert.Equal("00", Act("du", () => Carrying));
        Bring("Crate");
        Assert.Equal("0110", Act(".d.u", () => Carrying));
        // The drop restores what the body was before, and does not simply make it dynamic.
        Assert.True(stage.Get<RigidBody>("Crate").isKinematic);
    }

    [Fact]
    public void Destroying_the_carried_object_frees_the_hands()
    {
        PlayCarrier();
        Bring("Crate").GameObject.Destroy();
        // No drop was asked for; the carrier has to notice the loss by itself.
        stage.Step(2);
        Assert.False(Carrying);
        Assert.NotNull(Bring("Second").Parent);
    }
}

/// <summary>Counts the frames in which a reader of states sees a grab and a drop.</summary>
[RunOrder(RunOrder.Late)]
public class GrabTriggerCounter : Behaviour
{
    public (int Grabs, int Drops) Frames { get; private set; }

    /// <summary>
    /// Running late in the frame lets it see trigger states that were set earlier in the same
    /// frame.
    /// </summary>
    protected override void OnFrame() => Frames = (
        Frames.Grabs + (PlayerStates.GetBoolState(PlayerState.PlayerGrabsAnObject_TriggerValue) ? 1 : 0),
        Frames.Drops + (PlayerStates.GetBoolState(PlayerState.PlayerDropsAnObject_TriggerValue) ? 1 : 0));
}

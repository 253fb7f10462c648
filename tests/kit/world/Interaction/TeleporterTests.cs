/*
 * Checks where and when Teleporter moves an object that enters its zone, at once, after a delay or
 * on a press. PlayTeleporter points the component at whatever object has the id target, so each
 * test supplies its own destination. Scripts of letters move the visitor and work the key, and the
 * tests read its position or the teleporter's public fields.
 */
namespace Quillmar.Kit.Tests;

public class TeleporterTests : ZoneTest
{
    Transform Visitor => stage["Visitor"].Transform;

    void PlayTeleporter(string fields, params string[] others) =>
        PlayZone($$"""{ "type": "Teleporter", "positionToTeleport": "@target", {{fields}} }""", others);

    [Theory]
    [InlineData("true", 20, 0)]
    [InlineData("false", 0, 0)]
    public void A_twin_keeps_an_arrival_until_it_comes_back_unless_told_otherwise(string keeps, float first, float second)
    {
        PlayTeleporter("", $$"""
            { "name": "Twin", "id": "target", "position": [20, 0, 0], "components": [{{ZoneVisitor.Zone}},
              { "type": "Teleporter", "positionToTeleport": "@zone", "willTheObjectHaveImmediateContactWithAnotherTeleporter": {{keeps}} }] }
            """);
        // The waiting gives the twin time to act. With false it sends the visitor straight back to
        // 0; with true the visitor stays at 20 until it leaves and returns.
        Act("e......");
        Assert.Equal(first, Visitor.Position.X);
        Act("l");
        Visitor.Position = new(20, 0, 0);
        stage.Step(6);
        Assert.Equal(second, Visitor.Position.X);
    }

    /// <summary>
    /// The target is at (20, 5, 3). By default only z is kept, hence the 0 in the first row. In the
    /// last row the visitor has left before the press and stays at 10.
    /// </summary>
    [Theory]
    [InlineData("", "e.", 20, 5, 0)]
    [InlineData(""" "keepXPosition": true, "keepZPosition": false """, "e.", 0, 5, 3)]
    [InlineData(""" "howToTeleport": "ActivatingInputWhileInsideTheCollider" """, "e.d.", 20, 5, 0)]
    [InlineData(""" "howToTeleport": "ActivatingInputWhileInsideTheCollider" """, "e.ld.", 10, 0, 0)]
    public void It_sets_the_coordinates_that_are_not_kept(string fields, string script, float x, float y, float z)
    {
        PlayTeleporter(fields, Target);
        Act(script);
        Assert.Equal(new(x, y, z), Visitor.Position);
    }

    [Fact]
    public void A_press_sends_once_until_the_object_comes_back_in()
    {
        // The destination is still inside the zone, so no exit occurs after the jump, and only the
        // script's leave and enter can ready the teleporter again.
        PlayTeleporter(""" "howToTeleport": "ActivatingInputWhileInsideTheCollider" """,
            """{ "name": "Near", "id": "target", "position": [0.25, 0, 0] }""");
        Act("e.d.u.");
        Assert.Equal(0.25f, Visitor.Position.X);
        // Moved back by hand without leaving, so that a second jump would be visible.
        Visitor.Position = Vector3.Zero;
        Act("d.u.");
        Assert.Equal(0, Visitor.Position.X);
        Act("led.");
        Assert.Equal(0.25f, Visitor.Position.X);
    }

    [Fact]
    public void In_the_input_mode_it_holds_the_object_inside_until_one_leaves_and_is_armed_until_a_press()
    {
        PlayTeleporter(""" "howToTeleport": "ActivatingInputWhileInsideTheCollider" """,
            """{ "name": "Near", "id": "target", "position": [0.25, 0, 0] }""", """{ "name": "Crate", "position": [3, 3, 3] }""");
        var teleporter = stage.Get<QLM_Teleporter>();
        string Held() => (teleporter.playerIsOnTrigger ? "armed " : "") + (teleporter.objInTrigger?.Name ?? "none");
        string HeldAfter(char letter)
        {
            Act(letter.ToString());
            return Held();
        }

        Assert.Equal(["armed Visitor", "armed Visitor", "Visitor", "Visitor", "Visitor", "none"], "e.du.l".Select(HeldAfter));

        // Whatever arms it, a press sends what it holds.
        (teleporter.playerIsOnTrigger, teleporter.objInTrigger) = (true, stage["Crate"]);
        Act("d.");
        // The crate was never in the zone, yet it is sent, keeps its z of 3 and stays held.
        Assert.Equal((new Vector3(0.25f, 0, 3), "Crate"), (stage["Crate"].Transform.Position, Held()));
    }

    [Fact]
    public void One_object_is_in_flight_at_a_time_and_an_interrupted_flight_does_not_block_the_next()
    {
        PlayTeleporter(""" "delayToTeleport": 0.2 """, Target);
        stage.EnterZone();
        // The copy arrives during the first flight and is ignored, and it is not picked up after
        // that flight either.
        var second = stage["Visitor"].Copy().Transform;
        stage.Step(30);
        Assert.Equal((20, 0), (Visitor.Position.X, second.Position.X));

        // Switching the zone off during the delay breaks off the flight. A busy mark left behind
        // would block the next entry, which must arrive within 10 steps.
        stage.EnterZone()["Zone"].SetActive(false);
        second.GameObject.Destroy();
        stage.LeaveZone()["Zone"].SetActive(true);
        stage.EnterZone().Step(10);
        Assert.Equal(20, Visitor.Position.X);
    }
}

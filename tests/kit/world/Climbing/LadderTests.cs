/*
 * Builds scenes with a floor and ladder zones, plays keys into them, and checks where the player
 * ends up and what state it is left in. PlayAtLadder starts each test with one ladder near the
 * player and one at x 20. Mounting is then read through Climbs and the body, and letting go
 * through the runner and LadderStates as well.
 */
namespace Quillmar.Kit.Tests;

public class LadderTests : TerrainTest
{
    const string Ladder = """
        { "type": "Ladders", "velocityToGoUp": 5, "velocityToGoDown": 2, "velocityForSides": 1, "enableControlsForSides": true,
          "controlToGoRight": 1, "controlToGoUp": 2, "controlToGoDown": 3, "centerCharacterInLadder": true }
        """;

    /// <summary>
    /// Finds the flags by the word in their key, so a ladder state need not be named here to be
    /// caught; values that are not true are skipped.
    /// </summary>
    static IEnumerable<string> LadderStates =>
        PlayerStates.List().Where(state => state.Key.Contains("Ladder") && state.Value is true).Select(state => state.Key);

    bool Climbs => Is(PlayerState.PlayerIsInLadder);

    /// <summary>
    /// The extra text follows the last zone directly, so an added object has to bring its own
    /// leading comma.
    /// </summary>
    void PlayAtLadder(string dimension, string more = "") => PlayOn(dimension,
        $"{Slab("Floor", dimension)}, {Zone("Near", dimension, Ladder, x: 0.5f)}, {Zone("Far", dimension, Ladder, x: 20)} {more}");

    [Theory]
    [InlineData("2D")]
    [InlineData("3D")]
    public void The_player_climbs_hangs_on_and_at_the_top_is_let_go_with_every_state_clear(string dimension)
    {
        PlayAtLadder(dimension);
        stage.Step(3).Hold("up", 20).Step(10);
        AssertNear(new(0.5f, 2, 0), Hero.Position, 0.11f);
        Assert.Equal((true, true, false), (Climbs, Body.isKinematic, Runner.Enabled));

        // Off the ground a sideways key must not end the climb, whereas the next test gets off
        // with one at the floor.
        Press("right");
        Press("up");
        Assert.True(Climbs);
        stage.StepUntil(() => !Climbs);
        Assert.InRange(Hero.Position.Y, 3.4f, 3.7f);
        Assert.Equal((false, true), (Body.isKinematic, Runner.Enabled));
        Assert.Empty(LadderStates);
        Assert.Null(Hero.GetComponent<QLM_LadderControls>());
    }

    [Fact]
    public void A_side_step_on_the_ground_gets_off_and_every_ladder_works_again_and_again()
    {
        PlayAtLadder("2D");
        // The order covers a change of ladder, a second mount of the same one, and a return to the
        // first.
        foreach (float x in new[] { 0, 20, 20, 0 })
        {
            Put("Hero", x, frames: 3);
            // The speed is given first, so that the zero below shows that mounting cleared it.
            Body.Velocity = new(3, 0, 0);
            stage.Hold("down");
            Assert.Equal((true, Vector3.Zero), (Climbs, Body.Velocity));
            stage.Hold("left");
            Assert.False(Climbs);
        }
    }

    [Fact]
    public void Leaving_a_neighbouring_ladder_does_not_end_the_climb()
    {
        // Short is only 1 high, so the climb leaves it through the top while the taller ladder
        // still holds the player.
        PlayAtLadder("2D", "," + Zone("Short", "2D", Ladder, height: 1));
        stage.Step(3).Hold("up", 20);
        Assert.True(Climbs);
    }

    [Fact]
    public void Mounting_ends_the_climb_but_leaves_the_rider_in_its_seat()
    {
        PlayAtLadder("2D", "," + Zone("Horse", "2D", """{ "type": "Mount" }, { "type": "RideMount", "howToRide": 2, "inputControlToRide": 6 }"""));
        QLM_DismountPlayer.ridingActivated = true;
        stage.Step(3).Hold("up", 5).Hold("e").Hold("up");
        // A climb also gives a kinematic body and a stopped runner, so the empty LadderStates is
        // what tells riding from climbing.
        Assert.Equal((true, true, false), (Is(PlayerState.PlayerIsRidingAMount), Body.isKinematic, Runner.Enabled));
        Assert.Empty(LadderStates);
    }
}

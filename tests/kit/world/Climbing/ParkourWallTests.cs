/*
 * Puts the player inside a wall zone 100 wide and high, and checks the slide, the jump away from
 * the wall and the return of steering. The tests set or read the body's velocity directly, because
 * slide, jump and steering each show there as a distinct number.
 */
namespace Quillmar.Kit.Tests;

public class ParkourWallTests : TerrainTest
{
    static string Wall(string dimension) =>
        Zone("Wall", dimension, """{ "type": "ParkourWall", "inputControlOfJump": 4 }""", width: 100, height: 100);

    [Theory]
    [InlineData("2D", 0)]
    [InlineData("3D", 1)]
    public void The_player_slides_and_jumps_off_against_a_held_direction(string dimension, float depth)
    {
        PlayOn(dimension, Wall(dimension));
        Body.Velocity = new(0, -6, depth);
        // The left key stays down from here on: the fall of -6 is cut to a slide of -1, while the
        // depth speed is kept.
        Press("left", 5);
        Assert.Equal((-1, true, true), (Body.Velocity.Y, Jumper.isGrounded, Is(PlayerState.PlayerIsInParkourWall)));

        Press("space");
        Assert.Equal(new(10, 15, depth), Body.Velocity);
        // The jump throws the player to the right at 10, and the held key wins it back to -8 only
        // after 5 or 6 steps.
        Assert.InRange(stage.StepUntil(() => Body.Velocity.X == -8), 5, 6);

        // At x 200 the player is far outside the wall, so the fall must pass the slide speed
        // again.
        Put("Hero", 200, frames: 5);
        Assert.Equal((false, false), (Jumper.isGrounded, Is(PlayerState.PlayerIsInParkourWall)));
        Assert.True(Body.Velocity.Y < -1.5f);
    }

    [Fact]
    public void A_second_wall_jump_waits_for_the_half_second_cycle()
    {
        PlayOn("2D", Wall("2D"));
        stage.Step(3).Hold("space").Step(10);
        // Ten steps after the first jump the press finds only the slide; after 12 more with the
        // key up, it jumps at 15.
        Press("space");
        Assert.Equal(-1, Body.Velocity.Y);
        Release("space", 12);
        Press("space");
        Assert.Equal(15, Body.Velocity.Y);
    }

    [Fact]
    public void Steering_comes_back_even_if_the_wall_goes_during_the_jump()
    {
        PlayOn("2D", Wall("2D"));
        // The wall goes while steering is still off, so the runner has to come back without it.
        stage.Step(3).Hold("space")["Wall"].Destroy();
        stage.Step(6);
        Assert.True(Runner.Enabled);
    }

    [Fact]
    public void It_warns_of_a_scene_without_a_player() => Assert.Equal(
        ["You are trying to use the ParkourWall component, but a Player was not found in scene."],
        stage.Play(Wall("2D")).TakeLog(LogLevel.Warning));
}

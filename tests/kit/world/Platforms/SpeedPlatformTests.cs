/*
 * Checks how a belt drives a player, an enemy and a crate, and how a player loses that speed after
 * leaving. The belt spans x from -100 to 100 and the plain floor 200 to 400, so putting the hero
 * at 300 takes it off the belt and putting it at 0 brings it back. Velocities are read after a
 * counted number of frames of 0.02 s.
 */
namespace Quillmar.Kit.Tests;

public class SpeedPlatformTests : TerrainTest
{
    /// <summary>
    /// The opposite speed is a third of the belt's, turned round: 15 gives -5.
    /// </summary>
    static string Belt(string dimension, float speed = 15) => Slab("Floor", dimension, x: 300) + "," + Slab("Belt", dimension, $$"""
        { "type": "SpeedPlatform", "speed": {{speed}}, "oppositeDirectionSpeed": {{-speed / 3}}, "requiredTags": [{}, { "tagName": "Enemy" }] }
        """);

    [Theory]
    [InlineData("2D", 15, "left")]
    [InlineData("3D", -15, "right")]
    public void A_player_reaches_the_belts_speed_in_a_second_and_walks_slowly_against_it(string dimension, float speed, string against)
    {
        PlayOn(dimension, Belt(dimension, speed));
        // A second is 50 frames of 0.02 s, with two allowed either way. The five frames after it
        // show that the speed is held and not overshot.
        Assert.InRange(stage.StepUntil(() => Body.Velocity.X == speed), 48, 52);
        stage.Step(5);
        Assert.Equal(speed, Body.Velocity.X);
        Press(against, 5);
        Assert.Equal(-speed / 3, Body.Velocity.X);
    }

    [Theory]
    [InlineData(15)]
    [InlineData(-15)]
    public void After_leaving_the_speed_dies_away_at_one_pace_however_many_belts_come_and_go(float speed)
    {
        PlayOn("2D", Belt("2D", speed));
        stage.Step(60);
        Put("Hero", 300, frames: 5);
        stage["Belt"].Copy(new(0, -10, 0), Quaternion.Identity);
        stage["Belt"].Destroy();
        stage.Step(4);
        Assert.Equal(speed, Body.Velocity.X);
        // The speed was still whole nine frames after leaving. From there 15 falls to 0 in about
        // 75 frames, roughly 0.2 a frame. The velocity of 3 set afterwards must stay, which shows
        // that no slowing is left running.
        Assert.InRange(stage.StepUntil(() => Body.Velocity.X == 0), 75, 77);
        Body.Velocity = new(3, 0, 0);
        stage.Step(5);
        Assert.Equal(3, Body.Velocity.X);
    }

    [Fact]
    public void Steering_or_the_next_belt_ends_the_slowing()
    {
        PlayOn("2D", Belt("2D"));
        stage.Step(60);
        Put("Hero", 300, frames: 20);
        Put("Hero", 0, frames: 10);
        Assert.Equal(15, Body.Velocity.X);
        Put("Hero", 300, frames: 20);
        Press("right", 2);
        // After 20 frames off the belt the slowing has taken only about 2 of the 15, so a velocity
        // of 8 can only come from steering.
        Assert.Equal(8, Body.Velocity.X);
    }

    [Theory]
    [InlineData("ConstantMovementToLeft", -15, -5)]
    [InlineData("ConstantMovementToRight", 15, 5)]
    public void A_constant_runner_keeps_its_heading_after_a_belt(string run, float speed, float ownSpeed)
    {
        PlayOn("2D", Belt("2D", speed), $$""" "constantMovement": "{{run}}" """);
        stage.Step(10);
        Put("Hero", 300);
        for (int i = 0; i < 30; i++, stage.Step()) Assert.Equal(ownSpeed, Body.Velocity.X);
    }

    [Fact]
    public void A_belt_at_rest_does_not_push_whoever_left_it()
    {
        PlayOn("2D", Belt("2D", 0));
        stage.Step(5);
        Put("Hero", 300, frames: 50);
        Assert.Equal(0, Body.Velocity.X);
    }

    [Theory]
    [InlineData("Left", -5)]
    [InlineData("Right", 15)]
    public void An_enemy_is_sped_up_or_held_back_by_the_way_it_faces(string facing, float expected)
    {
        PlayOn("2D", Belt("2D") + "," + Thing("Foe", "2D", "Enemy", -20,
            $$"""{ "type": "Enemy" }, { "type": "SideScrollingEnemyMovementAI", "currentDirection": "{{facing}}" }"""));
        Assert.Equal(expected, stage.Step(60).Get<RigidBody>("Foe").Velocity.X);
    }

    [Theory]
    [InlineData(10, 1, 15)]
    [InlineData(10, -4, 6)]
    [InlineData(-10, -1, -15)]
    [InlineData(-10, 4, -6)]
    [InlineData(0, 4, 0)]
    public void A_crate_is_swept_along(float speed, float own, float expected)
    {
        PlayOn("3D", Belt("3D", speed) + "," + Thing("Crate", "3D", "Enemy", -20));
        var crate = stage.Step(5).Get<RigidBody>("Crate");
        crate.Velocity = new(own, 0, 2);
        stage.Step();
        // This is not the plain sum: a belt at 10 and an own velocity of 1 give 15, while 10 and
        // -4 give 6. The sideways 2 must be gone as well after one frame.
        AssertNear(new(expected, 0, 0), crate.Velocity, 0.01f);
    }
}

namespace Quillmar.Kit.Tests;

public class SlipperyPlatformTests : TerrainTest
{
    const string Ice = """{ "type": "SlipperyPlatform" }""", Smooth = """ "smoothStartAndStop": true """;

    (float Stop, float Start) Grip => (Runner.stopSpeed, Runner.startSpeed);

    [Theory]
    [InlineData("2D")]
    [InlineData("3D")]
    public void A_player_that_stops_at_once_elsewhere_slides_on_ice(string dimension)
    {
        PlayOn(dimension, Slab("Ice", dimension, Ice) + "," + Slab("Floor", dimension, x: 300));
        stage.Step(3).Hold("right", 10);
        Assert.InRange(Body.Velocity.X, 0.5f, 2);
        Assert.InRange(stage.Step(25).Get<RigidBody>("Hero").Velocity.X, 0.5f, 2);
        Put("Hero", 300, frames: 2);
        stage.Hold("right");
        Assert.Equal(0, Body.Velocity.X);
    }

    [Fact]
    public void Grip_returns_after_the_delay_at_one_pace_however_many_platforms_come_and_go()
    {
        PlayOn("2D", Slab("Ice", "2D", Ice) + "," + Slab("Floor", "2D", x: 300), Smooth);
        stage.Step(3);
        Put("Hero", 300, frames: 20);
        for (int i = 1; i <= 3; i++) stage["Ice"].Copy(new(0, -10 * i, 0), Quaternion.Identity);
        stage["Ice"].Destroy();
        stage.Step(4);
        Assert.Equal((0.01f, 0.15f), Grip);
        Assert.InRange(stage.StepUntil(() => Grip == (1, 0.65f)), 83, 85);
    }

    [Fact]
    public void Crossing_from_ice_to_ice_recovers_nothing()
    {
        PlayOn("2D", Slab("First", "2D", Ice, width: 4) + "," + Slab("Second", "2D", Ice, x: 102), Smooth);
        Press("right", 100);
        for (int i = 0; i < 60; i++, stage.Step()) Assert.Equal((0.01f, 0.15f), Grip);
    }

    [Theory]
    [InlineData(""" "affectEnemies": false """, 0.01f, 2)]
    [InlineData(""" "affectEnemies": true, "affectPlayer": false """, 1, 0.1f)]
    [InlineData(""" "affectEnemies": true """, 0.01f, 0.1f)]
    public void It_affects_those_it_is_told_to(string settings, float playerStop, float enemyStop)
    {
        PlayOn("2D", Slab("Ice", "2D", $$"""{ "type": "SlipperyPlatform", {{settings}} }""") + "," + Thing("Foe", "2D", "Enemy", 5,
            $$"""{ "type": "Enemy" }, { "type": "SideScrollingEnemyMovementAI", {{Smooth}} }"""));
        var foe = stage.Step(3).Get<SideScrollingMover>("Foe");
        Assert.Equal((playerStop, enemyStop), (Runner.stopSpeed, foe.stopSpeed));
        Put("Foe", 300, frames: 120);
        Assert.Equal((2, 10), (foe.stopSpeed, foe.startSpeed));
    }
}

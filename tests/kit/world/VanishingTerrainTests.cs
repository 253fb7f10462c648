/*
 * Checks that terrain undoes what it did to the player when it disappears instead of being left.
 * Each test first asserts that the terrain has taken hold of the hero, as the later checks could
 * otherwise pass without any contact. Vanish then takes the terrain away in the given way and
 * plays three frames, after which the player's state, body or parent is compared.
 */
namespace Quillmar.Kit.Tests;

/// <summary>Terrain that goes while the player is in it, as when a level part is dropped or a switch turns it off.</summary>
public class VanishingTerrainTests : TerrainTest
{
    public enum Way { Destroyed, Deactivated, ComponentRemoved }

    /// <summary>
    /// Taken from the enum, so a new Way joins the theories that use this; those for ice and the
    /// moving platform list their ways themselves.
    /// </summary>
    public static TheoryData<Way> Ways => [.. Enum.GetValues<Way>()];

    void Vanish<T>(Way way) where T : Component
    {
        var terrain = stage.Get<T>();
        // A Way that is neither Destroyed nor Deactivated ends in the last branch, which removes
        // only the component and leaves its object in place.
        if (way == Way.Destroyed) terrain.GameObject.Destroy();
        else if (way == Way.Deactivated) terrain.GameObject.SetActive(false);
        else terrain.Remove();
        stage.Step(3);
    }

    [Theory, MemberData(nameof(Ways))]
    public void A_ladder_lets_its_climber_go(Way way)
    {
        PlayOn("2D", Zone("Ladder", "2D", """{ "type": "Ladders", "controlToGoUp": 2, "controlToGoDown": 3 }"""), body: Weightless);
        stage.Step(3).Hold("up");
        Assert.True(Body.isKinematic);
        Vanish<QLM_Ladders>(way);
        Assert.Equal((false, false, true), (Is(PlayerState.PlayerIsInLadder), Body.isKinematic, Runner.Enabled));
    }

    [Theory, MemberData(nameof(Ways))]
    public void A_wall_is_no_longer_clung_to(Way way)
    {
        PlayOn("2D", Zone("Wall", "2D", """{ "type": "ParkourWall" }"""));
        stage.Step(3);
        Assert.True(Is(PlayerState.PlayerIsInParkourWall));
        Vanish<QLM_ParkourWall>(way);
        Assert.False(Is(PlayerState.PlayerIsInParkourWall));
    }

    [Theory, MemberData(nameof(Ways))]
    public void Water_ends_the_swimming(Way way)
    {
        PlayOn("2D", Zone("Pool", "2D", """{ "type": "WaterPhysics2D" }"""));
        stage.Step(3);
        Assert.True(Is(PlayerState.PlayerIsUnderWater));
        Vanish<WaterPhysics>(way);
        Assert.Equal((0, false, Jumper.originalJumpType), (Body.drag, Is(PlayerState.PlayerIsUnderWater), Jumper.jumpType));
    }

    [Theory]
    [InlineData(Way.Destroyed)]
    [InlineData(Way.Deactivated)]
    public void Ice_gives_the_grip_back(Way way)
    {
        PlayOn("2D", Slab("Ice", "2D", """{ "type": "SlipperyPlatform" }"""), """ "smoothStartAndStop": true """);
        stage.Step(5);
        Assert.NotEqual(Runner.originalStopSpeed, Runner.stopSpeed);
        Vanish<QLM_SlipperyPlatform>(way);
        // With the three frames in Vanish this gives the grip about 2.5 s to return.
        stage.Step(120);
        Assert.Equal(Runner.originalStopSpeed, Runner.stopSpeed);
    }

    [Theory]
    [InlineData(Way.Destroyed)]
    [InlineData(Way.Deactivated)]
    public void A_moving_platform_leaves_its_rider_behind(Way way)
    {
        PlayOn("2D", Slab("Lift", "2D", """{ "type": "MovingPlatform" }"""));
        // Kept in a variable, since a lookup by name would throw if the rider had gone with its
        // platform, before Exists could answer.
        var rider = stage.Step(5)["Hero"];
        Assert.NotNull(rider.Transform.Parent);
        Vanish<QLM_MovingPlatform>(way);
        Assert.Equal((true, true, null), (rider.Exists(), rider.IsActive, rider.Transform.Parent));
    }
}

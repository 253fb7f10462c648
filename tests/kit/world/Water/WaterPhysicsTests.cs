/*
 * Checks that water gives a body a drag of 20 and later returns its own, and that the player's
 * underwater state and jump type follow. Water builds a trigger 4 wide. Floating takes away
 * gravity, so that only strokes lift the hero, and sets a drag of 0.5, so that a restored drag can
 * be told from one merely set to 0.
 */
namespace Quillmar.Kit.Tests;

public class WaterPhysicsTests : TerrainTest
{
    const string Floating = """ "gravityScale": 0, "drag": 0.5 """;

    static string Water(string name, string dimension, float x = 0) =>
        Zone(name, dimension, $$"""{ "type": "WaterPhysics{{dimension}}" }""", x, width: 4);

    [Theory]
    [InlineData("2D", false, QLM_PlayerJump.JumpType.SingleJump)]
    [InlineData("3D", false, QLM_PlayerJump.JumpType.SingleJump)]
    [InlineData("2D", true, QLM_PlayerJump.JumpType.UnlimitedJumps)]
    public void The_player_swims_by_jumping_and_is_itself_again_outside_unless_it_flies(
        string dimension, bool flies, QLM_PlayerJump.JumpType after)
    {
        PlayOn(dimension, Water("Pool", dimension), body: Floating);
        // A stroke is 20 idle frames, one with the key down and one with it released, so three
        // take 66 frames.
        for (int stroke = 0; stroke < 3; stroke++) stage.Step(20).Hold("space");
        Assert.InRange(Hero.Position.Y, 0.7f, 1.1f);
        Assert.Equal((20, true), (Body.drag, Is(PlayerState.PlayerIsUnderWater)));
        // Flight is granted while still in the water, so leaving must keep the unlimited jumps and
        // not bring back the single jump.
        if (flies) new GameObject("PowerUps").AddComponent<QLM_PlayerPowerUpsManager>().PowerUpToFly(true, true, false, 0);
        Put("Hero", 50);
        Assert.Equal((0.5f, false, after), (Body.drag, Is(PlayerState.PlayerIsUnderWater), Jumper.jumpType));
    }

    [Theory]
    [InlineData("2D")]
    [InlineData("3D")]
    public void A_body_with_two_colliders_crosses_overlapping_waters_and_lands_with_its_own_drag(string dimension)
    {
        string tail = $$"""{ "type": "BoxCollider{{dimension}}", "offset": {{(dimension == "2D" ? "[-2, 0]" : "[-2, 0, 0]")}} }""";
        string floating = Thing("Crate", dimension, "Untagged", -10, tail, Floating);
        stage.Play($"{Water("Near", dimension)}, {Water("Far", dimension, 3)}, {floating}");
        var crate = stage.Get<RigidBody>();
        // The waters span -2 to 2 and 1 to 5, and the tail trails the crate by 2. At x = 7 the
        // tail is still on the far edge, at 5; only at 8 are both colliders out. Entering the
        // second water from the first must not take 20 for the crate's own drag, or it would end
        // with 20.
        for (int x = -2; x <= 8; x++)
        {
            Put("Crate", x, frames: 2);
            Assert.Equal(x < 8 ? 20 : 0.5f, crate.drag);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mount_swims_only_while_ridden(bool ridden)
    {
        stage.Play($"{Water("Pool", "2D")}, {Thing("Horse", "2D", "Mount", 0, body: Floating)}");
        PlayerStates.SetBoolState(PlayerState.PlayerIsRidingAMount, ridden);
        // The drag is 20 either way; riding decides only whether the player counts as under water.
        Assert.Equal((20, ridden), (stage.Step(2).Get<RigidBody>().drag, Is(PlayerState.PlayerIsUnderWater)));
    }

    [Fact]
    public void Standing_on_an_icy_belt_under_waving_water_allocates_nothing()
    {
        stage.With("Templates/Strip", """{ "name": "Strip", "components": [{ "type": "MeshRenderer" }] }""");
        PlayOn("2D", Zone("Pool", "2D", """{ "type": "WaterPhysics2D" }, { "type": "Water2D", "watermesh": "Templates/Strip" }""") + ","
            + Slab("Floor", "2D", """{ "type": "SlipperyPlatform" }, { "type": "SpeedPlatform", "speed": 0 }, { "type": "MovingPlatform" }"""));
        // Lets things that are built once be allocated first; after that this thread's running
        // total may not grow by a single byte.
        stage.Step(20);
        long before = GC.GetAllocatedBytesForCurrentThread();
        stage.Step(20);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void A_body_that_outlives_the_waters_scene_gets_its_drag_back()
    {
        stage.WithScene("Dry", "").Play($"{Water("Pool", "2D")}, {Thing("Crate", "2D", "Untagged", 0, body: Floating)}");
        // The crate survives the load while the water goes, so its drag has to come back without
        // it ever moving out.
        stage.Step(2)["Crate"].KeepAcrossLoads();
        Scene.Load("Dry");
        Assert.Equal(0.5f, stage.Step(2).Get<RigidBody>().drag);
    }
}

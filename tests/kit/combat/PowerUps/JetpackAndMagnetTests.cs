/*
 * Checks the jetpack's thrust and ground detection and the object magnet by stepping a small level
 * and reading velocities and positions. Bodies have no gravity, so upward speed comes from thrust
 * alone. Most tests build the level with the inherited Play, begin a power-up with Start and then
 * hold the "c" input; the ground test builds its own scene without a manager or a jump.
 */
namespace Quillmar.Kit.Tests;

public class JetpackAndMagnetTests : PowerUpTest
{
    RigidBody Hero => stage.Get<RigidBody>("Hero");

    [Theory]
    [InlineData("2D", 1)]
    [InlineData("3D", 1)]
    [InlineData("2D", -1)]
    public void Thrust_grows_up_to_its_limit_and_starts_anew_with_each_press(string dimension, int sign)
    {
        // The expected 5.7 depends on this frame time: adding 2 times the time held so far on each
        // of 18 frames gives 2 × (1 + 2 + … + 18) / 60 = 5.7.
        stage.FrameTime = 1.0 / 60;
        Play(dimension: dimension);
        (Manager.maxVelocityOfJetpack, Manager.velocityToReachMaxVelOfJetpack) = (6 * sign, 2 * sign);
        Start(PowerUpsEnum.Jetpack);
        // The repeated first row fails if hold time carries over from the last press. Thirty
        // frames would add up to 15.5, so the limit of 6 applies, while a body already at 9 is not
        // slowed down to it.
        foreach (var (before, frames, after) in new[] { (0, 18, 5.7f), (0, 18, 5.7f), (0, 30, 6), (9, 5, 9) })
        {
            Hero.Velocity = new(1, before * sign, 0);
            stage.Hold("c", frames);
            Assert.True(Vector3.Distance(new(1, after * sign, 0), Hero.Velocity) < 0.001f, $"{Hero.Velocity}");
        }
        Assert.True(Is(PlayerState.PlayerStartedToMove));
    }

    [Theory]
    [InlineData(null, false, true, false)]
    [InlineData(null, true, false, false)]
    [InlineData("Dragon", false, false, true)]
    [InlineData("Manager", false, false, false)]
    public void Only_what_the_player_steers_is_pushed(string? ridden, bool finished, bool hero, bool dragon)
    {
        // The dragon has its own jetpack on the same input, so a press alone must not lift it
        // while it isn't the current mount.
        Play(others: $$"""
            { "name": "Dragon", "tag": "Mount", "position": [20, 0, 0], "components": [{ "type": "RigidBody2D", "gravityScale": 0 },
              { "type": "JetpackPowerUp", "inputControlJetpack": {{Inputs.PowerUp}} }] }
            """);
        Start(PowerUpsEnum.Jetpack);
        QLM_DismountPlayer.currentMount = ridden is null ? null : stage[ridden];
        PlayerStates.SetBoolState(PlayerState.PlayerIsRidingAMount, ridden is not null);
        PlayerStates.SetBoolState(PlayerState.PlayerHasFinishedTheLevel, finished);
        stage.Hold("c", 3);
        Assert.Equal((hero, dragon), (Hero.Velocity.Y > 0, stage.Get<RigidBody>("Dragon").Velocity.Y > 0));
    }

    [Theory]
    [InlineData("2D")]
    [InlineData("3D")]
    public void A_jetpack_without_a_jump_can_tell_when_it_is_on_the_ground(string dimension)
    {
        // With no PlayerJump here, the jetpack's own mask and checker must find the floor.
        stage.Play($$"""
            { "name": "Floor", "layer": "Ground", "position": [0, -0.6, 0], "components": [{ "type": "BoxCollider{{dimension}}" }] },
            { "name": "Hero", "id": "hero", "components": [{ "type": "RigidBody{{dimension}}", "gravityScale": 0 },
              { "type": "JetpackPowerUp", "groundDetection": "DefinedHere", "groundMask": ["Ground"], "groundChecker": "@hero" }] }
            """).Step();
        Assert.True(Is(PlayerState.PlayerIsGrounded));
        Hero.Transform.Position = Vector3.UnitY;
        stage.Step();
        Assert.False(Is(PlayerState.PlayerIsGrounded));
    }

    [Theory]
    [InlineData("true")]
    [InlineData("false")]
    public void The_magnet_captures_only_while_on_and_then_pulls_all_the_way(string destroys)
    {
        Play($$""" "destroyObjectsWhenReachTheCenter": {{destroys}} """, """
            { "name": "Coin", "tag": "Coin", "position": [3, 0, 0], "components": [{ "type": "CircleCollider2D", "isTrigger": true }] },
            { "name": "Rock", "position": [-3, 0, 0], "components": [{ "type": "CircleCollider2D", "isTrigger": true }] }
            """);
        var coin = stage.Step(5)["Coin"].Transform;
        Assert.Equal(3, coin.Position.X);

        Start(PowerUpsEnum.ObjectsMagnet);
        stage.Step();
        // Switched off after one frame, the magnet must still bring in the coin it has caught. The
        // rock is just as near but lacks the tag, so it stays at -3.
        Manager.ObjectMagnet(false, false, false, 0);
        Assert.Equal(7, stage.StepUntil(() => coin.Position == Vector3.Zero));
        Assert.Equal((destroys == "false", -3), (coin.Exists(), stage["Rock"].Transform.Position.X));
    }
}

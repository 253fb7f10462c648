/*
 * Checks what the Player component sets up when a level starts: its global instance, its health
 * manager, the movement states it publishes and its complaints about missing lives. PlayLevel
 * builds the level with a weightless hero, so no fall disturbs the measurements.
 */
namespace Quillmar.Kit.Tests;

public class PlayerObjectTests : PlayerTest
{
    [Fact]
    public void The_player_is_reachable_with_its_own_health_manager_until_it_is_destroyed()
    {
        PlayLevel();
        Assert.Same(Hero, QLM_Player.Instance);
        // The scene gives the hero no health manager, so the single one found here was added by
        // the player itself.
        Assert.Same(Assert.Single(Hero.GetComponents<QLM_PlayerHealthManager>()), QLM_Player.playerHealthManager);
        Assert.True(Is(PlayerState.LevelHasStarted));

        Hero.Destroy();
        stage.Step();
        Assert.Null(QLM_Player.Instance);
    }

    /// <summary>
    /// Velocity keeps its sign, a measurement by position publishes the bare speed, and "None"
    /// publishes nothing even though the body moves.
    /// </summary>
    [Theory]
    [InlineData("WithRigidbodyVelocity", -3)]
    [InlineData("WithPlayerPosition", 3)]
    [InlineData("None", 0)]
    public void Running_left_is_published_as_it_is_measured(string method, float expected)
    {
        PlayLevel(player: $""" "howToCheckTheMovementStates": "{method}" """);
        Hero.Body!.Velocity = new(-3, 0, 0);
        stage.Step(3);
        Assert.Equal(expected, PlayerStates.GetFloatState(PlayerState.PlayerXAxisVelocity_FloatValue), 0.01f);
        Assert.Equal(expected != 0, Is(PlayerState.PlayerIsMoving));
        Assert.False(Is(PlayerState.PlayerIsMovingInYAxis));
    }

    [Fact]
    public void Starting_without_lives_is_reported()
    {
        // The replacement data must be in place before PlayLevel, because the lives are read as
        // the level starts.
        stage.With("Data/CharactersManager", """{ "type": "CharactersManager", "charactersInfo": [{}], "livesInfo": { "defaultTotalLives": 0 } }""");
        PlayLevel();
        Assert.StartsWith("Oops!, the player started with 0 life points.", Assert.Single(stage.TakeLog(LogLevel.Warning)));
        Assert.StartsWith("Error: The player should have at least one life point.", Assert.Single(stage.TakeErrors()));
    }
}

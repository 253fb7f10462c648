/*
 * Covers the ways to obtain a power-up: storing a use, running one by input, drawing one at random
 * and having one by default. Pickups are triggers built by the Pickup helper, which lie on the
 * player at x = 0 and out of reach at x = 20. The tests then compare the stored uses, 3 at the
 * start, with the state that shows whether the power-up runs.
 */
namespace Quillmar.Kit.Tests;

public class PowerUpPickupTests : PowerUpTest
{
    static bool IsFlying => Is(PlayerState.UsingPowerToFly);

    [Fact]
    public void Storing_a_use_happens_once_and_leaves_a_running_power_up_alone()
    {
        Play(others: Pickup("GetPowerUpWithAction", "", x: 20));
        Start(PowerUpsEnum.PowerToFly);
        // The pickup touches the player, leaves and touches again, yet only the first contact may
        // count: 3 + 1 = 4 uses.
        foreach (float x in new[] { 0f, 20, 0 })
        {
            stage["Pickup"].Transform.Position = new(x, 0, 0);
            stage.Step(2);
        }
        Assert.Equal((4, true), (Uses(PowerUpsEnum.PowerToFly), IsFlying));
    }

    [Theory]
    [InlineData("true", false)]
    [InlineData("false", true)]
    public void A_pickup_taken_by_input_runs_its_power_up_for_free(string timed, bool lasts)
    {
        Play(others: Pickup("GetPowerUpWithAction", $"""
            "whatToDo": "UsePowerUp", "useTimerToDisable": {timed}, "howToObtain": 3, "requiredInput": {Inputs.Use}
            """));
        // Contact alone must not start it, as this pickup waits for its input.
        stage.Step(2);
        Assert.False(IsFlying);
        stage.Hold("e");
        Assert.True(IsFlying);
        stage.Step(Duration);
        Assert.Equal((3, lasts), (Uses(PowerUpsEnum.PowerToFly), IsFlying));
    }

    [Fact]
    public void Random_pickups_draw_every_entry_about_equally_often()
    {
        string pickup = Pickup("GetRandomPowerUp", """
            "powerUps": [{ "PowerUp": 0, "gameObjectToEnable": "@off" }, { "PowerUp": 1 },
                         { "PowerUp": 2, "enableObjectWhenGetting": true, "gameObjectToEnable": "@on" }]
            """);
        Play(others: $$"""
            { "name": "On", "id": "on", "active": false }, { "name": "Off", "id": "off", "active": false },
            {{Pickup("GetRandomPowerUp", """ "powerUps": [] """)}}, {{string.Join(',', Enumerable.Repeat(pickup, 150))}}
            """);
        stage.Step(2);
        // Each kind expects 150 / 3 = 50 draws on top of its 3 uses. The standard deviation is
        // about 5.8, so a margin of 20 is rarely left by an even draw.
        Assert.All(Enumerable.Range(0, 3), kind => Assert.InRange(Uses((PowerUpsEnum)kind) - 3, 30, 70));
        // The pickup that remains is the one with an empty list, which has nothing to give. "Off"
        // stays inactive because its entry doesn't ask to enable it.
        Assert.Equal((1, 1, 0), (Count("Pickup"), Count("On"), Count("Off")));
    }

    [Fact]
    public void A_power_up_by_default_lasts_the_level_and_no_longer()
    {
        stage.WithScene("Second", """{ "components": [{ "type": "PlayerPowerUpsManager" }] }""");
        Play(others: """{ "components": [{ "type": "PowerUpByDefault", "PowerUp": "ScoreDuplicator" }] }""");
        stage.Step(2 * Duration);
        Assert.Equal((true, 3), (QLM_PlayerPowerUpsManager.ScoreDuplicatorActivated, Uses(PowerUpsEnum.ScoreDuplicator)));
        // The flag is static and doesn't vanish with the scene's objects, so it has to be cleared
        // when the level changes.
        Scene.Load("Second");
        stage.Step(2);
        Assert.False(QLM_PlayerPowerUpsManager.ScoreDuplicatorActivated);
    }

    static string Pickup(string type, string fields, int x = 0) => $$"""
        { "name": "Pickup", "position": [{{x}}, 0, 0],
          "components": [{ "type": "BoxCollider2D", "isTrigger": true }, { "type": "{{type}}", {{fields}} }] }
        """;
}

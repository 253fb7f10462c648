/*
 * Checks the power-up widgets of the shop against the saved data of one power-up: the upgrade
 * button, the displays of duration and uses, and the activator button. The base class supplies the
 * helpers that open the objects, press buttons and read texts. The displays lag behind the data,
 * so tests step the stage before reading them.
 */
namespace Quillmar.Kit.Tests;

public class PowerUpWidgetTests : ShopTest
{
    /// <summary>
    /// Shared by the tests that read the duration and the uses, so both watch the same two
    /// displays.
    /// </summary>
    static readonly string Figures = Item("Figures", "",
        Item("Time", $$"""{{BlankText}}, { "type": "ShowMaxTimeOfPowerUp", "PowerUpToShowTime": "ObjectsMagnet" }"""),
        Item("Uses", $$"""{{BlankText}}, { "type": "ShowNumberOfUsesOfPowerUp", "PowerUpToShowUses": "ObjectsMagnet" }"""));

    static int Uses => PlayerData.PowerUps.GetTheNumberOfAvailableUses(PowerUpsEnum.ObjectsMagnet);

    [Fact]
    public void Upgrades_are_bought_in_order_until_the_button_has_nothing_left_to_ask()
    {
        Open(Panel, Figures, Hidden("Pip1"), Hidden("Pip2"), Item("Info", BlankText), Item("Buy", $$"""
            {{BlankText}}, { "type": "PowerUpUpgradingButton", "PowerUpToUpgrade": "ObjectsMagnet", "buttonUIText": "@Buy",
              "PowerUpInfoText": "@Info", "upgradingData": [{ "price": 1, "objectToEnable": "@Pip1" },
                { "price": 4, "timeToAdd": 70, "upgradeInfo": "More", "objectToEnable": "@Pip2" }] }
            """));
        // 9 coins less 1 and 4 leave 4.
        Coins = 9;
        Press("Buy", "Ok");
        Assert.Equal(("4", "More", "Pip1"), (TextOf("Buy"), TextOf("Info"), Visible("Pip1 Pip2")));
        // The last press and the direct call of YesFunction come after the final upgrade; neither
        // may take coins or open the confirmation window.
        Press("Buy", "Ok", "Buy");
        stage.Get<QLM_PowerUpUpgradingButton>().YesFunction();
        stage.Step(14);
        Assert.Equal(
            ("Max.", "PowerUp completely upgraded.", "Pip1 Pip2"),
            (TextOf("Buy"), TextOf("Info"), Visible("Pip1 Pip2 Window")));
        // 01:15 is 75 seconds, 70 of which come from the second upgrade.
        Assert.Equal((4, "01:15"), (Coins, TextOf("Time")));
    }

    [Fact]
    public void The_duration_and_the_uses_refresh_again_after_being_hidden()
    {
        Open(Figures);
        PlayerData.PowerUps.UpgradeUsageTime(PowerUpsEnum.ObjectsMagnet, 18);
        // After being hidden and shown the displays must keep refreshing: the duration goes from 2
        // + 18 = 20 to 25, and the uses from 3 to 5.
        Reopen("Figures");
        Assert.Equal(("00:20", "3"), (TextOf("Time"), TextOf("Uses")));
        PlayerData.PowerUps.UpgradeUsageTime(PowerUpsEnum.ObjectsMagnet, 5);
        PlayerData.PowerUps.AddNumberOfUses(PowerUpsEnum.ObjectsMagnet, 2);
        stage.Step(14);
        Assert.Equal(("00:25", "5"), (TextOf("Time"), TextOf("Uses")));
    }

    [Fact]
    public void The_activator_spends_one_use_and_refuses_while_the_power_up_runs_or_the_level_is_over()
    {
        Open(Item("Use", $$"""{{PlainButton}}, { "type": "PowerUpActivatorButton" }, { "type": "PlayerPowerUpsManager" }"""));
        PlayerStates.List();
        var button = stage.Get<Button>("Use");
        // The second press falls while the power-up is running, so 3 uses drop to 2 and not to 1.
        Press("Use", "Use");
        stage.Step();
        Assert.Equal((2, false), (Uses, button.interactable));
        Assert.InRange(stage.StepUntil(() => button.interactable), 95, 105);

        PlayerStates.SetBoolState(PlayerState.PlayerHasFinishedTheLevel, true);
        Press("Use");
        Assert.Equal(2, Uses);
        Assert.Contains("You are trying to activate a PowerUp, but the level is over.", stage.TakeLog(LogLevel.Info));
    }
}

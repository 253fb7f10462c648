/*
 * Checks what passes between a purchase button and the confirmation panel: the question or the
 * refusal, the complaint when no panel can be used, and the search for a panel across scenes. The
 * tests click through the panel and then read texts, log and balances to tell whether anything was
 * sold. Taking the log or the errors empties them, so a later check sees just what came after.
 */
namespace Quillmar.Kit.Tests;

public class ConfirmationTests : ShopTest
{
    const string Widgets = "Window Icon Ok Cancel";

    [Fact]
    public void The_panel_shows_the_refusal_or_the_question_and_either_answer_closes_it()
    {
        AddImages("gem");
        Open(Panel, Item("Buy", $$"""
            {{BlankText}}, { "type": "PowerUpPurchaseButton", "scoreType": 2, "price": 100, "buttonText": "@Buy",
                             "icon": "Images/gem.png", "enableCancelButtonInError": false }
            """));
        Assert.Equal("100", TextOf("Buy"));

        // The price is in score type 2, so 500 coins do not help against a price of 100.
        Coins = 500;
        Press("Buy");
        Assert.Equal(("Window Ok", "You do not have enough coins.", "Ok"), (Visible(Widgets), TextOf("Question"), TextOf("Ok")));
        Press("Ok");
        Assert.Equal("", Visible(Widgets));

        PlayerData.Scores.SetAccumulatedScore(StandardData.Gems, 100);
        Press("Buy");
        Assert.Equal((Widgets, "gem", "Yes", "Not"), (Visible(Widgets), IconOf("Icon"), TextOf("Ok"), TextOf("Cancel")));
        Assert.Equal("Are you sure you want to buy one use for this PowerUp?", TextOf("Question"));
        Press("Cancel");
        Assert.Equal("", Visible(Widgets));

        // The balance is exactly the price, so this sale also shows that Cancel took nothing.
        Press("Buy", "Ok");
        Assert.Equal((500, 0), (Coins, PlayerData.Scores.GetAccumulatedScore(StandardData.Gems)));
    }

    [Theory]
    [InlineData("CharacterPurchaseButton", "You should have a ModalPanel in this scene.")]
    [InlineData("WeaponPurchaseButton", "You should have a QLM_ModalPanel in this scene.")]
    [InlineData("CostumeItemPurchaseButton", "Please add the component 'ModalPanel' to some GameObject.")]
    public void Without_an_active_panel_a_button_complains_once_and_sells_nothing(string button, string error)
    {
        Open(Hidden("Closed", Panel), Item("Buy", $$"""{ "type": "{{button}}", "price": 1 }"""));
        Coins = 5;
        // Ok lies under an inactive parent and hears nothing; the one error comes from Buy.
        Press("Buy", "Ok");
        Assert.Equal([error], stage.TakeErrors());
        Assert.Equal(5, Coins);
    }

    [Fact]
    public void Two_panels_count_as_none_and_a_new_scene_is_searched_anew()
    {
        const string Bare = """{ "type": "ModalPanel" }""";
        stage.WithScene("Second", Item("Next", Bare));
        Open(Item("One", Bare), Item("Two", Bare));
        // showDebug silences the error alone; the note about two panels is still logged.
        Assert.Null(QLM_ModalPanel.Instance(showDebug: false));
        Assert.Contains("You should have only one QLM_ModalPanel in the scene.", stage.TakeLog(LogLevel.Info));
        Assert.Empty(stage.TakeErrors());
        Assert.Null(QLM_ModalPanel.Instance());
        Assert.Equal(["You should have only one ModalPanel in the scene."], stage.TakeLog(LogLevel.Info));
        Assert.Equal(["You should have a ModalPanel in this scene."], stage.TakeErrors());

        // An inactive panel does not count, which leaves Two as the one that is found.
        stage["One"].SetActive(false);
        var panel = QLM_ModalPanel.Instance()!;
        stage["Canvas"].SetActive(false);
        panel.NewChoice(new("?", null, true, new("", () => { }), new("", () => { })));
        Assert.Equal(
            ["Some parent object of the GameObject \"Two\" is disabled and the panel cannot be shown."], stage.TakeLog(LogLevel.Info));

        // Two was found in the first scene, so an answer kept from there would fail the check
        // below.
        Scene.Load("Second");
        stage.Step(2);
        Assert.Equal("Next", QLM_ModalPanel.Instance()?.Name);
    }
}

/*
 * Plays the shop as a customer would and checks what it shows and charges. The first test is one
 * long visit per language, in which each purchase draws on the same 200 coins, so its steps depend
 * on their order. The second opens the shop scene and compares buttons by reflection: an article
 * has one button for each language, and a price changed on only one of them would charge players
 * differently by language.
 */
using static Quillmar.Game.Tests.MenuRoute;

namespace Quillmar.Game.Tests;

public class ShopTests
{
    const string Preview = "Shop/Panel/Preview/Hero", Cards = "Shop/Panel/Pages";

    [Theory]
    [InlineData("English", "Buy this weapon?", "You don't have enough coins.")]
    [InlineData("Spanish", "¿Comprar esta arma?", "No tienes suficientes monedas.")]
    public void Each_tab_sells_its_articles_in_the_chosen_language(string language, string question, string refusal)
    {
        using var pilot = new Pilot(name: $"Shopping_in_{language}");
        PlayerData.Scores.SetAccumulatedScore(0, 200);
        pilot.Click($"{Home}/{language}").Wait(20).ToShop().Buy("Weapons", "Pistol/Buy", answer: "No");
        // The answer "No" must leave all 200 coins in place.
        Assert.Equal((question, 200), (pilot.Reads("Confirm/Window/Panel/Question"), pilot.Coins()));

        pilot.Buy("Weapons", "Pistol/Buy").Buy("Weapons", "Bullets/Buy").Wait(20);
        Assert.Equal("60", pilot.Reads($"{Cards}/Weapons/Cards/Bullets/Count"));

        pilot.Buy("Costumes", "Wizard/Buy").Buy("Costumes", "Cape/Buy").Click($"{Cards}/Costumes/Cards/NoCape/Choose");
        pilot.Buy("Powers", "Magnet/Buy").Buy("Powers", "Magnet/Upgrade").Wait(20);
        string magnet = $"{Cards}/Powers/Cards/Magnet";
        Assert.Equal(("2", "10"), (pilot.Reads($"{magnet}/Uses"), pilot.Reads($"{magnet}/Time")));

        pilot.Buy("Heroes", "Bram/Buy");
        // The purchases above cost 165 of the 200 coins together, and the refused hero takes
        // nothing from the 35 left.
        Assert.Equal((refusal, 35), (pilot.Reads("Confirm/Window/Panel/Question"), pilot.Coins()));
        // The list is exact and ordered, so a cape still worn after NoCape was chosen would fail
        // here.
        Assert.Equal(
            [$"{Preview}/Quill/Picture", $"{Preview}/Wizard/Picture", $"{Preview}/Pistol"],
            pilot[Preview].GetComponentsInChildren<Image>().Select(image => image.GameObject.HierarchyPath));
    }

    [Fact]
    public void The_two_buttons_of_an_article_differ_only_in_their_words()
    {
        using var pilot = new Pilot("Shop");
        var buttons = pilot[Cards].GetComponentsInChildren<PurchaseButton>(includeInactive: true);
        var articles = buttons.GroupBy(button => button.Transform.Parent);
        Assert.NotEmpty(articles);
        // Single also fails an article that lacks a button for one language or has two for it.
        Assert.All(articles, pair => Assert.Equal(Terms(pair.Single(In("English"))), Terms(pair.Single(In("Spanish")))));

        static Func<PurchaseButton, bool> In(string language) => button => button.Name == language;

        // Fields of reference types, such as texts, are left out, so the steps of an upgrade have
        // to be added by hand.
        static object?[] Terms(PurchaseButton button) =>
        [
            // A hero's id comes from its box, and only to the button that is shown.
            .. button.GetType().GetFields()
                .Where(field => field.FieldType.IsValueType && field.Name != nameof(QLM_CharacterPurchaseButton.characterToBuy))
                .Select(field => field.GetValue(button)),
            .. (button as QLM_PowerUpUpgradingButton)?.upgradingData.Select(step => (object)(step.price, step.timeToAdd)) ?? [],
        ];
    }
}

/*
 * Opens small shops of character and costume boxes, clicks their buttons and checks which objects
 * are then active. The two builders give a box three children, Buy, Pick and Mark with the box's
 * id at the end, so one string of names reads the state of both boxes. Buy asks and Ok completes
 * the sale, so a shop that sells must also hold Panel.
 */
namespace Quillmar.Kit.Tests;

public class CharacterAndCostumeShopTests : ShopTest
{
    const string Looks = "Buy0 Pick0 Mark0 Buy1 Pick1 Mark1";

    /// <summary>
    /// Pick names character 7, yet it has to select the character of the box around it. The null
    /// beside Buy must be passed over.
    /// </summary>
    static string CharacterBox(int id) => Item($"Box{id}", $$"""
        { "type": "CharacterBox", "characterIndex": {{id}}, "objectToEnableIfItIsLocked": ["@Buy{{id}}", null],
          "objectToEnableIfItIsUnlocked": ["@Pick{{id}}"], "objectToEnableIfItIsSelected": ["@Mark{{id}}"] }
        """, Item($"Buy{id}", """{ "type": "CharacterPurchaseButton", "price": 10 }"""),
        Item($"Pick{id}", """{ "type": "CharacterSelectButton", "characterToSelect": 7 }"""), Item($"Mark{id}"));

    /// <summary>
    /// purchaseFields follows a comma, so the empty default leaves a trailing comma that the reader
    /// of the scene has to accept.
    /// </summary>
    static string CostumeBox(int id, string purchaseFields = "") => Item($"Box{id}", $$"""
        { "type": "CostumeItemBox", "costumeID": {{id}}, "objectToEnableIfItIsNotInInventory": ["@Buy{{id}}"],
          "objectToEnableIfItIsInInventory": ["@Pick{{id}}"], "objectToEnableIfItIsSelected": ["@Mark{{id}}"] }
        """, Item($"Buy{id}", $$"""
        { "type": "CostumeItemPurchaseButton", "price": 10, "defineTheSameItemAsCostumeItemBox": true, {{purchaseFields}} }
        """), Item($"Pick{id}", """{ "type": "CostumeItemSelectButton", "defineTheSameItemAsCostumeItemBox": true }"""),
        Item($"Mark{id}"));

    [Fact]
    public void A_bought_character_is_selected_at_once_and_the_old_one_can_be_picked_again()
    {
        Open(CharacterBox(0), CharacterBox(1), Panel);
        Assert.Equal("Mark0 Buy1", Visible(Looks));
        Coins = 10;
        Press("Buy1", "Ok");
        // No frame has run since the clicks, so the boxes must change within the click on Ok
        // itself.
        Assert.Equal(("Pick0 Mark1", 0), (Visible(Looks), Coins));
        stage.Step();
        Press("Pick0");
        Assert.Equal("Mark0 Pick1", Visible(Looks));
    }

    [Fact]
    public void An_unlocked_upgrade_stands_in_for_its_box()
    {
        const string Frames = "Frame Better Marked Best";
        Open(Item("Box", """
            { "type": "CharacterBox", "parentBox": "@Frame", "enableUpgrades": true, "upgrades": [
              { "characterIndex": 1, "parentBox": "@Better", "objectToEnableIfItIsSelected": ["@Marked"] },
              { "characterIndex": 2, "parentBox": "@Best" } ] }
            """, Item("Frame"), Item("Better"), Item("Marked"), Item("Best")));
        Assert.Equal("Frame", Visible(Frames));
        PlayerData.CharacterSelection.UnlockCharacter(1);
        // The save was changed without a click, so the box is switched off and on to read it
        // again.
        Reopen("Box");
        Assert.Equal("Better", Visible(Frames));
        PlayerData.CharacterSelection.SetSelectedCharacter(1);
        Reopen("Box");
        Assert.Equal("Better Marked", Visible(Frames));
    }

    [Fact]
    public void The_preview_wears_the_item_that_is_bought_or_picked_and_the_boxes_follow()
    {
        stage.With("Templates/Cap", """{ "name": "Cap" }""").With("Data/CostumesFactory", """
            { "type": "CostumesFactory",
              "costumeCategories": [{ "items": [{ "startUnlocked": true }, { "gameObjectOfItem": "Templates/Cap" }] }] }
            """);
        Open(CostumeBox(0), CostumeBox(1), Panel,
            Item("Head", """{ "type": "CostumeItemInstantiator", "instantiateItemOf": "SelectedCharacter" }"""));
        Coins = 10;
        Press("Buy1", "Ok");
        stage.Step();
        Assert.Equal(("Pick0 Mark1", 1), (Visible(Looks), stage["Head"].Transform.Children.Count));
        Press("Pick0");
        stage.Step(6);
        // Item 0 names no object, so putting it on leaves the head without children, where the cap
        // made one.
        Assert.Equal(("Mark0 Pick1", 0), (Visible(Looks), stage["Head"].Transform.Children.Count));
    }

    [Fact]
    public void A_set_of_items_costs_one_price_and_need_not_be_worn()
    {
        Open(CostumeBox(0), CostumeBox(1, """ "putItemInCharacter": false, "itemsToSelect": [{}, { "itemID": 2 }] """), Panel);
        Coins = 25;
        Press("Buy1", "Ok");
        // The pair costs 10, not 10 for each item: 25 - 10 = 15. Pick1 shows item 1 as owned
        // although no entry of the list names it; it comes from the box.
        Assert.Equal(("Mark0 Pick1", 15), (Visible(Looks), Coins));
        Assert.True(PlayerData.Costumes.IsItemInInventory(0, 2));
    }
}

/*
 * Puts boxes and buttons with ids outside the assets into a shop and checks that a wrong id is
 * told once and has no effect. The theory takes a component and its exact warning from Articles,
 * clicks, reopens and waits, then compares balance, selection and equipment. The second test
 * writes such ids into the save, to hold the boxes to the assets instead. The ranges in the
 * constants follow the assets that the stage has by default.
 */
namespace Quillmar.Kit.Tests;

/// <summary>A shop box or button that names a character, costume item or weapon that the assets do not have.</summary>
public class WrongIdShopTests : ShopTest
{
    const string Characters = "the ids in the characters of Data/CharactersManager.json run from 0 to 1";
    const string Weapons = "the ids in the weapons of Data/WeaponFactory.json run from 0 to 2";
    /// <summary>
    /// The category is judged before the item: with category -1 and item 1 the warning speaks of
    /// the category alone.
    /// </summary>
    const string Categories = "the ids in the costume categories of Data/CostumesFactory.json run from 0 to 0";
    const string Hats = "the ids in costume category 0 of Data/CostumesFactory.json run from 0 to 2";

    /// <summary>
    /// The ids lie past the end, up to the largest int, or below zero. In a list the warning names
    /// the entry, as in upgrades[1], and a valid entry before it is not mentioned. The last clause
    /// says what the component does instead.
    /// </summary>
    public static TheoryData<string, string> Articles() => new()
    {
        { """{ "type": "CharacterBox", "characterIndex": 5 }""",
          $"CharacterBox: \"characterIndex\" is 5, but {Characters}; it is shown as locked." },
        { """{ "type": "CharacterBox", "enableUpgrades": true, "upgrades": [{ "characterIndex": 1 }, { "characterIndex": -1 }] }""",
          $"CharacterBox: \"upgrades[1].characterIndex\" is -1, but {Characters}; it is shown as locked." },
        { """{ "type": "CharacterPurchaseButton", "price": 1, "characterToBuy": 2, "defineTheSameCharacterAsCharacterBox": false }""",
          $"CharacterPurchaseButton: \"characterToBuy\" is 2, but {Characters}; nothing is sold." },
        { """{ "type": "CharacterSelectButton", "characterToSelect": -100 }""",
          $"CharacterSelectButton: \"characterToSelect\" is -100, but {Characters}; nothing is selected." },
        { """{ "type": "CostumeItemBox", "categoryID": 1 }""",
          $"CostumeItemBox: \"categoryID\" is 1, but {Categories}; it is shown as not owned." },
        { """{ "type": "CostumeItemPurchaseButton", "price": 1, "itemsToSelect": [{ "itemID": 1 }, { "itemID": 3 }] }""",
          $"CostumeItemPurchaseButton: \"itemsToSelect[1].itemID\" is 3, but {Hats}; nothing is sold." },
        { """{ "type": "CostumeItemSelectButton", "itemsToSelect": [{ "categoryID": -1, "itemID": 1 }] }""",
          $"CostumeItemSelectButton: \"itemsToSelect[0].categoryID\" is -1, but {Categories}; that item is not put on." },
        { """{ "type": "WeaponBox", "weaponIndex": 3 }""",
          $"WeaponBox: \"weaponIndex\" is 3, but {Weapons}; it is shown as not owned." },
        { """{ "type": "WeaponPurchaseButton", "price": 1, "weaponToBuy": 99, "defineTheSameWeaponAsWeaponBox": false }""",
          $"WeaponPurchaseButton: \"weaponToBuy\" is 99, but {Weapons}; nothing is sold." },
        { """{ "type": "WeaponSelectButton", "weaponToUse": -2 }""",
          $"WeaponSelectButton: \"weaponToUse\" is -2, but {Weapons}; nothing is selected." },
        { """{ "type": "ProjectilesPurchaseButton", "price": 1, "weaponToBuyProjectiles": 2147483647, "amountOfProjectiles": 5 }""",
          $"ProjectilesPurchaseButton: \"weaponToBuyProjectiles\" is 2147483647, but {Weapons}; nothing is sold." },
        { """{ "type": "ShowUnlockedWeapons", "weaponsToShow": [{ "weaponToCheck": 0 }, { "weaponToCheck": 5, "objectToEnable": "@Window" }] }""",
          $"ShowUnlockedWeapons: \"weaponsToShow[1].weaponToCheck\" is 5, but {Weapons}; its object is hidden." },
    };

    [Theory]
    [MemberData(nameof(Articles))]
    public void A_box_or_button_of_an_article_that_is_not_there_is_told_once_and_sells_or_selects_nothing(string component, string told)
    {
        // PlainButton makes the boxes clickable as well, and Panel is there so that a missing
        // panel adds no error.
        Open(Item("Article", $"{PlainButton}, {component}"), Panel);
        // 50 covers the price of 1, so lack of coins cannot be what stops a sale.
        Coins = 50;
        int weapon = PlayerData.Weapons.GetTheWeaponInUse(0), hat = PlayerData.Costumes.GetItemPlacedInCategoryOfSelectedCharacter(0);
        // A round gives three chances to repeat the warning: the click, the reopening and the
        // frames.
        for (int click = 0; click < 3; click++)
        {
            Press("Article", "Ok");
            Reopen("Article");
            stage.Step(5);
        }

        Assert.Equal([told], stage.TakeLog(LogLevel.Warning));
        Assert.Empty(stage.TakeErrors());
        // Window is also the object that the row for ShowUnlockedWeapons must keep hidden.
        Assert.Equal((50f, false, 0, weapon, hat), (Coins, stage["Window"].IsActive, PlayerData.CharacterSelection.GetSelectedCharacter(),
            PlayerData.Weapons.GetTheWeaponInUse(0), PlayerData.Costumes.GetItemPlacedInCategoryOfSelectedCharacter(0)));
    }

    [Fact]
    public void A_box_of_an_article_that_is_not_there_shows_it_as_not_owned_whatever_the_save_says()
    {
        // HeroOwned and HatOwned stand for both owned and selected, so trusting either part of the
        // save would show them.
        Open(Item("Hero", """
                { "type": "CharacterBox", "characterIndex": 2, "objectToEnableIfItIsLocked": ["@HeroLocked"],
                  "objectToEnableIfItIsUnlocked": ["@HeroOwned"], "objectToEnableIfItIsSelected": ["@HeroOwned"] }
                """, Item("HeroLocked"), Item("HeroOwned")),
            Item("Hat", """
                { "type": "CostumeItemBox", "categoryID": 1, "objectToEnableIfItIsNotInInventory": ["@HatLocked"],
                  "objectToEnableIfItIsInInventory": ["@HatOwned"], "objectToEnableIfItIsSelected": ["@HatOwned"] }
                """, Item("HatLocked"), Item("HatOwned")));
        // Character 2 and costume category 1 lie just past the ranges above, yet the save calls
        // them owned, and the character also selected.
        PlayerData.CharacterSelection.UnlockCharacter(2);
        PlayerData.CharacterSelection.SetSelectedCharacter(2);
        PlayerData.Costumes.SetItemToInventory(1, 0);
        Reopen("Hero");
        stage.Step(10);

        Assert.Equal("HeroLocked HatLocked", Visible("HeroLocked HeroOwned HatLocked HatOwned"));
        // Two boxes give two warnings, although Hero was enabled a second time.
        Assert.Equal(2, stage.TakeLog(LogLevel.Warning).Count);
        Assert.Empty(stage.TakeErrors());
    }
}

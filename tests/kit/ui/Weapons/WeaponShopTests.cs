/*
 * Checks weapons in the shop and in the widgets that show them, in two of the tests against a
 * small WeaponFactory that is put in before the scene opens. Purchases and picks go through
 * clicks, while the display tests set the weapon in use directly and then run frames or reopen the
 * object. Expected strings list names or icons in a fixed order.
 */
namespace Quillmar.Kit.Tests;

public class WeaponShopTests : ShopTest
{
    [Fact]
    public void A_bought_upgrade_replaces_its_predecessor_and_arms_the_player_but_no_enemy()
    {
        const string Looks = "Pick Upgrade Held Dagger Sword";
        stage.With("Templates/Blade", "{}").With("Data/WeaponFactory", """
            { "type": "WeaponFactory", "weaponsData": [
              { "weaponGameObject": "Templates/Blade", "weaponType": "MeleeWeapon", "startInWeaponInventory": true },
              { "weaponGameObject": "Templates/Blade", "weaponType": "MeleeWeapon" } ] }
            """);
        // Box stands for weapon 0, with weapon 1 as its upgrade. Pick names weapon 2, which this
        // asset lacks, but inside the box it selects the box's weapon. Buy has
        // defineTheSameWeaponAsWeaponBox off, so it sells weapon 1 as written, and it takes weapon
        // 0 away.
        Open(Panel, Item("Hand"),
            Item("Hero", """{ "type": "Player" }, { "type": "UseWeapon", "weaponPosition": "@Hand" }"""),
            Item("Wasp", """
                { "type": "Enemy" }, { "type": "UseWeapon", "usedBy": "Enemy", "weaponToUse": "UseSpecificWeapon", "weaponID": 0,
                                       "weaponPosition": "@Hand", "howToActivateTheShot_ForEnemy": "ConstantShooting" }
                """),
            Item("Box", """
                { "type": "WeaponBox", "objectToEnableIfItIsInInventory": ["@Pick"], "enableUpgrades": true,
                  "upgrades": [{ "weaponIndex": 1, "parentBox": "@Upgrade", "objectToEnableIfItIsSelected": ["@Held"] }] }
                """, Item("Pick", """{ "type": "WeaponSelectButton", "weaponToUse": 2 }"""), Item("Upgrade"), Item("Held"), Item("Buy", """
                { "type": "WeaponPurchaseButton", "weaponToBuy": 1, "defineTheSameWeaponAsWeaponBox": false,
                  "removeWeaponsOfInventory": true, "weaponsToRemoveOfInventory": [0] }
                """)),
            Item("Rack", """
                { "type": "ShowUnlockedWeapons",
                  "weaponsToShow": [{ "objectToEnable": "@Dagger" }, { "weaponToCheck": 1, "objectToEnable": "@Sword" }] }
                """, Item("Dagger"), Item("Sword")));
        var (hero, wasp) = (stage.Get<QLM_UseWeapon>("Hero"), stage.Get<QLM_UseWeapon>("Wasp"));
        Assert.Equal("Pick Dagger", Visible(Looks));
        Press("Pick");
        Assert.Equal(("Dagger", 0), (Visible(Looks), hero.weaponID));
        Press("Buy", "Ok");
        // The sale switches the hero to weapon 1 and takes the dagger off the rack; the wasp holds
        // weapon 0 by its own setting and must keep it.
        Assert.Equal(("Upgrade Held Sword", 1, 0), (Visible(Looks), hero.weaponID, wasp.weaponID));
    }

    [Fact]
    public void Projectiles_for_a_weapon_that_does_not_exist_are_not_sold()
    {
        Open(Panel, Item("Buy", """{ "type": "ProjectilesPurchaseButton", "price": 1, "weaponToBuyProjectiles": 9 }"""));
        Coins = 5;
        Press("Buy", "Ok");
        // 5 coins would pay the price of 1, so the id is what stops the sale.
        Assert.Equal(5, Coins);
        Assert.Equal(["ProjectilesPurchaseButton: \"weaponToBuyProjectiles\" is 9, but the ids in the weapons of Data/WeaponFactory.json run from 0 to 2; nothing is sold."],
            stage.TakeLog(LogLevel.Warning));
    }

    [Fact]
    public void The_widgets_follow_the_weapon_in_use_and_keep_their_last_content_without_one()
    {
        AddImages("bow", "sword", "arrow", "fist");
        // The bow shoots projectile 1, the arrow, and starts with 12; the sword is melee with
        // endless projectiles, hence fist and Inf. in the last row.
        stage.With("Data/WeaponFactory", """
            { "type": "WeaponFactory", "ProjectileData": [{}, { "icon": "Images/arrow.png" }], "weaponsData": [
              { "icon": "Images/bow.png", "ProjectileToShoot": 1, "defaultProjectilesQuantity": 12 },
              { "icon": "Images/sword.png", "weaponType": "MeleeWeapon", "infiniteProjectiles": true } ] }
            """);
        // Boxed names no weapon; it takes weapon 1 from the box around it and so shows the sword
        // throughout.
        Open(Item("Weapon", $$"""{{BlankImage}}, { "type": "ShowWeaponIcon" }"""),
            Item("Shot", $$"""{{BlankImage}}, { "type": "ShowProjectileIcon", "iconIfItIsMeleeWeapon": "Images/fist.png" }"""),
            Item("Count", $$"""{{BlankText}}, { "type": "ShowNumberOfProjectiles" }"""),
            Item("Box", """{ "type": "WeaponBox", "weaponIndex": 1 }""",
                Item("Boxed", $$"""{{BlankImage}}, { "type": "ShowWeaponIcon", "showIconOf": "SpecificWeapon" }""")));

        // -1 means no weapon in hand. It comes second, when the bow's icons and count are there to
        // be kept.
        foreach (var (weapon, shown) in new[] { (0, "bow arrow 12 sword"), (-1, "bow arrow 12 sword"), (1, "sword fist Inf. sword") })
        {
            PlayerData.Weapons.SetTheWeaponInUse(weapon, characterID: 0);
            // Nothing is reopened here: the widgets have to notice the change within six frames.
            stage.Step(6);
            Assert.Equal(shown, $"{IconOf("Weapon")} {IconOf("Shot")} {TextOf("Count")} {IconOf("Boxed")}");
        }
    }

    [Fact]
    public void The_fallback_shows_only_while_no_listed_weapon_is_in_use()
    {
        // No entry names a weapon, so all stand for weapon 0 and Bow and Quiver show together; the
        // last has no object and must be passed over.
        Open(Item("Rack", """
            { "type": "ShowUnlockedWeapons", "whatToShow": "EnableTheWeaponThatIsUsing", "enableObjectInException": true,
              "objectToEnable": "@Unarmed", "weaponsToShow": [{ "objectToEnable": "@Bow" }, { "objectToEnable": "@Quiver" }, {}] }
            """, Item("Bow"), Item("Quiver"), Item("Unarmed")));
        // Unarmed starts active, so the first round also checks that the rack hides it.
        foreach (var (weapon, shown) in new[] { (0, "Bow Quiver"), (1, "Unarmed") })
        {
            PlayerData.Weapons.SetTheWeaponInUse(weapon, characterID: 0);
            Reopen("Rack");
            Assert.Equal(shown, Visible("Bow Quiver Unarmed"));
        }
    }
}

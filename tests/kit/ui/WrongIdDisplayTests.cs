/*
 * Feeds ids that the assets do not have to displays, to direct lookups and to the assets
 * themselves, and checks that each is told once and replaced by something harmless. Displays pairs
 * components with their warnings for the first test; WeaponAsker repeats the lookups of the second
 * in every frame, so that a repeated warning would show. In the third the wrong ids stand in the
 * asset files and are told as these load.
 */
namespace Quillmar.Kit.Tests;

/// <summary>Asks in every frame for a weapon, a projectile and the weapon that a character starts with, by the ids given.</summary>
public class WeaponAsker : Behaviour
{
    public int weapon, projectile, character;

    public WeaponData? Asked { get; private set; }

    protected override void OnFrame()
    {
        // The weapon's data is kept for the test to read; the other two calls are made for the
        // warnings they cause, which are expected in this order.
        Asked = Utilities.Weapons.GetWeaponData(weapon);
        Utilities.Weapons.GetProjectileData(projectile);
        PlayerData.Weapons.GetTheWeaponInUse(character);
    }
}

/// <summary>A display or an asset that names a weapon, score, character or level that is not there.</summary>
public class WrongIdDisplayTests : ShopTest
{
    /// <summary>
    /// Some warnings quote the field, as in scoreIndex, and others the thing looked up, as in score
    /// id or world number, so the expected text has to be written out for each row.
    /// </summary>
    public static TheoryData<string, string> Displays() => new()
    {
        { $$"""{{BlankImage}}, { "type": "ShowWeaponIcon", "showIconOf": "SpecificWeapon", "weaponToShowIcon": 99 }""",
          "ShowWeaponIcon: \"weaponToShowIcon\" is 99, but the ids in the weapons of Data/WeaponFactory.json run from 0 to 2; nothing is shown." },
        { $$"""{{BlankImage}}, { "type": "ShowProjectileIcon", "showProjectileIconOf": "SpecificWeapon", "weaponToShowProjectileIcon": -100 }""",
          "ShowProjectileIcon: \"weaponToShowProjectileIcon\" is -100, but the ids in the weapons of Data/WeaponFactory.json run from 0 to 2; nothing is shown." },
        { $$"""{{BlankText}}, { "type": "ShowNumberOfProjectiles", "showProjectilesOf": "SpecificWeapon", "weaponToShowProjectiles": 3 }""",
          "ShowNumberOfProjectiles: \"weaponToShowProjectiles\" is 3, but the ids in the weapons of Data/WeaponFactory.json run from 0 to 2; nothing is shown." },
        { $$"""{{BlankText}}, { "type": "ShowScore", "whatToShow": "AccumulatedScore", "scoreIndex": 99, "updateMode": "UpdateEveryFrame" }""",
          "ShowScore: \"scoreIndex\" is 99, but the ids in the score types of Data/ScoreTypesManager.json run from 0 to 3; 0 is shown." },
        { $$"""{{BlankText}}, { "type": "HandleObjectsWithScore", "objectsToHandle": [{ "whatToCompare": "AccumulatedScore", "scoreIndex": -1, "_object": "@lamp" }] }""",
          "HandleObjectsWithScore: \"score id\" is -1, but the ids in the score types of Data/ScoreTypesManager.json run from 0 to 3; a score of 0 that is neither kept nor saved is used." },
        { $$"""{{BlankText}}, { "type": "ShowNumberOfLevelsCleared", "whatToShow": "LevelsClearedOfWorld", "worldNumber": 3 }""",
          "ShowNumberOfLevelsCleared: \"world number\" is 3, but the ids in the worlds of Data/LevelsManager.json run from 0 to 2; it has no levels." },
        { $$"""{{BlankText}}, { "type": "ShowScore", "whatToShow": "SumOfBestScoresOfAWorld", "worldNumber": -100 }""",
          "ShowScore: \"world number\" is -100, but the ids in the worlds of Data/LevelsManager.json run from 0 to 2; it has no levels." },
    };

    [Theory]
    [MemberData(nameof(Displays))]
    public void A_display_of_a_weapon_or_score_that_is_not_there_is_told_once_and_shows_nothing(string display, string told)
    {
        Open(Item("Display", display), Hidden("Lamp").Insert(1, "\"id\": \"lamp\","));
        stage.Step(30);
        Assert.Equal([told], stage.TakeLog(LogLevel.Warning));
        // A display with an Image has no Text and passes here; the next line checks its sprite,
        // and lets a Text display pass in the same way.
        Assert.True(stage["Display"].GetComponent<Text>() is not { } text || text.text is "" or "0");
        Assert.Null(stage["Display"].GetComponent<Image>()?.sprite);
    }

    [Fact]
    public void A_weapon_projectile_or_character_that_is_not_there_is_told_once_and_read_with_the_defaults()
    {
        // There is one weapon, no projectile and one entry for character 0, so weapon 99,
        // projectile -1 and character 1 are all missing.
        stage.With("Data/WeaponFactory", """
            { "type": "WeaponFactory", "howToAssignTheWeapons": "EachCharacterUsesIndependentWeapon", "weaponsData": [{ "weaponName": "Bow", "weaponType": "MeleeWeapon" }],
              "defaultWeaponForEachCharacter": [{ "startWithWeaponTheFirstTime": true }] }
            """).Play("""{ "name": "Asker", "components": [{ "type": "WeaponAsker", "weapon": 99, "projectile": -1, "character": 1 }] }""");
        stage.Step(30);

        // Weapon 99 must not fall back on the nearest weapon, or the name would be Bow.
        Assert.Equal(("", PlayerData.Weapons.NoWeapon), (stage.Get<WeaponAsker>().Asked?.weaponName, PlayerData.Weapons.GetTheWeaponInUse(1)));
        // An empty list has no range to quote, so the projectile's warning says that there is
        // nothing in it. The last warning names the asset, where the entry is missing, and not the
        // asker.
        Assert.Equal(
        [
            "WeaponAsker: \"weapon id\" is 99, but the ids in the weapons of Data/WeaponFactory.json run from 0 to 0; one with the defaults is used.",
            "WeaponAsker: \"projectile id\" is -1, but there is nothing in the projectiles of Data/WeaponFactory.json; one with the defaults is used.",
            "Data/WeaponFactory.json: \"defaultWeaponForEachCharacter\" has no entry for character 1, so that character starts unarmed. Give each character an entry.",
        ], stage.TakeLog(LogLevel.Warning));
    }

    [Fact]
    public void Assets_tell_the_ids_in_them_that_are_not_there_as_they_load()
    {
        // Weapon 0 points to projectile 1 and category 2, where both lists end at 0. Weapon 1
        // points to projectile 7 but is melee, and no warning is expected for it. Of the levels,
        // the null at index 1 of world 1 is told, while the empty slot at index 0 of either world
        // is not.
        stage.With("Data/WeaponFactory", """
            { "type": "WeaponFactory", "weaponCategories": ["Default"], "ProjectileData": [{ "projectileName": "Arrow" }],
              "weaponsData": [{ "weaponName": "Bow", "ProjectileToShoot": 1, "weaponCategory": 2 }, { "weaponType": "MeleeWeapon", "ProjectileToShoot": 7 }],
              "defaultWeaponForAllCharacters": { "startWithWeaponTheFirstTime": true, "weaponToStart": 2 } }
            """).With("Data/LevelsManager", """
            { "type": "LevelsManager", "world": [{ "level": [{}, { "sceneName": "Test" }] }, { "level": [{}, null, { "sceneName": "Test" }] }] }
            """);
        Open(Item("Icon", $$"""{{BlankImage}}, { "type": "ShowProjectileIcon", "showProjectileIconOf": "SpecificWeapon" }"""));
        // Reading the instance is enough to load the levels; its value is not needed.
        _ = QLM_LevelsManager.instance;
        stage.Step(10);

        Assert.Equal(
        [
            "Data/WeaponFactory: \"weaponsData[0].ProjectileToShoot\" is 1, but the ids in the projectiles of Data/WeaponFactory.json run from 0 to 0; the weapon shoots nothing.",
            "Data/WeaponFactory: \"weaponsData[0].weaponCategory\" is 2, but the ids in the weapon categories of Data/WeaponFactory.json run from 0 to 0; no state tells that it is used.",
            "Data/WeaponFactory: \"defaultWeaponForAllCharacters.weaponToStart\" is 2, but the ids in the weapons of Data/WeaponFactory.json run from 0 to 1; no weapon is in hand at the start.",
            "Data/LevelsManager.json: level 1 of world 1 has no \"sceneName\", so it cannot be played and the next level to play stops there. Name its scene, or take the slot out.",
        ], stage.TakeLog(LogLevel.Warning));
        // Weapon 0 shoots nothing, so there is no icon to show, and the display adds no warning of
        // its own.
        Assert.Null(stage.Get<Image>("Icon").sprite);
    }
}

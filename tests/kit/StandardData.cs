/*
 * Supplies the game data that a stage needs before a scene can play, as JSON texts keyed by path.
 * KitTest applies it to each new stage, so a test's own call to With comes later and replaces a
 * whole entry, not single fields of it. Entries refer to each other and to the test constants by
 * position in a list, so reordering a list changes the meaning of ids elsewhere.
 */
namespace Quillmar.Kit.Tests;

/// <summary>
/// The <c>Data/</c> files with which every kit test starts. A test replaces any of them with <see cref="Stage.With"/>.
/// </summary>
public static class StandardData
{
    /// <summary>
    /// Score ids. Coins accumulate; points keep their best; gems do both, but only on a win; plain is not saved.
    /// </summary>
    public const int Coins = 0, Points = 1, Gems = 2, Plain = 3;

    /// <summary>
    /// Lists count from 0: the stage's scene "Test" is world[1].level[1], and the empty first level
    /// in each world just fills index 0. ScoresData must keep the order of the score constants
    /// above, and inputNames that of the constants in Inputs. The key codes are computed from
    /// Inputs.Keys, so "space", fifth there, becomes the code of input 4, Jump. Weapon 0 is the Bow
    /// with 10 projectiles, and the Sword's category 1 is "Melee". Where a test counts on defaults,
    /// such as health 5 for the first character, changing them here changes its expected numbers.
    /// </summary>
    public static Stage WithStandardData(this Stage stage) => stage
        // The stage's own scene is level 1 of world 1. A test that loads one of the others adds it.
        .With("Data/LevelsManager", """
            { "type": "LevelsManager", "mainScene": { "sceneName": "Menu" }, "world": [
              { "level": [{}, { "sceneName": "Bonus" }] },
              { "level": [{}, { "sceneName": "Test" }, { "sceneName": "Second" }, { "sceneName": "Third" }] },
              { "level": [{}, { "sceneName": "Fourth" }, { "sceneName": "Fifth" }] } ] }
            """)
        .With("Data/ScoreTypesManager", """
            { "type": "ScoreTypesManager", "ScoresData": [
              { "scoreName": "Coins", "accumulative": true },
              { "scoreName": "Points", "saveBestByLevel": true },
              { "scoreName": "Gems", "accumulative": true, "accumulateOnlyIfWin": true, "saveBestByLevel": true, "saveBestOnlyIfWin": true },
              { "scoreName": "Plain" } ] }
            """)
        .With("Data/CharactersManager", """
            { "type": "CharactersManager", "enableCharactersIcon": true, "livesInfo": { "defaultTotalLives": 3 }, "charactersInfo": [
              { "name": "First", "defaultHealth": 5, "startUnlocked": true },
              { "name": "Second", "defaultHealth": 8 } ] }
            """)
        .With("Data/CostumesFactory", """
            { "type": "CostumesFactory", "costumeCategories": [
              { "name": "Hats", "items": [{ "name": "Bare", "startUnlocked": true }, { "name": "Cap" }, { "name": "Crown" }] } ] }
            """)
        .With("Data/WeaponFactory", """
            { "type": "WeaponFactory", "weaponCategories": ["Default", "Melee"], "ProjectileData": [{ "projectileName": "Arrow" }],
              "weaponsData": [
                { "weaponName": "Bow", "defaultProjectilesQuantity": 10, "startInWeaponInventory": true },
                { "weaponName": "Sword", "weaponType": "MeleeWeapon", "weaponCategory": 1, "infiniteProjectiles": true },
                { "weaponName": "Sting", "isWeaponForPlayer": false, "infiniteProjectiles": true } ] }
            """)
        .With("Data/OptionsOfPowerUps", """
            { "type": "OptionsOfPowerUps",
              "defaultTimeForPowerUp": { "coinMagnet": 2, "protectorShield": 2, "coinsDuplicator": 2, "PowerUpToFly": 2,
                                         "trapsConverter": 2, "killerShield": 2, "jetpack": 2 },
              "defaultQuantityForPowerUp": { "coinMagnet": 3, "protectorShield": 3, "coinsDuplicator": 3, "PowerUpToFly": 3,
                                             "trapsConverter": 3, "killerShield": 3, "jetpack": 3 } }
            """)
        .With("Data/QuillmarLanguages", """{ "type": "QuillmarLanguages", "languages": ["English", "Spanish"] }""")
        .With("Data/AdsSettingsForNetworkAds", """{ "type": "AdsSettingsForNetworkAds" }""")
        .With("Data/PlayerAndEnemyStates", """{ "type": "PlayerAndEnemyStates" }""")
        .With("Data/InputsManagerWindow", $$"""
            { "type": "InputsManagerWindow", "useInPC": true, "useControlsInUI": true,
              "inputNames": ["Left", "Right", "Up", "Down", "Jump", "Attack", "Use", "Pause", "Dismount", "PowerUp", "Confirm"],
              "keyCodePC": [{{string.Join(", ", Inputs.Keys.Select(key => ButtonNames.Keys.ToList().IndexOf(key)))}}] }
            """);
}

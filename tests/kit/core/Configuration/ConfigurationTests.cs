/*
 * Checks how the configuration assets under Data are loaded and what the first launch saves from
 * them. Tests write an asset with stage.With, start a run with Play, and then read the managers,
 * the saved player data and the log. Each Play is a new run that loads the assets afresh, while
 * saved data stays until it is deleted; several tests call Play twice to use this.
 */
namespace Quillmar.Kit.Tests;

public class ConfigurationTests : KitTest
{
    /// <summary>
    /// Item 0 of each of the three kinds is marked as a starting item in the shared configuration.
    /// </summary>
    static (bool, bool, bool) OwnsStartingItems => (
        PlayerData.CharacterSelection.IsCharacterUnlocked(0),
        PlayerData.Costumes.IsItemInInventory(0, 0),
        PlayerData.Weapons.IsWeaponInInventory(0));

    [Fact]
    public void The_marked_items_are_owned_and_saved_at_the_first_launch()
    {
        stage.Play();
        // The whole saved text is compared, so an additional key or another order fails as well.
        Assert.Equal(
            """{"QuillmarLocal":["UnlockedCharacter-0|1|i","CostumesItem-0-0|1|i","WeaponInInventory0|1|i"]}""",
            Preferences.GetString(DataSaveManager.PreferenceKey));
    }

    [Fact]
    public void A_store_placed_in_the_first_scene_survives_the_first_launch_and_holds_the_starting_items()
    {
        stage.Play("""{ "name": "Managers", "components": [{ "type": "DataSaveManager" }] }""").Step();
        // A single store with the name from the scene shows that the launch used the placed one
        // and made no second.
        Assert.Equal("Managers", Assert.Single(Scene.FindAll<DataSaveManager>()).Name);
        Assert.Equal((true, true, true), OwnsStartingItems);
    }

    [Theory]
    [InlineData(PlatformKind.Desktop, false)]
    [InlineData(PlatformKind.Editor, true)]
    public void Starting_items_that_were_lost_come_back_only_on_the_editor_platform(PlatformKind platform, bool owned)
    {
        // The platform has to be set before Play, as the launch decides by it whether lost items
        // are given back.
        stage.Host = stage.Host with { Platform = platform };
        stage.Play();
        PlayerData.CharacterSelection.LockCharacter(0);
        PlayerData.Costumes.RemoveItemOfInventory(0, 0);
        PlayerData.Weapons.RemoveWeaponOfInventory(0);
        stage.Play();
        Assert.Equal((owned, owned, owned), OwnsStartingItems);

        // With no saved data the next launch counts as the first, so the items return on both
        // platforms.
        DataSaveManager.DeleteAllSavedData();
        stage.Play();
        Assert.Equal((true, true, true), OwnsStartingItems);
    }

    [Fact]
    public void An_asset_is_loaded_once_in_a_run_and_may_be_missing()
    {
        stage.Play();
        // Has to be read before instance, which loads the asset on first use and keeps it for the
        // rest of the run.
        Assert.Null(QLM_LevelsManager.reference);
        var levels = QLM_LevelsManager.instance;
        Assert.Same(levels, QLM_LevelsManager.instance);
        Assert.Null(LevelEditor.instance);

        stage.With("Data/LevelEditor", """{ "type": "LevelEditor", "categories": [{ "name": "Props" }] }""").Play();
        Assert.NotSame(levels, QLM_LevelsManager.instance);
        // A category that lists no objects still gets one entry.
        Assert.Single(LevelEditor.instance!.categories[0].objects);
    }

    [Fact]
    public void A_default_character_that_is_not_listed_is_told_as_the_asset_loads_and_the_first_stands_in_without_changing_the_asset()
    {
        stage.With("Data/CharactersManager", """
            { "type": "CharactersManager", "defaultCharacter": 7, "charactersInfo": [{ "name": "Ann" }, { "name": "Bo" }] }
            """).Play();

        // Ids 0 and 1 exist, so 7 falls back to 0 when the selection is read, while the asset
        // keeps the 7 it was given.
        Assert.Equal(0, PlayerData.CharacterSelection.GetSelectedCharacter());
        Assert.Equal(7, QLM_CharactersManager.instance.defaultCharacter);
        Assert.Equal(["Data/CharactersManager: \"defaultCharacter\" is 7, but the ids in the characters of Data/CharactersManager.json "
            + "run from 0 to 1; 0 is used instead."], stage.TakeLog(LogLevel.Warning));
    }

    [Fact]
    public void A_game_without_any_configuration_launches_without_a_store()
    {
        // A separate stage with the game's code but none of the shared configuration, disposed of
        // when the test ends.
        using var bare = new Stage(QuillmarGame.Code()).Play();
        Assert.False(DataSaveManager.CanBeUsed());
    }

    [Fact]
    public void A_scene_reference_gives_the_name_and_is_checked()
    {
        stage.With("Data/LevelsManager", """{ "type": "LevelsManager", "mainScene": { "mainScene": "Scenes/Test" } }""").Play();
        Assert.Equal("Test", Utilities.Levels.GetMainSceneName());
        // Clearing the reference in the loaded asset gives an empty name and a warning instead of
        // an exception.
        QLM_LevelsManager.instance.mainScene!.mainScene = null;
        Assert.Equal("", Utilities.Levels.GetMainSceneName());
        Assert.Equal(["The Main Scene is null in the Levels Manager window."], stage.TakeLog(LogLevel.Warning));

        stage.With("Data/LevelsManager", """{ "type": "LevelsManager", "world": [{ "level": [{ "levelScene": "Scenes/Tost" }] }] }""").Play();
        Assert.Null(QLM_LevelsManager.TryLoad());
        // The misspelt scene stops the asset from loading, and the error names the scene that does
        // exist.
        Assert.Contains("Scenes/Test", Assert.Single(stage.TakeErrors()));
    }

    [Fact]
    public void A_weapon_knows_its_id_but_its_clone_does_not()
    {
        stage.Play();
        var weapon = Utilities.Weapons.GetWeaponData(2);
        // The id belongs to the weapon's place in the asset, so a clone, which has no place there,
        // answers -1 but keeps the name.
        Assert.Equal((2, -1, "Sting"), (weapon.ID, weapon.Clone().ID, weapon.Clone().weaponName));
        Assert.Single(stage.TakeLog(LogLevel.Warning));
    }

    [Fact]
    public void An_unknown_placement_is_the_first()
    {
        stage.Play();
        var ads = QLM_AdsSettingsForNetworkAds.instance;
        // No placement has id 5, so the lookup answers with the first one, "video".
        Assert.Equal(("rewardedVideo", "video"), (ads.GetPlacementWithID(1).placementID, ads.GetPlacementWithID(5).placementID));
    }
}

/*
 * Checks the player's progress as the game reads and writes it: lives, health, scores, levels,
 * save points, weapons, costumes, power-ups and language. Tests of the stored form call PlayEmpty,
 * change values and compare Entries, whose strings hold name, value and type; the others use Play
 * and read back through the same static API. Nearly all of these values go through
 * DataSaveManager, so the expected names and defaults are the contract with progress already
 * saved. Some tests also listen to the health and lives events to fix when a change is announced.
 */
using static QLMSpace.QuillmarGDK.PlayerData;

namespace Quillmar.Kit.Tests;

public class PlayerDataTests : KitTest
{
    [Fact]
    public void Every_value_is_saved_under_its_established_name()
    {
        PlayEmpty();
        SavePoints.SetSavedPointID(3);
        SavePoints.SetTimeOfSavedPoint(4.5f);
        Levels.SetLevelCleared(new(1, 3), true);
        CharacterSelection.UnlockCharacter(2);
        CharacterSelection.LockCharacter(0);
        // The order matters: the health changed below is stored under the character selected here,
        // hence HealthOf-Character-1.
        CharacterSelection.SetSelectedCharacter(1);
        PlayerHealth.AddLives(2);
        PlayerHealth.AddHealth(-1);
        Scores.AddToAccumulatedScore(0, 25);
        Scores.SetBestScoreOfLevel(3, new(1, 2), 9);
        // Weapon and costume are set for characters 2 and 3 but stored under character 0, because
        // with the staged settings all characters share one entry.
        Weapons.SetTheWeaponInUse(4, characterID: 2);
        Weapons.SetWeaponToInventory(3);
        Weapons.AddProjectilesToWeapon(0, -4);
        Costumes.SetItemToInventory(1, 4);
        Costumes.RemoveItemOfInventory(1, 5);
        Costumes.PutItemInCharacter(1, 4, characterID: 3);

        // Floats come before integers, each group in the order of first use. These names are the
        // keys of existing saves: renaming one would make players lose that value.
        Assert.Equal(
        [
            "TestCurrentTimeOfSavePoint|4.5|f", "HealthOf-Character-1|7|f", "Accumulated-0|25|f", "BestScoreOfLevel-World 1 - Level 2-3|9|f",
            "TestSavedPoint|3|i", "World 1 - Level 3|1|i", "UnlockedCharacter-2|1|i", "UnlockedCharacter-0|0|i", "SelectedCharacter|1|i",
            "TotalLives|5|i", "WeaponInUse-ByTheCharacter-0|4|i", "WeaponInInventory3|1|i", "ProjectilesOfWeapon0|6|i",
            "CostumesItem-1-4|1|i", "CostumesItem-1-5|0|i", "ItemPlaced-1-InCharacter-0|4|i",
        ], Entries());
    }

    [Fact]
    public void A_huge_amount_fills_a_count_to_the_brim_and_never_wraps_it_round()
    {
        PlayEmpty();
        // The weapon already holds projectiles, so a plain integer addition would wrap to a
        // negative number. The same goes for the second addition of uses and for the lives.
        Weapons.AddProjectilesToWeapon(0, int.MaxValue);
        PowerUps.AddNumberOfUses(PowerUpsEnum.PowerToFly, int.MaxValue);
        PowerUps.AddNumberOfUses(PowerUpsEnum.PowerToFly, int.MaxValue);
        PlayerHealth.AddLives(int.MaxValue);
        // Taking away the lowest integer means adding 2147483648, more than an int can hold, so
        // the lives must stay at the maximum.
        PlayerHealth.ReduceLives(int.MinValue, shouldInvokeOnLivesUpdated: false);

        Assert.Equal((int.MaxValue, int.MaxValue, int.MaxValue),
            (Weapons.GetProjectilesOfWeapon(0), PowerUps.GetTheNumberOfAvailableUses(PowerUpsEnum.PowerToFly), PlayerHealth.GetLives()));
        // The lives go from 2147483647 to 0, then to -2147483647, and the third loss stops at the
        // lowest integer. Plain subtraction would wrap round to 2.
        for (int i = 0; i < 3; i++) PlayerHealth.ReduceLives(int.MaxValue, shouldInvokeOnLivesUpdated: false);
        Assert.Equal(int.MinValue, PlayerHealth.GetLives());
    }

    /// <summary>
    /// The option fields and saved names do not follow the enum's names (ObjectsMagnet uses
    /// coinMagnet), so each row spells out the whole mapping.
    /// </summary>
    [Theory]
    [InlineData(PowerUpsEnum.PowerToFly, "PowerUpToFly", "PowerUpToFlyTime", "AmountOfUsesOfFly")]
    [InlineData(PowerUpsEnum.ObjectsMagnet, "coinMagnet", "PowerUpCoinMagnetTime", "AmountOfUsesOfCoinMagnet")]
    [InlineData(PowerUpsEnum.ScoreDuplicator, "coinsDuplicator", "CoinsDuplicatorTime", "AmountOfUsesOfCoinsDuplicator")]
    [InlineData(PowerUpsEnum.ProtectorShield, "protectorShield", "ProtectorShieldTime", "AmountOfUsesOfProtectorShield")]
    [InlineData(PowerUpsEnum.TrapsConverter, "trapsConverter", "TrapsConverterTime", "AmountOfUsesOfTrapsConverter")]
    [InlineData(PowerUpsEnum.KillerShield, "killerShield", "KillerShieldTime", "AmountOfUsesOfKillerShield")]
    [InlineData(PowerUpsEnum.Jetpack, "jetpack", "JetpackTime", "AmountOfUsesOfJetpack")]
    public void Each_power_up_starts_from_its_own_options(PowerUpsEnum powerUp, string field, string time, string uses)
    {
        // Only the row's own field is set, so a power-up that read another's option would miss the
        // expected figures: 10 + 5 = 15 seconds with one upgrade counted, and 3 - 1 = 2 uses.
        stage.With("Data/OptionsOfPowerUps", $$"""
            { "type": "OptionsOfPowerUps", "defaultTimeForPowerUp": { "{{field}}": 10 }, "defaultQuantityForPowerUp": { "{{field}}": 3 } }
            """);
        PlayEmpty();
        PowerUps.UpgradeUsageTime(powerUp, 5);
        PowerUps.AddNumberOfUses(powerUp, -1);
        Assert.Equal([$"{time}|15|f", $"{time}Upgrades|1|i", $"{uses}|2|i"], Entries());
    }

    [Fact]
    public void An_unknown_power_up_and_an_infinite_weapon_leave_no_entry()
    {
        PlayEmpty();
        // The casts give values just past the last member and just before the first. Both must be
        // ignored, and neither these calls nor the reads below may create an entry.
        PowerUps.UpgradeUsageTime((PowerUpsEnum)7, 5);
        PowerUps.AddNumberOfUses((PowerUpsEnum)(-1), 1);
        Assert.Equal(0, PowerUps.GetTheMaxUsageTime((PowerUpsEnum)7));
        // Here -1 stands for an endless supply, not for a count.
        Assert.Equal(-1, Weapons.GetProjectilesOfWeapon(1));
        Assert.False(Weapons.IsWeaponInInventory(1));
        Assert.Empty(Entries());
    }

    [Fact]
    public void A_save_point_belongs_to_its_scene_until_it_is_deleted()
    {
        stage.Play();
        // No save point is -1, which leaves 0 free as a real id, used next.
        Assert.Equal(-1, SavePoints.GetSavedPointID());
        SavePoints.SetSavedPointID(0);
        SavePoints.SetTimeOfSavedPoint(12);
        stage.Play();
        Assert.True(SavePoints.ExistSavedPointInCurrentScene());
        Assert.False(SavePoints.ExistSavedPointInScene("Second"));

        SavePoints.DeleteSavedPointOfCurrentScene();
        // Playing again shows that the deletion lasts into the next run and that the stored time
        // went with the point.
        stage.Play();
        Assert.Equal((false, 0f), (SavePoints.ExistSavedPointInScene("Test"), SavePoints.GetLastTimeOfSavedPoint()));
    }

    [Fact]
    public void Progress_through_the_worlds_leaves_out_the_bonus_levels()
    {
        stage.Play();
        // One bonus level (world 0) and three others are cleared. The next level is the first gap,
        // (1, 3), although (2, 2) beyond it is done; the totals are 3 without the bonus level and
        // 4 with it.
        Clear(new(0, 1), new(1, 1), new(1, 2), new(2, 2));
        Assert.Equal(
            (new Int2(1, 3), 1, "Third"),
            (Levels.GetNextLevel(), Levels.GetCurrentWorldOfPlayer(), Levels.GetSceneNameOfNextLevel()));
        Assert.Equal((3, 4), (Levels.GetTotalOfLevelsCleared(false), Levels.GetTotalOfLevelsCleared(true)));

        Levels.DisableAllLevelsClearedOfAWorld(1);
        Assert.Equal((0, 1), (Levels.GetNumberOfLevelsClearedOfWorld(1), Levels.GetNumberOfLevelsClearedOfWorld(2)));
        // The reset of all levels spares the bonus level, which is why the total that includes
        // bonus levels stays at 1.
        Levels.DisableAllLevelsCleared();
        Assert.Equal((0, 1), (Levels.GetTotalOfLevelsCleared(false), Levels.GetTotalOfLevelsCleared(true)));
    }

    [Fact]
    public void With_every_level_cleared_resetting_the_current_world_changes_nothing()
    {
        stage.Play();
        Clear(new(1, 1), new(1, 2), new(1, 3), new(2, 1), new(2, 2));
        // No level is left to play here, so the world returned must be one that the reset accepts
        // without clearing anything. The next level staying at (-1, -1) proves that all five are
        // still cleared.
        Levels.DisableAllLevelsClearedOfAWorld(Levels.GetCurrentWorldOfPlayer());
        Assert.Equal((new Int2(-1, -1), ""), (Levels.GetNextLevel(), Levels.GetSceneNameOfNextLevel()));
    }

    [Fact]
    public void Best_scores_are_summed_by_world_and_score()
    {
        stage.Play();
        Scores.SetBestScoreOfLevel(1, new(1, 1), 50);
        // The lower score replaces the 50, since the setter does not compare. The sum is 10 + 5 =
        // 15; the two scores of 100 belong to another world and another score id.
        Scores.SetBestScoreOfLevel(1, new(1, 1), 10);
        Scores.SetBestScoreOfLevel(1, new(1, 3), 5);
        Scores.SetBestScoreOfLevel(1, new(2, 1), 100);
        Scores.SetBestScoreOfLevel(0, new(1, 2), 100);
        Assert.Equal(15, Scores.GetSumOfBestScoresOfWorld(worldNumber: 1, scoreID: 1));
    }

    /// <summary>
    /// Health starts at 5 with immunity on. Setting it to 0, reducing it and adding a negative
    /// amount are all blocked unless immunity is ignored, but setting it to 2 goes through. A loss
    /// may pass below zero: 5 - 7 = -2.
    /// </summary>
    [Theory]
    [InlineData("set", 0, false, 5)]
    [InlineData("set", 0, true, 0)]
    [InlineData("set", 2, false, 2)]
    [InlineData("reduce", 1, false, 5)]
    [InlineData("reduce", 7, true, -2)]
    [InlineData("add", -1, false, 5)]
    [InlineData("add", 1, false, 6)]
    public void Immunity_blocks_losses_and_only_a_write_is_announced(string operation, float value, bool ignoreImmunity, float health)
    {
        stage.Play();
        var announced = new List<float>();
        // The handler reads the health itself, so the list also proves that the new value is
        // written before the event is raised.
        QLM_PlayerHealthManager.OnHealthUpdated += () => announced.Add(PlayerHealth.GetHealth());
        PlayerHealth.isImmunityTimeActivated = true;

        if (operation == "set") PlayerHealth.SetHealth(value, ignoreImmunity, true);
        else if (operation == "reduce") PlayerHealth.ReduceHealth(value, ignoreImmunity, true);
        else PlayerHealth.AddHealth(value);

        Assert.Equal(health, PlayerHealth.GetHealth());
        // A health of 5 means that nothing was written, and then no announcement may come.
        Assert.Equal(health == 5 ? [] : [health], announced);
    }

    [Fact]
    public void Lives_are_announced_when_asked_and_to_those_still_listening()
    {
        stage.Play();
        var announced = new List<int>();
        void Note() => announced.Add(PlayerHealth.GetLives());
        QLM_PlayerHealthManager.OnLivesUpdated += Note;
        // Three lives become 2, announced; the set to 7 is silent as asked; one more gives 8,
        // announced. The last addition comes after unsubscribing and must not be noted.
        PlayerHealth.ReduceLives(1, true);
        PlayerHealth.SetLives(7, false);
        PlayerHealth.AddLives(1);
        QLM_PlayerHealthManager.OnLivesUpdated -= Note;
        PlayerHealth.AddLives(1);
        Assert.Equal([2, 8], announced);
    }

    [Fact]
    public void Characters_can_have_their_own_weapons_and_costumes()
    {
        stage.With("Data/WeaponFactory", """
            { "type": "WeaponFactory", "howToAssignTheWeapons": "EachCharacterUsesIndependentWeapon",
              "defaultWeaponForEachCharacter": [{ "weaponToStart": 2 }, { "startWithWeaponTheFirstTime": true, "weaponToStart": 3 }] }
            """).With("Data/CostumesFactory", """
            { "type": "CostumesFactory", "howToAssignTheItemsInCharacters": 1, "costumeCategories": [{ "defaultItemID": 2 }] }
            """).Play();
        // Character 0 names weapon 2 but lacks startWithWeaponTheFirstTime, so it holds none,
        // shown as -1. Character 1 has the flag and starts with 3.
        Assert.Equal((-1, 3), (Weapons.GetTheWeaponInUse(0), Weapons.GetTheWeaponInUse(1)));

        CharacterSelection.SetSelectedCharacter(1);
        Costumes.PutItemInSelectedCharacter(0, 4);
        // Only character 1 wears item 4; character 0 still shows the category's default, 2, so the
        // costumes are kept apart.
        Assert.Equal(
            (2, 4), (Costumes.GetItemPlacedInCategory(0, characterID: 0), Costumes.GetItemPlacedInCategoryOfSelectedCharacter(0)));
    }

    /// <summary>
    /// Index 1 makes Spanish the default. It is used when detection is off, when the device's
    /// language is not listed, and when that is Unknown, even though Unknown is in the list. A
    /// stored choice wins over all of these, is read without regard to case, and need not be
    /// listed.
    /// </summary>
    [Theory]
    [InlineData(null, true, DeviceLanguage.English, DeviceLanguage.English)]
    [InlineData(null, false, DeviceLanguage.English, DeviceLanguage.Spanish)]
    [InlineData(null, true, DeviceLanguage.French, DeviceLanguage.Spanish)]
    [InlineData(null, true, DeviceLanguage.Unknown, DeviceLanguage.Spanish)]
    [InlineData("gERMAN", true, DeviceLanguage.English, DeviceLanguage.German)]
    public void The_language_is_the_chosen_then_the_devices_then_the_default(
        string? chosen, bool detects, DeviceLanguage device, DeviceLanguage expected)
    {
        stage.Host = stage.Host with { Language = device };
        stage.With("Data/QuillmarLanguages", """
            { "type": "QuillmarLanguages", "languages": ["English", "Spanish", "Unknown"], "defaultLanguage": 1 }
            """).Play();
        QLM_QuillmarLanguages.instance.automaticLanguageDetection = detects;
        if (chosen is not null) Preferences.SetString("LanguageSelected", chosen);
        Assert.Equal(expected, Language.GetSelectedLanguage());
    }

    /// <summary>
    /// The text "2" has a row of its own because the platform's enum parsing would accept a number
    /// as a value.
    /// </summary>
    [Theory]
    [InlineData("Elvish")]
    [InlineData("2")]
    public void A_stored_language_must_be_the_name_of_one(string name) =>
        Assert.Throws<ArgumentException>(() => name.ToEnum<DeviceLanguage>());

    /// <summary>
    /// Each row stores a value beyond its range or not a number, and gives the default that must
    /// replace it: 7 is the health staged below, and a selected character 1 is out of range when
    /// only character 0 exists.
    /// </summary>
    [Theory]
    [InlineData("SelectedCharacter", 1, "the id of a character, from 0 to 0", "0")]
    [InlineData("HealthOf-Character-0", float.NaN, "a number from -1E+18 to 1E+18", "7")]
    [InlineData("HealthOf-Character-0", float.NegativeInfinity, "a number from -1E+18 to 1E+18", "7")]
    [InlineData("Accumulated-0", -1e30f, "a number from -1E+18 to 1E+18", "0")]
    [InlineData("BestScoreOfLevel-World 1 - Level 1-0", float.PositiveInfinity, "a number from -1E+18 to 1E+18", "0")]
    [InlineData("JetpackTime", -5f, "a number from 0 to 1E+18", "2")]
    [InlineData("TestCurrentTimeOfSavePoint", float.NaN, "a number from 0 to 1E+18", "0")]
    public void A_stored_number_out_of_its_range_is_told_once_and_taken_and_saved_as_its_default(
        string name, float stored, string range, string safe)
    {
        // One character only: a save from a game that had more.
        stage.With("Data/CharactersManager", """
            { "type": "CharactersManager", "charactersInfo": [{ "name": "Quill", "defaultHealth": 7 }] }
            """);
        PlayEmpty();
        if (name == "SelectedCharacter") DataSaveManager.SetInt(name, (int)stored);
        else DataSaveManager.SetFloat(name, stored);

        float Read() => name switch
        {
            "SelectedCharacter" => PlayerHealth.GetHealth() + CharacterSelection.GetSelectedCharacter(),
            "HealthOf-Character-0" => PlayerHealth.GetHealth(),
            "Accumulated-0" => Scores.GetAccumulatedScore(0),
            "JetpackTime" => PowerUps.GetTheMaxUsageTime(PowerUpsEnum.Jetpack),
            "TestCurrentTimeOfSavePoint" => SavePoints.GetLastTimeOfSavedPoint(),
            _ => Scores.GetSumOfBestScoresOfWorld(1, 0),
        };

        // Reading twice must give the same value and, by the single warning expected below, report
        // the problem only the first time.
        Assert.Equal(Read(), Read());
        Assert.Equal(
            $"The saved progress holds {stored.ToString(System.Globalization.CultureInfo.InvariantCulture)} for \"{name}\", which must be {range}. It is taken as {safe}, and saved so.",
            Assert.Single(stage.TakeLog(LogLevel.Warning)));
        // The replacement must also reach the stored entries, or the next run would meet the bad
        // value again.
        Assert.Contains($"{name}|{safe}|", string.Join(" ", Entries()));
    }

    [Fact]
    public void What_displays_read_in_every_frame_makes_no_garbage()
    {
        stage.Play();
        static float Read() => PlayerHealth.GetHealth() + PlayerHealth.GetLives()
            + Weapons.GetProjectilesOfWeapon(0) + Weapons.GetTheWeaponInUse(0)
            + Scores.GetAccumulatedScore(0) + Scores.GetSumOfBestScoresOfWorld(1, 1)
            + PowerUps.GetTheNumberOfAvailableUses(PowerUpsEnum.Jetpack);
        // The first read may allocate while values are loaded and cached, so only the second is
        // measured.
        Read();
        // The count covers this thread alone, so work on other threads does not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Read();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Starting the game may itself write entries, so the data are deleted after Play, not before;
    /// otherwise Entries would list more than the test's own changes.
    /// </summary>
    void PlayEmpty()
    {
        stage.Play();
        DataSaveManager.DeleteAllSavedData();
    }

    static void Clear(params Int2[] levels) => Array.ForEach(levels, level => Levels.SetLevelCleared(level, true));

    static List<string> Entries()
    {
        // The current values must be written into the list of strings first, or GetAllLocalData
        // would return it without the latest changes.
        DataSaveManager.UpdateLocalData();
        return DataSaveManager.GetAllLocalData();
    }
}

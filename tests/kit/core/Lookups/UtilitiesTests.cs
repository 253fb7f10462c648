/*
 * Pins down the static lookups of levels, weapons, characters and costumes, and the number
 * formatter, by running them against a staged game. Each test first starts the game through the
 * inherited stage, because the lookups read the data loaded with it, then compares what they
 * return. Errors are part of the result: TakeErrors hands over what was logged, so a test fixes
 * the value returned for a bad id as well as the exact message and how often it appears.
 */
using static QLMSpace.Utilities;
using static QLMSpace.Utilities.StringFormat;

namespace Quillmar.Kit.Tests;

public class UtilitiesTests : KitTest
{
    const string NotListed = "The scene name does not exist in the list of levels or you have changed the name of the scene. "
        + "Please add the current scene to the \"Levels Manager\" window or re-add it again.";

    /// <summary>
    /// "Test" stands in world 0 at position 1 and again in world 1 at position 2; expecting (0, 1)
    /// shows that the search goes world by world and stops at the first match. "Other" follows a
    /// null level, which still counts as a position. "Placeholder" is listed at position 0, which
    /// is not a level, so it counts as not found and gives (-1, -1).
    /// </summary>
    [Theory]
    [InlineData("Test", 0, 1)]
    [InlineData("Other", 1, 1)]
    [InlineData("Placeholder", -1, -1)]
    public void The_running_scene_is_the_first_level_that_lists_it(string scene, int world, int level)
    {
        stage.With("Data/LevelsManager", """
            { "type": "LevelsManager", "world": [
              { "level": [{ "sceneName": "Placeholder" }, { "sceneName": "Test" }] },
              { "level": [null, { "sceneName": "Other" }, { "sceneName": "Test" }] } ] }
            """).WithScene(scene, "").Start(scene);
        Assert.Equal(new Int2(world, level), Levels.GetWorldAndLevelOfCurrentScene());
        // The lookup is repeated so that the single error expected below proves the message is
        // logged once, not at every call.
        Levels.GetWorldAndLevelOfCurrentScene();
        Assert.Equal(
            world < 0 ? [$"{NotListed} (The scene is \"{scene}\"; Data/LevelsManager.json lists the levels.)"] : [], stage.TakeErrors());
    }

    [Fact]
    public void Levels_are_listed_with_their_placeholders()
    {
        stage.Play();
        // Entry 0 of these lists is the bonus levels or a prompt, so a world or level number is
        // also its position in the list. A world past the last gives a list with one message
        // instead of throwing.
        Assert.Equal(["Bonus Levels", "World 1", "World 2"], Levels.GetListOfWorlds());
        Assert.Equal(["Select a level", "Level 1", "Level 2"], Levels.GetListOfLevelsFromWorld(2));
        Assert.Equal(["SELECT A CORRECT WORLD"], Levels.GetListOfLevelsFromWorld(3));
        Assert.Equal(["Select a Bonus Level", "Bonus Level 1"], Levels.GetListOfBonusLevels());
        // Only (2, 2) names a real level. The others are a level past the end of its world, a
        // world past the last, and the placeholder at position 0; each gives an empty name.
        Int2[] levels = [new(2, 2), new(2, 3), new(3, 1), new(1, 0)];
        Assert.Equal(["Fifth", "", "", ""], levels.Select(Levels.GetSceneNameFromWorldAndLevel));
    }

    [Fact]
    public void Weapons_are_filtered_by_owner_and_category()
    {
        stage.Play();
        static string Names(WeaponData[] weapons) => string.Join(' ', weapons.Select(weapon => weapon.weaponName));
        // The ids are asked for as 1, 0, yet Bow, which belongs to player 0, still comes first:
        // the result does not follow the order of the ids passed.
        Assert.Equal("Bow Sword", Names(Weapons.GetWeaponsForPlayer([1, 0])));
        Assert.Equal("Bow", Names(Weapons.GetWeaponsForPlayer(0)));
        Assert.Equal("Sting", Names(Weapons.GetWeaponsNotForPlayer(0)));
        Assert.Equal("", Names(Weapons.GetWeaponsNotForPlayer(1)));
        // The weapons of player 0 and those not for players, Bow and Sting from the two calls
        // above, come back together here.
        Assert.Equal("Bow Sting", Names(Weapons.GetAllWeapons(0)));
    }

    [Fact]
    public void An_unknown_id_logs_an_error_once_and_gives_nothing()
    {
        stage.Play();
        Assert.Equal(("Crown", "Second"), (Costumes.GetCostumeItem(0, 2)?.name, Characters.GetCharacterInfo(1)?.name));
        Assert.Equal(["SELECT A CORRECT CATEGORY"], Costumes.GetItemNamesFromCategory(1));

        // Three rounds of the same bad ids must leave just the five messages below. Ids 2 and -1
        // are both reported because their texts differ, while an identical text is not logged
        // again.
        for (int call = 0; call < 3; call++)
        {
            Assert.Null(Characters.GetCharacterInfo(2));
            Assert.Null(Characters.GetCharacterInfo(-1));
            Assert.Null(Costumes.GetCostumeItem(0, 3));
            Assert.Null(Costumes.GetCostumeItem(-1, 0));
            Assert.Equal(0, Costumes.GetDefaultItemIdOfCategory(1));
        }
        Assert.Equal(
        [
            "You are trying to get the character info from an inexistent character. ID: 2",
            "You are trying to get the character info from an inexistent character. ID: -1",
            "You are trying to get a CostumeItem from a non-existent itemID.",
            "You are trying to get a CostumeItem from a non-existent categoryID.",
            "You are trying to get the Default item ID from a non-existent categoryID. Returned value: 0",
        ], stage.TakeErrors());
    }

    /// <summary>
    /// Halves go to the even integer (2.5 to 2, 3.5 to 4) but away from zero with decimals (0.125
    /// to 0.13). Decimals start from seven significant digits, so 1.005 gives 1.01 and 12345.678
    /// ends in 6800. Times are cut, not rounded: 125.7 is 2 minutes, 5 seconds and 70 hundredths,
    /// and 59.999 stays at 00:59:99. A negative that rounds to zero loses its sign, and a format
    /// outside the enum falls back to the general seven-digit form.
    /// </summary>
    [Theory]
    [InlineData(2.5f, Format.IntegerNumber, "2")]
    [InlineData(3.5f, Format.IntegerNumber, "4")]
    [InlineData(3e9f, Format.IntegerNumber, "2147483647")]
    [InlineData(float.PositiveInfinity, Format.IntegerNumber, "-2147483648")]
    [InlineData(float.NaN, Format.TimeAsSeconds, "0")]
    [InlineData(0.125f, Format.TwoDecimals, "0.13")]
    [InlineData(1.005f, Format.TimeAsSecondsAndMilliseconds, "1.01")]
    [InlineData(-0.001f, Format.OneDecimal, "0.0")]
    [InlineData(-2f, Format.ThreeDecimals, "-2.000")]
    [InlineData(12345.678f, Format.FourDecimals, "12345.6800")]
    [InlineData(float.MinValue, Format.FourDecimals, "-340282300000000000000000000000000000000.0000")]
    [InlineData(125.7f, Format.TimeAsSeconds, "125")]
    [InlineData(3600f, Format.TimeAsMinutesAndSeconds, "60:00")]
    [InlineData(-5.5f, Format.TimeAsMinutesAndSeconds, "00:-05")]
    [InlineData(125.7f, Format.TimeAsMinutesSecondsAndMilliseconds, "02:05:70")]
    [InlineData(59.999f, Format.TimeAsMinutesSecondsAndMilliseconds, "00:59:99")]
    [InlineData(12345678f, (Format)9, "1.234568E+07")]
    public void Numbers_are_formatted(float number, Format format, string text)
    {
        stage.Play();
        Assert.Equal(text, GetFormattedNumber(number, format));
    }

    [Fact]
    public void Formatting_follows_the_culture_and_reuses_a_text_that_still_holds()
    {
        stage.Host = stage.Host with { Culture = Cultures.With(",", "\u2212") };
        stage.Play();
        string shown = GetFormattedNumber(-2.5f, Format.OneDecimal);
        Assert.Equal("\u22122,5", shown);
        // -2.51 also shows as -2,5 with one decimal, so the string passed in must come back as the
        // same instance, not an equal copy. 2.6 needs another text, so the old one is not reused.
        Assert.Same(shown, GetFormattedNumber(-2.51f, Format.OneDecimal, shown));
        Assert.Equal("2,6", GetFormattedNumber(2.6f, Format.OneDecimal, shown));
    }
}

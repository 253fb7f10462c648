/*
 * Checks the level menu: boxes that show whether a level is locked, open or cleared, counters, the
 * marker of the next level, and pages that create missing cards. Most tests pass the cleared
 * levels as pairs of digits, world first, and the menu's objects as JSON. OpenMenu saves that
 * progress and loads the menu afterwards, so the components start with it in place. Templates have
 * to be registered before OpenMenu is called.
 */
namespace Quillmar.Kit.Tests;

public class LevelSelectionTests : KitTest
{
    /// <summary>
    /// Frame is in all three lists, so switching off the lists of the other states must not hide
    /// it. The null entry checks that a gap in a list is passed over.
    /// </summary>
    const string Lists = """
        "objectToEnableIfLevelIsLocked": ["@Locked", null, "@Frame"], "objectToEnableIfLevelIsUnlocked": ["@Open", "@Frame"],
        "objectToEnableIfLevelIsCleared": ["@Frame", "@Done"]
        """;

    const string Level = """ "type": "LevelBox", "worldAndLevel": [1, 3] """;
    /// <summary>
    /// Bonus levels are saved under world 0, so the pair 01 clears this one, while 12 meets its
    /// requirement and 11 does not.
    /// </summary>
    const string Bonus = """ "type": "BonusLevelBox", "bonusLevelNumber": 1, "requiredLevelToUnlockIt": [1, 2] """;

    [Theory]
    [InlineData(Level, "", "Locked")]
    [InlineData(Level, "12", "Locked")]
    [InlineData(Level, "11 12", "Open")]
    [InlineData(Level, "13", "Done")]
    [InlineData(Bonus, "11", "Locked")]
    [InlineData(Bonus, "12", "Open")]
    [InlineData(Bonus, "01", "Done")]
    public void A_box_shows_the_list_of_its_state_and_what_the_lists_share(string box, string cleared, string shown)
    {
        OpenMenu(cleared, Menus.Objects(true, "Locked", "Open", "Done", "Frame") + $$""", { "components": [{ {{box}}, {{Lists}} }] }""");
        Assert.Equal($"{shown} Frame", stage.Shown("Locked", "Open", "Done", "Frame"));
    }

    /// <summary>
    /// With 22 added, all five levels are cleared; one short of that, the box still says that a
    /// level is left.
    /// </summary>
    [Theory]
    [InlineData("", "Left")]
    [InlineData("11 12 13 21", "Left")]
    [InlineData("11 12 13 21 22", "Done")]
    public void The_last_level_box_tells_whether_any_level_is_left_to_play(string cleared, string shown)
    {
        OpenMenu(cleared, Menus.Objects(true, "Left", "Done") + """
            , { "components": [{ "type": "LastLevelBox", "objectToEnableIfALevelIsLeft": ["@Left"], "objectToEnableIfEveryLevelIsCleared": ["@Done"] }] }
            """);
        Assert.Equal(shown, stage.Shown("Left", "Done"));
    }

    /// <summary>
    /// Of 01, 11, 13 and 21 the total is 3 because 01 is a bonus level; world 1 has two of them and
    /// world 0 just the bonus level.
    /// </summary>
    [Theory]
    [InlineData("TotalNumberOfLevelsCleared", 0, "3")]
    [InlineData("LevelsClearedOfWorld", 1, "2")]
    [InlineData("LevelsClearedOfWorld", 0, "1")]
    public void The_counter_counts_bonus_levels_only_as_their_own_world(string mode, int world, string count)
    {
        OpenMenu("01 11 13 21", $$"""
            { "components": [{ "type": "Text" },
              { "type": "ShowNumberOfLevelsCleared", "whatToShow": "{{mode}}", "worldNumber": {{world}} }] }
            """);
        Assert.Equal(count, stage.Get<Text>().text);
    }

    /// <summary>
    /// With 11 cleared, the next level is 1-2, whose box is at (30, 40). Inverting gives x -30, and
    /// without copying y the marker keeps its own 2. In the last row no level is left, so the
    /// marker does not move.
    /// </summary>
    [Theory]
    [InlineData("11", """ "copyYPos": true """, 30, 40)]
    [InlineData("11", """ "whatToLookFor": "FindCurrentWorld" """, 10, 20)]
    [InlineData("11", """ "moveToInversePosition": true, "copyYPos": false """, -30, 2)]
    [InlineData("11 12 13 21 22", """ "copyYPos": true """, 1, 2)]
    public void The_marker_goes_to_the_box_of_the_next_level(string cleared, string settings, float x, float y)
    {
        OpenMenu(cleared, $$"""
            { "name": "Marker", "id": "marker", "position": [1, 2, 3],
              "components": [{ "type": "MoveObjectToCurrentLevelBox", "objectToMove": "@marker", {{settings}} }] },
            { "position": [10, 20, 0], "components": [{ "type": "LevelBox" }] },
            { "position": [30, 40, 0], "components": [{ "type": "LevelBox", "worldAndLevel": [1, 2] }] }
            """);
        // The marker keeps its own z of 3 in every row, although the boxes are at 0.
        Assert.Equal(new(x, y, 3), stage["Marker"].Transform.LocalPosition);
    }

    /// <remarks>World 1 has three levels and world 2 two; each row starts with cards of its own.</remarks>
    [Theory]
    [InlineData(0, 80, 1)]
    [InlineData(100, 50, 0.625f)]
    public void A_page_gets_a_card_for_each_level_that_has_none_in_its_row_and_counts_the_levels(float rowWidth, float step, float scale)
    {
        stage.With("Templates/Card", """
            { "components": [{ "type": "LevelBox", "objectToEnableIfLevelIsLocked": ["@lock"] }],
              "children": [{ "name": "Label", "children": [{ "name": "Name", "components": [{ "type": "Text" }] }] },
                           { "name": "Lock", "id": "lock", "active": false }] }
            """);
        // Levels 1-3 and 2-2 have no box here, so those two are the cards the page has to make.
        OpenMenu("11", $$"""
            { "name": "Page", "components": [
                { "type": "LevelCards", "cardTemplate": "Templates/Card", "nameText": "Label/Name", "rowWidth": {{rowWidth}},
                  "numberOfLevelsTexts": [null, "@count"], "format": "/ {0}" }],
              "children": [
                { "name": "Count", "id": "count", "components": [{ "type": "Text" }] },
                { "name": "First", "position": [0, 10, 0], "components": [{ "type": "LevelBox" }] },
                { "name": "Second", "position": [80, 10, 0], "components": [{ "type": "LevelBox", "worldAndLevel": [1, 2] }] },
                { "name": "Fourth", "position": [0, -10, 0], "components": [{ "type": "LevelBox", "worldAndLevel": [2, 1] }] }] }
            """);
        // The texts are looked up by world: the null entry stands at 0 and Count at 1, so it shows
        // the 3 levels of world 1.
        Assert.Equal("/ 3", stage["Page/Count"].GetComponent<Text>()!.text);
        Assert.Equal(["Count", "First", "Second", "Fourth", "Third", "Fifth"], stage["Page"].Transform.Children.Select(child => child.Name));
        // The spacing comes from the first two cards, 80 apart. Three cards would then reach 160,
        // so a row width of 100 squeezes them to 100 / 2 = 50 and scales them by 50 / 80 = 0.625;
        // a width of 0 sets no limit.
        Assert.Equal(new(2 * step, 10, 0), stage["Page/Third"].Transform.LocalPosition);
        Assert.Equal(new(step, 10, 0), stage["Page/Second"].Transform.LocalPosition);
        Assert.Equal(new(scale, scale, 1), stage["Page/Third"].Transform.LocalScale);
        // World 2 has two cards, which need 80 and fit into 100, so its spacing stays the same in
        // both rows.
        Assert.Equal(new(80, -10, 0), stage["Page/Fifth"].Transform.LocalPosition);
        // The lock is visible because 1-2 has not been cleared. It also shows that the template's
        // reference to its lock leads to the lock inside the new card.
        Assert.Equal(("Third", true), (stage["Page/Third/Label/Name"].GetComponent<Text>()!.text, stage.Shown("Page/Third/Lock") != ""));
        Assert.Empty(stage.TakeLog(LogLevel.Warning));
    }

    [Theory]
    [InlineData(""" "cardTemplate": "Templates/Card", "format": "{1}" """,
        "LevelCards: \"format\" is \"{1}\", which cannot write a number; \"{0}\" is used instead.")]
    [InlineData(""" "cardTemplate": "Templates/Card", "nameText": "Title" """,
        "LevelCards: \"nameText\" is \"Title\", but the card has no text there, so its cards do not show their level's name.")]
    [InlineData(""" "cardTemplate": "Templates/Plain" """, "LevelCards: \"cardTemplate\" has no LevelBox, so it cannot stand for a level.")]
    [InlineData("", "LevelCards: \"cardTemplate\" names nothing, so level 2 of world 1 gets no card. Give it the template of a card with a LevelBox.")]
    public void A_page_whose_cards_cannot_be_made_says_why(string settings, string warning)
    {
        stage.With("Templates/Card", """{ "components": [{ "type": "LevelBox" }], "children": [{ "name": "Name", "components": [{ "type": "Text" }] }] }""")
            .With("Templates/Plain", "{}");
        OpenMenu("", $$"""
            { "name": "Page", "components": [{ "type": "LevelCards", "numberOfLevelsTexts": [null, "@count"], {{settings}} }],
              "children": [
                { "name": "Count", "id": "count", "components": [{ "type": "Text" }] },
                { "name": "First", "components": [{ "type": "LevelBox" }] }] }
            """);
        Assert.Contains(warning, stage.TakeLog(LogLevel.Warning));
        // The count is still written when no card can be made, and a format that cannot be used
        // falls back to the plain number.
        Assert.Equal("3", stage["Page/Count"].GetComponent<Text>()!.text);
    }

    /// <summary>
    /// Progress has to be saved between Play and the load: boxes read it when the menu starts. Each
    /// pair is read as one digit for the world and one for the level, so numbers above 9 cannot be
    /// written.
    /// </summary>
    void OpenMenu(string cleared, string objects)
    {
        stage.WithScene("Menu", objects).Play();
        foreach (string level in cleared.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            PlayerData.Levels.SetLevelCleared(new(level[0] - '0', level[1] - '0'), true);
        Scene.Load("Menu");
        stage.Step(2);
    }
}

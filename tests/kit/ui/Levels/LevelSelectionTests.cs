namespace Quillmar.Kit.Tests;

public class LevelSelectionTests : KitTest
{
    const string Lists = """
        "objectToEnableIfLevelIsLocked": ["@Locked", null, "@Frame"], "objectToEnableIfLevelIsUnlocked": ["@Open", "@Frame"],
        "objectToEnableIfLevelIsCleared": ["@Frame", "@Done"]
        """;

    const string Level = """ "type": "LevelBox", "worldAndLevel": [1, 3] """;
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
        Assert.Equal(new(x, y, 3), stage["Marker"].Transform.LocalPosition);
    }

    void OpenMenu(string cleared, string objects)
    {
        stage.WithScene("Menu", objects).Play();
        foreach (string level in cleared.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            PlayerData.Levels.SetLevelCleared(new(level[0] - '0', level[1] - '0'), true);
        Scene.Load("Menu");
        stage.Step(2);
    }
}

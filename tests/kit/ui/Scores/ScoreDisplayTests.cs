/*
 * Checks what follows the score: the text display with its update modes, the stars on a level box,
 * and objects switched by a condition. Tests write scores into the shared player data and then
 * trigger the refresh, through the score-increased event, a step of the stage or a refresh of all
 * displays. They compare the text or the names of the visible objects after each change.
 */
namespace Quillmar.Kit.Tests;

public class ScoreDisplayTests : ShopTest
{
    /// <summary>
    /// Setting the score alone does not tell the displays; the event does, and it is raised here
    /// even when the score drops.
    /// </summary>
    static void Score(float current)
    {
        PlayerData.Scores.SetCurrentScore(StandardData.Coins, current);
        QLM_ScoreIncreaser.InvokeOnIncreasedScore();
    }

    [Theory]
    [InlineData("UpdateWhenScoreIsIncreased", "2 2 2 7")]
    [InlineData("UpdateEveryFrame", "0 4 4 7")]
    [InlineData("UpdateOnlyWhenObjectIsEnabled", "0 0 0 7")]
    public void A_display_refreshes_when_its_mode_says_and_never_while_hidden(string mode, string expected)
    {
        Open(Item("Score", $$"""{{BlankText}}, { "type": "ShowScore", "updateMode": "{{mode}}" }"""));
        // In order: a score with its event, a score without it followed by a frame, a change while
        // hidden, and showing again. The 2.5 appears as 2, and the last event must show 7 without
        // a step in every mode.
        Action[] events =
        [
            () => Score(2.5f),
            () => { PlayerData.Scores.SetCurrentScore(StandardData.Coins, 4); stage.Step(); },
            () => { stage["Score"].SetActive(false); Score(7); stage.Step(); },
            () => stage["Score"].SetActive(true),
        ];
        Assert.Equal(expected, string.Join(' ', events.Select(happen => { happen(); return TextOf("Score"); })));
    }

    [Theory]
    [InlineData("BestScoreOfLevel", "", "Star1 Star2")]
    [InlineData("SumOfBestScoresOfAWorld", "32", "Star1 Star2 Star3")]
    public void Stars_on_a_level_box_light_at_their_thresholds_and_stay_lit(string source, string text, string lit)
    {
        const string Stars = "Star1 Star2 Star3 Spare";
        // There are five objects for three thresholds, so the null entry and Spare have none and
        // Spare must stay dark.
        Open(Item("Box", """{ "type": "LevelBox", "worldAndLevel": [2, 1] }""", Item("Score", $$"""
            {{BlankText}}, { "type": "ShowScore", "whatToShow": "{{source}}", "showScoreOrEnableObjects": "EnableObjectsDependingOnTheScore",
              "scoreIndex": 1, "showScoreOfThisLevel": false, "defineTheSameLevelAsLevelBox": true, "thisText": "@Score",
              "valuesToActivate": [10, 20, 30], "objectsToActivate": ["@Star1", "@Star2", "@Star3", null, "@Spare"] }
            """, [.. Stars.Split(' ').Select(star => Hidden(star))])));
        PlayerData.Scores.SetBestScoreOfLevel(StandardData.Points, new(2, 1), 20);
        // The second level of the world matters for the sum alone: 20 + 12 = 32 passes all three
        // thresholds, while 20 on its own reaches the first two, the second exactly.
        PlayerData.Scores.SetBestScoreOfLevel(StandardData.Points, new(2, 2), 12);
        ScoreDisplays.RefreshAll();
        Assert.Equal((text, lit), (TextOf("Score"), Visible(Stars)));
        PlayerData.Scores.SetBestScoreOfLevel(StandardData.Points, new(2, 1), 0);
        ScoreDisplays.RefreshAll();
        Assert.Equal(lit, Visible(Stars));
    }

    [Fact]
    public void Objects_switch_when_their_condition_holds_and_are_left_alone_otherwise()
    {
        Open(Hidden("Exact"), Hidden("Record"), Item("Hint"), Item("Handler", """
            { "type": "HandleObjectsWithScore", "objectsToHandle": [{}, { "valueToCompare": 10, "_object": "@Exact" },
              { "conditionType": "HandleObjectWhenBestScoreIsAchieved", "_object": "@Record" },
              { "condition": "GreaterThan", "valueToCompare": 9.5, "action": "Disable", "_object": "@Hint" } ] }
            """));
        Assert.Contains(
            "Please add the corresponding GameObjects in the 'QLM_HandleObjectsWithScore' component, in the GameObject: Handler",
            stage.TakeLog(LogLevel.Warning));
        // Record needs more than the best score of 10, so it appears at 11 and not at 10.
        PlayerData.Scores.SetBestScoreOfLevel(StandardData.Coins, new(1, 1), 10);
        // At 9.5 the hint stays because the comparison is strict. The final 0 meets none of the
        // conditions, and nothing that was switched before is switched back.
        foreach (var (score, shown) in new[] { (9.5f, "Hint"), (10, "Exact"), (11, "Exact Record"), (0, "Exact Record") })
        {
            Score(score);
            Assert.Equal(shown, Visible("Exact Record Hint"));
        }
    }
}

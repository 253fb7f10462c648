/*
 * Checks when a WinLevel goal ends the level: on entering, leaving or pressing a key, with or
 * without score conditions. PlayGoal puts the goal in a zone at the origin, and the tests then
 * visit it through Tour or the stage, or change scores directly. The inherited HasWon and Plays
 * tell whether and how often the win was counted.
 */
namespace Quillmar.Kit.Tests;

public class WinLevelTests : LevelTest
{
    void PlayGoal(string how, string fields = "") =>
        PlayLevel(Zone($$"""{ "type": "WinLevel", "howToWin": "{{how}}", "requiredInput": {{Inputs.Use}}, {{fields}} }"""));

    /// <summary>
    /// The score stays 0, so a minimum of 0 is met and 5 is not. The plain moments win in spite of
    /// the 5, which shows that they ignore the conditions.
    /// </summary>
    [Theory]
    [InlineData("OnEnter", 5, "enter")]
    [InlineData("OnExit", 5, "leave")]
    [InlineData("ActivatingInputWhileInsideTheCollider", 5, "press")]
    [InlineData("OnEnterAndScoreCondition", 0, "enter")]
    [InlineData("OnExitAndScoreCondition", 0, "leave")]
    [InlineData("OnExitAndScoreCondition", 5, "")]
    [InlineData("WithScoreCondition", 5, "")]
    public void The_goal_wins_at_its_moment(string how, int minimum, string moment)
    {
        PlayGoal(how, $$""" "scoreConditions": [{ "minimumScore": {{minimum}} }] """);
        Assert.Equal(moment, Tour(() => HasWon));
    }

    /// <summary>
    /// Both conditions must hold, and reaching the minimum exactly is enough: 5 coins meet the
    /// first, and the best score of 2 points, set later, meets the second.
    /// </summary>
    [Fact]
    public void Arriving_without_every_score_shows_the_hint_for_a_while()
    {
        PlayGoal("OnEnterAndScoreCondition", """
            "objToActivateIfDontHaveScores": "@paused", "timeToKeepEnabled": 1, "scoreConditions": [
              { "compareWith": "AccumulatedScore", "minimumScore": 5 },
              { "compareWith": "BestScoreOfThisLevel", "scoreIndex": 1, "minimumScore": 2 } ]
            """);
        PlayerData.Scores.SetAccumulatedScore(Coins, 5);
        stage.EnterZone();
        // One second is 50 frames. A hint that never appeared would end the wait much sooner, so
        // the count proves both its showing and its length.
        Assert.Equal(50, stage.StepUntil(() => !Shows("Paused")));
        Assert.False(HasWon);

        SetBest(Points, 2);
        stage.LeaveZone().EnterZone();
        Assert.True(HasWon);
    }

    [Fact]
    public void The_score_that_meets_the_condition_wins_once_although_the_win_raises_the_score_event()
    {
        PlayGoal("WithScoreCondition", """ "scoreConditions": [{ "scoreIndex": 2, "minimumScore": 2 }] """);
        var gem = new GameObject("Gem")
            .AddComponent(new ScoreIncreaser { entriesLimit = 9, scoresToChange = [new() { scoreIndex = Gems }] });
        gem.IncreaseScore();
        Assert.False(HasWon);
        gem.IncreaseScore();
        // This third call comes after the win. One win and a total of 2 show that it neither wins
        // again nor adds to the banked score.
        gem.IncreaseScore();
        Assert.Equal(((1, 0), 2), (Plays, Total(Gems)));
    }

    /// <summary>
    /// An empty list of conditions counts as met, so the visitor need not go near the zone.
    /// </summary>
    [Fact]
    public void Conditions_that_hold_from_the_start_win_at_once()
    {
        PlayGoal("WithScoreCondition");
        Assert.True(HasWon && stage.Step()["Won"].IsActive);
    }
}

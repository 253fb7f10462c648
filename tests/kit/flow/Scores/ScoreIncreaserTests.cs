/*
 * Checks how a score pickup fires, counts down its limit and commits what it adds. PlayCoin builds
 * a level whose zone carries the component and then subscribes to its static event, so events
 * counts firings from that point on. A test then either drives the player through the zone or
 * calls IncreaseScore directly, and reads the result back through Current, Total and Best.
 */
namespace Quillmar.Kit.Tests;

public class ScoreIncreaserTests : LevelTest
{
    int events;

    void PlayCoin(string fields, string objects = "")
    {
        PlayLevel(Zone($$"""{ "type": "ScoreIncreaser", "requiredInput": {{Inputs.Use}}, {{fields}} }""") + objects);
        QLM_ScoreIncreaser.OnIncreasedScore += () => events++;
    }

    [Theory]
    [InlineData("OnEnter", "PressingTheInput", "enter")]
    [InlineData("OnExit", "PressingTheInput", "leave")]
    [InlineData("ActivatingInputWhileInsideTheCollider", "PressingTheInput", "press")]
    [InlineData("ActivatingInputWhileInsideTheCollider", "ReleasingTheInput", "release")]
    [InlineData("OnClickOrTouch", "PressingTheInput", "click")]
    [InlineData("WhenEnemyDies", "PressingTheInput", "")]
    public void It_fires_at_its_moment(string action, string input, string moment)
    {
        // A limit of 9 leaves room for more than one firing, so a second moment that fired would
        // show in the result instead of being cut off.
        PlayCoin($""" "actionToIncreaseScore": "{action}", "inputControlAction": "{input}", "entriesLimit": 9 """);
        Assert.Equal(moment, Tour(() => Current(Coins)));
    }

    [Theory]
    [InlineData("OnEnter", 3, 3, false)]
    [InlineData("OnEnter", 9, 5, true)]
    [InlineData("OnEnter", 0, 0, true)]
    [InlineData("WhenObjectDies", 3, 1, true)]
    public void It_fires_up_to_its_limit_and_then_goes(string action, int limit, int firings, bool stays)
    {
        // Five calls meet each limit: 3 gives three firings and removes the object, 9 gives five
        // and keeps it, 0 gives none and keeps it. WhenObjectDies fires once even with 3 allowed.
        // The reference is fetched first because the object may be gone by the time it is checked.
        PlayCoin($""" "actionToIncreaseScore": "{action}", "entriesLimit": {limit} """);
        var coin = stage.Get<ScoreIncreaser>();
        for (int i = 0; i < 5; i++) coin.IncreaseScore();
        stage.Step();
        Assert.Equal((firings, firings, stays), (Current(Coins), events, coin.Exists()));
    }

    [Fact]
    public void Each_score_is_committed_as_its_type_says_and_an_unknown_one_is_reported()
    {
        PlayCoin("""
            "scoresToChange": [{ "scoreIndex": 9 }, { "valueToIncrease": 3 }, { "scoreIndex": 2 },
                               { "scoreIndex": 1, "valueToIncrease": 5 }, { "scoreIndex": 1, "valueToIncrease": -2 }]
            """);
        stage.EnterZone();

        // Tuples are current, total, best. Points gets 5 and then -2, so it ends at 3 while its
        // best stays at the peak of 5.
        Assert.Equal(
            [(3, 3, 0), (3, 0, 5), (1, 0, 0)], new[] { Coins, Points, Gems }.Select(id => (Current(id), Total(id), Best(id))));
        Assert.Equal((1, 1), (Current(9), events));
        Assert.Contains("<b>Zone</b>, has an invalid score", Assert.Single(stage.TakeErrors()));
    }

    [Fact]
    public void The_duplicator_doubles_the_scores_that_its_manager_lists()
    {
        PlayCoin(""" "scoresToChange": [{}, { "scoreIndex": 1, "isDuplicable": true }] """,
            """{ "components": [{ "type": "PlayerPowerUpsManager" }] },""");
        // Points is marked isDuplicable in its own entry and still ends at 1, while the unmarked
        // Coins ends at 2: the manager's list decides.
        QLM_PlayerPowerUpsManager.ScoreDuplicatorActivated = true;
        stage.Get<ScoreIncreaser>().IncreaseScore();
        Assert.Equal((2, 2, 1), (Current(Coins), Total(Coins), Current(Points)));
    }
}

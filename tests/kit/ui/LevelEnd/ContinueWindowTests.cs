/*
 * Checks the window that offers a dead player to continue: its price, its time limit and the ways
 * out of it. Play builds a level with a player, a game over manager and the offer with a Continue
 * and a Finish button; the test's settings are pasted into the Continue button. Die then brings
 * the offer up, and the tests click or let time pass. Results are read from the shared player
 * data, the time scale and the names of the windows shown, so a test must call Play before it sets
 * coins.
 */
namespace Quillmar.Kit.Tests;

public class ContinueWindowTests : KitTest
{
    const string Continue = "Canvas/Offer/Continue";
    /// <summary>
    /// The first attempt costs 10 and the second 20; there is no third entry, which is what the
    /// test of repeated deaths relies on.
    /// </summary>
    const string Priced = """ "requireScore": true, "requiredScoreForAttempts": [{ "value": 10 }, { "value": 20 }] """;

    static float Coins
    {
        get => PlayerData.Scores.GetAccumulatedScore(StandardData.Coins);
        set => PlayerData.Scores.SetAccumulatedScore(StandardData.Coins, value);
    }

    /// <summary>
    /// Lists those of the three windows that are visible, so an empty string means that play goes
    /// on with none of them open.
    /// </summary>
    string Windows => stage.Shown("Canvas/Offer", "Won", "Lost");

    [Fact]
    public void Each_attempt_pays_its_price_and_the_last_price_serves_from_then_on()
    {
        Play(Priced);
        // 65 pays for 10, 20 and 20 again, which leaves 15: too little for a fourth continue at
        // 20.
        Coins = 65;
        foreach (var (price, left) in new[] { ("10", 55), ("20", 35), ("20", 15) })
        {
            Die();
            Assert.Equal(price, stage.Get<Text>("Price").text);
            stage.Click(Continue);
            Assert.Equal((left, "", 1), (Coins, Windows, Time.Scale));
            Assert.False(Is(PlayerState.PlayerHasLostTheLevel));
        }

        Die();
        Assert.False(stage.Get<Button>(Continue).interactable);
        // Clicking the locked button must change nothing: the coins stay at 15, the offer stays
        // open and time stays stopped.
        stage.Click(Continue);
        Assert.Equal((15, "Canvas/Offer", 0), (Coins, Windows, Time.Scale));
    }

    [Fact]
    public void Offered_before_any_death_it_costs_the_first_price_and_never_runs_out_of_time()
    {
        Play($"""{Priced}, "limitDecisionTime": true, "decisionTime": 1""");
        Coins = 15;
        // Calls the manager directly instead of Die, so no attempt has been counted. The price
        // must still be the first one, 10, which turns 15 coins into 5.
        QLM_GameOverManager.instance!.FinishTheGame(ActionToFinish.Lose, allowThePlayerToContinue: true);
        Assert.Empty(stage.Step(100).TakeErrors());
        Assert.Equal(("Canvas/Offer", "10"), (Windows, stage.Get<Text>("Price").text));
        stage.Click(Continue);
        Assert.Equal((5, ""), (Coins, Windows));
    }

    [Fact]
    public void The_offer_at_the_start_of_a_level_is_no_error_but_a_window_shown_without_an_offer_is()
    {
        Play(""" "limitDecisionTime": true, "decisionTime": 1""");
        PlayerData.SavePoints.SetSavedPointID(0);
        // Loading the scene again with a saved point makes the offer appear at the level's start.
        // The 100 steps that follow outlast the decision time of 1, and the offer must still be
        // open.
        Scene.Load(Stage.SceneName);
        Assert.Empty(stage.Step(100).TakeErrors());
        Assert.Equal("Canvas/Offer", Windows);

        // The click accepts the offer and closes it; showing the window by hand afterwards has no
        // offer behind it. Exactly one error in 100 steps proves that it is not repeated every
        // frame.
        stage.Click(Continue)["Canvas/Offer"].SetActive(true);
        Assert.StartsWith("Oops, error in the QLM_ButtonToContinueAndReviveThePlayer", Assert.Single(stage.Step(100).TakeErrors()));
        Assert.Equal("Canvas/Offer", Windows);
    }

    [Theory]
    [InlineData(null, "Lost", 2)]
    [InlineData("Win", "Won", 3)]
    [InlineData("ContinueAndReviveThePlayer", "", 3)]
    public void When_the_time_is_up_while_paused_the_actions_decide_once_and_for_free(string? action, string windows, int lives)
    {
        string actions = action is null ? ""
            : $$""" "whatHappensWhenTimeIsUp": [{ "action": "DisableContinueWindow" }, { "action": "{{action}}" }] """;
        Play($"""{Priced}, "limitDecisionTime": true, "decisionTime": 2, "textToShowDecisionTime": "@clock", {actions}""");
        // 10 coins would cover the first price, so an unchanged 10 at the end shows that the
        // time-up path charges nothing.
        Coins = 10;
        Die();
        Assert.Equal(("00:01", 0), (stage.Step(20).Get<Text>("Clock").text, Time.Scale));

        // Runs far past the end of the countdown, so an action that fired again would show in the
        // lives: losing takes them from 3 to 2, not further.
        stage.Step(200);
        Assert.Equal(("00:00", windows, 1, 10), (stage.Get<Text>("Clock").text, Windows, Time.Scale, Coins));
        Assert.Equal(lives, PlayerData.PlayerHealth.GetLives());
    }

    [Fact]
    public void The_time_up_actions_work_on_objects_and_on_the_button()
    {
        // The order matters: Won must be copied before it is destroyed. The copy is placed at the
        // clock, whose x is 7, and that is how the assertion tells it from the original.
        Play("""
            "limitDecisionTime": true, "decisionTime": 0, "whatHappensWhenTimeIsUp": [
              { "action": "EnableObject", "go": "@Won" },
              { "action": "InstantiateObject", "go": "@Won", "positionToInstantiate": "@clock" },
              { "action": "DestroyObject", "go": "@Won" }, { "action": "DisableObject", "go": "@price" },
              { "action": "DisableThisButton" }]
            """);
        Die();
        stage.Step(10);
        Assert.Equal(7, Assert.Single(Scene.Objects(), found => found.Name == "Won").Transform.Position.X);
        Assert.False(stage["Price"].ActiveSelf || stage.Get<Button>(Continue).interactable);
    }

    [Theory]
    [InlineData("Lose", "Lost", 2)]
    [InlineData("Win", "Won", 3)]
    public void Finishing_ends_the_level_without_the_usual_delay(string outcome, string windows, int lives)
    {
        Play("", outcome);
        // With both delays at 5, the single step after the click is enough only if the Finish
        // button bypasses them.
        QLM_GameOverManager.instance!.delayToShow_youLoseUI = QLM_GameOverManager.instance.delayToShow_youWinUI = 5;
        Die();
        stage.Click("Canvas/Offer/Finish").Step();
        Assert.Equal((windows, lives, 1), (Windows, PlayerData.PlayerHealth.GetLives(), Time.Scale));
    }

    void Die()
    {
        // Ignoring the immunity time lets a test kill the player again right after a revival; the
        // steps at the end give the offer time to open.
        PlayerData.PlayerHealth.SetHealth(0, ignoreImmunityTime: true, shouldInvokeOnHealthUpdated: true);
        QLM_Player.playerHealthManager!.ValidateHealthAndLives();
        stage.Step(2);
    }

    /// <summary>
    /// Settings may be empty or end in a comma, so the JSON can contain a trailing comma that the
    /// stage has to accept. The limit of 9 attempts lies above the deaths of any test here, and
    /// lives do not count as attempts, so neither blocks the offer.
    /// </summary>
    void Play(string settings, string finish = "Lose") => stage.Play($$"""
        {{Menus.Objects(false, "Won", "Lost")}},
        { "name": "Price", "id": "price", "components": [{ "type": "Text" }] },
        { "name": "Clock", "id": "clock", "position": [7, 0, 0], "components": [{ "type": "Text" }] },
        { "name": "Hero", "tag": "Player", "components": [{ "type": "Player" }] },
        { "components": [{ "type": "GamePauseManager" }, { "type": "GameOverManager", "continueUI": "@offer",
          "youWinUI": "@Won", "youLoseUI": "@Lost", "continueMethod": "ContinueInThePositionWhereThePlayerDied",
          "useTheNumberOfLivesAsAttempts": false, "maximumAttempts": 9, "allowsToContinueWhenLevelStart": true }] },
        """ + Menus.Canvas($$"""
        { "name": "Offer", "id": "offer", "active": false, "children": [
          {{Menus.Button("Continue", $$"""{ "type": "ButtonToContinueAndReviveThePlayer", "textToShowPrice": "@price", {{settings}} }""")}},
          {{Menus.Button("Finish", $$"""{ "type": "ButtonToFinishTheGame", "whatToDo": "{{finish}}" }""", 200)}}] }
        """)).Step(2);
}

/*
 * Checks the countdown and the counting-up timer: when they start, stop and resume, and what
 * happens when time runs out. PlayTimer puts one timer in a level and has the level show it in a
 * label. Tests step the game or call AddTime to reach the moment they need, then read the timer,
 * the label, the scores or the player's health. A step is 0.02 seconds, so 50 steps make one
 * second.
 */
namespace Quillmar.Kit.Tests;

public class TimerTests : LevelTest
{
    LevelTimer Timer => stage.Get<LevelTimer>();

    /// <summary>
    /// The second argument lets the player continue on the spot and keeps the game running after a
    /// death, so frames that pass while the player is dead can be tested.
    /// </summary>
    void PlayTimer(string type, string fields, string objects = "") => PlayLevel(
        $$"""{ "components": [{ "type": "{{type}}", "timeCounterText": "@label", {{fields}} }] }, {{objects}}""",
        """ "continueMethod": "ContinueInThePositionWhereThePlayerDied", "pauseTheGameUntilContinuing": false """);

    [Theory]
    [InlineData("ReduceAllHealthToPlayer", 2, 5, "lost")]
    [InlineData("ReduceHealthToPlayer", 3, 3, "")]
    [InlineData("QLM_WinLevel", 3, 5, "won")]
    [InlineData("None", 3, 5, "")]
    public void A_countdown_that_runs_out_halts_and_acts_once(string action, int lives, float health, string outcome)
    {
        PlayTimer("GameCountdown",
            $""" "timeOfCounter": 2.5, "timeMultiplier": 2, "whatToDoIfTimeEnds": "{action}", "healthPointsToReduce": 2 """);
        Assert.Equal("00:02", Label);
        // With a multiplier of 2 each step takes off 0.04, so 2.5 lasts about 62 steps.
        Assert.Equal(62, stage.StepUntil(() => Timer.IsPaused));
        stage.Step(5);

        Assert.Equal(("0", 0), (Label, Timer.timeOfCounter));
        // Losing all health costs a life and refills health to 5, while the partial penalty takes
        // 2 once and leaves 3. The five extra steps would reveal a second penalty.
        Assert.Equal((lives, health), (PlayerData.PlayerHealth.GetLives(), PlayerData.PlayerHealth.GetHealth()));
        Assert.Equal(outcome, HasWon ? "won" : HasLost ? "lost" : "");
    }

    [Theory]
    [InlineData("ReduceAllHealthToPlayer", true)]
    [InlineData("ReduceHealthToPlayer", false)]
    public void Only_the_full_penalty_kills_an_immune_player(string action, bool dies)
    {
        // The 9 points exceed the player's health, so only immunity can save the player from the
        // partial penalty.
        PlayTimer("GameCountdown", $""" "whatToDoIfTimeEnds": "{action}", "healthPointsToReduce": 9 """);
        QLM_Player.playerHealthManager!.ActivateImmunityTime(5);
        Timer.AddTime(-60);
        Assert.Equal(dies, HasLost);
    }

    [Fact]
    public void Time_running_out_does_not_win_for_a_player_who_has_lost()
    {
        PlayTimer("GameCountdown", """ "whatToDoIfTimeEnds": "QLM_WinLevel" """);
        Die();
        Timer.AddTime(-60);
        Assert.False(HasWon);
    }

    [Fact]
    public void A_timer_waits_for_its_condition_and_once_started_stops_only_when_told()
    {
        PlayTimer("ProgressiveTimeScore",
            $$""" "conditionToStart": { "playerState": {{StateIndex.OfPlayer(PlayerState.PlayerIsCrouched)}} } """);
        stage.Step(10);
        Assert.Equal(("00:00", 0), (Label, Timer.timeOfCounter));

        // The condition holds for a single step. The timer must run on through the next 59, which
        // makes 60 × 0.02 = 1.2 seconds in the score and 00:01 on the label.
        PlayerStates.SetBoolState(PlayerState.PlayerIsCrouched, true);
        stage.Step();
        PlayerStates.SetBoolState(PlayerState.PlayerIsCrouched, false);
        stage.Step(59);
        Timer.PauseCounter();
        stage.Step(10);
        Assert.Equal(1.2f, Current(Coins), 0.001f);
        Assert.Equal("00:01", Label);
    }

    [Theory]
    [InlineData("GameCountdown", "RestartTime", 30)]
    [InlineData("GameCountdown", "ContinueWithLastSavedTime", 12)]
    [InlineData("GameCountdown", "ContinueWithCurrentTime", 29)]
    [InlineData("GameCountdown", "ContinueWithSpecificTime", 7)]
    [InlineData("ProgressiveTimeScore", "RestartTime", 0)]
    [InlineData("ProgressiveTimeScore", "ContinueWithLastSavedTime", 12)]
    [InlineData("ProgressiveTimeScore", "ContinueWithCurrentTime", 31)]
    public void A_timer_stands_while_the_player_is_dead_and_goes_on_from_the_chosen_time(string type, string action, float time)
    {
        // After 49 steps a countdown from 30 is near 29 and a progressive timer near 31. The
        // tolerance of 0.03 covers a step more or less. RestartTime returns the countdown to 30
        // but the progressive timer to 0.
        PlayTimer(type, $""" "timeOfCounter": 30, "actionWithSavePoint": "{action}" """);
        (Timer as GameCountdown)?.newSpecificTime = 7;
        PlayerData.SavePoints.SetTimeOfSavedPoint(12);
        stage.Step(49);
        Die();
        stage.Step(50);
        Manager.ContinueAndReviveThePlayer();
        Assert.Equal(time, Timer.timeOfCounter, 0.03f);

        stage.Step(50);
        // The difference is taken without its sign because one type counts down and the other up.
        Assert.Equal(1, MathF.Abs(Timer.timeOfCounter - time), 0.03f);
    }

    [Theory]
    [InlineData("OnEnter", "enter")]
    [InlineData("OnExit", "leave")]
    [InlineData("OnClickOrTouch", "click")]
    [InlineData("ActivatingInputWhileInsideTheCollider", "press")]
    public void A_time_pickup_adds_its_seconds_once(string how, string moment)
    {
        // A multiplier of 0 freezes the countdown, so the label changes only through the pickup:
        // 60 + 15 seconds reads 01:15. The second tour shows that the pickup is spent.
        PlayTimer("GameCountdown", """ "timeMultiplier": 0 """, Zone($$"""
            { "type": "IncreaseGameCountdown", "howToIncrease": "{{how}}", "requiredInput": {{Inputs.Use}},
              "timeToIncrease": 15, "delayToDestroy": 9 }
            """));
        Assert.Equal((moment, ""), (Tour(() => Label), Tour(() => Label)));
        Assert.Equal("01:15", Label);
    }
}

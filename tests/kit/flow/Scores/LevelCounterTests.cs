/*
 * Checks the stopwatch, the countdown and the distance counter: what they count, and what they
 * save when a level ends. PlayCounter puts one of them into the shared level, Finish ends it, and
 * Best and Total show the record and the banked score. The prepared counters write to score 2,
 * which is Gems, and are set to read 8, so the expected numbers can be compared across kinds.
 */
namespace Quillmar.Kit.Tests;

public class LevelCounterTests : LevelTest
{
    /// <summary>
    /// A multiplier of 0 stops the clock at its initial 8, however many frames pass.
    /// </summary>
    const string Stopwatch = """ "type": "ProgressiveTimeScore", "scoreType": 2, "timeOfCounter": 8, "timeMultiplier": 0, """;
    const string Countdown = """
        "type": "GameCountdown", "scoreType": 2, "timeOfCounter": 8, "timeMultiplier": 0, "saveTheBestTime": true, "saveWhenWin": true,
        """;
    /// <summary>
    /// The start lies at x = 2 and the visitor at x = 10, which makes the distance 8.
    /// </summary>
    const string Distance = """ "type": "DistanceCounter", "scoreToSaveDistance": 2, "startPosition": "@start", """;
    const string Shortest = """ "whatIsTheBestDistance": "TheShortestDistance" """, Highest = """ "whatIsBestScore": "TheHighestTime" """;

    /// <summary>Each of the counters above reads 8.</summary>
    void PlayCounter(string counter) => PlayLevel($$"""{ "id": "start", "position": [2, 0, 0], "components": [{ {{counter}} }] },""");

    /// <summary>
    /// A record of 0 counts as none, so 8 replaces it. Times prefer the lower value unless the
    /// highest is asked for, and distances prefer the longer one unless the shortest is. The total
    /// must be 8 each time; banking twice would give 16.
    /// </summary>
    [Theory]
    [InlineData(Stopwatch, 0, 8)]
    [InlineData(Stopwatch, 5, 5)]
    [InlineData(Stopwatch, 9, 8)]
    [InlineData(Stopwatch + """ "saveWhenWin": false """, 5, 5)]
    [InlineData(Stopwatch + Highest, 5, 8)]
    [InlineData(Countdown, 0, 8)]
    [InlineData(Countdown, 5, 5)]
    [InlineData(Countdown + Highest, 9, 9)]
    [InlineData(Distance, 5, 8)]
    [InlineData(Distance + Shortest, 5, 5)]
    [InlineData(Distance + Shortest, 9, 8)]
    public void A_win_keeps_the_better_record_by_the_counters_rule_and_banks_once(string counter, float before, float after)
    {
        PlayCounter(counter);
        SetBest(Gems, before);
        Finish(ActionToFinish.Win);
        Assert.Equal((after, 8), (Best(Gems), Total(Gems)));
    }

    /// <summary>
    /// The stopwatch saves nothing on a loss unless told to, while the distance counter does so by
    /// default.
    /// </summary>
    [Theory]
    [InlineData(Stopwatch, 0)]
    [InlineData(Stopwatch + """ "saveWhenLose": true """, 8)]
    [InlineData(Distance, 8)]
    public void A_loss_saves_only_the_counters_that_ask_for_it(string counter, float saved)
    {
        PlayCounter(counter);
        Finish(ActionToFinish.Lose);
        Assert.Equal((saved, saved), (Best(Gems), Total(Gems)));
    }

    /// <summary>
    /// No score is named here, so the distance goes to Coins, the default.
    /// </summary>
    [Fact]
    public void A_counter_banks_a_plainly_accumulative_score_itself()
    {
        PlayCounter(""" "type": "DistanceCounter", "startPosition": "@start" """);
        Finish(ActionToFinish.Win);
        Assert.Equal(8, Total(Coins));
    }

    [Fact]
    public void A_countdown_that_ran_out_sets_no_unbeatable_record()
    {
        PlayCounter(Countdown + """ "whatToDoIfTimeEnds": "QLM_WinLevel" """);
        SetBest(Gems, 5);
        // The clock starts only now, after the record is set, and 8 runs out at 7 a second in a
        // little over one second. The remaining 0 would beat any lower-is-better record, so the 5
        // has to stay.
        stage.Get<GameCountdown>().timeMultiplier = 7;
        stage.StepUntil(() => HasWon);
        Assert.Equal(5, Best(Gems));
    }

    /// <summary>
    /// The player moves to (-1, 4, 7) while the start is at (2, 0, 0). X alone gives 3; X and Y
    /// give 5, doubled by the rate to 10; Z alone gives 7. Keeping the greatest distance leaves the
    /// 8 from the starting place.
    /// </summary>
    [Theory]
    [InlineData("", 3)]
    [InlineData(""" "countYAxis": true, "distanceRate": 2 """, 10)]
    [InlineData(""" "countXAxis": false, "countZAxis": true """, 7)]
    [InlineData(""" "maintainTheGreatestDistanceReached": true """, 8)]
    public void Distance_counts_on_the_chosen_axes(string fields, float score)
    {
        PlayCounter(Distance + """ "uiTextForDistance": "@label", "format": "IntegerNumber", """ + fields);
        Hero.Position = new(-1, 4, 7);
        stage.Step();
        Assert.Equal((score, $"{score}"), (Current(Gems), Label));
    }

    [Fact]
    public void Rates_follow_the_difficulty_and_the_last_one_holds_beyond_the_list()
    {
        const string Rates = """ "changeRateDependingOnDifficulty": true, "levelGenerator": "@start", "rates": [1, 3] """;
        PlayCounter($$"""{{Distance}} {{Rates}} }, { "type": "GameCountdown", {{Rates}} }, { "type": "SetDifficulty" """);
        // Difficulty 5 lies beyond the two rates and uses the last one, 3, so the distance reads
        // 24 just as for difficulty 1.
        foreach (var (difficulty, rate) in new[] { (0, 1f), (1, 3f), (5, 3f) })
        {
            stage.Get<SetDifficulty>().Level = difficulty;
            stage.Step();
            Assert.Equal((8 * rate, rate), (Current(Gems), stage.Get<GameCountdown>().timeMultiplier));
        }
    }

    /// <summary>
    /// Stands in as the level generator, so that a test can set the difficulty directly; the level
    /// text finds it by its type name.
    /// </summary>
    public class SetDifficulty : QLM_LevelGenerator
    {
        public int Level { get; set; }

        public override int GetCurrentDifficulty() => Level;
    }

    [Fact]
    public void Without_a_player_a_distance_counter_warns_in_every_frame_and_counts_nothing()
    {
        // Playing the level runs one frame itself, which with these nine makes the ten warnings.
        stage.Play("""{ "name": "Counter", "components": [{ "type": "DistanceCounter" }] }""").Step(9);

        Assert.Equal(Enumerable.Repeat("Player not found in scene. You are trying to use the DistanceCounter component, but there is "
            + "no player in scene.", 10), stage.TakeLog(LogLevel.Warning));
        // The logbook keeps the repeated warning as a single entry, unlike the log above.
        Assert.Single(stage.Run.Logbook.Entries, entry => entry.Level == LogLevel.Warning);
        Assert.Equal(0, PlayerData.Scores.GetCurrentScore(0));
    }
}

/*
 * Moves a clock of its own forwards and backwards to check how lives are earned by waiting, both
 * during play and between two runs. The constructor hands the clock to the host before the level
 * starts, and LivesAfter advances it and lets the stage react.
 */
namespace Quillmar.Kit.Tests;

public class LivesOverTimeTests : PlayerTest
{
    DateTime now = new(2024, 3, 1, 12, 0, 0);

    public LivesOverTimeTests()
    {
        // The lambda reads the field at each call, so changing now is enough to move the host's
        // time.
        stage.Host = stage.Host with { LocalTime = () => now };
        Rules(""" "canObtainLivesPerTime": true, "secondsToGetOneLive": 300, "resetLivesWhenLevelStarts": false """);
        PlayLevel();
    }

    int LivesAfter(int seconds)
    {
        now = now.AddSeconds(seconds);
        stage.Step(20);
        return Lives;
    }

    /// <summary>
    /// 1000 seconds are three waits of 300 with 100 left over, so 3 lives come at once and the next
    /// after 200. A clock set back by 1000 must first make that up: 1000 + 300 = 1300.
    /// </summary>
    [Theory]
    [InlineData(1000, 4, 200)]
    [InlineData(299, 1, 1)]
    [InlineData(-1000, 1, 1300)]
    public void Time_away_earns_lives_and_its_remainder_counts_towards_the_next(int away, int lives, int secondsToNext)
    {
        Lives = 1;
        stage.Quit();
        now = now.AddSeconds(away);
        stage.Start(Stage.SceneName);
        Assert.Equal(lives, LivesAfter(secondsToNext - 1));
        Assert.Equal(lives + 1, LivesAfter(1));
    }

    [Fact]
    public void The_wait_starts_only_when_a_life_is_missing_and_goes_on_through_scenes()
    {
        stage.Quit();
        now = now.AddYears(1);
        stage.Start(Stage.SceneName);
        // A year with full lives saves up nothing; the 300 seconds begin when Lives drops to 4.
        Assert.Equal(5, LivesAfter(1000));

        Lives = 4;
        Assert.Equal(4, LivesAfter(299));
        Scene.Load(Stage.SceneName);
        Assert.Equal(5, LivesAfter(1));
        Assert.Single(Scene.FindAll<QLM_LivesPerTime_Manager>());
    }

    [Fact]
    public void The_saved_clock_counts_365_days_in_every_year()
    {
        now = new(2024, 12, 31, 1, 2, 3);
        // 31 December 2024 is day 366 of its year, and 01:02:03 is 3723 seconds. The five years
        // before it count 365 days each.
        Assert.Equal(5 * 31_536_000 + 366 * 86_400 + 3723, QLM_LivesPerTime_Manager.GetCurrentTimeInSeconds());
    }
}

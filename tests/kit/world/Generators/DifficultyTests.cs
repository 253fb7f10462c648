/*
 * Checks how the generators move between difficulty levels, by score, by time, by reaching a
 * maximum and by direct calls. The tests work through the shared Generator property, so the same
 * code serves different generator types. LevelsOver turns the level after each frame into a string
 * of digits, while the spawner test reads the level from the names of the objects made.
 */
namespace Quillmar.Kit.Tests;

public class DifficultyTests : GeneratorTest
{
    /// <summary>
    /// Each frame is stepped before its level is read, so the first digit already includes one
    /// update after the change being tested.
    /// </summary>
    string LevelsOver(int frames) => string.Concat(Enumerable.Range(0, frames).Select(_ =>
    {
        stage.Step();
        return Generator.GetCurrentDifficulty();
    }));

    [Theory]
    [InlineData("GenerateObjectsByDistance", "scoreIndexToInitializeNextDif", "")]
    [InlineData("GenerateObjectsDynamically", "scoreIndexToInitializeNextDif", """ "generateWhenTheObjectStartsAtTheScene": false """)]
    [InlineData("ObjectSpawner", "scoreIndexToInitializeNextDif", """ "actionToInitialize": "OnEnter" """)]
    [InlineData("LevelPartsGenerator", "scoreIndex", "")]
    [InlineData("StaticLevelGenerator", "scoreIndex", "")]
    public void A_score_raises_the_level_once_a_frame_to_the_first_that_it_meets_and_never_lowers_it(
        string type, string scoreField, string fields)
    {
        string From(int score, string condition = "GreaterThan") =>
            $$"""{ "{{scoreField}}": 3, "valueToStartDifficultyLevel": {{score}}, "condition": "{{condition}}" }""";
        // At 120 the first condition fails, since 120 is not greater than 120, and level 2 is
        // taken; the next frame goes on to 3. A score of 0 meets nothing further and the level
        // stays. At -1 the LessThan level is met.
        Play(type, $$""" "difficultyLevels": [{}, {{From(120)}}, {{From(100)}}, {{From(50)}}, {{From(0, "LessThan")}}], {{fields}} """);
        Assert.Equal("00", LevelsOver(2));
        Score(120);
        Assert.Equal("233", LevelsOver(3));
        Score(0);
        Assert.Equal("3", LevelsOver(1));
        Score(-1);
        Assert.Equal("44", LevelsOver(2));
    }

    [Fact]
    public void Time_must_exceed_each_levels_value_and_stands_still_after_a_win()
    {
        stage.FrameTime = 0.25;
        Play("StaticLevelGenerator", """
            "howToInitializeDifficultyLevel": "WithTimeCondition",
            "difficultyLevels": [{}, { "valueToStartDifficultyLevel": 1 }, { "valueToStartDifficultyLevel": 0.5 }]
            """);
        // Only the next level is considered, so the 0.5 of level 2 does not let it overtake level
        // 1, which needs more than 1. Time then counts from 0 again, and the fifth frame stands at
        // 0.25.
        Assert.Equal("00011", LevelsOver(5));
        Win();
        Assert.Equal("1111", LevelsOver(4));
        Win(false);
        // Counting goes on from 0.25: the first frame reaches exactly 0.5, which is not enough,
        // and the second reaches 0.75.
        Assert.Equal("122", LevelsOver(3));
    }

    [Fact]
    public void A_maximum_leads_on_or_ends_the_generating_until_a_level_that_exists_is_set()
    {
        const string Limited = """ "minDelayToSpawn": 0, "numberOfGenerations": "Limited", "maximumGenerations": 2 """;
        Play("ObjectSpawner", $$"""
            "howToInitializeDifficultyLevel": "None", "spawnPositions": ["@p1"], "difficultyLevels": [
              { {{Limited}}, "objectsToSpawn": [{{A}}] },
              { {{Limited}}, "objectsToSpawn": [{{B}}], "initializeNextDifficultyWhenReachingMaximum": false },
              { {{Limited}}, "objectsToSpawn": [{{C}}] }]
            """);
        stage.Step(10);
        // Level 0 makes its two and leads on to level 1, which makes two and then stops, as it may
        // not start the next level itself.
        Assert.Equal("AABB", MadeNames);
        Generator.IncreaseCurrentDifficulty();
        stage.Step(10);
        // This call would go past the last level, and the two after it name levels just outside
        // the range. All three must be ignored, leaving only the two Cs of level 2.
        Generator.IncreaseCurrentDifficulty();
        Generator.SetCurrentDifficulty(-1);
        Generator.SetCurrentDifficulty(Generator.NumberOfDifficultyLevels);
        stage.Step(10);
        Assert.Equal("AABBCC", MadeNames);
        // Returning to a level that had used up its maximum starts its count again, so two more Bs
        // appear.
        Generator.SetCurrentDifficulty(1);
        stage.Step(10);
        Assert.Equal("AABBCCBB", MadeNames);
    }

    [Theory]
    [InlineData("[]")]
    [InlineData("[null]")]
    public void A_generator_without_levels_gets_a_default_one(string levels)
    {
        Play("LevelPartsGenerator", $""" "difficultyLevels": {levels} """);
        Assert.Equal(1, Generator.NumberOfDifficultyLevels);
    }
}

/*
 * Plays small scenes around one ObjectSpawner and checks what it makes, where and when.
 * PlaySpawner writes the component with three positions and hands it to the inherited Play; a test
 * then steps the stage and reads the results from Made. The test of empty slots calls Play itself,
 * since it needs its own list of positions.
 */
namespace Quillmar.Kit.Tests;

public class SpawnerTests : GeneratorTest
{
    /// <summary>
    /// A piece of a level without its braces, so a test can add further fields after it. The delay
    /// of 0 lets a few steps show a whole round of the lists.
    /// </summary>
    const string Fast = $""" "minDelayToSpawn": 0, "objectsToSpawn": [{A}, {B}] """;

    void PlaySpawner(string levels, string fields = "", string others = "") =>
        Play("ObjectSpawner", $""" "spawnPositions": ["@p1", "@p2", "@p3"], "difficultyLevels": [{levels}], {fields} """, others);

    [Theory]
    [InlineData("WhenTheObjectStartsAtTheScene", "start wait")]
    [InlineData("WithScoreCondition", "ten wait")]
    [InlineData("OnEnter", "enter wait")]
    [InlineData("OnExit", "leave wait")]
    [InlineData("ActivatingInputWhileInsideTheCollider", "press wait")]
    public void Each_mode_begins_the_spawning_once(string mode, string expected)
    {
        PlaySpawner($$"""{ "objectsToSpawn": [{{A}}], "scoreIndexToInitializeNextDif": 3, "valueToStartDifficultyLevel": 7 }""",
            $""" "actionToInitialize": "{mode}", {Key} """);
        Assert.Equal(expected, StepsThatGenerate());
    }

    /// <summary>
    /// Templates go round by two and positions by three, so the fourth object is B at 1 and the
    /// fifth A at 2. The level allows 5 objects and the spawner 3: alone, the level's 5 holds,
    /// while a second level in the list makes the 3 count.
    /// </summary>
    [Theory]
    [InlineData("", "A1 B2 A3 B1 A2")]
    [InlineData(""", { "valueToStartDifficultyLevel": 99 }""", "A1 B2 A3")]
    public void Lists_go_round_and_the_total_counts_only_with_several_levels(string laterLevels, string expected)
    {
        PlaySpawner($$"""{ {{Fast}}, "numberOfGenerations": "Limited", "maximumGenerations": 5 }{{laterLevels}}""",
            """ "spawnInfiniteObjects": false, "maxObjectsToSpawn": 3 """);
        // More steps than either limit needs, so an object too many would show.
        stage.Step(20);
        Assert.Equal(expected, string.Join(' ', Made.Select(made => $"{made.Name}{made.Transform.Position.X}")));
    }

    [Fact]
    public void Random_delays_stay_in_bounds_and_random_orders_mix_until_it_is_disabled()
    {
        PlaySpawner($$"""
            { "typeOfDelay": "RandomDelay", "minDelayToSpawn": 0.1, "maxDelayToSpawn": 0.2,
              "objectsOrder": "Random", "objectsToSpawn": [{{A}}, {{B}}] }
            """, """ "positionOrder": "Random", "generateFirstObjectWithoutDelay": false """);
        // ToList runs the steps here, once; a lazy query would step the stage again in each
        // assertion below. At 0.02 per step, delays of 0.1 to 0.2 take 5 to 10 steps, and the
        // bound of 11 leaves one to spare.
        var gaps = Enumerable.Range(1, 40).Select(count => stage.StepUntil(() => Made.Count == count)).ToList();
        Assert.All(gaps, gap => Assert.InRange(gap, 5, 11));
        Assert.True(gaps.Distinct().Count() > 2);
        // List order would give ABAB, so a doubled A can only come from a random choice. Two
        // templates at three positions make the six pairs expected next.
        Assert.Contains("AA", MadeNames);
        Assert.Equal(6, Made.DistinctBy(made => (made.Name, made.Transform.Position)).Count());

        Generator.Enabled = false;
        // Far longer than the longest delay, so a spawner still at work would have made more than
        // 40.
        stage.Step(50);
        Assert.Equal(40, Made.Count);
    }

    [Fact]
    public void The_texts_count_down_to_the_next_level_and_name_the_current_one()
    {
        stage.FrameTime = 0.25;
        PlaySpawner("""{}, { "valueToStartDifficultyLevel": 76 }""", """
            "actionToInitialize": "OnEnter", "howToInitializeDifficultyLevel": "WithTimeCondition",
            "showRemainingTimeForTheNextDifficulty": true, "remainingTimeText": "@time",
            "showCurrentDifficultyLevel": true, "currentDifficultyText": "@level"
            """, """
            { "name": "Time", "id": "time", "components": [{ "type": "Text" }] },
            { "name": "Level", "id": "level", "components": [{ "type": "Text" }] }
            """);
        // A remainder between 75 and 76 seconds reads 01:15, so the clock is already running
        // although nothing has entered to start the spawning. The 320 steps of 0.25 then make 80
        // seconds, past the 76 of the second level.
        Assert.Equal(("01:15", "1"), (stage.Get<Text>("Time").text, stage.Get<Text>("Level").text));
        stage.Step(320);
        Assert.Equal(("00:00", "2"), (stage.Get<Text>("Time").text, stage.Get<Text>("Level").text));
    }

    [Theory]
    [InlineData($"{A}, null", """ "@p1" """, "The Object to spawn: 2 is null on the QLM_ObjectSpawner. Difficulty: 1")]
    [InlineData(A, """ "@p1", null """, "The Spawn Position: 2 is null on the QLM_ObjectSpawner.")]
    public void An_empty_slot_is_reported_once_and_holds_up_the_list(string templates, string places, string error)
    {
        Play("ObjectSpawner", $$"""
            "spawnPositions": [{{places}}], "difficultyLevels": [{ "minDelayToSpawn": 0, "objectsToSpawn": [{{templates}}] }]
            """);
        // With no delay, six steps give the spawner several tries at the empty slot, yet one error
        // and one object are expected. The message counts from 1, so index 1 is reported as 2.
        stage.Step(6);
        Assert.Equal([error], stage.TakeErrors());
        Assert.Single(Made);
    }
}

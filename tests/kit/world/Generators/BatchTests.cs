/*
 * Tests the generator that places objects in batches at listed positions: when each mode makes a
 * batch, how large it gets, and what is reported when it cannot be filled. PlayBatches sets up one
 * difficulty level over four positions. Batches then come from the mode's own trigger or from
 * GenerateObjects, and the results are read from Made, where an object's x tells which place it
 * took.
 */
namespace Quillmar.Kit.Tests;

public class BatchTests : GeneratorTest
{
    const string OneA = $$""" "objectsToInstantiate": [{ "objectToInstantiate": {{A}} }] """;

    QLM_GenerateObjectsDynamically Batches => stage.Get<QLM_GenerateObjectsDynamically>();

    /// <summary>
    /// The empty first entry has id 0, so ids 1 to 3 match the x of p1 to p3. The last place takes
    /// two objects in a batch, the others one.
    /// </summary>
    void PlayBatches(string level, string fields = "") => Play("GenerateObjectsDynamically", $$"""
        "possiblePositions": [{}, { "possiblePosition": "@p1" }, { "possiblePosition": "@p2" },
                              { "possiblePosition": "@p3", "maxObjectsAtThisPosition": 2 }],
        "difficultyLevels": [{ "scoreIndexToGenerate": 3, {{level}} }], {{fields}}
        """);

    /// <summary>
    /// The expected text names the steps after which something new stood. GenerateByScore fires at
    /// the start and at 10 but not at 7, and the timer needs the long wait.
    /// </summary>
    [Theory]
    [InlineData("GenerateByTime", "wait")]
    [InlineData("GenerateByScore", "start ten")]
    [InlineData("GenerateWhenTheObjectStartsAtTheScene", "start")]
    [InlineData("OnEnter", "enter return")]
    [InlineData("OnExit", "leave")]
    [InlineData("OnClickOrTouch", "click")]
    [InlineData("ActivatingInputWhileInsideTheCollider", "press")]
    public void Each_mode_makes_a_batch_at_its_own_moments(string mode, string expected)
    {
        PlayBatches(OneA, $""" "howToGenerate": "{mode}", {Key}, "generateWhenTheObjectStartsAtTheScene": false """);
        Assert.Equal(expected, StepsThatGenerate());
        // Modes that fire twice still leave one object, because a new batch clears the one before
        // it by default.
        Assert.Single(Made);
    }

    [Fact]
    public void Random_batches_take_every_size_and_keep_to_the_limits_of_entries_and_places()
    {
        PlayBatches($$"""
            "howManyInstantiate": "RandomNumberOfObjects", "minQuantityToInstantiate": 2, "maxQuantityToInstantiate": 4,
            "objectsToInstantiate": [{ "objectToInstantiate": {{A}}, "maxInstances": 9 },
                                     { "objectToInstantiate": {{B}}, "indexOfPossiblePosition": 3 }]
            """);
        var sizes = new SortedSet<int>();
        for (int batch = 0; batch < 50; batch++)
        {
            Batches.GenerateObjects();
            stage.Step();
            sizes.Add(Made.Count);
            // Grouping by x counts the objects at each place: up to 2 at x 3 and 1 elsewhere.
            Assert.All(
                Made.CountBy(made => made.Transform.Position.X), place => Assert.InRange(place.Value, 1, place.Key == 3 ? 2 : 1));
            // A batch may have no B, and the fallback of 3 lets it pass. Two Bs would make
            // SingleOrDefault throw, so the limit of one instance is checked as well.
            Assert.Equal(3, Made.SingleOrDefault(made => made.Name == "B")?.Transform.Position.X ?? 3);
        }
        // If the three sizes are equally likely, 50 batches miss one of them about 5 times in a
        // billion runs.
        Assert.Equal([2, 3, 4], sizes);
    }

    /// <summary>
    /// The two values lie just outside the valid ids 0 to 3, one on each side.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(-1)]
    public void An_entry_whose_position_is_not_there_is_told_once_and_never_placed(int position)
    {
        PlayBatches($$"""
            "objectsToInstantiate": [{ "objectToInstantiate": {{A}}, "maxInstances": 99 },
                                     { "objectToInstantiate": {{B}}, "indexOfPossiblePosition": {{position}} }]
            """, """ "destroyObjectsEveryNewGeneration": false """);
        // Earlier batches are kept, so a B from any of the 20 would still be found, and a warning
        // given per batch would break the check for exactly one.
        for (int batch = 0; batch < 20; batch++) Batches.GenerateObjects();
        stage.Step();

        Assert.Contains(Made, made => made.Name == "A");
        Assert.DoesNotContain(Made, made => made.Name == "B");
        Assert.Equal(
            [$"GenerateObjectsDynamically: \"difficultyLevels[0].objectsToInstantiate[1].indexOfPossiblePosition\" is {position}, "
                + "but the ids in \"possiblePositions\" run from 0 to 3; that object is never placed."],
            stage.TakeLog(LogLevel.Warning));
    }

    [Fact]
    public void The_timer_rests_while_disabled_or_won_and_kept_objects_free_their_places()
    {
        // A condition value of 0 makes a batch every frame, so object counts can be read as frame
        // counts.
        PlayBatches($""" "conditionValueToGenerate": 0, {OneA} """, """ "destroyObjectsEveryNewGeneration": false """);
        int before = Made.Count;
        Generator.Enabled = false;
        stage.Step(5);
        Generator.Enabled = true;
        // Nothing was added during the five disabled steps, and enabling makes one batch at once,
        // before any step.
        Assert.Equal(before + 1, Made.Count);
        stage.Step(10);
        Win();
        stage.Step(5);
        // That one and the ten steps make 11; the five after the win add none. Places hold one or
        // two objects per batch, so kept objects must not count against them.
        Assert.Equal(before + 11, Made.Count);
    }

    /// <summary>
    /// Two objects are asked for but A may appear only once, so one is placed; an empty list places
    /// none. Either way there is exactly one error.
    /// </summary>
    [Theory]
    [InlineData($""" "minQuantityToInstantiate": 2, {OneA} """, 1)]
    [InlineData(""" "objectsToInstantiate": [] """, 0)]
    public void A_batch_that_cannot_be_filled_keeps_what_fits_and_says_so(string level, int placed)
    {
        PlayBatches(level);
        Assert.Equal(placed, Made.Count);
        Assert.Contains("https://quillmar.example/support", Assert.Single(stage.TakeErrors()));
    }
}

/*
 * Tests the generator that runs ahead of a player and drops objects at set distances. PlayTowards
 * lays out the scene for one direction of travel, Walk moves the hero and steps the stage, and the
 * tests then read the names and places of what still stands. Both limits and the spacing are
 * compared in whole units, since the hero moves by one unit per step.
 */
namespace Quillmar.Kit.Tests;

public class ByDistanceTests : GeneratorTest
{
    /// <summary>
    /// Two places beside the generator, spaced by 5. It moves with a player 2 behind it, and keeps what is within 12.
    /// </summary>
    void PlayTowards(string direction, int x, int y, string entries)
    {
        // The far place lies 50 to the side of the path, across the direction of travel, so a
        // distance that included the sideways part would exceed the limit of 12 at once.
        Play("GenerateObjectsByDistance", $$"""
            "directionToGenerate": "{{direction}}", "limitToMove": "@move", "limitToDestroyObjects": "@destroy", "enabled": false,
            "possiblePositions": [null, { "possiblePosition": "@near", "minDistance": 5, "maxDistance": 5 },
                                        { "possiblePosition": "@far", "minDistance": 5, "maxDistance": 5 }],
            "difficultyLevels": [{ "orderToInstantiate": "ListOrder", "objectsToInstantiate": [{{entries}}] }]
            """, children: $$"""
            { "id": "move", "position": [{{-2 * x}}, {{-2 * y}}, 0] }, { "id": "destroy", "position": [0, 0, 12] },
            { "id": "near" }, { "id": "far", "position": [{{50 * y}}, {{50 * x}}, 0] }
            """);
        // The scene puts the player at x 10, so the hero is moved behind the generator before this
        // is enabled; otherwise it would start from the wrong distance.
        Hero.Position = new(-2 * x, -2 * y, 0);
        Generator.Enabled = true;
    }

    static string Entry(string template, int place) =>
        $$"""{ "objectToInstantiate": {{template}}, "indexOfPossiblePosition": {{place}} }""";

    void Walk(int x, int y, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            Hero.Position += new Vector3(x, y, 0);
            stage.Step();
        }
    }

    [Theory]
    [InlineData("Right", 1, 0)]
    [InlineData("Left", -1, 0)]
    [InlineData("Up", 0, 1)]
    [InlineData("Down", 0, -1)]
    public void Objects_are_spaced_and_cleared_along_the_direction_of_travel_alone(string direction, int x, int y)
    {
        PlayTowards(direction, x, y, $"{Entry(A, 2)}, {Entry(B, 2)}");
        Walk(x, y, 20);
        // Walking back must neither pull the generator along nor bring objects back.
        Walk(-x, -y, 10);

        Assert.Equal(new Vector3(20 * x, 20 * y, 0), Generator.Transform.Position);
        // A falls at 5, B at 10, A at 15 and B at 20. With the generator at 20 the first is 15
        // behind, beyond 12, and is cleared; the one at 10 stays.
        Assert.Equal("BAB", MadeNames);
        // The 7 is the depth of the template itself, which is kept.
        Assert.Equal(((int[])[10, 15, 20]).Select(along => new Vector3(along * x + 50 * y, along * y + 50 * x, 7)),
            Made.Select(made => made.Transform.Position));
    }

    [Fact]
    public void Random_places_are_all_used_and_one_whose_object_is_gone_is_refilled_at_once()
    {
        // Place 0 leaves the choice to the generator, so both the near and the far place should
        // turn up.
        PlayTowards("Right", 1, 0, Entry(A, 0));
        Walk(1, 0, 40);
        Assert.Equal([0f, 50f], Made.Select(made => made.Transform.Position.Y).Distinct().Order());
        Made.ForEach(made => made.Destroy());
        stage.Step();
        // One unit is far short of the spacing of 5, so the new object comes from the emptied
        // place and not from distance covered.
        Walk(1, 0, 1);
        Assert.Single(Made);
    }

    [Theory]
    [InlineData("null", 1,
        "You have a null object at the position 0 of the objects to create in the QLM_GenerateObjectsByDistance component.")]
    [InlineData(A, 9, "The object 0 of the QLM_GenerateObjectsByDistance component has no possible position.")]
    public void A_bad_entry_is_reported_and_holds_up_the_list(string template, int place, string error)
    {
        // The second entry is valid, but in list order it waits behind the bad one. Eight steps go
        // past the first spacing of 5, so B would be standing if the bad entry were skipped.
        PlayTowards("Right", 1, 0, $"{Entry(template, place)}, {Entry(B, 1)}");
        Walk(1, 0, 8);
        // The error may come again on later frames, so repeats are dropped before comparing.
        Assert.Equal([error], stage.TakeErrors().Distinct());
        Assert.Empty(Made);
    }
}

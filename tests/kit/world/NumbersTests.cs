namespace Quillmar.Kit.Tests;

/// <summary>World numbers far beyond what a machine can build or run: each is told of once and held in bounds.</summary>
public class NumbersTests : GeneratorTest
{
    /// <summary>A scene, the warning that it earns (or none), and what is then made of the number, measured after some frames.</summary>
    public record Case(string Scene, string? Warning, Func<Stage, int> Made, int Expected);

    const string Chain = $$"""
        "carouselType": false, "directionToGenerate": "Left", "difficultyLevels": [{ "levelParts": [{{A}}] }]
        """;

    const string Batch = $$"""
        "howToGenerate": "GenerateWhenTheObjectStartsAtTheScene",
        "possiblePositions": [{}, { "possiblePosition": "@p1", "maxObjectsAtThisPosition": 100000 }]
        """;

    const string Objects = $$""" "objectsToInstantiate": [{ "objectToInstantiate": {{A}}, "maxInstances": 100000 }] """;

    static readonly Func<Stage, int> MadeObjects = _ => Made.Count;
    static readonly Func<Stage, int> LinePoints = stage => stage.Get<LineRenderer>().points.Count;

    static readonly Dictionary<string, Case> Cases = new()
    {
        ["parts to start"] = new(
            $$"""{ "type": "LevelPartsGenerator", {{Chain}}, "numberOfLevelPartsToStart": 2147483647, "maxLevelPartsInGame": 100 }""",
            "LevelPartsGenerator: \"numberOfLevelPartsToStart\" is 2147483647, but it must be from 0 to 100 "
            + "(each is a copy of a whole part, made in the first frame); 100 is used instead.", MadeObjects, 100),
        ["parts kept"] = new(
            $$"""{ "type": "LevelPartsGenerator", {{Chain}}, "maxLevelPartsInGame": -1 }""",
            "LevelPartsGenerator: \"maxLevelPartsInGame\" is -1, but it must be from 1 to 500 "
            + "(no part would stay, and more would fill memory on a long run); 1 is used instead.", MadeObjects, 1),
        ["batch size"] = new(
            $$"""{ "type": "GenerateObjectsDynamically", {{Batch}}, "difficultyLevels": [{ {{Objects}}, "minQuantityToInstantiate": 2147483647 }] }""",
            "GenerateObjectsDynamically: \"difficultyLevels[0].minQuantityToInstantiate\" is 2147483647, but it must be from 0 to 6001 "
            + "(a batch makes at most that many tries); 6001 is used instead.", MadeObjects, 6001),
        ["random batch size"] = new(
            $$"""
            { "type": "GenerateObjectsDynamically", {{Batch}}, "difficultyLevels": [{ {{Objects}},
              "howManyInstantiate": "RandomNumberOfObjects", "minQuantityToInstantiate": 3, "maxQuantityToInstantiate": -2147483648 }] }
            """,
            "GenerateObjectsDynamically: \"difficultyLevels[0].maxQuantityToInstantiate\" is -2147483648, but it must be from 3 to 6001 "
            + "(it must not be below the smallest, and a batch makes at most that many tries); 3 is used instead.", MadeObjects, 3),
        ["line segment"] = new(
            """{ "type": "LineDrawer", "linePositions": [[0, 0, 0], [1, 0, 0]], "lineSegmentSize": 1e-30 }, { "type": "LineRenderer" }""",
            "LineDrawer: \"lineSegmentSize\" is 1E-30, but it must be from 0.01 to 10000 "
            + "(or 0 or less for straight lines; shorter would put more points in the line than can be drawn); 0.01 is used instead.",
            LinePoints, 101),
        ["line far apart"] = new(
            """{ "type": "LineDrawer", "linePositions": [[0, 0, 0], [3e9, 0, 0], [3e9, 1, 0]] }, { "type": "LineRenderer" }""",
            null, LinePoints, 10000 + 7),
        ["water width"] = new(
            """{ "type": "Water2D", "watermesh": "Templates/Strip", "width": 1e9 }""",
            "Water2D: \"width\" is 1E+09, but it must be from 0 to 1000 "
            + "(each fifth of a unit is a strip and a trigger of its own, moved in every physics step); 1000 is used instead.",
            stage => stage.Get<QLM_Water2D>().Body!.points.Count, 5001),
        ["time scale"] = new(
            """{ "type": "TimeScaleEffect", "newTimeScale": -1 }, { "type": "BoxCollider2D", "isTrigger": true, "size": [30, 30] }""",
            "TimeScaleEffect: \"newTimeScale\" is -1, but it must be from 0 to 100 "
            + "(time cannot run backwards, and faster would make each physics step seconds long); 0 is used instead.",
            _ => (int)(Time.Scale * 100), 0),
    };

    [Theory]
    [InlineData("parts to start")]
    [InlineData("parts kept")]
    [InlineData("batch size")]
    [InlineData("random batch size")]
    [InlineData("line segment")]
    [InlineData("line far apart")]
    [InlineData("water width")]
    [InlineData("time scale")]
    public void A_number_beyond_the_machine_is_told_of_once_and_the_game_goes_on_with_one_in_bounds(string name)
    {
        var (components, warning, made, expected) = Cases[name];
        stage.With("Templates/Strip", """{ "components": [{ "type": "MeshRenderer" }] }""").Play($$"""
            { "name": "Visitor", "tag": "Player", "position": [10, 0, 0], "components": [
              { "type": "Player" }, { "type": "RigidBody2D", "isKinematic": true }, { "type": "BoxCollider2D" }] },
            { "id": "p1", "position": [1, 20, 0] }, { "name": "Subject", "components": [{{components}}] }
            """).Step(300);

        Assert.Equal(expected, made(stage));
        Assert.Equal(warning is null ? [] : [warning], stage.TakeLog(LogLevel.Warning));
        Assert.Equal(301, Time.Frame);
        Assert.True(stage["Subject"].Exists());
    }
}

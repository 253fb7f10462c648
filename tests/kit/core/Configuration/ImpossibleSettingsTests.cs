/*
 * Starts scenes holding a hero and one object, "Still", whose components come from the test data,
 * and compares the warnings in the log with the expected list. The first theory demands the exact
 * texts in their order, the second demands silence. Both play ten frames before they read the log,
 * so an entry that comes late or is written again also makes them fail.
 */
namespace Quillmar.Kit.Tests;

/// <summary>Components whose settings, as they start, leave them unable ever to act say so once, and the game goes on.</summary>
public class ImpossibleSettingsTests : KitTest
{
    const string Hero = """{ "name": "Hero", "id": "hero", "tag": "Player", "components": [{ "type": "RigidBody2D" }, { "type": "Player" }] }""";

    /// <summary>
    /// The strings after the first fill the params array, so the Ladders row expects two warnings,
    /// speeds before inputs. The last row gives a speed in x but leaves "scrollInX" out: a speed
    /// alone does not make an axis scroll.
    /// </summary>
    [Theory]
    [InlineData("""{ "type": "BoxCollider2D", "isTrigger": true }, { "type": "Ladders" }""",
        "Ladders: \"velocityToGoUp\" and \"velocityToGoDown\" are 0, so a player who gets on this ladder cannot move on it. Give them a speed in units a second.",
        "Ladders: \"controlToGoUp\" and \"controlToGoDown\" are both input 0, so up cannot be told from down on this ladder. Give them the inputs of up and down.")]
    [InlineData("""{ "type": "PathFollower", "objectsToMove": [{ "objectToMove": "@hero" }], "points": [{ "wayPointPosition": "@hero" }, { "wayPointPosition": "@hero" }] }""",
        "PathFollower: \"velocityAtThisPoint\" is 0 at every point, so nothing on this path ever moves. Give the points a speed.")]
    [InlineData("""{ "type": "PlayerMovementToFixedPoints", "points": [{ "wayPointPosition": "@hero" }, { "wayPointPosition": "@hero" }] }""",
        "PlayerMovementToFixedPoints: \"velocityInThisPoint\" is 0 at every point, so the player never moves along this path. Give the points a speed.")]
    [InlineData("""{ "type": "RawImage" }, { "type": "RawImageScroller", "constantScroll": true, "velocityToScrollInX": 2 }""",
        "RawImageScroller: no axis scrolls: set \"scrollInX\" or \"scrollInY\", and give it a speed in \"velocityToScrollInX\" or \"velocityToScrollInY\".")]
    public void A_component_that_can_never_act_says_so_once_when_it_starts(string components, params string[] warnings)
    {
        stage.Play($$"""{{Hero}}, { "name": "Still", "components": [{{components}}] }""");
        stage.Step(10);
        Assert.Equal(warnings, stage.TakeLog(LogLevel.Warning));
    }

    /// <summary>
    /// One point with a speed is enough: the second row has two points, and only the latter has a
    /// velocity, 3.
    /// </summary>
    [Theory]
    [InlineData("""{ "type": "BoxCollider2D", "isTrigger": true }, { "type": "Ladders", "velocityToGoUp": 5, "controlToGoUp": 2, "controlToGoDown": 3 }""")]
    [InlineData("""{ "type": "PathFollower", "points": [{ "wayPointPosition": "@hero" }, { "wayPointPosition": "@hero", "velocityAtThisPoint": 3 }] }""")]
    [InlineData("""{ "type": "MeshRenderer" }, { "type": "TextureScroller" }""")]
    public void One_that_can_act_says_nothing(string components)
    {
        stage.Play($$"""{{Hero}}, { "name": "Still", "components": [{{components}}] }""");
        stage.Step(10);
        Assert.Empty(stage.TakeLog(LogLevel.Warning));
    }
}

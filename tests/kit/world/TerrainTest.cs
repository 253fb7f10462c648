/*
 * Builds the scenes for tests of terrain out of JSON text. Slab, Zone and Thing each return one
 * object, which a test joins with commas and passes to PlayOn; that adds the hero and plays the
 * first frame. Put then moves an object and lets frames pass. Optional text left empty leaves a
 * comma before the closing bracket, so the scene reader has to accept trailing commas.
 */
namespace Quillmar.Kit.Tests;

/// <summary>A test of terrain, with a real player at the origin. The top of a <see cref="Slab"/> is at its feet.</summary>
public abstract class TerrainTest : ControllerTest
{
    /// <summary>
    /// Looked up anew at each use, so it needs a running scene with the hero in it; the lookup
    /// throws otherwise.
    /// </summary>
    protected QLM_SideScrollingPlayerMovement Runner => stage.Get<QLM_SideScrollingPlayerMovement>("Hero");
    protected QLM_PlayerJump Jumper => stage.Get<QLM_PlayerJump>("Hero");

    /// <summary>A solid box, one unit thick.</summary>
    protected static string Slab(string name, string dimension, string component = "", float x = 0, float width = 200, float y = -1) => $$"""
        { "name": "{{name}}", "id": "{{name}}", "layer": "Ground", "position": [{{x}}, {{y}}, 0], "components": [
          { "type": "BoxCollider{{dimension}}", "size": {{Size(dimension, width, 1)}} }, {{component}} ] }
        """;

    /// <summary>
    /// By default the trigger reaches from -3 to 3 in height and 1 to either side of x, so a hero
    /// at the origin starts inside it.
    /// </summary>
    protected static string Zone(string name, string dimension, string component, float x = 0, float width = 2, float height = 6) => $$"""
        { "name": "{{name}}", "position": [{{x}}, 0, 0], "components": [
          { "type": "BoxCollider{{dimension}}", "size": {{Size(dimension, width, height)}}, "isTrigger": true }, {{component}} ] }
        """;

    /// <summary>A frictionless box with a body.</summary>
    protected static string Thing(string name, string dimension, string tag, float x, string components = "", string body = "") => $$"""
        { "name": "{{name}}", "tag": "{{tag}}", "position": [{{x}}, 0, 0], "components": [
          { "type": "RigidBody{{dimension}}", "freezeRotation": true, {{body}} },
          { "type": "BoxCollider{{dimension}}", "friction": 0 }, {{components}} ] }
        """;

    /// <summary>The terrain comes first in the scene, so it cannot count on running after the player.</summary>
    protected void PlayOn(string dimension, string terrain, string movement = "", string body = "") => stage.Play($$"""
        {{Inputs.Service}}, {{terrain}},
        { "name": "Hero", "tag": "Player", "children": [{ "name": "Feet", "id": "feet", "position": [0, -0.5, 0] }], "components": [
          { "type": "RigidBody{{dimension}}", "freezeRotation": true, {{body}} }, { "type": "BoxCollider{{dimension}}", "friction": 0 },
          { "type": "Player" },
          { "type": "SideScrollingPlayerMovement", "inputControlToRight": {{Inputs.Right}}, {{movement}} },
          { "type": "PlayerJump", "inputControl": {{Inputs.Jump}}, "groundMask": ["Ground"], "groundChecker": "@feet" } ] }
        """);

    protected void Put(string name, float x, float y = 0, int frames = 1)
    {
        // Only the transform is set, so the body keeps its velocity; the frames that follow let
        // physics notice what was left or entered.
        stage[name].Transform.Position = new(x, y, 0);
        stage.Step(frames);
    }

    /// <summary>
    /// Any dimension but "2D" gets a third size of 50, which reaches 25 to either side in depth.
    /// </summary>
    static string Size(string dimension, float width, float height) =>
        dimension == "2D" ? $"[{width}, {height}]" : $"[{width}, {height}, 50]";
}

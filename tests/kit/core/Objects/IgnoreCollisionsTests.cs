/*
 * Checks which colliders an object with IgnoreCollisions passes through, in both 2D and 3D. The
 * scene offers one collider for each way of being chosen or left out, and the physics world is
 * then asked which pairs it ignores.
 */
namespace Quillmar.Kit.Tests;

public class IgnoreCollisionsTests : KitTest
{
    /// <summary>
    /// By default only Slime matches: Sight has the same tag but is a trigger, and joins only with
    /// ignoreTriggersToo. Layer 0 holds the objects that name no layer, so Slime and Crate match
    /// there, while Floor is on Ground and Sight is again left out as a trigger.
    /// </summary>
    [Theory]
    [InlineData("2D", "", "Slime")]
    [InlineData("3D", "", "Slime")]
    [InlineData("2D", """ "ignoreTriggersToo": true """, "Slime Sight")]
    [InlineData("3D", """ "ignoreTag": false, "ignoreLayer": true, "layersToIgnore": [0] """, "Slime Crate")]
    public void It_passes_through_the_listed_tags_and_layers(string dimension, string fields, string ignored)
    {
        stage.Play($$"""
            { "name": "Hero", "layer": "Player", "components": [{ "type": "IgnoreCollisions", {{fields}} }, { "type": "BoxCollider{{dimension}}" }] },
            { "name": "Slime", "tag": "Enemy", "components": [{ "type": "BoxCollider{{dimension}}" }] },
            { "name": "Sight", "tag": "Enemy", "components": [{ "type": "BoxCollider{{dimension}}", "isTrigger": true }] },
            { "name": "Crate", "components": [{ "type": "BoxCollider{{dimension}}" }] },
            { "name": "Floor", "layer": "Ground", "components": [{ "type": "BoxCollider{{dimension}}" }] }
            """);
        var own = stage.Get<Collider>("Hero");
        Assert.Equal(ignored, string.Join(' ', Scene.FindAll<Collider>().Where(other => own.World.Ignores(own, other))));
    }
}

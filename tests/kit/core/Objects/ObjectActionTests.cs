/*
 * Checks that an ObjectAction has the same effect on a whole object as on a single component, how
 * a copy is placed, and that a list with gaps can be switched. Actions are applied to live objects
 * of a staged game and their state is read back afterwards.
 */
namespace Quillmar.Kit.Tests;

public class ObjectActionTests : KitTest
{
    /// <summary>
    /// A null result means the target no longer exists. EnableAndDisable has two rows because it
    /// inverts the present state: true becomes false and false becomes true.
    /// </summary>
    [Theory]
    [InlineData(ObjectAction.Enable, false, true)]
    [InlineData(ObjectAction.Disable, true, false)]
    [InlineData(ObjectAction.EnableAndDisable, true, false)]
    [InlineData(ObjectAction.EnableAndDisable, false, true)]
    [InlineData(ObjectAction.Destroy, true, null)]
    public void An_action_applies_alike_to_an_object_and_to_a_component(ObjectAction action, bool before, bool? after)
    {
        stage.Play();
        var target = new GameObject("Target");
        target.SetActive(before);
        var component = new GameObject("Other").AddComponent(new EnableCounter { Enabled = before });
        action.ApplyTo(target);
        action.ApplyTo(component);
        // The step gives a destruction time to take effect before existence is asked.
        stage.Step();
        Assert.Equal(after, target.Exists() ? target.IsActive : null);
        Assert.Equal(after, component.Exists() ? component.Enabled : null);
        // An action on a component must leave the object that holds it alone, even when the
        // component is disabled or destroyed.
        Assert.True(component.GameObject.IsActive);
    }

    [Fact]
    public void A_copy_takes_the_position_of_its_place_but_keeps_its_own_rotation_and_scale()
    {
        stage.Play("""
            { "name": "Original", "rotation": [0, 0, 30] },
            { "name": "Place", "position": [3, 4, 0], "rotation": [0, 0, 90], "scale": [2, 2, 2] }
            """);
        // The place is turned by 90 degrees and scaled by 2, so a copy that merely inherited from
        // its new parent would show it. The copy must stand at (3, 4, 0) yet keep its angle of 30
        // and a world scale of 1.
        var copy = ObjectAction.Instantiate.ApplyTo(stage["Original"], stage["Place"].Transform, asChild: true)!.Transform;
        Assert.Equal("Place/Original", copy.HierarchyPath);
        Assert.InRange(Vector3.Distance(new(3, 4, 0), copy.Position), 0, 0.001f);
        Assert.Equal(30, copy.EulerAngles.Z, 0.01f);
        Assert.Equal(1, copy.WorldScale.X, 0.001f);
    }

    [Fact]
    public void Switching_a_list_skips_its_gaps()
    {
        stage.Play();
        // The live object comes last, after a null and a destroyed one, so a loop that failed or
        // stopped at a gap would leave it active.
        List<GameObject?> targets = [null, new("Gone"), new("Last")];
        targets[1]!.Destroy();
        stage.Step();
        targets.SetAllActive(false);
        Assert.False(stage["Last"].IsActive);
    }
}

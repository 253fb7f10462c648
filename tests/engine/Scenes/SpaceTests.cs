/*
 * Checks rotations, transforms and easing helpers against hand-worked numbers or a second way to
 * reach the same result. The constructor starts the stage for each test, so objects made in a test
 * belong to a running game. Rotations are mostly compared by the angle between them, since
 * different Euler angles can describe the same turn.
 */
namespace Quillmar.Engine.Tests;

public class SpaceTests : EngineTest
{
    public SpaceTests() => stage.Play();

    [Fact]
    public void Euler_angles_apply_about_z_then_x_then_y_and_read_back()
    {
        for (int i = 0; i < 500; i++)
        {
            // Every tenth pitch is exactly 90, where the turns about y and z share an axis and the
            // angles read back may differ from those put in. That is why the rotations are
            // compared, not the angles.
            var angles = new Vector3(i % 10 == 0 ? 90 : Rng.Range(-89f, 89f), Rng.Range(-720f, 720f), Rng.Range(-720f, 720f));
            var turn = Rotations.Euler(angles);
            var stepwise = Rotations.About(Vector3.UnitY, angles.Y)
                * Rotations.About(Vector3.UnitX, angles.X)
                * Rotations.About(Vector3.UnitZ, angles.Z);
            var read = turn.EulerAngles;

            Assert.InRange(Rotations.Angle(turn, stepwise), 0, 0.01f);
            Assert.InRange(Rotations.Angle(turn, Rotations.Euler(read)), 0, 0.1f);
            Assert.All([read.X, read.Y, read.Z], angle => Assert.True(angle is >= 0 and < 360));
        }
        Near(Vector3.UnitY, Rotations.Euler(0, 0, 90).Rotate(Vector3.UnitX));
        Near(Vector3.UnitX, Rotations.Euler(0, 90, 0).Rotate(Vector3.UnitZ));
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_under_mirrored_and_uneven_parents()
    {
        var child = new GameObject("child").Transform;
        (child.Position, child.EulerAngles, child.LocalScale) = (new(1, 2, 3), new(0, 0, 30), new(-2, 1, 1));
        // The same child passes from parent to parent, so any error of a single move would add up
        // over the 200 rounds.
        for (int i = 0; i < 200; i++)
        {
            var parent = new GameObject("parent").Transform;
            parent.Position = Rng.InsideUnitSphere * 10;
            parent.EulerAngles = Rng.InsideUnitSphere * 180;
            parent.LocalScale = new(Stretch(), Stretch(), Stretch());
            child.SetParent(parent);

            Near(new(1, 2, 3), child.Position);
            Near(new(-2, 1, 1), child.WorldScale);
            Assert.InRange(Rotations.Angle(Rotations.Euler(0, 0, 30), child.Rotation), 0, 0.01f);
        }

        // Sizes stay between 0.5 and 3 before the sign is drawn, since a scale of zero could not
        // be undone for the child.
        static float Stretch() => Rng.Range(0.5f, 3) * (Rng.Value < 0.5f ? -1 : 1);
    }

    [Fact]
    public void A_mirrored_parent_mirrors_its_childs_position_and_turn_but_not_its_axes()
    {
        var parent = new GameObject("parent").Transform;
        var child = new GameObject("child", parent).Transform;
        (child.LocalPosition, child.LocalEulerAngles) = (new(1, 0, 0), new(0, 0, 30));
        Near(new(1, 0, 0), child.Position);

        parent.LocalScale = new(-1, 1, 1);

        Near(new(-1, 0, 0), child.Position);
        // Mirrored across x, a turn of 30 about z becomes -30, which reads back as 330.
        Near(new(0, 0, 330), child.EulerAngles);
        Near(Vector3.UnitX, parent.Right);
    }

    [Fact]
    public void A_pose_that_is_not_a_number_and_a_parent_inside_its_child_are_refused()
    {
        var parent = new GameObject("parent").Transform;
        var child = new GameObject("child", parent).Transform;
        child.Position = new(float.NaN, 0, 0);
        parent.SetParent(child);

        Assert.Equal(2, stage.TakeErrors().Count);
        Assert.Equal(Vector3.Zero, child.Position);
        Assert.Null(parent.Parent);
    }

    [Fact]
    public void Looking_turning_and_damping_arrive_without_overshoot()
    {
        foreach (var direction in new Vector3[] { new(1, 2, 3), Vector3.UnitY, -Vector3.UnitZ })
            Near(direction.Normalized, Rotations.Look(direction).Rotate(Vector3.UnitZ));
        // The short way from 10 to 300 is 70 degrees down, so a step of 15 ends at -5, read as
        // 355.
        Near(new(0, 0, 355), Rotations.RotateTowards(Rotations.Euler(0, 0, 10), Rotations.Euler(0, 0, 300), 15).EulerAngles);
        Assert.Equal(360, Maths.LerpAngle(350, 10, 0.5f), 3);
        Assert.Equal(new Vector3(3, 4, 0), Maths.MoveTowards(Vector3.Zero, new Vector3(3, 4, 0), 6));

        float at = 0, speed = 0;
        // The speed is carried from call to call, and the upper bound of 10 fails on the slightest
        // overshoot.
        for (int i = 0; i < 100; i++) Assert.InRange(at = Maths.SmoothDamp(at, 10, ref speed, 0.3f, 0.02f), 0, 10);
        Assert.Equal(10, at, 2);
    }

    /// <summary>
    /// A distance that is not a number fails too, as it is not below 0.01.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");
}

/*
 * Checks the controllers that turn the player: towards held directions, towards the pointer, by
 * tilt and by torque. Tests set keys, mouse or accelerometer on the stage, step it and compare
 * Euler angles, which run from 0 to 360, so a turn of −50 degrees reads as 310. In 2D, up is 0 and
 * left is 90 for held directions, while an aim at the pointer measures from the right.
 */
namespace Quillmar.Kit.Tests;

public class RotationTests : ControllerTest
{
    /// <summary>
    /// "right" is 270, and the short way from 0 leads down through 360: five steps of 6 degrees end
    /// at 330. Lerp closes 6% of the remaining gap in each step, so "left" gives 90 × (1 − 0.94^5)
    /// = 23.95. Without corners, "up" wins over "left".
    /// </summary>
    [Theory]
    [InlineData("", "left up", 0, "Up")]
    [InlineData(""" "enableRotationToTheCorners": true """, "left up", 45, "Up")]
    [InlineData(""" "enableRotationToTheCorners": true, "usePlayerStatesForTheMovementToTheCorners": true """, "right down", 225, "DownAndRight")]
    [InlineData(""" "rotationMethod": "RotateTowards" """, "right", 330, "Right")]
    [InlineData(""" "rotationMethod": "Lerp" """, "left", 23.95f, "Left")]
    public void Held_directions_choose_an_orientation_which_is_reached_the_short_way(
        string fields, string keys, float angle, string direction)
    {
        Play("2D", $$"""
            { "type": "RotateToDirection", "canRotateToLeft": true, "canRotateToRight": true, "inputToGoRight": 1, "canRotateToUp": true,
              "inputToGoUp": 2, "canRotateToDown": true, "inputToGoDown": 3, "enablePlayerDirectionStates": true, {{fields}} }
            """);
        foreach (string key in keys.Split(' ')) stage.Input.Press(key);
        stage.Step(5);

        AssertNear(new(0, 0, angle), Hero.EulerAngles, 0.01f);
        Assert.Equal(direction, Direction);
    }

    /// <summary>
    /// The pointer lies 100 right of and 173.2 below the centre, at −60 degrees or 300. Looking
    /// with the upper side subtracts 90 and adds the offset: 300 − 90 + 5 = 215; the left side
    /// subtracts 180. The limit stops the turn at −50, and with no click nothing turns.
    /// </summary>
    [Theory]
    [InlineData("", 300)]
    [InlineData(""" "directionToLook": "Up", "rotationOffset": 5 """, 215)]
    [InlineData(""" "directionToLook": "Left" """, 120)]
    [InlineData(""" "limitRotation": true """, 310)]
    [InlineData(""" "howToRotate": "RotateWhileClickIsPressed" """, 0)]
    public void In_2D_the_chosen_side_aims_at_the_pointer(string fields, float angle)
    {
        Play("2D", $$"""{ "type": "RotateToMousePosition", "rotationMethod": "InstantRotation", {{fields}} }""");
        stage.Input.MoveMouse(new(640 + 100, 360 - 173.2f));
        stage.Step();
        AssertNear(new(0, 0, angle), Hero.EulerAngles, 0.01f);
    }

    /// <summary>
    /// The point (0, −4) is exactly opposite to the initial forward, where a shortest turn has no
    /// unique axis.
    /// </summary>
    [Theory]
    [InlineData(-3, 4)]
    [InlineData(0, -4)]
    public void In_3D_it_faces_the_ground_under_the_pointer_also_straight_behind(float x, float z)
    {
        Play("3D", """{ "type": "RotateToMousePosition", "rotationMethod": "InstantRotation", "perspective": "_3D" }""");
        var camera = stage.Get<Camera>();
        (camera.orthographic, camera.Transform.Position) = (false, new(0, 10, -5));
        camera.Transform.LookAt(Vector3.Zero);
        // Projecting the ground point to the screen and dropping the depth makes the controller
        // find the same point again from the pixel alone.
        stage.Input.MoveMouse(camera.WorldToScreen(new(x, 0, z)).XY);
        stage.Step();
        AssertNear(Vector3.Normalize(new(x, 0, z)), Hero.Forward);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_an_aim_affected_by_its_parents_scale_is_thrown_by_a_turn(bool affected)
    {
        Play("2D", "", more: """, { "name": "Arm", "components": [{ "type": "RotateToMousePosition", "rotationSpeed": 5 }] }""");
        var arm = stage.Get<QLM_RotateToMousePosition>();
        arm.Transform.SetParent(Hero);
        // Setting the opposite value first makes the second assignment a real change, whatever the
        // default is.
        arm.AffectedByParentScale = !affected;
        arm.AffectedByParentScale = affected;
        stage.Input.MoveMouse(new(740, 460));
        // Two hundred steps let the arm settle on 45 degrees, the direction of (100, 100) pixels,
        // so that an error after the mirroring comes from the mirroring alone.
        stage.Step(200);
        Hero.Mirror();
        stage.Step();

        Assert.Equal(affected, arm.AffectedByParentScale);
        Assert.Equal(affected, MathF.Abs(arm.Transform.EulerAngles.Z - 45) > 1);
    }

    /// <summary>
    /// The tilt beyond the dead zone is 0.5 − 0.2 = 0.3, and ten steps of 0.3 degrees make 3. The
    /// default law turns 0.8 in a step regardless of the tilt, which makes 8. The body is at rest,
    /// so the law that depends on velocity gives 0.
    /// </summary>
    [Theory]
    [InlineData("", 8)]
    [InlineData(""" "speedType": "MultiplyRotationSpeedByAccelerometerSpeed" """, 3)]
    [InlineData(""" "limitRotation": true, "maximumRotation": 5 """, 5)]
    [InlineData(""" "rotationDependingOnVelocity": true """, 0)]
    public void Tilt_turns_a_2D_body_by_degrees_in_each_step(string fields, float angle)
    {
        Play("2D", $$"""{ "type": "RotateWithAccelerometer", "deadZone": 0.2, {{fields}} }""");
        stage.Input.Tilt(new(-0.5f, 0, -1));
        stage.Step(10);
        Assert.Equal(angle, ((RigidBody2D)Body).Angle, 2);
    }

    /// <summary>
    /// Each case gets both the tilt and the key, and its controller reacts to its own one. Angular
    /// drag damps the swing, so that after 100 steps the body is within 2 degrees of the limit of
    /// 50.
    /// </summary>
    [Theory]
    [InlineData("2D", """ "type": "RotateWithInput", "inputToRotateForward": 1, "rotationSpeed": 0.2 """, 0, 310)]
    [InlineData("3D", """ "type": "RotateWithInput", "inputToRotateForward": 1, "rotationSpeed": 0.2, "axisUsedToRotate": "Y" """, 50, 0)]
    [InlineData("3D", """ "type": "RotateWithAccelerometer" """, 0, 310)]
    public void A_torque_turns_the_body_up_to_its_limit(string dimension, string controller, float y, float z)
    {
        Play(dimension, $$"""{ {{controller}}, "limitRotation": true }""", body: """ "gravityScale": 0, "angularDrag": 5 """);
        stage.Input.Tilt(new(1, 0, 0));
        Press("right", 100);
        AssertNear(new(0, y, z), Hero.EulerAngles, 2);
        Assert.True(Is(PlayerState.PlayerStartedToMove));
    }
}

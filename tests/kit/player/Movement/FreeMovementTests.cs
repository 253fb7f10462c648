/*
 * Drives the free-moving player controllers (top-down, vertical, forward, accelerometer and
 * pointer) through whole frames and checks the body's resulting velocity or position. Each test
 * builds a scene from JSON with Play, feeds simulated keys, tilt or mouse to the stage, advances
 * it by a set number of frames and then reads Body, Hero or Direction. A step lasts 0.02 s, so 50
 * steps make a second, and the expected numbers depend on the exact step counts.
 */
namespace Quillmar.Kit.Tests;

public class FreeMovementTests : ControllerTest
{
    /// <summary>
    /// Holds bare JSON members without braces, so that a test can append its own fields before
    /// closing the object.
    /// </summary>
    const string TopDown = """
        "type": "TopDownMovement", "inputToGoLeft": 0, "inputToGoRight": 1, "inputToGoUp": 2, "inputToGoDown": 3, "usePlayerStates": true
        """;

    /// <summary>
    /// In 2D the up and down axis stays Y although Z is asked for, while 3D obeys it. Diagonals
    /// publish plain "Up" unless the corner states are enabled. In the constant movement case the
    /// held "up" replaces only the downward half, so the drift to the right remains and gives (6,
    /// 6).
    /// </summary>
    [Theory]
    [InlineData("2D", """ "axisToMoveUpAndDown": "Z" """, "right up", 6, 6, 0, "Up")]
    [InlineData("3D", """ "axisToMoveUpAndDown": "Z", "usePlayerStatesForTheMovementToTheCorners": true """, "left down", -6, 0, -6, "DownAndLeft")]
    [InlineData("3D", """ "allowMovementToTheCorners": false """, "right up", 0, 6, 0, "Up")]
    [InlineData("2D", """ "enableLeftMovement": false """, "left", 0, 0, 0, "")]
    [InlineData("2D", """ "constantMovement": "ConstantMovementToRightAndDown" """, "up", 6, 6, 0, "Up")]
    public void Top_down_inputs_add_their_speed_in_a_second(
        string dimension, string fields, string keys, float x, float y, float z, string direction)
    {
        Play(dimension, $$"""{ {{TopDown}}, {{fields}} }""");
        // Starts the measured second from rest, so speed gathered while the scene was starting, as
        // constant movement can do, does not count.
        Body.Velocity = Vector3.Zero;
        foreach (string key in keys.Split(' ')) stage.Input.Press(key);
        stage.Step(50);

        AssertNear(new(x, y, z), Body.Velocity);
        Assert.Equal(direction, Direction);
    }

    /// <summary>
    /// "right" stays held while "left" is pressed. A speed of 6 adds 6 × 0.02 = 0.12 in a step, so
    /// 1.2 is ten steps' worth: of the 11 steps, one goes to the stop at the change of direction.
    /// Without that stop, the speed gathered to the right would still show.
    /// </summary>
    [Fact]
    public void Top_down_the_input_pressed_last_counts_and_each_change_can_stop_the_body()
    {
        Play("2D", $$"""{ {{TopDown}}, "stopTheLinearDragWhenChangingDirection": true }""");
        Press("right", 20);
        Press("left", 11);
        AssertNear(new(-1.2f, 0, 0), Body.Velocity);
        Release("left", 11);
        AssertNear(new(1.2f, 0, 0), Body.Velocity);
    }

    /// <summary>
    /// The axis index shows that 2D flies along Y (1) even though the JSON names Z, and 3D along Z
    /// (2). The body must rest until control 4, the space key here, starts the flight.
    /// </summary>
    [Theory]
    [InlineData("2D", 1)]
    [InlineData("3D", 2)]
    public void Vertical_flight_waits_for_its_start_and_yields_to_an_input(string dimension, int axis)
    {
        Play(dimension, """
            { "type": "VerticalPlayerMovement", "moveOverTheAxis": "Z", "constantMovement": "ConstantMovementToUp",
              "startConstantMovementWithInput": true, "inputControlToStartConstantMovement": 4, "canGoDown": true, "inputToGoDown": 3 }
            """);
        Assert.Equal(Vector3.Zero, Body.Velocity);
        stage.Hold("space");
        Assert.Equal((15f, "Up"), (Body.Velocity[axis], Direction));
        Press("down");
        Assert.Equal((-10f, "Down"), (Body.Velocity[axis], Direction));
    }

    /// <summary>
    /// With acceleration, 50 of the 51 steps count: 50 × 0.02 = 1 for the linear law, and 4 × (1 −
    /// 0.98^50) = 2.5433 for the one that closes 2% of the gap to maxSpeed in each step. Stop beats
    /// a held "up", and the key "x" leaves the constant movement in charge.
    /// </summary>
    [Theory]
    [InlineData("", "up", 4)]
    [InlineData("", "down", -4)]
    [InlineData("", "up space", 0)]
    [InlineData(""" "enableAcceleration": true, "stopMethod": "Uniform" """, "up", 1)]
    [InlineData(""" "enableAcceleration": true, "accelerationMethod": "Uniform" """, "up", 2.5433f)]
    [InlineData(""" "constantMovement": "ConstantMovementToBackward", "constantSpeed": 0.5, "enableAcceleration": true """, "x", -0.5f)]
    public void The_forward_run_follows_its_own_axis_at_the_speed_of_its_law(string fields, string keys, float speed)
    {
        Play("3D", $$"""
            { "type": "ForwardMovement", "forwardIs": "BlueAxis", "maxSpeed": 4, "enableForwardInput": true, "forwardInput": 2,
              "enableBackwardInput": true, "backwardInput": 3, "enableStopInput": true, "stopInput": 4, "usePlayerStates": true, {{fields}} }
            """);
        // A yaw of 90 degrees turns the blue axis onto world X, so the run must appear in X and be
        // published as "Right" or "Left".
        Hero.EulerAngles = new(0, 90, 0);
        foreach (string key in keys.Split(' ')) stage.Input.Press(key);
        stage.Step(51);

        AssertNear(new(speed, 0, 0), Body.Velocity);
        Assert.Equal(speed > 0 ? "Right" : speed < 0 ? "Left" : "", Direction);
    }

    /// <summary>
    /// The dead zone is subtracted from the tilt: 0.35 − 0.1 = 0.25 and −0.6 + 0.1 = −0.5, which
    /// the first case shows tenfold as 2.5 and −5. ConstantSpeed keeps only the signs, and without
    /// corners the larger tilt wins.
    /// </summary>
    [Theory]
    [InlineData("2D", "", 2.5f, -5, 0)]
    [InlineData("3D", """ "upAndDownIs": "Z", "speedType": "ConstantSpeed" """, 10, 0, -10)]
    [InlineData("2D", """ "allowMovementToTheCorners": false """, 0, -5, 0)]
    [InlineData("3D", """ "movementType": "SpeedAppliedToOneDirection", "forwardIs": "BlueAxis" """, 0, 0, -0.5f)]
    public void Tilt_beyond_the_dead_zone_moves_the_body(string dimension, string fields, float x, float y, float z)
    {
        Play(dimension, $$"""{ "type": "MovementWithAccelerometer", "deadZoneRightAndLeft": 0.1, "deadZoneUpAndDown": 0.1, {{fields}} }""");
        stage.Input.Tilt(new(0.35f, -0.6f, -1));
        stage.Step(11);
        AssertNear(new(x, y, z), Body.Velocity);

        // A level device lies inside both dead zones, so nothing pushes or brakes. Two steps let
        // the change take effect before the reference velocity is read.
        stage.Input.Tilt(-Vector3.UnitZ);
        var coasting = stage.Step(2).Get<RigidBody>("Hero").Velocity;
        AssertNear(coasting, stage.Step(5).Get<RigidBody>("Hero").Velocity);
    }

    /// <summary>
    /// A unit spans 100 pixels around the screen centre at x = 640, so the press at 940 means 3 and
    /// the later 740 means 1. On Android the bare mouse move is ignored and the pressed point stays
    /// the target. The value 0.5 is as far as the body gets while the button is held.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Desktop, "MoveToMousePosition", 1)]
    [InlineData(PlatformKind.Desktop, "MoveToClickPosition", 3)]
    [InlineData(PlatformKind.Android, "MoveToMousePosition", 3)]
    [InlineData(PlatformKind.Android, "MoveWhileClickIsPressed", 0.5f)]
    public void The_pointer_is_followed_always_to_the_last_press_or_while_held(PlatformKind platform, string how, float endsAt)
    {
        stage.Host = stage.Host with { Platform = platform };
        Play("2D", $$"""{ "type": "MoveToMousePosition", "movementMethod": "MoveTowards", "howToMove": "{{how}}", "followYAxis": false }""");
        Hero.Position = new(0, 0, 2);
        stage.Input.MoveMouse(new(940, 360));
        stage.Hold("mouse 0", 4);
        stage.Input.MoveMouse(new(740, 360));
        stage.Step(100);
        AssertNear(new(endsAt, 0, 2), Hero.Position);
    }

    /// <summary>
    /// Moving 100 pixels, one unit, within a single 0.02 s frame is a speed of 50, published
    /// without its sign; the side comes from Direction. The paused frame must leave both as they
    /// were.
    /// </summary>
    [Fact]
    public void Following_the_pointer_publishes_speeds_but_measures_nothing_while_paused()
    {
        Play("2D", """{ "type": "MoveToMousePosition", "movementMethod": "InstantMovement", "usePlayerStates": true, "offset": [1, 0] }""");
        stage.Input.MoveMouse(new(640, 360));
        stage.Step();
        stage.Input.MoveMouse(new(540, 360));
        stage.Step();
        Time.Scale = 0;
        stage.Step();

        Assert.Equal(50, PlayerStates.GetFloatState(PlayerState.PlayerXAxisVelocity_FloatValue), 2);
        Assert.Equal("Left", Direction);
    }

    [Fact]
    public void The_pointer_can_pull_a_body_by_force()
    {
        Play("2D", """{ "type": "MoveToMousePosition", "movementMethod": "AddForceToTheRigidbody", "howToMove": "MoveWhileClickIsPressed" }""");
        stage.Input.MoveMouse(new(640, 700));
        stage.Hold("mouse 0");

        // The target lies in the camera's plane, and only the upward share of the way there pulls.
        AssertNear(new(0, 20 * new Vector2(3.4f, 10).Normalized.X, 0), Body.Velocity, 0.01f);
    }

    /// <summary>
    /// Assert.Single over three frames also demands that the error is not repeated in each frame.
    /// </summary>
    [Theory]
    [InlineData("MoveToMousePosition")]
    [InlineData("RotateToMousePosition")]
    public void Following_the_pointer_without_a_camera_is_reported(string type)
    {
        stage.Play($$"""{ "components": [{ "type": "RigidBody2D" }, { "type": "{{type}}" }] }""").Step(3);
        Assert.Contains("without a camera", Assert.Single(stage.TakeErrors()));
    }
}

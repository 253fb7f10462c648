/*
 * Drives the input service with simulated keys, joystick axes, tilts, mouse and touches, and
 * checks which inputs a component sees in a frame. The constructor supplies a table of five
 * inputs, and Play starts the scene on a chosen platform. Next plays a frame and returns what
 * InputWitness saw, in the order of the input ids, so calls to Next must match the frames one by
 * one. The last tests cover blocking, unknown ids and faulty tables, where the log is checked as
 * well.
 */
namespace Quillmar.Kit.Tests;

/// <summary>
/// Asks for an id below the range in every frame, to show that the complaint is not repeated.
/// </summary>
public class UnknownInputAsker : Behaviour
{
    protected override void OnFrame() => CrossPlatformInputs.GetInput(-1);
}

public class InputServiceTests : InputTest
{
    /// <summary>
    /// An image of 100 by 100 pixels in the bottom left corner: a touch at (50, 50) lies on it, one
    /// at (500, 500) beside it.
    /// </summary>
    const string Panel = """
        { "components": [{ "type": "Canvas" }], "children": [
          { "components": [{ "type": "UiRect", "anchor": "BottomLeft", "size": [100, 100] }, { "type": "Image" }] }] }
        """;

    // Keys: space, up, down, right, left. The four directions also lie on the stick, the swipes and the tilts.
    public InputServiceTests() => stage.With("Data/InputsManagerWindow", """
        { "type": "InputsManagerWindow", "inputNames": ["Tap", "Up", "Down", "Right", "Left"],
          "useInPC": true, "keyCodePC": [6, 88, 89, 90, 91],
          "useInJoystick": true, "keyCodeJoystick": [21, 1, 1, 0, 0],
          "useJoystickAxis": [false, true, true, true, true], "positiveAxisValue": [false, true, false, true, false],
          "useTouchOrClickEvents": true, "keyCodeCursorEvent": [1, 2, 3, 4, 5], "timeToKeepSwipeRight": 0.09,
          "useAcelerometerAsInput": true, "keyCodeAccelerometer": [5, 3, 4, 1, 2], "deadZoneXAxis": 0.25, "deadZoneYAxis": 0.5 }
        """);

    [Theory]
    [InlineData("space")]
    [InlineData("joystick 1 button 1")]
    [InlineData("mouse 0")]
    public void A_button_goes_down_and_up_for_one_frame_each_and_a_quick_tap_leaves_nothing_held(string button)
    {
        Play();
        stage.Input.Press(button);
        Assert.Equal(["+Tap Tap", "Tap"], [Next(), Next()]);
        stage.Input.Release(button);
        Assert.Equal(["-Tap", ""], [Next(), Next()]);

        // Down and up fall between two frames. Both edges are told in the one frame that follows,
        // but the input is not held in it, and nothing is left for the next.
        stage.Input.Press(button);
        stage.Input.Release(button);
        Assert.Equal(["+Tap -Tap", ""], [Next(), Next()]);
    }

    [Theory]
    [InlineData(PlatformKind.Web, "Up Right")]
    [InlineData(PlatformKind.Console, "Right")]
    [InlineData(PlatformKind.Ios, "")]
    public void The_platform_decides_whether_keys_and_joysticks_are_read(PlatformKind platform, string held)
    {
        Play(platform);
        stage.Input.Press("up");
        stage.Input.SetAxis("X axis", 1);
        // Drops the frame in which the inputs go down, so that only the held names, without "+",
        // are compared.
        Next();
        Assert.Equal(held, Next());
    }

    [Fact]
    public void An_axis_presses_once_for_each_push_and_an_input_is_held_while_any_source_holds_it()
    {
        Play();
        // Even 0.01 is a push. The axis must tell one press for it and then only hold, although
        // its value stays above zero.
        stage.Input.SetAxis("X axis", 0.01f);
        Assert.Equal(["+Right Right", "Right"], [Next(), Next()]);
        stage.Input.SetAxis("X axis", -1);
        // Left is now held by the axis and by a key, yet goes down only once.
        stage.Input.Press("left");
        Assert.Equal("-Right +Left Left", Next());
        stage.Input.SetAxis("X axis", 0);
        // When the axis returns to zero its release is told, although the key still holds the
        // input. "Left" and "-Left" can thus be seen in one frame, and "-Left" alone does not
        // prove that the input is free.
        Assert.Equal(["Left -Left", "Left"], [Next(), Next()]);
    }

    /// <summary>
    /// The limits are 0.25 for x and 0.5 for y, and a tilt equal to them does nothing, as the first
    /// row shows. In the second row 0.3 is enough for x but not for y. The z axis gives Tap at 0.1.
    /// </summary>
    [Theory]
    [InlineData(0.25f, -0.5f, 0, "")]
    [InlineData(0.3f, 0.3f, 0, "Right")]
    [InlineData(-0.3f, 0.6f, 0, "Up Left")]
    [InlineData(0, -0.6f, 0.1f, "Tap Down")]
    public void A_tilt_must_exceed_the_dead_zone_of_its_axis(float x, float y, float z, string held)
    {
        Play();
        stage.Input.Tilt(new(x, y, z));
        Next();
        Assert.Equal(held, Next());
    }

    /// <summary>
    /// A move of 25 pixels is no swipe, 26 is. With (-30, -100) the vertical way is longer, but
    /// Left is given because the horizontal one is asked first. Only Right stays held after its
    /// frame, for the time set in "timeToKeepSwipeRight"; the others go down and up at once.
    /// </summary>
    [Theory]
    [InlineData(25, -25, "-Tap")]
    [InlineData(-30, -100, "-Tap +Left -Left")]
    [InlineData(0, 26, "-Tap +Up -Up")]
    [InlineData(0, -26, "-Tap +Down -Down")]
    [InlineData(26, 0, "-Tap +Right Right")]
    public void The_mouse_swipes_on_release_and_horizontal_wins(float dx, float dy, string seen)
    {
        Play();
        stage.Input.Press(ButtonNames.PrimaryMouse);
        // Uses up the frame of the press, so that the release below is told alone.
        Next();
        stage.Input.MoveMouse(new(dx, dy));
        stage.Input.Release(ButtonNames.PrimaryMouse);
        Assert.Equal(seen, Next());
    }

    [Fact]
    public void A_second_swipe_does_not_prolong_the_hold_of_the_first()
    {
        Play(PlatformKind.Android);
        Touch(TouchPhase.Began, 0, 0);
        Assert.Equal("Tap +Right Right", Touch(TouchPhase.Moved, 50, 0));
        Touch(TouchPhase.Ended, 50, 0);
        Touch(TouchPhase.Began, 0, 0);
        // The first swipe began its hold four frames before the last one here. The second still
        // tells a new "+Right", but the hold ends at the time set by the first, one frame later.
        Assert.Equal(["Tap +Right Right", "Tap -Right"], [Touch(TouchPhase.Moved, 50, 0), Next()]);
    }

    [Theory]
    [InlineData(TouchPhase.Ended)]
    [InlineData(TouchPhase.Cancelled)]
    public void A_touch_swipes_once_and_its_end_releases_the_click_and_allows_the_next_swipe(TouchPhase end)
    {
        Play(PlatformKind.Android);
        // The second round shows that the end of a touch clears the mark that it has swiped.
        // Within a round, moving on from 50 to 100 must not swipe again.
        for (int touch = 0; touch < 2; touch++)
        {
            Assert.Equal("+Tap Tap", Touch(TouchPhase.Began, 0, 0));
            Assert.Equal("Tap +Up -Up", Touch(TouchPhase.Moved, 0, 50));
            Assert.Equal("Tap", Touch(TouchPhase.Moved, 0, 100));
            Assert.Equal("-Tap", Touch(end, 0, 100));
        }
    }

    [Fact]
    public void A_touch_on_the_UI_is_no_click_but_a_second_finger_beside_it_is()
    {
        Play(PlatformKind.Android, Panel);
        Assert.Equal("", Touch(TouchPhase.Began, 50, 50));
        // The first finger still rests on the panel, so the UI check has to be made for the finger
        // that touches, not for the screen as a whole.
        Assert.Equal("+Tap Tap", Touch(TouchPhase.Began, 500, 500, finger: 1));
        Assert.Empty(stage.TakeLog(LogLevel.Info));
    }

    [Fact]
    public void A_block_hides_the_inputs_without_losing_them_and_ends_with_its_scene()
    {
        Play();
        CrossPlatformInputs.disableInputs = true;
        stage.Input.Press("up");
        Assert.Equal("", Next());
        CrossPlatformInputs.disableInputs = false;
        // The key went down during the block, so its "+Up" is lost, but it is seen as held as soon
        // as the block ends.
        Assert.Equal("Up", Next());

        CrossPlatformInputs.disableInputs = true;
        // The block is static and would outlive its scene if loading did not lift it. The key "up"
        // was not released, yet it is not held in the new scene.
        Scene.Load(Stage.SceneName);
        stage.Input.Press("down");
        Assert.Equal("+Down Down", Next());
    }

    [Fact]
    public void Queries_answer_false_without_a_service_and_name_an_unknown_id()
    {
        stage.Play();
        // The table has five inputs, so 4 is the last valid id and gives a silent false, while 5
        // gives false and a message.
        Assert.False(CrossPlatformInputs.GetInput(4));
        Assert.False(CrossPlatformInputs.GetInput(5));
        Assert.StartsWith("Error trying to check the input ID: 5 (It", Assert.Single(stage.TakeLog(LogLevel.Info)));
    }

    [Fact]
    public void A_table_with_short_lists_or_codes_that_do_not_exist_is_told_once_as_it_loads_and_the_other_inputs_work()
    {
        // Replaces the constructor's table, so it must come before Play. The key list ends before
        // Left, the key of Down and the joystick code of Up do not exist.
        stage.With("Data/InputsManagerWindow", """
            { "type": "InputsManagerWindow", "inputNames": ["Tap", "Up", "Down", "Right", "Left"],
              "useInPC": true, "keyCodePC": [6, 88, -100, 90],
              "useInJoystick": true, "keyCodeJoystick": [21, 99, 1], "useJoystickAxis": [false, true, true], "positiveAxisValue": [false] }
            """);
        Play();
        stage.Input.Press("space");
        stage.Input.Press("right");
        // Down has no usable key but still works by joystick: its entry 2 has code 1 and uses the
        // axis, and "positiveAxisValue" has no entry 2, which counts as false, so a negative Y
        // axis presses it.
        stage.Input.SetAxis("Y axis", -1);
        Next();
        Assert.Equal("Tap Down Right", Next());
        // Gives a warning that is repeated in later frames the time to show up in the count.
        stage.Step(20);

        string[] told =
        [
            "Data/InputsManagerWindow.json: \"keyCodePC\" has 4 entries, but \"inputNames\" has 5; the inputs past its end have no key.",
            "Data/InputsManagerWindow.json: \"keyCodeJoystick\" has 3 entries, but \"inputNames\" has 5;",
            "Data/InputsManagerWindow.json: \"useJoystickAxis\" has 3 entries,",
            "Data/InputsManagerWindow.json: \"positiveAxisValue\" has 1 entries,",
            "Data/InputsManagerWindow: \"keyCodeJoystick[1]\" is 99, but the ids in the list of keyCodeJoystick codes run from 0 to 27; the input has no joystick axis.",
            "Data/InputsManagerWindow: \"keyCodePC[2]\" is -100, but the ids in the list of keyCodePC codes run from 0 to 139; the input has no key.",
        ];
        var warnings = stage.TakeLog(LogLevel.Warning);
        // The count is compared first because Zip stops at the end of the shorter list and would
        // pass over missing or extra warnings. Length warnings come before those about codes.
        Assert.Equal(told.Length, warnings.Count);
        Assert.All(told.Zip(warnings), pair => Assert.StartsWith(pair.First, pair.Second));

        // The game only reads the table: it stays as the designer wrote it.
        var table = QLM_InputsManagerWindow.instance;
        Assert.Equal([6, 88, -100, 90], table.keyCodePC);
        Assert.Equal([21, 99, 1], table.keyCodeJoystick);
        Assert.Equal([false], table.positiveAxisValue);
        // A list that the table leaves out stays empty and is not warned about here.
        Assert.Empty(table.keyCodeCursorEvent);
    }

    [Fact]
    public void An_unknown_id_that_a_component_asks_for_in_every_frame_is_told_once()
    {
        Play(objects: """{ "name": "A", "components": [{ "type": "UnknownInputAsker" }] }, { "name": "B", "components": [{ "type": "UnknownInputAsker" }] }""");
        stage.Step(30);
        // The text is the same for both objects, so the context is added to show that the message
        // is told once for each of them, not once in all.
        Assert.Equal(
            ["Error trying to check the input ID: -1 (It does not exist). You must check the selected input in the used components. [A]",
             "Error trying to check the input ID: -1 (It does not exist). You must check the selected input in the used components. [B]"],
            stage.Run.Logbook.Entries.Where(entry => entry.Level == LogLevel.Info).Select(entry => $"{entry.Text} [{entry.Context}]"));
        Assert.Equal(2, stage.TakeLog(LogLevel.Info).Count);
    }
}

/*
 * Tests the button and the stick that are drawn on the screen and feed the same inputs as the
 * keys. OnCanvas puts a control in the middle of the screen with a child, "Knob", which the stick
 * moves. Touches or the mouse then drive it, and the tests compare the inputs seen in the frame
 * and, for the stick, the place of the knob. Inputs are named by their ids, and here 4 is Jump.
 */
namespace Quillmar.Kit.Tests;

public class OnScreenControlTests : InputTest
{
    // Each control is 200 pixels wide and high, in the middle of the screen.
    const float X = 640, Y = 360;
    const string Button = """{ "type": "MobileInputButton", "inputControl": 4 }""";

    /// <summary>
    /// The field for left is not given, and the tests still expect Left from the stick. Extra
    /// fields are put at the end of the object.
    /// </summary>
    static string Stick(string fields = "") =>
        $$"""{ "type": "VirtualJoystick", "inputControlRight": 1, "inputControlUp": 2, "inputControlDown": 3, {{fields}} }""";

    static string OnCanvas(string control) => $$"""
        { "components": [{ "type": "Canvas" }], "children": [
          { "components": [{ "type": "UiRect", "size": [200, 200] }, { "type": "Image" }, {{control}}], "children": [
            { "name": "Knob", "components": [{ "type": "UiRect", "size": [20, 20] }, { "type": "Image" }] }] }] }
        """;

    /// <summary>
    /// Measured from the middle of the control, so zero is the resting place.
    /// </summary>
    Vector2 Knob => stage.Get<UiRect>("Knob").anchoredPosition;

    [Fact]
    public void A_finger_holds_the_button_for_as_long_as_it_is_on_it()
    {
        Play(PlatformKind.Android, OnCanvas(Button));
        // The finger goes down beside the button and slides onto it: a touch need not begin on the
        // button to press it, and sliding off releases it.
        Assert.Equal("", Touch(TouchPhase.Began, 0, 0));
        Assert.Equal(["+Jump Jump", "Jump"], [Touch(TouchPhase.Moved, X, Y), Next()]);
        Assert.Equal("-Jump", Touch(TouchPhase.Moved, 0, 0));
    }

    [Fact]
    public void The_mouse_must_press_the_button()
    {
        Play(PlatformKind.Desktop, OnCanvas(Button));
        // Unlike a finger, the pointer is there without being pressed, so resting on the button
        // must do nothing.
        stage.Input.MoveMouse(new(X, Y));
        Assert.Equal("", Next());
        stage.Input.Press(ButtonNames.PrimaryMouse);
        Assert.Equal("+Jump Jump", Next());
        stage.Input.Release(ButtonNames.PrimaryMouse);
        Assert.Equal("-Jump", Next());
    }

    [Fact]
    public void A_stick_direction_is_held_until_the_opposite_one_engages_or_the_finger_lifts()
    {
        Play(PlatformKind.Android, OnCanvas(Stick()));
        // 15 pixels are too few to engage a direction, 25 are enough. Back in the middle Left is
        // still held, and only the pull to the right lets it go.
        Assert.Equal("", Touch(TouchPhase.Began, X - 15, Y));
        Assert.Equal("+Left Left", Touch(TouchPhase.Moved, X - 25, Y));
        Assert.Equal("Left", Touch(TouchPhase.Moved, X, Y));
        Assert.Equal("-Left +Right Right +Up Up", Touch(TouchPhase.Moved, X + 300, Y + 400));
        // The finger is (300, 400) away, a distance of 500. The knob keeps the direction but stops
        // at 100, half the width of the control: 300 / 500 * 100 = 60 and 400 / 500 * 100 = 80.
        Assert.InRange(Vector2.Distance(new(60, 80), Knob), 0, 0.01f);
        Assert.Equal(["-Right -Up", ""], [Touch(TouchPhase.Ended, X + 300, Y + 400), Next()]);
        Assert.Equal(Vector2.Zero, Knob);
    }

    [Fact]
    public void A_stick_without_vertical_directions_only_moves_sideways()
    {
        Play(PlatformKind.Android, OnCanvas(Stick(""" "useAxisYPositive": false, "useAxisYNegative": false """)));
        // The finger is also 50 pixels below the middle. With both vertical directions off, that
        // part reaches neither the inputs nor the knob.
        Assert.Equal("+Right Right", Touch(TouchPhase.Began, X + 50, Y - 50));
        Assert.Equal(new(50, 0), Knob);
    }

    [Theory]
    [InlineData(ObjectAction.Disable)]
    [InlineData(ObjectAction.Destroy)]
    public void A_control_that_goes_while_it_is_held_lets_go_of_its_input(ObjectAction action)
    {
        // Both controls sit on one object, so a single finger holds Right and Jump together.
        Play(PlatformKind.Android, OnCanvas($"{Button}, {Stick()}"));
        Assert.Equal("+Right Right +Jump Jump", Touch(TouchPhase.Began, X + 50, Y));
        action.ApplyTo(stage.Get<QLM_MobileInputButton>());
        action.ApplyTo(stage.Get<QLM_VirtualJoystick>());
        // The inputs have to be let go within these frames, without waiting for the finger, which
        // is lifted only afterwards. By then nothing may be told and the knob must be back in the
        // middle.
        stage.Step(2);
        Assert.Equal(("", Vector2.Zero), (Touch(TouchPhase.Ended, X + 50, Y), Knob));
    }

    [Fact]
    public void With_the_controls_switched_off_only_the_knob_moves()
    {
        Play(PlatformKind.Android, OnCanvas($"{Button}, {Stick()}"));
        // The switch is read while playing, so it works on controls that have already started. It
        // cuts off the inputs, not the drawing of the stick.
        QLM_InputsManagerWindow.instance.useControlsInUI = false;
        Assert.Equal("", Touch(TouchPhase.Began, X + 50, Y));
        Assert.Equal(new(50, 0), Knob);
    }

    [Fact]
    public void A_stick_without_a_knob_is_reported()
    {
        // The stick stands alone, without children. Exactly one error is expected.
        Play(objects: $$"""{ "name": "Stick", "components": [{{Stick()}}] }""");
        Assert.StartsWith("The GameObject: Stick does not have a child.", Assert.Single(stage.TakeErrors()));
    }
}

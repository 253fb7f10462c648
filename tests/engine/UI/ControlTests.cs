/*
 * Drives buttons, sliders, toggles, dropdowns and the floating joystick through simulated pointers
 * and from code, on a screen of 1280 by 720. Each test builds a canvas from JSON, acts on the
 * stage, then compares the values reported to listeners or the words noted by a PointerDiary.
 * Reading a diary also empties it, so each assertion covers only what came after the one before.
 */
namespace Quillmar.Engine.Tests;

public class ControlTests : UiTest
{
    const string Languages = """{ "type": "Dropdown", "value": 1, "options": ["English", "Español", "Deutsch"] }""";

    [Fact]
    public void A_button_calls_bound_then_added_listeners_and_gates_only_those()
    {
        string bound = """{ "type": "Button", "onClick": [{ "target": "@Log", "call": "Note", "argument": "bound" }] }""";
        stage.Play(OnCanvas($"""{Box("Log", components: Diary)}, {Box("Play", components: $"{bound}, {Diary}")}"""));
        var button = stage.Get<Button>();
        button.onClick.Add(() => stage.Get<PointerDiary>("Log").Note("added"));

        stage.Click("Play");
        Assert.Equal(("bound added", "enter down up click"), (Heard("Log"), Heard("Play")));

        button.interactable = false;
        stage.Click("Play");
        EventSystem.Click(button.GameObject);
        // The gate holds back the button's own listeners, while the diary beside it hears both
        // clicks. There is no second "enter" because the pointer never left the box.
        Assert.Equal(("", "down up click click"), (Heard("Log"), Heard("Play")));
    }

    [Fact]
    public void A_listener_may_hide_and_destroy_its_button_and_the_rest_still_hear_the_click()
    {
        stage.Play(OnCanvas(Box("Play", components: $$"""{ "type": "Button" }, {{Diary}}""")));
        var (button, diary) = (stage.Get<Button>(), stage.Get<PointerDiary>());
        button.onClick.Add(() => button.GameObject.SetActive(false));
        button.onClick.Add(() => button.GameObject.Destroy());
        button.onClick.Add(() => diary.Note("last"));

        stage.Click("Play").Step();

        // "last" comes before "click" because the button stands before the diary among the
        // components, so its listeners run first. The diary still hears the click after its object
        // was hidden and destroyed.
        Assert.Equal("enter down up last click", diary.Take());
        Assert.False(button.Exists());
    }

    [Fact]
    public void A_slider_follows_the_pointer_past_its_ends_and_reports_each_change_once()
    {
        string fields = """
            { "type": "Slider", "value": 8, "minValue": 2, "maxValue": 12, "wholeNumbers": true,
              "onValueChanged": [{ "target": "@Log", "call": "NoteNumber" }] }
            """;
        stage.Play(OnCanvas($"""{Box("Log", components: Diary)}, {Box("Volume", """ "size": [220, 20] """, fields)}"""));
        var slider = stage.Get<Slider>();
        Assert.Equal(8, slider.value);

        // The middle gives 7, halfway from 2 to 12. Three pixels more still round to 7 and report
        // nothing, 41 pixels are close to two units and give 9, and a point far to the right is
        // held at 12. The height of the pointer plays no part.
        stage.PressAt(new(640, 360)).PointAt(new(643, 360)).PointAt(new(681, 100)).PointAt(new(1200, 700)).ReleasePointer();
        Assert.Equal("7 9 12", Heard("Log"));

        slider.interactable = false;
        stage.Drag("Volume", new(-50, 0));
        // Code may still set a slider that the pointer cannot move. 99 is held at 12, which it
        // already has, NaN changes nothing, -5 becomes 2 and is reported, and the final 2 is no
        // change.
        foreach (float value in new[] { 99, float.NaN, -5, 2 }) slider.value = value;
        Assert.Equal("2", Heard("Log"));
    }

    [Fact]
    public void A_toggle_switches_by_a_click_on_its_label_and_by_code()
    {
        // The label lies wholly outside the toggle's own 100 by 100 rectangle, so the click can
        // only reach the toggle by rising from its child.
        string label = Box("Label", """ "anchoredPosition": [200, 0] """, """{ "type": "Text" }""");
        stage.Play(OnCanvas(Box("Music", components: """{ "type": "Toggle", "isOn": true }""", children: label)));
        var toggle = stage.Get<Toggle>();
        var changes = new List<bool>();
        toggle.onValueChanged.Add(changes.Add);

        stage.Click("Label");
        // The click has already switched it off, so this line must report nothing.
        toggle.isOn = false;
        toggle.isOn = true;
        toggle.interactable = false;
        stage.Click("Music");

        Assert.Equal([false, true], changes);
    }

    [Fact]
    public void An_open_dropdown_takes_the_next_click_wherever_it_falls()
    {
        string below = Box("Below", """ "anchoredPosition": [0, -120] """, $"{Picture}, {Diary}");
        stage.Play(OnCanvas($"""{Box("Language", """ "size": [200, 40] """, Languages)}, {below}"""));
        var dropdown = stage.Get<Dropdown>();
        var changes = new List<int>();
        dropdown.onValueChanged.Add(changes.Add);

        stage.Click("Language").ClickAt(new(5, 5));
        Assert.Equal((false, 1), (dropdown.IsOpen, dropdown.value));

        // The open list lies over "Below", so this click chooses option 2 and the box underneath
        // does not hear it. The -3 that follows is held at 0.
        stage.Click("Language").Click("Below");
        dropdown.value = -3;
        Assert.Equal([2, 0], changes);
        Assert.DoesNotContain("click", Heard("Below"));

        // Hiding the dropdown while its list is open must give up its hold on the next click.
        stage.Click("Language")["Language"].SetActive(false);
        stage.Click("Below");
        Assert.Contains("click", Heard("Below"));
    }

    [Theory]
    [InlineData(""" "anchor": "Bottom" """)]
    [InlineData(""" "size": [200, 300] """)]
    public void A_dropdowns_list_stays_on_the_screen(string rect)
    {
        stage.Play(OnCanvas(Box("Language", rect, Languages)));
        var dropdown = stage.Get<Dropdown>();

        // The value starts at 1, so in this order each choice has to change it, and a choice that
        // did nothing would show.
        foreach (int option in new[] { 2, 0, 1 })
        {
            Assert.InRange(dropdown.ScreenCenterOfOption(option)!.Value.Y, 0, 720);
            stage.Choose("Language", option);
            Assert.Equal(option, dropdown.value);
        }
    }

    /// <summary>
    /// Offsets are divided by the radius of 100. The offset (-300, 400) is 500 long and is cut to
    /// length 1, giving (-0.6, 0.8). The offset (20, 20) comes to about 0.28, inside the dead zone
    /// of 0.3.
    /// </summary>
    [Theory]
    [InlineData("", 50, -25, 0.5f, -0.25f)]
    [InlineData("", -300, 400, -0.6f, 0.8f)]
    [InlineData(""" "deadZone": 0.3 """, 20, 20, 0, 0)]
    [InlineData(""" "snapX": true, "snapY": true """, 50, 10, 1, 0)]
    [InlineData(""" "snapX": true """, -30, 40, -1, 0.4f)]
    public void A_floating_joystick_measures_from_where_its_first_finger_came_down(
        string fields, float x, float y, float across, float up)
    {
        string joystick = $$"""{ "type": "FloatingJoystick", "radius": 100, {{fields}} }""";
        stage.Play(OnCanvas(Box("Stick", """ "anchor": "Stretch" """, joystick)));
        var stick = stage.Get<FloatingJoystick>();
        var start = new Vector2(400, 200);

        stage.PressAt(start).PointAt(start + new Vector2(x, y));
        // A second finger lives its whole life while the first is held, and must neither move nor
        // release the stick.
        foreach (var phase in new[] { TouchPhase.Began, TouchPhase.Moved, TouchPhase.Ended })
            stage.Input.Touch(1, phase, new(900 + (int)phase));
        stage.Step(3);
        Assert.Equal(across, stick.Horizontal, 0.001f);
        Assert.Equal(up, stick.Vertical, 0.001f);

        stage.ReleasePointer();
        Assert.Equal((0, 0), (stick.Horizontal, stick.Vertical));
    }
}

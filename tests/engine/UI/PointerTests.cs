/*
 * Follows pointer input from the raw mouse or touch to the object that hears it. The tests cover
 * the order of events, presses held by several fingers, the rise from a hit object to its
 * listener, and the hit test itself. Most boxes carry a PointerDiary, whose words are compared in
 * order and emptied by each reading. Clicks sent from code by EventSystem.Click have rules of
 * their own, tested at the end.
 */
namespace Quillmar.Engine.Tests;

public class PointerTests : UiTest
{
    const string Listening = $"{Picture}, {Diary}";
    /// <summary>
    /// HitTest is called on EventSystem.Current, so the scenes that use it directly bring an event
    /// system along.
    /// </summary>
    const string Events = """{ "components": [{ "type": "EventSystem" }] }""";

    /// <summary>
    /// Middle is the centre of the 1280 by 720 screen, where a box without fields lies. Outside is
    /// near the lower left corner, clear of such a box.
    /// </summary>
    static readonly Vector2 Middle = new(640, 360), Outside = new(5, 5);

    /// <summary>
    /// A mouse still rests on the box after the click, whereas a lifted finger is gone, which adds
    /// the "exit" on Android.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Desktop, "enter down up click")]
    [InlineData(PlatformKind.Android, "enter down up click exit")]
    public void A_click_arrives_once_even_when_it_is_quick_and_time_stands_still(PlatformKind platform, string events)
    {
        stage.Host = stage.Host with { Platform = platform };
        stage.Play(OnCanvas(Box("Box", components: Listening)));
        Time.Scale = 0;

        // Move, press and release are all handed in before a frame is played, so the press must
        // not be lost although the button is up again by then.
        stage.Input.MoveMouse(Middle);
        stage.Input.Press(ButtonNames.PrimaryMouse);
        stage.Input.Release(ButtonNames.PrimaryMouse);
        stage.Step(3);

        Assert.Equal(events, Heard("Box"));
    }

    [Fact]
    public void A_drag_goes_on_outside_and_only_a_press_that_begins_and_ends_inside_is_a_click()
    {
        stage.Play(OnCanvas(Box("Box", components: Listening)));

        // The two frames without movement add no "drag". Leaving gives "exit" but the box keeps
        // the press, so it hears both moves and the release, without a click.
        stage.PressAt(Middle).Step(2).PointAt(Outside).PointAt(Outside * 2).ReleasePointer();
        Assert.Equal("enter down exit drag drag up", Heard("Box"));

        stage.PressAt(Outside).PointAt(Middle).ReleasePointer();
        Assert.Equal("enter", Heard("Box"));
    }

    [Fact]
    public void Each_finger_has_its_own_press_and_a_cancelled_one_does_not_click()
    {
        stage.Play(OnCanvas($"""{Box("A", components: Listening)}, {Box("B", """ "anchor": "Top" """, Listening)}"""));

        stage.Input.Touch(3, TouchPhase.Began, Middle);
        stage.Input.Touch(7, TouchPhase.Began, stage.ScreenPoint("B"));
        stage.Input.Touch(7, TouchPhase.Ended, stage.ScreenPoint("B"));
        stage.Step(3);
        // Finger 3 is still down on A while finger 7 presses and leaves B, so A has heard no
        // release yet.
        Assert.Equal(("enter down", "enter down up click exit"), (Heard("A"), Heard("B")));

        stage.Input.Touch(3, TouchPhase.Cancelled, Middle);
        stage.Step();
        Assert.Equal("up exit", Heard("A"));
    }

    [Fact]
    public void Events_rise_to_the_nearest_enabled_listener_but_not_past_a_control()
    {
        string slider = Box("Slider", """ "anchor": "Top" """, """{ "type": "Slider" }""");
        // The diary on the icon is disabled, so the search for a listener has to go on to the
        // panel.
        string icon = Box("Icon", components: $$"""{{Picture}}, { "type": "PointerDiary", "enabled": false }""");
        stage.Play(OnCanvas(Box("Panel", """ "size": [400, 400] """, Listening, $"{icon}, {slider}")));

        stage.Click("Icon");
        Assert.Equal(("", "enter down up click"), (Heard("Icon"), Heard("Panel")));

        stage.Click("Slider");
        // The slider takes the press for itself although it has no diary. Moving from the icon to
        // the slider inside the panel gives the panel no "exit" either.
        Assert.Equal("", Heard("Panel"));
    }

    [Fact]
    public void An_object_hidden_while_held_is_released_without_a_click_and_a_destroyed_one_hears_nothing()
    {
        stage.Play(OnCanvas(Box("Box", components: Listening)));
        var diary = stage.Get<PointerDiary>();

        // Hiding the box ends the hover and the press, and the diary is still told of both.
        stage.PressAt(Middle)["Box"].SetActive(false);
        stage.ReleasePointer()["Box"].SetActive(true);
        Assert.Equal("enter down exit up", diary.Take());

        stage.PressAt(Middle)["Box"].Destroy();
        stage.Step().PointAt(Outside).ReleasePointer();
        // The diary can be read after its object is gone, and it shows that neither an "exit" nor
        // an "up" followed the press.
        Assert.Equal("enter down", diary.Take());
    }

    [Fact]
    public void The_hit_is_what_is_drawn_in_front()
    {
        // The ghost is the last sibling and so lies in front of the others, but it must not catch
        // the pointer in any of the steps below.
        string ghost = Box("Ghost", components: """{ "type": "Text", "catchesPointer": false }""");
        string over = OnCanvas(Box("Over"), """ "sortOrder": 1 """, "Upper");
        stage.Play($"""{Events}, {over}, {OnCanvas($"{Box("Early", children: Box("Child"))}, {Box("Late")}, {ghost}")}""");
        string? Hit() => EventSystem.Current!.HitTest(Middle)?.Name;

        Assert.Equal("Over", Hit());
        stage.Get<Canvas>("Upper").Enabled = false;
        Assert.Equal("Late", Hit());
        // As the first sibling, "Late" is now behind "Early", whose child lies in front of it in
        // turn.
        stage["Late"].Transform.SiblingIndex = 0;
        Assert.Equal("Child", Hit());
        // A scale of zero leaves no area to hit, for "Early" and its child alike.
        stage["Early"].Transform.LocalScale = Vector3.Zero;
        Assert.Equal("Late", Hit());
        stage.Get<Image>("Late").Enabled = false;
        Assert.Null(Hit());
    }

    [Fact]
    public void The_hit_follows_turning_and_stops_at_a_clip()
    {
        string bar = Box("Bar", """ "size": [600, 20] """);
        stage.Play($"""{Events}, {OnCanvas(Box("Window", """ "size": [400, 400] """, """{ "type": "UiClip" }""", bar))}""");
        stage["Bar"].Transform.Rotate(new(0, 0, 90));

        // Turned upright, the bar is 20 wide and reaches 300 up and down. The first point hits it,
        // the second would only hit the bar unturned, and the third lies on the bar but beyond the
        // clip, which ends at 200.
        Vector2[] offsets = [new(0, 150), new(150, 0), new(0, 250)];
        Assert.Equal(["Bar", null, null], offsets.Select(offset => EventSystem.Current!.HitTest(Middle + offset)?.Name));
    }

    [Theory]
    [InlineData("true")]
    [InlineData("false")]
    public void A_world_canvas_is_hit_through_the_camera_and_lies_behind_the_screen(string orthographic)
    {
        stage.Play($$"""
            { "position": [1, 0, -10], "components": [{ "type": "Camera", "orthographic": {{orthographic}} }] },
            {{OnCanvas(Box("Cover", """ "anchor": "Stretch" """))}},
            { "position": [3, 2, 0], "rotation": [0, 30, 0], "scale": [0.01, 0.01, 0.01],
              "components": [{ "type": "Canvas", "space": "World", "sortOrder": 5 }], "children": [{{Box("Sign", components: Listening)}}] }
            """);
        // The sign is turned about the vertical line through x = 3, so points with that x and z =
        // 0 stay on its plane.
        Vector2 PixelOf(float x, float y) => Camera.Main!.WorldToScreen(new(x, y, 0)).XY;

        // The cover on the screen canvas takes this click despite the world canvas's sort order of
        // 5. Without the cover, the sign spans 1.5 to 2.5 in height, so 2.6 misses and 2.4 hits.
        stage.ClickAt(PixelOf(3, 2))["Cover"].SetActive(false);
        stage.ClickAt(PixelOf(3, 2.6f));
        Assert.Equal("", Heard("Sign"));

        stage.ClickAt(PixelOf(3, 2.4f));
        Assert.Equal("enter down up click", Heard("Sign"));
    }

    [Fact]
    public void A_click_from_code_reaches_only_that_object_and_only_while_it_is_active()
    {
        stage.Play(OnCanvas(Box("Panel", components: Listening, children: Box("Icon"))));

        EventSystem.Click(stage["Icon"]);
        EventSystem.Click(stage["Panel"]);
        stage["Canvas"].SetActive(false);
        EventSystem.Click(stage["Panel"]);

        // One click is left of three: the icon's did not rise to the panel, and the last came
        // while the canvas was inactive.
        Assert.Equal("click", Heard("Panel"));
    }

    [Fact]
    public void A_click_from_code_stays_within_the_newest_modal_window_until_the_frame_after_it_closes()
    {
        const string Modal = $$"""{{Listening}}, { "type": "UiModal" }""";
        string[] names = ["Page", "Lower", "Upper"];
        string modals = $"{Box("Lower", components: Modal)}, {Box("Upper", components: Modal)}";
        stage.Play(OnCanvas($"{Box("Page", components: Listening)}, {modals}"));
        Assert.Equal(["Upper"], Reached());

        stage["Upper"].SetActive(false);
        // Within the frame in which the upper window closes, nothing can be clicked, not even the
        // window below. The step that follows hands over to "Lower".
        Assert.Empty(Reached());
        stage.Step();
        Assert.Equal(["Lower"], Reached());

        stage["Lower"].GetComponent<UiModal>()!.Remove();
        stage.Step(2);
        Assert.Equal(["Page", "Lower"], Reached());

        // Clicks each named box from code and returns those that heard it. Heard empties the
        // diaries, so one call does not affect the next.
        List<string> Reached() => [.. names.Where(name =>
        {
            EventSystem.Click(stage[name]);
            return Heard(name).Contains("click");
        })];
    }
}

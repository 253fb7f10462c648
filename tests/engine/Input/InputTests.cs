/*
 * Checks how keys, the pointer and touches reach game code frame by frame, and how a replay's text
 * is read. Input comes from presses on the stage or from replay lines; Frames then steps the stage
 * and samples Input after each step. Play has already used frame 1, so lines numbered 2 show in
 * the first sample. Badly written lines throw at parsing, while a pointer off the screen is
 * reported only as its frame plays.
 */
namespace Quillmar.Engine.Tests;

public class InputTests : EngineTest
{
    [Fact]
    public void No_tap_is_lost_however_quick()
    {
        stage.Play();
        stage.Input.Press("space");
        stage.Input.Release("space");
        stage.Input.Press("space");

        // The first press and release share a frame, down and up but not held; the second press
        // waits for the next frame, or its down would be lost.
        Assert.Equal([(true, true, false), (true, false, true), (false, false, true)], Frames(3, () =>
            (Input.WentDown("space"), Input.WentUp("space"), Input.IsHeld("space"))));
    }

    [Fact]
    public void On_a_phone_the_mouse_is_a_touch_that_goes_through_every_phase()
    {
        stage.Host = stage.Host with { Platform = PlatformKind.Android };
        stage.Play();
        var replay = Replay.Parse("r", ["2 pointer 10 20", "2 down mouse 0", "2 pointer 30 20", "", "# rest", "5 up mouse 0"]);

        // A move after the press waits a frame, so the touch begins at 10 and reaches 30 on frame
        // 3. The release on 5 falls in the fourth sample.
        Assert.Equal(["Began 10", "Moved 30", "Stationary 30", "Ended 30", ""], Frames(5, () =>
            string.Concat(Input.Touches.Select(touch => $"{touch.Phase} {touch.Position.X}")), replay));
    }

    [Fact]
    public void A_faulty_replay_names_every_bad_line()
    {
        string[] lines = ["1 down rigth", "0 up a", "2 tilt 1 NaN 0", "3 up a", "4 jump now", "5"];
        var faults = Assert.Throws<ContentException>(() => Replay.Parse("r", lines)).Faults;

        Assert.Equal([1, 2, 3, 5, 6], faults.Select(fault => fault.Line));
        Assert.Contains("Did you mean \"right\"?", faults[0].Text);
    }

    [Fact]
    public void A_replay_reads_keys_by_their_names_in_any_case_and_by_the_names_a_newcomer_writes()
    {
        stage.Play();
        var replay = Replay.Parse("r", ["2 down Enter", "2 down esc", "2 down 7", "2 down LEFT  SHIFT", "3 up return", "4 Up Escape"]);

        // ButtonNames.Keys sets this order. Enter and return name one key, so "up return" ends
        // what "down Enter" began.
        Assert.Equal(
            ["return, escape, alpha 7, left shift", "escape, alpha 7, left shift", "alpha 7, left shift"],
            Frames(3, () => string.Join(", ", ButtonNames.Keys.Where(Input.IsHeld)), replay));
    }

    [Theory]
    [InlineData("60 enter", "\"enter\" is a key: press it with \"60 down enter\" and let go of it in a later line, such as \"61 up enter\".")]
    [InlineData("4 jump now", "There is no event \"jump\". The events are down, up, pointer, click and tilt.")]
    [InlineData("4 dwn a", "There is no event \"dwn\". Did you mean \"down\"?")]
    [InlineData("4 down greatr", "There is no key or button \"greatr\". Did you mean \"greater\"?")]
    [InlineData("4 down entr", "There is no key or button \"entr\". Did you mean \"enter\"?")]
    [InlineData("4 pointer 10", "Expected 2 numbers, such as \"pointer 640 360\".")]
    public void A_faulty_line_says_how_to_write_it(string line, string message)
    {
        var fault = Assert.Single(Assert.Throws<ContentException>(() => Replay.Parse("r", ["# first", line])).Faults);
        Assert.Equal(("r", 2, message), (fault.File, fault.Line, fault.Text));
    }

    [Fact]
    public void A_pointer_off_the_screen_is_an_error_on_its_line_and_leaves_the_pointer_where_it_was()
    {
        stage.Play();
        // The far corner, 1280 720, still counts as on the screen.
        var replay = Replay.Parse("r", ["2 pointer 1280 720", "3 pointer 640 -3", "4 pointer 1281 10"]);

        Assert.Equal([new Vector2(1280, 720), new(1280, 720), new(1280, 720)], Frames(3, () => Input.MousePosition, replay));
        Assert.Equal(
        [
            "r:2: The pointer at 640 -3 is off the screen, which is 1280 by 720 pixels. Pixels count from the bottom left: \"pointer 0 0\" is the bottom left corner.",
            "r:3: The pointer at 1281 10 is off the screen, which is 1280 by 720 pixels. Pixels count from the bottom left: \"pointer 0 0\" is the bottom left corner.",
        ], stage.TakeErrors());
    }

    List<T> Frames<T>(int count, Func<T> look, Replay? replay = null) =>
    [
        .. Enumerable.Range(0, count).Select(_ =>
        {
            // Events must be fed before the step, or each sample would lag a frame.
            replay?.FeedNextFrame();
            stage.Step();
            return look();
        }),
    ];
}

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

        Assert.Equal([(true, true, false), (true, false, true), (false, false, true)], Frames(3, () =>
            (Input.WentDown("space"), Input.WentUp("space"), Input.IsHeld("space"))));
    }

    [Fact]
    public void On_a_phone_the_mouse_is_a_touch_that_goes_through_every_phase()
    {
        stage.Host = stage.Host with { Platform = PlatformKind.Android };
        stage.Play();
        var replay = Replay.Parse("r", ["2 pointer 10 20", "2 down mouse 0", "2 pointer 30 20", "", "# rest", "5 up mouse 0"]);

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

    List<T> Frames<T>(int count, Func<T> look, Replay? replay = null) =>
    [
        .. Enumerable.Range(0, count).Select(_ =>
        {
            replay?.FeedNextFrame();
            stage.Step();
            return look();
        }),
    ];
}

using static Quillmar.Game.Tests.MenuRoute;

namespace Quillmar.Game.Tests;

public sealed class ServicesTests : IDisposable
{
    /// <summary>
    /// Counted in frames, at 50 to the second: 2 × 50 = 100 and 60 × 50 = 3000.
    /// </summary>
    const int TwoSeconds = 100, Minute = 3000;

    readonly TemporaryFolder saves = new();

    [Fact]
    public void The_rewarded_video_pays_once_and_only_at_its_end_and_the_banner_stays_in_the_shop()
    {
        const string Video = "Shop/Panel/Offer/Video";
        using var pilot = new Pilot();
        pilot.Wait(TwoSeconds).ToShop();
        Assert.True(pilot.Sees("AdBanner"));

        pilot.Click(Video).Click("Advertisement/Skip").Wait(TwoSeconds);
        Assert.Equal(0, pilot.Coins());

        // The wait after both windows are closed would bring a second payment to light.
        pilot.Click(Video).Click("Advertisement/Close").Click("Ads/Reward/Panel/Close").Wait(TwoSeconds);
        Assert.Equal(10, pilot.Coins());

        pilot.LeaveShop();
        Assert.Equal((10, false), (pilot.Coins(), pilot.Sees("AdBanner")));
        pilot.Perform();
    }

    [Fact]
    public void An_interstitial_follows_the_second_loss()
    {
        using var pilot = new Pilot();
        pilot.ToMeadow().ToFirstFlag().IntoThePit().Wait(TwoSeconds);
        Assert.False(pilot.Sees("Advertisement"));
        // The advertisement covers the second loss and has to be closed before the hero can
        // continue.
        pilot.Continue().IntoThePit().Click("Advertisement/Close").Continue().FromFirstFlagToGoal().PerformWin();
    }

    [Fact]
    public void Coins_earned_on_one_device_are_loaded_on_another()
    {
        float earned;
        using (var phone = new Pilot(platform: PlatformKind.Android, saves: saves))
        {
            phone.Click($"{Home}/SignIn").Wait(TwoSeconds).ToMeadow();
            // A point near the right end of the stick, at nine tenths of its width. Pressing it
            // for 100 frames makes the hero run right and collect coins.
            var rightOfStick = EventSystem.ScreenPointOf(phone["TouchControls/Stick"], new(0.9f, 0.5f))!.Value;
            phone.PointAtPixel(rightOfStick).Tap("mouse 0", TwoSeconds);
            earned = phone.Click("Rules/Hud/Pause").Click("Rules/Windows/Pause/Panel/Menu").Reach("Menu").Coins();
            // Also puts the coins into the real program's own cloud folder, from which the
            // tablet's Perform loads them.
            phone.Perform();
        }

        // Device 2 has its own saves and shares only the cloud with the phone, so it starts with 0
        // coins.
        using var tablet = new Pilot(platform: PlatformKind.Android, saves: saves, device: 2, name: "Loading_on_another_device");
        Assert.Equal(0, tablet.Coins());
        tablet.Click($"{Home}/SignIn").Click("CloudSave/Ask/Panel/Load").Wait(TwoSeconds);
        // Without this, a phone that earned nothing would pass, as 0 equals 0.
        Assert.True(earned > 0);
        Assert.Equal(earned, tablet.Coins());

        var total = tablet.Perform()["objects"]!.AsArray().Single(found => (string)found!["path"]! == "Menu/Coins/Total")!;
        Assert.Contains(total["components"]!.AsArray(), component => (string?)component!["text"] == $"{earned}");
    }

    [Fact]
    public void The_menu_asks_for_a_rating_after_three_wins_and_for_feedback_after_a_low_one()
    {
        const string Stars = "Rating/Prompt/Stars";
        using var pilot = new Pilot();
        pilot.WinMeadow().WinMeadow().Wait(Minute);
        Assert.False(pilot.Sees(Stars));

        // The third win brings the prompt. After Later, it must stay away for a whole minute
        // inside a level, and come back only in the menu.
        pilot.WinMeadow().Click($"{Stars}/Later").Wait(TwoSeconds).ToMeadow().Wait(Minute);
        Assert.False(pilot.Sees(Stars));

        pilot.Tap("escape").Click("Rules/Windows/Pause/Panel/Menu").Until(() => pilot.Sees(Stars), limit: Minute);
        pilot.Click($"{Stars}/2").Click($"{Stars}/Rate").Click("Rating/Prompt/Feedback/Close").Wait(TwoSeconds);
        // Once the rating is given, neither a return to the menu nor another minute there may
        // bring the prompt back.
        pilot.ToShop().LeaveShop().Wait(Minute);
        Assert.False(pilot.Sees("Rating"));
        pilot.Perform();
    }

    public void Dispose() => saves.Dispose();
}

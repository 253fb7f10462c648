/*
 * Clicks ad buttons on a canvas against a simulated ad service and checks which videos and banners
 * appear and what the player is paid. PlayButtons builds the scene, and the service's Fails and
 * HasFill switches decide how it answers. SkipAnyVideo closes a running video and returns whether
 * there was one, so it serves both as a question and as clean-up, while WatchToTheEnd completes
 * the video and can earn the reward. Service settings and data have to be changed before the click
 * or scene that relies on them.
 */
namespace Quillmar.Kit.Tests;

public class AdButtonTests : AdsTest
{
    [Fact]
    public void A_reward_is_given_once_and_only_for_a_video_watched_to_its_end()
    {
        PlayButtons(AdButton("Watch", Rewarded, TenCoins));
        stage.Click("Watch");
        Assert.True(SkipAnyVideo());
        service.Fails = true;
        stage.Click("Watch");
        Assert.False(SkipAnyVideo());
        Assert.Equal(0, Coins);

        service.Fails = false;
        stage.Click("Watch");
        WatchToTheEnd();
        // Reports the same video as finished a second time. The result is logged again, but the
        // coins must stay at 10 and the grant must be logged once.
        stage.Get<IAdListener>("Ads").OnAdFinished("reward", AdResult.Finished);

        Assert.Equal(10, Coins);
        Assert.Equal(
            ["Skipped", "Failed", "Finished", "Finished", "Rewards given sucessfully"],
            stage.TakeLog(LogLevel.Info).Where(line => line.Contains("result") || line.StartsWith("Rewards"))
                .Select(line => line.Replace("Network Ads Did Finish for Placement ID: reward with result: ", "")));
    }

    [Fact]
    public void A_video_covers_the_game_and_holds_its_time_and_a_pause_made_meanwhile_stays()
    {
        PlayButtons(AdButton("Watch", Rewarded, TenCoins), AdButton("Banner", Banner, x: 500));
        Time.Scale = 0.5f;
        // The banner button is clicked while the video is up. The video covers it, so the click
        // must not get through, and the two extra steps would give a late banner time to appear.
        stage.Click("Watch").Step().Click("Banner").Step(2);
        Assert.Equal((0, false), (Time.Scale, BannerIsUp));
        SkipAnyVideo();
        Assert.Equal(0.5f, Time.Scale);

        stage.Click("Watch").Step();
        // The pause begins during the video, so closing the video must not bring back the 0.5 that
        // was in force before it.
        new GameObject("Pause").AddComponent<GamePauseManager>().Pause(showPauseUI: false);
        SkipAnyVideo();
        Assert.Equal(0, Time.Scale);
    }

    /// <summary>
    /// Loading the scene again creates a second manager next to the one that survived. Three steps
    /// let the duplicate go, and the fresh button then has to find the survivor for its reward to
    /// be paid.
    /// </summary>
    [Fact]
    public void Back_in_the_first_scene_a_button_uses_the_manager_that_stays()
    {
        PlayButtons(AdButton("Watch", Rewarded, TenCoins));
        var first = stage.Get<QLM_AdsManagerForNetworkAds>();
        Scene.Load(Stage.SceneName);
        stage.Step(3).Click("Watch");
        WatchToTheEnd();

        Assert.Same(first, Assert.Single(Scene.FindAll<QLM_AdsManagerForNetworkAds>()));
        Assert.Equal(10, Coins);
    }

    [Fact]
    public void Interstitial_buttons_share_one_count_of_clicks_and_grant_nothing()
    {
        PlayButtons(
            AdButton("A", Interstitial, x: -200), AdButton("B", Interstitial),
            AdButton("Always", Interstitial, $""" "showAdWithFrequencyOfAdsManager": false, {TenCoins}""", x: 200));
        // The query is lazy: the clicks happen when ToList runs, and enumerating it again would
        // click again. A and B together show an ad on every third click, and "Always" neither
        // waits for that count nor adds to it.
        var shown = "A B Always A B A B".Split(' ').Select(button => { stage.Click(button); return SkipAnyVideo(); });
        Assert.Equal([false, false, true, true, false, false, true], shown.ToList());

        stage.Click("Always");
        WatchToTheEnd();
        Assert.Equal(0, Coins);
    }

    /// <summary>
    /// Without fill, "Self" and "Show" hide themselves and "Other" hides "Hint" instead of itself.
    /// "Hide" stays, since taking a banner down needs no ad. Once there is fill, disabled objects
    /// must return without a click, within 40 steps.
    /// </summary>
    [Fact]
    public void Buttons_are_hidden_while_their_ad_is_not_available()
    {
        const string HidesItself = """ "ifAdIsNotAvailable": "DisableThisObject" """;
        string[] all = ["Self", "Other", "Hint", "Show", "Hide"];
        service.HasFill = false;
        PlayButtons(
            AdButton("Self", Rewarded, HidesItself, x: 200), Menus.Objects(true, "Hint"),
            AdButton("Other", Rewarded, """ "ifAdIsNotAvailable": "DisableAnotherObject", "objectToDisable": "@Hint" """, x: -200),
            AdButton("Show", Banner, HidesItself), AdButton("Hide", Banner, HidesItself + """, "bannerAction": "Hide" """));
        stage.Click("Other");
        Assert.False(SkipAnyVideo());
        Assert.Equal("Other Hide", stage.Shown(all));

        service.HasFill = true;
        Assert.Equal(string.Join(' ', all), stage.Step(40).Shown(all));
    }

    /// <summary>
    /// The fractions serve twice, as the place on the 1280 × 720 screen and as the point of the
    /// strip that must lie there: for BOTTOM_RIGHT, the strip's lower right corner is at (1280, 0).
    /// </summary>
    [Theory]
    [InlineData("BOTTOM_CENTER", 0.5f, 0)]
    [InlineData("BOTTOM_RIGHT", 1, 0)]
    [InlineData("BOTTOM_LEFT", 0, 0)]
    [InlineData("CENTER", 0.5f, 0.5f)]
    [InlineData("TOP_CENTER", 0.5f, 1)]
    [InlineData("TOP_RIGHT", 1, 1)]
    [InlineData("TOP_LEFT", 0, 1)]
    public void A_banner_shows_at_its_position_until_it_is_hidden(string position, float x, float y)
    {
        Configure(position);
        PlayButtons(AdButton("Show", Banner), AdButton("Hide", Banner, """ "bannerAction": "Hide" """, x: 400));
        stage.Click("Show");
        Assert.False(BannerIsUp, "The service answers in a later frame than the click's.");
        stage.Step();
        Assert.Equal(new Vector2(1280 * x, 720 * y), stage.ScreenPoint("AdBanner/Strip", x, y));

        stage.Click("Hide").Step();
        Assert.False(BannerIsUp);
    }

    [Fact]
    public void Without_a_manager_or_a_service_a_click_does_nothing()
    {
        stage.Play(Menus.Canvas(AdButton("Watch", Rewarded))).Click("Watch");
        Assert.StartsWith("Remember to add the AdsManagerForNetworkAds", Assert.Single(stage.TakeLog(LogLevel.Warning)));

        // The manager exists this time, but the platform offers no ad service. The host must be
        // replaced before the scene starts.
        stage.Host = stage.Host with { Ads = null };
        PlayButtons(AdButton("Watch", Rewarded));
        stage.Click("Watch");
        Assert.False(SkipAnyVideo());
    }

    [Theory]
    [InlineData(true, "the ids in the placements of Data/AdsSettingsForNetworkAds.json run from 0 to 2; the first is used.")]
    [InlineData(false, "there is nothing in the placements of Data/AdsSettingsForNetworkAds.json; one with the defaults is used.")]
    public void A_button_of_a_placement_that_is_not_listed_is_told_once_and_shows_no_reward(bool listed, string told)
    {
        if (!listed) stage.With("Data/AdsSettingsForNetworkAds", """{ "type": "AdsSettingsForNetworkAds", "placements": [] }""");
        PlayButtons(AdButton("Watch", 7, TenCoins));
        for (int click = 0; click < 3; click++)
        {
            stage.Click("Watch");
            // The fallback placement may have opened a video, which has to be closed before the
            // next click can reach the button. The return value does not matter here.
            SkipAnyVideo();
        }
        // Three clicks with one expected warning show that the message is not repeated.
        Assert.Equal([$"ShowNetworkAdsOnButtonPress: \"placementID\" is 7, but {told}"],
            stage.TakeLog(LogLevel.Warning));
        Assert.Empty(stage.TakeErrors());
        Assert.Equal(0, Coins);
    }
}

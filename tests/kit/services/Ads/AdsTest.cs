/*
 * Puts one LocalAdService in the host and writes the ad settings while a derived test is being
 * constructed, so both are in place before a scene is played. A test then plays its buttons with a
 * manager and drives the ads by clicking objects found by path under "Advertisement". The state
 * properties read the live scene and saved scores, so they are only as fresh as the last step.
 */
namespace Quillmar.Kit.Tests;

/// <summary>A game with the local ad service and one placement of each kind.</summary>
public abstract class AdsTest : KitTest
{
    /// <summary>
    /// The numbers follow the order of the placements in Configure, so the two must change
    /// together.
    /// </summary>
    protected const int Interstitial = 0, Rewarded = 1, Banner = 2;
    protected const string TenCoins = """ "goodsToGetOnCompleteVideo": [{ "type": "Score", "floatQuantity": 10 }]""";

    protected readonly LocalAdService service = new();

    protected AdsTest()
    {
        stage.Host = stage.Host with { Ads = service };
        Configure();
    }

    protected static float Coins => PlayerData.Scores.GetAccumulatedScore(StandardData.Coins);
    protected static bool VideoIsUp => Scene.FindAtPath("Advertisement") is not null;
    /// <summary>
    /// A banner must exist and be active to count, whereas a video counts as soon as its object
    /// exists.
    /// </summary>
    protected static bool BannerIsUp => Scene.FindAtPath("AdBanner/Strip") is { IsActive: true };

    protected static string Manager(string fields = "") =>
        $$"""{ "name": "Ads", "components": [{ "type": "AdsManagerForNetworkAds", {{fields}} }] }""";

    protected static string AdButton(string name, int placement, string fields = "", int x = 0) =>
        Menus.Button(name, $$"""{ "type": "ShowNetworkAdsOnButtonPress", "placementID": {{placement}}, {{fields}} }""", x);

    protected void Configure(string bannerPosition = "BOTTOM_CENTER") => stage.With("Data/AdsSettingsForNetworkAds", $$"""
        { "type": "AdsSettingsForNetworkAds", "frequencyToShowInterstitialVideosWithButton": 3, "placements": [
          { "placementID": "video", "placementType": "InterstitialVideo" },
          { "placementID": "reward", "placementType": "RewardedVideo" },
          { "placementID": "banner", "placementType": "Banner", "bannerPosition": "{{bannerPosition}}" } ] }
        """);

    /// <summary>The buttons come before the manager, and so are created first.</summary>
    protected void PlayButtons(params string[] buttons) =>
        stage.Play($"{Menus.Canvas(string.Join(", ", buttons))}, {Manager()}").Step(40);

    protected void WatchToTheEnd()
    {
        // The video is over once Close becomes active, so the wait has to come before the click.
        stage.StepUntil(() => Scene.FindAtPath("Advertisement/Close") is { IsActive: true });
        stage.Click("Advertisement/Close").Step();
    }

    /// <returns>Whether there was a video.</returns>
    protected bool SkipAnyVideo()
    {
        // Two steps give a requested video time to appear before its absence is taken as an
        // answer.
        stage.Step(2);
        if (!VideoIsUp) return false;
        stage.Click("Advertisement/Skip").Step();
        return true;
    }
}

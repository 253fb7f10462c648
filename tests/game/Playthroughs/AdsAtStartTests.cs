/*
 * Plays the sample game with a LocalAdService and checks the wording of its banner and video, and
 * how many log lines about ads a start produces. Both tests get a running Stage from Begin, which
 * fixes the language, platform and ad service. They step it by frames and read the objects by
 * their scene paths.
 */
namespace Quillmar.Game.Tests;

/// <summary>The placeholder advertisements of the sample, as a player sees them and as the log tells of them.</summary>
public class AdsAtStartTests
{
    [Theory]
    [InlineData(DeviceLanguage.English, "Your advertisement here", "Skip", "Watch to the end to earn your reward")]
    [InlineData(DeviceLanguage.Spanish, "Tu anuncio aquí", "Saltar", "Mira hasta el final para ganar tu premio")]
    public void The_banner_and_the_video_speak_the_language_of_the_game(
        DeviceLanguage language, string headline, string skip, string caption)
    {
        using var stage = Begin(language, PlatformKind.Desktop).Step(60).Click($"{MenuRoute.Home}/Shop");
        // The strip may be missing or inactive for some frames after the scene changes; the
        // pattern treats both as not yet there.
        stage.StepUntil(() => Scene.Name == "Shop" && Scene.FindAtPath("AdBanner/Strip") is { IsActive: true }, limit: 200);
        Assert.Equal(headline, stage["AdBanner/Strip/Headline"].GetComponent<Text>()!.text);

        stage.Step(60).Click("Shop/Panel/Offer/Video").StepUntil(() => Scene.FindAtPath("Advertisement") is not null, limit: 100);
        Assert.Equal(skip, stage["Advertisement/Skip"].GetComponent<Text>()!.text);
        Assert.Equal(headline, stage["Advertisement/Card/Picture/Headline"].GetComponent<Text>()!.text);
        Assert.Equal(caption, stage["Advertisement/Card/Caption"].GetComponent<Text>()!.text);
    }

    /// <remarks>The service's start-up events are for a designer who looks into the ads, on the editor platform.</remarks>
    [Theory]
    [InlineData(PlatformKind.Desktop, 0)]
    [InlineData(PlatformKind.Editor, 5)]
    public void An_ordinary_start_logs_nothing_of_the_ads(PlatformKind platform, int lines)
    {
        using var stage = Begin(DeviceLanguage.English, platform);
        stage.Step(100);
        // Leaving out the first letter counts both "Banner" and "banner", and a line that holds
        // both phrases still counts once.
        Assert.Equal(lines, stage.TakeLog(LogLevel.Info).Count(line => line.Contains("anner") || line.Contains("Network Ads")));
        Assert.Empty(stage.TakeLog(LogLevel.Warning));
    }

    static Stage Begin(DeviceLanguage language, PlatformKind platform)
    {
        var stage = new Stage(QuillmarGame.Code(), SampleGame.Files);
        // The host is replaced before Start, so that start-up itself already runs under these
        // settings.
        stage.Host = stage.Host with { Language = language, Platform = platform, Ads = new LocalAdService() };
        return stage.Start();
    }
}

/*
 * Plays the sample game's scenes on two platforms with random input, twice per case, and compares
 * the two reports as text. Play gives one seed to both the stage and its own random source; before
 * each step of the stage, Fidget draws from that source and turns the draws into input. The
 * reports can match only if nothing outside the seed steers a run, so the number and order of the
 * draws are part of what is repeated.
 */
using Quillmar.Desktop;

namespace Quillmar.Game.Tests;

public class RandomInputTests
{
    const int Frames = 1500;

    /// <summary>Right comes twice, so that the player gets some way into a level.</summary>
    static readonly string[] Keys = ["left", "right", "right", "up", "down", "space", "space", "x", "e", "q", "c"];

    public static TheoryData<string, PlatformKind> EveryScene()
    {
        var cases = new TheoryData<string, PlatformKind>();
        foreach (string scene in SampleGame.Scenes)
            foreach (var platform in new[] { PlatformKind.Desktop, PlatformKind.Android }) cases.Add(scene, platform);
        return cases;
    }

    [Theory]
    [MemberData(nameof(EveryScene))]
    public void A_scene_survives_random_input_and_the_same_seed_gives_the_same_report(string scene, PlatformKind platform)
    {
        string report = Play(scene, platform, seed: 7);

        Assert.DoesNotContain("NaN", report);
        Assert.DoesNotContain("Infinity", report);
        Assert.Equal(report, Play(scene, platform, seed: 7));
    }

    /// <summary>The stage fails on any error in the log.</summary>
    static string Play(string scene, PlatformKind platform, int seed)
    {
        using var stage = new Stage(QuillmarGame.Code(), SampleGame.Files);
        // The host is replaced before Start, so the scene begins with this platform and seed.
        stage.Host = stage.Host with { Platform = platform, Seed = seed };
        stage.Start(scene);
        var random = new Random(seed);
        for (int frame = 0; frame < Frames; frame++)
        {
            Fidget(stage, random);
            stage.Step();
        }
        return System.Text.Encoding.UTF8.GetString(Report.Write(stage.Run));
    }

    static void Fidget(Stage stage, Random random)
    {
        var input = stage.Input;
        // The key is drawn even when the roll below does not use it. Adding or removing a draw
        // shifts all the input that follows for the same seed.
        string key = Keys[random.Next(Keys.Length)];
        // The first bound above the roll wins: 0 to 79 presses the key and 80 to 159 releases it,
        // 8 frames in 100 for either. Rolls of 320 and more, 68 in 100, leave the input as it is,
        // so held keys stay down.
        switch (random.Next(1000))
        {
            case < 80: input.Press(key); break;
            case < 160: input.Release(key); break;
            case < 200: input.MoveMouse(new(random.Next(1280), random.Next(720))); break;
            case < 220: input.Press(ButtonNames.PrimaryMouse); break;
            case < 260: input.Release(ButtonNames.PrimaryMouse); break;
            case < 280: input.Tilt(new(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1, -1)); break;
            case < 282: Tap(input, random.Next(2) == 0 ? "escape" : "return"); break;
            // The list pattern asks for at least one button, so the index drawn below is in range.
            // Without a menu or a button, these rolls do nothing.
            case < 320 when IsInAMenu && Scene.FindAll<Button>() is [_, ..] buttons:
                input.MoveMouse(EventSystem.ScreenCenterOf(buttons[random.Next(buttons.Count)].GameObject) ?? Vector2.Zero);
                Tap(input, ButtonNames.PrimaryMouse);
                break;
        }
    }

    static bool IsInAMenu =>
        Time.Scale == 0
        || Scene.Find<QLM_GameOverManager>() is null
        || PlayerStates.GetBoolState(PlayerState.PlayerHasFinishedTheLevel);

    static void Tap(InputState input, string button)
    {
        // Both calls come before the next Step, so the press and the release fall within one
        // frame.
        input.Press(button);
        input.Release(button);
    }
}

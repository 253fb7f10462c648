namespace Quillmar.Game.Tests;

/// <summary>The HUD and the windows that all levels share, tried in the first level.</summary>
public class LevelWindowTests
{
    const int Coins = 0, FirstPrice = 3, FramesToDecide = 600;
    const string Hud = "Rules/Hud/", Pause = "Rules/Windows/Pause/Panel/", Win = "Rules/Windows/Win/Panel/",
        Lose = "Rules/Windows/Lose/Panel/", Continue = "Rules/Windows/Continue/Panel/", Loading = "Rules/Windows/Loading";

    static float Purse => PlayerData.Scores.GetAccumulatedScore(Coins);

    static string TextOf(string path) => Scene.FindAtPath(path)!.GetComponent<Text>()!.text;

    static bool MusicPlays => Scene.FindAtPath("Rules")!.GetComponent<AudioSource>()!.IsPlaying;

    [Fact]
    public void The_pause_window_stops_the_game_and_answers_to_mouse_and_keys()
    {
        using var pilot = new Pilot("Meadow");
        pilot.RunTo(9).Tap("escape");
        var pausedAt = pilot.At;
        pilot.Wait(30);
        Assert.Equal((pausedAt, false), (pilot.At, MusicPlays));

        pilot.Click(Pause + "Resume").RunTo(12).Stop();
        Assert.True(MusicPlays);
        foreach (string key in new[] { "escape", "return" })
        {
            pilot.Click(Hud + "Pause");
            Assert.Equal(0, Time.Scale);
            pilot.Tap(key);
            Assert.Equal((1, false), (Time.Scale, pilot.Sees(Pause + "Resume")));
        }

        pilot.Tap("escape").Tap("e").Until(() => pilot.At.X < 1).Wait(5);
        Assert.Equal((1, "0"), (Time.Scale, TextOf(Hud + "Coins")));
        pilot.Perform();
    }

    [Fact]
    public void The_hud_warns_of_the_last_heart_and_continuing_costs_a_life_and_coins()
    {
        using var pilot = new Pilot("Meadow");
        pilot.ToFirstFlag();
        Assert.Equal($"{Purse}", TextOf(Hud + "Coins"));
        Assert.False(pilot.Sees(Hud + "Warning") || pilot.Sees(Hud + "Melee") || pilot.Sees(Hud + "Ranged"));

        while (Hearts() > 1) pilot.RunTo(pilot.At.X < 88 ? 90 : 86);
        pilot.Stop();
        Assert.True(pilot.Sees(Hud + "Warning"));

        FallIntoThePit(pilot.RunTo(90)).Tap("escape");
        Assert.Equal((1, false, false), (Time.Scale, MusicPlays, pilot.Sees(Hud + "Pause")));
        float purse = Purse;
        Assert.Equal(($"{purse}", $"{FirstPrice}"), (TextOf(Continue + "Coins"), TextOf(Continue + "Continue/Price")));

        pilot.Click(Continue + "Continue").Land();
        Assert.Equal((purse - FirstPrice, 3, "2"), (Purse, Hearts(), TextOf(Hud + "Hero/Lives")));
        Assert.True(MusicPlays && pilot.Sees(Hud + "Pause") && !pilot.Sees(Hud + "Warning"));
        pilot.Perform();

        int Hearts() => pilot[Hud + "Hero/Hearts"].Transform.Children.Count;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Giving_up_or_not_deciding_loses_the_level_which_can_be_tried_again(bool givesUp)
    {
        using var pilot = new Pilot("Meadow", name: givesUp ? "Giving_up" : "Not_deciding");
        FallIntoThePit(pilot.ToFirstFlag().RunTo(85.3f).JumpTo(91));
        if (givesUp) pilot.Tap("q");
        else pilot.Wait(FramesToDecide);
        pilot.Until(() => pilot.Sees(Lose + "Again"), limit: 60).Wait(60);
        Assert.False(pilot.Sees(Continue + "Continue"));

        pilot.Tap("return").Until(() => pilot.At.X < 1).Wait(5);
        Assert.True(MusicPlays && pilot.Sees(Hud + "Pause"));
        Assert.Equal((3, "2"), (pilot[Hud + "Hero/Hearts"].Transform.Children.Count, TextOf(Hud + "Hero/Lives")));
        pilot.Perform();
    }

    [Theory]
    [InlineData("Next", "Grotto")]
    [InlineData("Menu", "Menu")]
    public void The_win_window_shows_the_result_and_leads_on_behind_the_loading_screen(string button, string scene)
    {
        using var pilot = new Pilot("Meadow", name: $"Win_then_{button}");
        pilot.ToFirstFlag().FromFirstFlagToGoal().Hold().Until(() => pilot.Sees(Win + button)).Wait(60);
        Assert.Equal(($"{Purse}", $"{Purse}"), (TextOf(Win + "Coins"), TextOf(Win + "Best")));
        var thresholds = pilot["Rules"].GetComponent<QLM_ShowScore>()!.valuesToActivate;
        Assert.Equal(thresholds.Select(coins => Purse >= coins), [.. Enumerable.Range(1, 3).Select(n => pilot.Sees($"{Win}Star{n}/Lit"))]);
        Assert.True(pilot.Sees(Hud + "Finds/Gems"));

        pilot.Click(Win + button).Until(() => pilot.Sees(Loading), limit: 5).Until(() => Scene.Name == scene, limit: 60);
        pilot.Perform();
    }

    static Pilot FallIntoThePit(Pilot pilot) => pilot.RunTo(98.6f).Stop().Until(() => pilot.Sees(Continue + "Continue")).Wait(30);
}

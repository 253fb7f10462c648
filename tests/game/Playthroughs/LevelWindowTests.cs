/*
 * Tries pausing, continuing, losing, winning, saving, weapons, touch controls and advertisements
 * by clicking and tapping as a player would. A Pilot walks the hero to the place that brings up a
 * window, mostly along the legs of MeadowRoute, and the tests then read texts and visibility by
 * scene path and compare them with PlayerData and Time. FallIntoThePit is the common way to the
 * continue window. Legs depend on position, so their order within a test matters.
 */
namespace Quillmar.Game.Tests;

/// <summary>The HUD and the windows that all levels share, tried in the first level.</summary>
public class LevelWindowTests
{
    const int Coins = 0, SecondPrice = 3, FramesToDecide = 600;
    /// <summary>
    /// Paths into the scene; those that end in a slash are joined with the name of a button or
    /// text.
    /// </summary>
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
        // The c key must do nothing during a pause: the shield's timer has to stay hidden, and the
        // hero must be where it was 30 frames ago.
        pilot.Wait(30).Tap("c");
        Assert.Equal((pausedAt, false), (pilot.At, MusicPlays));
        Assert.False(pilot.Sees("PowerUps/Buttons/Shield/Timer"));

        pilot.Click(Pause + "Resume").RunTo(12).Stop();
        Assert.True(MusicPlays);
        foreach (string key in new[] { "escape", "return" })
        {
            pilot.Click(Hud + "Pause");
            Assert.Equal(0, Time.Scale);
            pilot.Tap(key);
            Assert.Equal((1, false), (Time.Scale, pilot.Sees(Pause + "Resume")));
        }

        // From the pause window, e starts the level afresh, which shows in the hero being back
        // near 0 and in a coin count of 0.
        pilot.Tap("escape").Tap("e").Until(() => pilot.At.X < 1).Wait(5);
        Assert.Equal((1, "0"), (Time.Scale, TextOf(Hud + "Coins")));
        pilot.Perform();
    }

    [Fact]
    public void The_hud_warns_of_the_last_heart_and_continuing_costs_a_life_and_from_the_second_time_coins()
    {
        using var pilot = new Pilot("Meadow");
        pilot.ToFirstFlag();
        Assert.Equal($"{Purse}", TextOf(Hud + "Coins"));
        Assert.False(pilot.Sees(Hud + "Warning") || pilot.Sees(Hud + "Melee") || pilot.Sees(Hud + "Ranged"));

        while (Hearts() > 1) pilot.RunTo(pilot.At.X < 88 ? 90 : 86);
        // By now the loop has sent the hero back and forth between 86 and 90, over the spikes,
        // until one heart is left.
        pilot.Stop();
        Assert.True(pilot.Sees(Hud + "Warning"));

        // Escape is tapped while the continue window is open and must not pause the game, so the
        // time scale has to remain 1.
        FallIntoThePit(pilot.RunTo(90)).Tap("escape");
        Assert.Equal((1, false, false), (Time.Scale, MusicPlays, pilot.Sees(Hud + "Pause")));
        float purse = Purse;
        Assert.Equal(($"{purse}", "0"), (TextOf(Continue + "Coins"), TextOf(Continue + "Continue/Price")));

        pilot.Click(Continue + "Continue").Land();
        // The first time is free: the purse is unchanged, the hearts are full again, and one of
        // three lives is gone.
        Assert.Equal((purse, 3, "2"), (Purse, Hearts(), TextOf(Hud + "Hero/Lives")));
        Assert.True(MusicPlays && pilot.Sees(Hud + "Pause") && !pilot.Sees(Hud + "Warning"));

        FallIntoThePit(pilot.RunTo(85.3f).JumpTo(91));
        purse = Purse;
        pilot.Tap("return").Land();
        // The second time costs 3 coins. The purse was read again after the fall, so coins picked
        // up on the way do not disturb the difference.
        Assert.Equal(purse - SecondPrice, Purse);
        pilot.Perform();

        // Counts the heart objects in the HUD, so the test follows what a player sees and not the
        // stored health.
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
        // Both ways have to end in the same window: q at once, or 600 frames without an answer.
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
        // Checks each star both ways. With a purse of 15, a threshold of 10 must light its star
        // and one of 20 must leave it dark. Stars count from 1, the list from 0.
        Assert.All(thresholds, (coins, i) => Assert.Equal(Purse >= coins, pilot.Sees($"{Win}Star{i + 1}/Lit")));
        Assert.True(pilot.Sees(Hud + "Finds/Gems"));

        // The loading screen must appear within 5 frames, before the new scene replaces the one
        // that holds it, so the two waits cannot be swapped.
        pilot.Click(Win + button).Until(() => pilot.Sees(Loading), limit: 5).Until(() => Scene.Name == scene, limit: 60);
        pilot.Perform();
    }

    [Fact]
    public void The_crystal_saves_only_when_its_question_is_answered_with_yes()
    {
        const string Question = "SaveCrystal/SavePrompt";
        const int SecondFlag = 1, Crystal = 2;
        using var pilot = new Pilot("Meadow");
        // The question goes away unanswered as the hero runs past the crystal. Coming back from
        // 175.5 to 173 brings it up again.
        pilot.ToFirstFlag().FromFirstFlagToCrystal().Until(() => pilot.Sees(Question)).Until(() => !pilot.Sees(Question));
        pilot.RunTo(175.5f).RunTo(173).Stop().Click(Question + "/Panel/No");
        // After No, the saved point is still the second flag, number 1; only the yes below moves
        // it to 2.
        Assert.Equal((false, SecondFlag), (pilot.Sees(Question), PlayerData.SavePoints.GetSavedPointID()));

        pilot.RunTo(175.5f).RunTo(173).Stop().Tap("return");
        Assert.Equal((false, Crystal), (pilot.Sees(Question), PlayerData.SavePoints.GetSavedPointID()));
    }

    [Fact]
    public void The_weapon_in_hand_is_shown_with_the_ammunition_that_is_left()
    {
        using var pilot = new Pilot("Ramparts");
        pilot.RunTo(9).Stop().Wait(10);
        Assert.Equal((true, false), (pilot.Sees(Hud + "Melee"), pilot.Sees(Hud + "Ranged")));

        // Space is down for one frame in 20 and released between, so every hop is a new press and
        // not one long hold.
        void HopRight() => pilot.Hold(Time.Frame % 20 == 0 ? ["right", "space"] : ["right"]);
        pilot.Until(() => pilot.Sees(Hud + "Ranged"), eachFrame: HopRight);
        int shots = int.Parse(TextOf(Hud + "Ranged/Ammunition"));
        pilot.Hold().Wait(20).Tap("x").Wait(10);
        Assert.Equal((false, $"{shots - 1}"), (pilot.Sees(Hud + "Melee"), TextOf(Hud + "Ranged/Ammunition")));
    }

    [Fact]
    public void Only_a_phone_has_the_stick_and_the_buttons_and_they_move_the_hero()
    {
        // This using has a body of its own, so the desktop game is disposed of before the phone
        // game starts.
        using (var desktop = new Pilot("Meadow")) Assert.False(desktop.Wait(1).Sees("TouchControls"));

        using var pilot = new Pilot("Meadow", PlatformKind.Android);
        pilot.Land().PointAtPixel(new(140, 60)).Down("mouse 0").Until(() => pilot.Is(PlayerState.PlayerIsCrouched));
        // The finger stays down from the crouch to here and only slides, which turns the stick
        // from down to right without a new touch.
        pilot.PointAtPixel(new(210, 130)).Until(() => pilot.At.X > 5).Up("mouse 0").Wait(30);
        var rest = pilot.At;
        pilot.Click("TouchControls/Jump").Until(() => pilot.At.Y > rest.Y + 1, limit: 30).Land();
        // The jump button alone must not move the hero sideways, hence the narrow tolerance.
        Assert.Equal(rest.X, pilot.At.X, tolerance: 0.01f);
        pilot.Perform();
    }

    [Fact]
    public void The_second_loss_brings_an_advertisement_and_the_continue_window_waits_for_it()
    {
        const string Skip = "Advertisement/Skip";
        using var pilot = new Pilot();
        pilot.Wait(30).Tap("return").Until(() => Scene.Name == "Meadow").Wait(5);
        FallIntoThePit(pilot.ToFirstFlag().RunTo(85.3f).JumpTo(91));
        Assert.False(pilot.Sees(Skip));

        // The second loss shows the advertisement first. Even 60 frames later the continue window
        // must be absent, and it can be clicked only after Skip.
        pilot.Tap("return").Land().RunTo(85.3f).JumpTo(91).RunTo(98.6f).Stop().Until(() => pilot.Sees(Skip)).Wait(60);
        Assert.False(pilot.Sees(Continue + "Continue"));
        pilot.Click(Skip).Click(Continue + "Continue").Land();
        Assert.Equal((1, true, 79), (Time.Scale, MusicPlays, MathF.Round(pilot.At.X)));
    }

    /// <summary>
    /// Needs a hero who has cleared the gap at 85. The 30 frames after the window appears let it
    /// settle before a caller presses anything.
    /// </summary>
    static Pilot FallIntoThePit(Pilot pilot) => pilot.RunTo(98.6f).Stop().Until(() => pilot.Sees(Continue + "Continue")).Wait(30);
}

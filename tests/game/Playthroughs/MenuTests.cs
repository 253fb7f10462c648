/*
 * Plays the menu, shop, options and choice of levels through a Pilot and checks what a person
 * would see there. A pilot drives a stage in this process, and the static Scene and PlayerData
 * show that stage's state. Tests about a restart give two pilots one saves folder, the first
 * disposed before the second starts. Where a test calls Perform, the real program replays the keys
 * and must end in the same state. Tests that load scenes or change player data by hand leave
 * Perform out, because such changes are not in the replay.
 */
using static Quillmar.Game.Tests.MenuRoute;

namespace Quillmar.Game.Tests;

public sealed class MenuTests : IDisposable
{
    readonly TemporaryFolder saves = new();

    [Fact]
    public void A_new_player_wins_buys_a_hero_continues_at_a_flag_and_finds_it_all_at_the_next_start()
    {
        const int PriceOfMarla = 20;
        const string Heroes = "Shop/Panel/Pages/Heroes/Cards";
        float best, left;
        using (var pilot = new Pilot(saves: saves))
        {
            // Grotto is still locked for a new player, so half a minute of clicks would change
            // nothing: the scene must still be the menu after 30 frames.
            pilot.Click($"{Home}/Levels").Click($"{Adventure}/Grotto").Wait(30);
            Assert.Equal("Menu", Scene.Name);

            // Taken before anything is bought, because it serves twice: less the price of 20 it is
            // the purse after shopping, and unreduced it is Meadow's best score at the next start.
            best = pilot.Tap("escape").WinMeadow().Coins();
            pilot.ToShop().Buy("Heroes", "Marla/Buy");
            Assert.True(pilot.Sees($"{Heroes}/Marla/Chosen"));
            pilot.Click($"{Heroes}/Quill/Choose");
            Assert.Equal((true, false), (pilot.Sees($"{Heroes}/Quill/Chosen"), pilot.Sees($"{Heroes}/Marla/Chosen")));
            pilot.Click($"{Heroes}/Marla/Choose").LeaveShop();
            Assert.Equal(best - PriceOfMarla, pilot.Coins());

            pilot.ToMeadow().ToFirstFlag().IntoThePit().Continue();
            // The level's hero object goes by the name of the chosen hero, so this lookup also
            // proves that Marla is the one who plays.
            Assert.Equal(79, pilot["Marla"].Transform.Position.X, tolerance: 0.5);
            left = Purse;
            // Besides comparing the two runs, this fills the real program's own part of the saves.
            // Without it the program would start the second half as a new player, and the last
            // Perform would fail.
            pilot.Perform();
        }

        // The name sets the replay's file name. Without one, this pilot would take the test's name
        // too and overwrite the first replay.
        using var next = new Pilot(saves: saves, name: "The_next_start");
        next.Wait(5);
        Assert.Equal((left, "2"), (next.Coins(), next.Reads("Menu/Lives/Count")));
        Assert.True(next.Sees($"{Home}/Hero/Marla/Picture"));

        next.Click($"{Home}/Levels");
        Assert.Equal(("1", $"{best}"), (next.Reads($"{Adventure}/World1/Cleared"), next.Reads($"{Adventure}/Meadow/Best/Coins")));
        Assert.True(next.Sees($"{Adventure}/Meadow/Stars/Two"));
        // The marker stands on the card of the next level to play, which is Grotto once Meadow is
        // cleared.
        Assert.Equal(next[$"{Adventure}/Grotto"].Transform.Position, next[$"{Adventure}/Marker"].Transform.Position);
        Assert.Equal((false, true), (next.Sees($"{Adventure}/Grotto/Lock"), next.Sees($"{Adventure}/Village/Lock")));

        next.Click($"{Levels}/BonusTab");
        Assert.Equal((false, true), (next.Sees($"{Bonus}/Runner/Lock"), next.Sees($"{Bonus}/Firefly/Lock")));

        // Escape leaves the choice of levels, and return on the home page then starts the next
        // uncleared level.
        next.Tap("escape").Tap("return").Reach("Grotto");
        Assert.Contains(next.Perform()["objects"]!.AsArray(), found => (string)found!["path"]! == "Marla");
    }

    [Fact]
    public void The_options_survive_a_restart_and_reach_the_levels()
    {
        using (var pilot = new Pilot(saves: saves))
        {
            pilot.Click($"{Home}/Options").Click($"{Options}/Language/Dropdown");
            // The test finds the option's place on the screen and clicks there with the pointer,
            // instead of clicking a path. Option 1 is Spanish.
            var spanish = pilot[$"{Options}/Language/Dropdown"].GetComponent<Dropdown>()!.ScreenCenterOfOption(1)!.Value;
            pilot.PointAtPixel(spanish).Tap("mouse 0");
            Assert.Equal("Opciones", pilot.Reads($"{Options}/Title"));

            // A click on the middle of a slider halves it.
            pilot.Click($"{Options}/Music").Click($"{Options}/Effects/Mute").Click($"{Options}/Hints/Toggle");
            Assert.Equal("Jugar", pilot.Click($"{Options}/Back").Reads($"{Home}/Play"));
            // Leaves the options in the real program's saves as well, for the Perform after the
            // restart.
            pilot.Perform();
        }

        using var next = new Pilot(saves: saves, name: "Options_at_the_next_start");
        next.Wait(5).Tap("return").Until(() => next.Sees("Loading")).Reach("Meadow");
        Assert.StartsWith("Corre", next.Reads("Sign/Bubble/Words"));
        Assert.Equal(0.25f, next["Rules"].GetComponent<AudioSource>()!.volume, tolerance: 0.01f);
        Assert.False(next["Rules/UiSounds"].GetComponent<AudioSource>()!.Enabled);
        Assert.False(next.Sees("Hint"));
        // Sees is also false for an object that does not exist. The report shows that the hint is
        // there and inactive.
        Assert.Contains(next.Perform()["objects"]!.AsArray(), found => (string)found!["path"]! == "Hint" && !(bool)found["active"]!);
    }

    [Fact]
    public void No_level_escapes_the_options()
    {
        using var pilot = new Pilot();
        pilot.Click($"{Home}/Options");
        pilot.Click($"{Options}/Effects/Mute").Click($"{Options}/Hints/Toggle").Click($"{Options}/Shake/Toggle");
        // The first entry of each world's list is left out, just as the count of cards below takes
        // one off per world.
        var levels = QLM_LevelsManager.instance.world.SelectMany(world => world.level.Skip(1));
        foreach (string level in levels.Select(level => level.sceneName))
        {
            Scene.Load(level);
            pilot.Reach(level);
            // Inactive objects are searched too, so that a sound source that would only wake up
            // later cannot slip through.
            var sources = Scene.Objects(Search.IncludeInactive).SelectMany(found => found.GetComponents<AudioSource>());
            // The list must hold exactly one entry, the music on Rules. The level's name is in
            // each entry so that a failure tells which level it was.
            Assert.Equal([$"{level}: Rules"], sources.Where(source => source.Enabled).Select(source => $"{level}: {source.Name}"));
            Assert.False(pilot.Sees("Hint"), level);
            Assert.Empty(Scene.FindAll<QLM_CameraShakeActivator>());
        }
    }

    [Fact]
    public void A_language_button_moves_the_dropdown_and_the_music_plays_on_into_the_shop()
    {
        using var pilot = new Pilot();
        // Kept from before the scene changes, so that Assert.Same can show that the same object
        // lived through the shop and back.
        var music = pilot["Music"];
        pilot.Click($"{Home}/Options").Tap("escape").Click($"{Home}/Spanish").Wait(20).Click($"{Home}/Options");
        Assert.Equal(1, pilot[$"{Options}/Language/Dropdown"].GetComponent<Dropdown>()!.value);

        // The last click comes from a menu that was loaded anew, and its mute button must still
        // reach the music source that survived.
        pilot.Click($"{Options}/Music").Tap("escape").ToShop().LeaveShop().Click($"{Home}/Options").Click($"{Options}/Music/Mute");
        Assert.Same(music, pilot["Music"]);
        Assert.False(music.GetComponent<AudioSource>()!.Enabled);
    }

    [Fact]
    public void Every_card_leads_to_the_level_that_it_names_and_counts_stars_as_that_level_does()
    {
        using var pilot = new Pilot();
        pilot.Click($"{Home}/Levels").Click($"{Levels}/BonusTab");
        // The cards of the tab that is not open are inactive, hence includeInactive.
        var cards = pilot[Levels].GetComponentsInChildren<QLM_LoadLevelButton>(includeInactive: true);
        Assert.Equal(QLM_LevelsManager.instance.world.Sum(world => world.level.Count - 1), cards.Count);
        Assert.All(cards, card => Assert.Equal(card.Name, Utilities.Levels.GetSceneNameFromWorldAndLevel(card.levelToLoad)));

        // ToList reads names and thresholds while the menu is still loaded. A lazy query would ask
        // the cards for them after the loop has loaded another scene.
        var stars = pilot[Adventure].GetComponentsInChildren<QLM_LevelBox>(includeInactive: true)
            .Select(card => (card.Name, card.GetComponent<QLM_ShowScore>()!.valuesToActivate)).ToList();
        foreach (var (level, thresholds) in stars)
        {
            Scene.Load(level);
            Assert.Equal(pilot.Reach(level)["Rules"].GetComponent<QLM_ShowScore>()!.valuesToActivate, thresholds);
        }
    }

    [Fact]
    public void Keys_answer_the_window_in_front_and_not_the_page_behind_it()
    {
        using var pilot = new Pilot();
        // Return would start a level from the home page. The 100 frames give such a start time to
        // show before the scene is checked.
        pilot.Click($"{Home}/Help").Tap("return").Wait(100).Tap("escape");
        Assert.Equal(("Menu", false), (Scene.Name, pilot.Sees("Menu/Help")));

        // Click waits for the close button, so it also proves that escape neither closed the
        // advertisement nor left the shop.
        pilot.ToShop().Click("Shop/Panel/Offer/Video").Tap("escape").Click("Advertisement/Close");
        pilot.Until(() => pilot.Sees("Ads/Reward")).Wait(60).Tap("escape").Tap("return").Wait(60);
        Assert.Equal(("Shop", false, 10), (Scene.Name, pilot.Sees("Ads/Reward"), Purse));

        // The video paid 10, and 10 more make 20, the price of Marla. Escape has to come first in
        // the loop: it leaves the 20 for the second try, where return confirms and leaves 0.
        PlayerData.Scores.AddToAccumulatedScore(0, 10);
        foreach (var (key, left) in new[] { ("escape", 20), ("return", 0) })
        {
            pilot.Wait(30).Click("Shop/Panel/Pages/Heroes/Cards/Marla/Buy").Tap(key).Wait(20);
            Assert.Equal(("Shop", false, left), (Scene.Name, pilot.Sees("Confirm/Window"), Purse));
        }
    }

    [Fact]
    public void With_every_level_cleared_the_green_buttons_lead_to_the_choice_of_levels()
    {
        using var pilot = new Pilot();
        // An empty name means that no uncleared level is left. Each round clears the current next
        // level, so the loop moves on.
        while (PlayerData.Levels.GetSceneNameOfNextLevel() != "")
            PlayerData.Levels.SetLevelCleared(PlayerData.Levels.GetNextLevel(), true);
        Scene.Load("Meadow");
        // With no next level to go to, return after the win leads back to the menu.
        pilot.Reach("Meadow").ToFirstFlag().FromFirstFlagToGoal().Hold().Wait(100).Tap("return").Reach("Menu");
        Assert.False(pilot.Sees($"{Home}/Play"));
        Assert.True(pilot.Tap("return").Sees(Levels));
    }

    public void Dispose() => saves.Dispose();
}

/*
 * Plays the Village level from start to finish with simulated keys and clicks. ReachTheGem is the
 * shared first half: it answers the owl, breaks the barrels, passes the lever and plate gates and
 * takes the gem. From there a test goes on by bird through RideTheBird, or wears the bird out and
 * finishes on foot. The helpers continue from where the last one left the hero, so their order
 * matters, and the numbers given to RunTo and JumpTo are x positions in this level that must
 * change along with its layout.
 */
namespace Quillmar.Game.Tests;

public class VillageTests
{
    const string Window = "OwlGate/Conversation/Window";

    [Fact]
    public void The_village_is_won_through_its_three_gates_and_on_the_bird()
    {
        using var pilot = new Pilot("Village");
        ReachTheGem(pilot);
        RideTheBird(pilot);
        pilot.PerformWin();
    }

    [Fact]
    public void The_gem_stays_collected_and_the_shop_door_leads_to_the_shop()
    {
        using var saves = new TemporaryFolder();
        // The first run is disposed before the second one opens the same saves, so the gem can
        // only be missing there because it was stored as collected.
        using (var first = new Pilot("Village", saves: saves)) ReachTheGem(first);

        using var pilot = new Pilot("Village", saves: saves);
        Assert.False(pilot.Land().Sees("RareGem"));
        pilot.RunTo(-7).Stop();
        Assert.True(pilot.Sees("Shop/Doorway"));
        pilot.Tap("e").Until(() => Scene.Name == "Shop", limit: 10);
    }

    [Fact]
    public void The_owl_speaks_Spanish_too()
    {
        using var pilot = new Pilot("Village");
        Preferences.SetString(PlayerData.Language.PreferenceKey, "Spanish");
        // The language is changed after the pilot has opened the village, so the scene is loaded
        // again to start in Spanish.
        Scene.Load("Village");
        pilot.Wait(2).Land().RunTo(12).Stop().Tap("e").Click($"{Window}/First").Click($"{Window}/Second");
        OpenGate(pilot, "OwlGate/Gate", () => pilot.Click($"{Window}/First"));
        Assert.StartsWith("¡Un libro, sí!", pilot[$"{Window}/Question"].GetComponent<Text>()!.text);
    }

    [Fact]
    public void A_hero_who_wears_the_bird_out_can_finish_on_foot()
    {
        using var pilot = new Pilot("Village");
        ReachTheGem(pilot);
        GetOnTheBird(pilot);
        // The targets are 114, 102, 114, 102: the bird crosses the stretch that costs it health
        // until it is gone, and the hero ends near 102, where the walk below begins.
        for (int pass = 0; pass < 4; pass++) pilot.RunTo(pass % 2 == 0 ? 114 : 102).Stop().Wait(50);
        Assert.False(pilot.Sees("Bird") || pilot.Is(PlayerState.PlayerIsRidingAMount));

        pilot.RunTo(104.5f).JumpTo(113, jumpAgainAfter: 30).RunTo(117).JumpTo(121).RunTo(124).JumpTo(127).RunTo(137);
        pilot.JumpTo(146, jumpAgainAfter: 30).Hold("right").PerformWin();
    }

    static void ReachTheGem(Pilot pilot)
    {
        AnswerTheOwl(pilot);
        BreakTheBarrels(pilot);

        pilot.RunTo(33).JumpTo(36).RunTo(36.8f).JumpTo(40);
        // The action runs inside OpenGate, after the check that the gate is still shut.
        OpenGate(pilot, "LeverGate", () => pilot.Tap("e"));

        pilot.RunTo(52.8f).Stop().Wait(10).Tap("e");
        Assert.True(pilot.Is(PlayerState.PlayerHasAGrabbedObject));
        // The grabbed object is carried to x 63, and the second tap of "e" there is what opens the
        // gate.
        OpenGate(pilot, "PlateGate", () => pilot.RunTo(63).Stop().Wait(10).Tap("e"));

        // The hero climbs only until above 7.7, then lets go and lands, which leaves the gem in
        // sight but not yet taken.
        pilot.JumpTo(66).RunTo(75.5f).Stop().Tap("e").Wait(30).Hold("up").Until(() => pilot.At.Y > 7.7f).Wait(5).Hold().Land();
        Assert.True(pilot.Sees("RareGem"));
        pilot.RunTo(77).JumpTo(80.5f).Wait(5);
        Assert.False(pilot.Sees("RareGem"));
    }

    static void AnswerTheOwl(Pilot pilot)
    {
        var question = pilot[$"{Window}/Question"].GetComponent<Text>()!;
        pilot.Land().RunTo(12).Stop().Tap("e").Wait(10);
        // The short wait before this matters: ten frames after the tap, the question must have
        // begun but hold no more than 20 characters.
        Assert.InRange(question.text.Length, 1, 20);
        // This round answers wrongly on purpose, to see the owl ask again; the gate is opened by
        // the round after it.
        pilot.Click($"{Window}/First").Click($"{Window}/First").Until(() => pilot.Sees($"{Window}/First"));
        Assert.EndsWith("Think again.", question.text);
        pilot.Tap("up").Until(() => pilot.Sees($"{Window}/Second")).Tap("down");
        OpenGate(pilot, "OwlGate/Gate", () => pilot.Click($"{Window}/First"));
        Assert.False(pilot.Sees(Window));
    }

    static void BreakTheBarrels(Pilot pilot)
    {
        // ToList fixes the set before the loop destroys any of it. Barrels from x 40 on are left
        // for the ride on the bird.
        foreach (var barrel in Scene.FindAllTagged("Barrel").Where(barrel => barrel.Transform.Position.X < 40).ToList())
        {
            // Counted anew for each barrel, so coins from an earlier one cannot pass for this
            // one's.
            int coins = Scene.FindAllTagged("Coin").Count();
            // Standing 1.6 to the left puts the barrel within reach. The first hit leaves half its
            // health, the second breaks it.
            pilot.RunTo(barrel.Transform.Position.X - 1.6f).Stop().Wait(10).Tap("x").Wait(20);
            Assert.Equal(0.5f, barrel.Transform.Find("Health bar/Fill")!.GetComponent<Image>()!.fillAmount);
            pilot.Tap("x").Until(() => !barrel.Exists(), limit: 20);
            Assert.True(Scene.FindAllTagged("Coin").Count() > coins);
        }
    }

    /// <summary>
    /// Checks that the bars are down at 1.5, runs the action, then waits for them to rise above 4.
    /// The first check shows that this action opened the gate and nothing before it.
    /// </summary>
    static void OpenGate(Pilot pilot, string gate, Action open)
    {
        var bars = pilot[$"{gate}/Bars"].Transform;
        Assert.Equal(1.5f, bars.Position.Y);
        open();
        pilot.Until(() => bars.Position.Y > 4, limit: 100);
    }

    static void GetOnTheBird(Pilot pilot)
    {
        pilot.Hold("right").Until(() => pilot.Sees("RidingLesson/Card")).Hold().Wait(30);
        // The lesson card stops the game's time, so it has to be closed before the hero can move
        // on.
        Assert.Equal(0, Time.Scale);
        pilot.Tap("return").Until(() => !pilot.Sees("RidingLesson/Card"), limit: 10);
        pilot.Land().RunTo(90.5f).Tap("space").RunTo(92.2f).Stop().Until(() => pilot.Is(PlayerState.PlayerIsRidingAMount), limit: 100);
    }

    static void RideTheBird(Pilot pilot)
    {
        GetOnTheBird(pilot);
        var health = pilot["Bird"].GetComponent<MountHealthManager>()!.healthFiller!;
        pilot.RunTo(112);
        // A hit taken while riding costs the bird a quarter of its health and leaves the hero's 3
        // as they were.
        Assert.Equal((0.75f, 3f), (health.fillAmount, PlayerData.PlayerHealth.GetHealth()));

        pilot.RunTo(116.5f).Stop().Wait(20).Tap("x").Wait(25).Tap("x").Wait(10);
        Assert.Empty(Scene.FindAllTagged("Barrel"));
        pilot.RunTo(121.5f).Tap("space").RunTo(135.5f).Tap("space").RunTo(149).Stop().Land();
        // Still 0.75, so the rest of the ride, jumps included, must cost the bird nothing.
        Assert.Equal(0.75f, health.fillAmount);

        pilot.Tap("q").Wait(5);
        Assert.False(pilot.Is(PlayerState.PlayerIsRidingAMount));
        // The key stays down on return, because the caller goes straight on to PerformWin, as the
        // test on foot does after its own Hold.
        pilot.Hold("right");
    }
}

/*
 * Plays Meadow to its win with each hero and with one finger on a phone, and looks closely at its
 * spring, prize brick, spikes, heart, pit and flag. Most tests follow the legs of MeadowRoute
 * through a Pilot and read scores, health and save points from PlayerData. The spring test places
 * the hero by hand on a bare Stage, which lets it try a single object without the way there.
 */
namespace Quillmar.Game.Tests;

public class MeadowTests
{
    const int Coins = 0, Gems = 1, PriceOfMarla = 20;

    static float Health => PlayerData.PlayerHealth.GetHealth();

    static float Score(int id) => PlayerData.Scores.GetCurrentScore(id);

    [Fact]
    public void Meadow_is_won_with_its_gem_and_enough_coins_for_a_second_hero()
    {
        using var pilot = new Pilot("Meadow");
        pilot.Wait(20);
        Assert.Equal("Run with the arrow keys.", pilot["Sign/Bubble/Words"].GetComponent<Text>()!.text);
        Assert.True(pilot.Sees("Sign/Bubble"));

        pilot.ToFirstFlag();
        Assert.False(pilot.Sees("Sign/Bubble"));
        Assert.Equal(0, PlayerData.SavePoints.GetSavedPointID());
        // The firefly has to have followed: the hero is near 80 by now, and it may be at most 9
        // units behind and never ahead.
        Assert.InRange(pilot["Firefly"].Transform.Position.X, pilot.At.X - 9, pilot.At.X);
        Assert.NotEqual(0, pilot["Camera/BackdropDay/Hills"].GetComponent<SpriteRenderer>()!.material.textureOffset.X);

        pilot.FromFirstFlagToGoal();
        Assert.Equal(1, Score(Gems));
        // Asks for 40 coins, twice the price of 20.
        Assert.True(Score(Coins) >= 2 * PriceOfMarla, $"Only {Score(Coins)} coins");
        var finish = pilot.At;
        // Once the goal is reached, space must no longer move the hero.
        Assert.Equal(finish, pilot.Tap("space").Wait(20).At);
        pilot.PerformWin();
    }

    [Fact]
    public void The_spring_throws_a_hero_who_drops_on_it_but_not_one_who_walks_into_it()
    {
        using var stage = new Stage(QuillmarGame.Code(), SampleGame.Files).Start("Meadow");
        var hero = QLM_Player.Instance!.Transform;
        hero.Position = new(110.5f, -2.25f, 0);
        // Lets the hero come to rest before its height is taken as the start of the maximum.
        stage.Step(10);
        float highest = hero.Position.Y;
        stage.Input.Press("right");
        for (int frame = 0; frame < 60; frame++, stage.Step()) highest = MathF.Max(highest, hero.Position.Y);
        stage.Input.Release("right");
        // Over 60 frames of walking right into the spring the hero may not rise more than 0.1.
        Assert.Equal(-2.25f, highest, 0.1f);

        // Set down above the spring, the hero drops on it and must now be thrown.
        hero.Position = new(113.5f, -1, 0);
        stage.StepUntil(() => hero.Position.Y > 2, limit: 60);
    }

    [Fact]
    public void Meadow_is_won_on_a_phone_with_one_finger_and_its_signs_name_no_keys()
    {
        using var pilot = new Pilot("Meadow", PlatformKind.Android) { UsesOneFinger = true };
        Assert.Equal("Run with the stick.", pilot.Wait(20).Reads("Sign/Bubble/Words"));
        pilot.ToFirstFlag().FromFirstFlagToGoal().PerformWin();
    }

    [Theory]
    [InlineData(1, "Marla")]
    [InlineData(2, "Bram")]
    public void The_other_heroes_win_it_too_and_wear_their_costumes(int id, string hero)
    {
        using var pilot = new Pilot("Meadow", name: $"Meadow_with_{hero}");
        PlayerData.CharacterSelection.SetSelectedCharacter(id);
        PlayerData.Costumes.PutItemInSelectedCharacter(categoryID: 0, itemID: 3);
        PlayerData.Costumes.PutItemInSelectedCharacter(categoryID: 1, itemID: 1);
        // Hero and costumes are put on when the scene loads, and the Pilot has loaded it once
        // before they were chosen.
        Scene.Load("Meadow");

        pilot.Until(() => pilot.Sees($"{hero}/Body/Hat/Crown") && pilot.Sees($"{hero}/Body/Cape/Cape")).Land();
        pilot.ToFirstFlag().FromFirstFlagToGoal().Until(() => pilot.HasWon);
    }

    [Fact]
    public void A_prize_brick_bumps_and_pays_only_once()
    {
        using var pilot = new Pilot("Meadow");
        var brick = pilot["PrizeBrick/Picture"].Transform;
        pilot.ToFirstPrizeBrick();
        // Taken once, before both hits. The first pays 3, and the total after the second must
        // still be the same 3 above this.
        float before = Score(Coins);
        for (int hit = 0; hit < 2; hit++)
        {
            pilot.Tap("space").Until(() => brick.LocalPosition.Y > 0.2f, limit: 30).Land().Wait(30);
            Assert.Equal((before + 3, 0), (Score(Coins), brick.LocalPosition.Y));
        }
    }

    [Fact]
    public void Spikes_hurt_the_heart_heals_and_the_pit_leads_back_to_the_flag()
    {
        using var pilot = new Pilot("Meadow");
        pilot.ToFirstFlag().RunTo(85);
        // Both values are read just before the spikes, as the measure for the loss of health and
        // for the shake of the camera.
        float health = Health, cameraHeight = Camera.Main!.Transform.Position.Y;
        pilot.Until(() => Health < health).Wait(6);
        Assert.Equal(("Blink", "Hurt"), (Animation("Quill"), Animation("Quill/Body")));
        Assert.True(MathF.Abs(Camera.Main.Transform.Position.Y - cameraHeight) > 0.01f, "The camera did not shake.");

        pilot.RunTo(95);
        // The heart on the way to 95 has made up for the spikes.
        Assert.Equal(health, Health);

        pilot.RunTo(98.6f).Stop().Until(() => pilot.Is(PlayerState.PlayerHasLostTheLevel)).Wait(100).Tap("return");
        pilot.Until(() => !pilot.Is(PlayerState.PlayerHasLostTheLevel)).Land();
        // The hero is back at the flag, near 79, and one of three lives is gone. The way to the
        // goal from there shows that the level can still be won.
        Assert.Equal((79, 2), (MathF.Round(pilot.At.X), PlayerData.PlayerHealth.GetLives()));
        pilot.FromFirstFlagToGoal().PerformWin();

        string? Animation(string path) => pilot[path].GetComponent<Animator>()!.State;
    }
}

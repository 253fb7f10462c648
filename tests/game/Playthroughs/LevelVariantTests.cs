/*
 * Starts levels with a chosen hero or platform, and checks who plays in them and which controls
 * the hint names. The choice of hero is read from PlayerData, so it has to be stored before the
 * scene is loaded.
 */
namespace Quillmar.Game.Tests;

/// <summary>The levels that keep heroes of their own, and what they tell a player on a phone.</summary>
public class LevelVariantTests
{
    [Theory]
    [InlineData("Maze", 1, "Marla")]
    [InlineData("Vault", 2, "Bram")]
    [InlineData("Causeway", 1, "Marla")]
    [InlineData("Causeway", 2, "Bram")]
    public void The_selected_hero_plays_in_its_hat(string scene, int character, string name)
    {
        const int Hats = 0, AHat = 1;
        using var pilot = new Pilot(scene, name: $"{scene}_as_{name}");
        PlayerData.CharacterSelection.SetSelectedCharacter(character);
        PlayerData.Costumes.PutItemInSelectedCharacter(Hats, AHat);
        // The Pilot has already opened the scene with the former hero; only loading it again
        // brings in the new choice.
        Scene.Load(scene);

        var hero = pilot.Wait(10)[name];
        Assert.Same(hero, Assert.Single(Scene.FindAll<Player>()).GameObject);
        var body = hero.GetComponentInChildren<AudioSource>()!.Transform;
        // Single fails for an empty socket as well as for two hats in it.
        Assert.Single(body.Children.Single(socket => socket.Name == "Hat").Children);
        pilot.Hold("right").Until(() => body.Position.X > 1.5f, limit: 100);
    }

    [Theory]
    [InlineData(PlatformKind.Desktop, "Space jumps")]
    [InlineData(PlatformKind.Android, "green button jumps")]
    public void A_hint_names_the_controls_of_the_platform(PlatformKind platform, string words)
    {
        using var pilot = new Pilot("Runner", platform, name: $"Runner_hint_on_{platform}");
        Assert.Contains(words, pilot.Wait(2).Reads("Hint/Text"));
    }
}

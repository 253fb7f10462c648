namespace Quillmar.Game.Tests;

public class ShowcaseTests
{
    /// <summary>Components that other components add, that do nothing, or that are only aids for a developer.</summary>
    static readonly string[] NotForDesigners =
    [
        "DataSaveManager", "LadderControls", "PlayerHealthManager", "JetpackPowerUp", "AudioSettings_Button", "WaterDetector",
        "LevelGenerator", "ComponentValidator",
        "GameCenterManager", "GPGManager", "ResetAchievementsButton", "LoginToGameCenterButton", "ShowGameCenterAchievementsButton",
        "ShowGameCenterLeaderboardsButton", "LoginToGPGButton", "ShowGPGAchievementsButton", "ShowGPGLeaderboardsButton",
        "iCloudSaveManager", "ShareInSocialMedia_Button", "BuscadorDeObjetosOcultos", "prueba", "PruebaTopDownMovement",
    ];

    static readonly string[] Texts =
    [
        .. new[] { "Scenes", "Templates", "Data", "Animations" }.SelectMany(SampleGame.Named)
            .Select(path => File.ReadAllText(Path.Combine(Repository.SampleGame, $"{path}.json"))),
    ];

    [Fact]
    public void Every_component_of_the_game_appears_in_a_scene_or_a_template() => Assert.Empty(
        from type in QuillmarGame.Code().Classes.Values
        where type.Assembly == typeof(QuillmarGame).Assembly && type.IsSubclassOf(typeof(Component))
        where !NotForDesigners.Contains(type.Name) && !IsMentioned($"\"type\": \"{type.Name}\"")
        select type.Name);

    [Fact]
    public void Every_template_and_animation_is_used()
    {
        var paths = SampleGame.Named("Templates").Concat(SampleGame.Named("Animations"));
        Assert.Empty(paths.Where(path => !IsMentioned($"\"{path}\"")).ToList());
    }

    static bool IsMentioned(string text) => Texts.Any(file => file.Contains(text));
}

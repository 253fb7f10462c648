/*
 * Checks that the sample game shows what the engine's game code offers, without needless
 * repetition. Two tests search the raw text of the content files, loaded once into Texts, for the
 * names of components, templates and animations. The third parses the scenes and compares their
 * objects by content.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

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

    /// <summary>
    /// Files are kept as plain text, comments included, so IsMentioned matches characters and not
    /// JSON structure.
    /// </summary>
    static readonly string[] Texts =
    [
        .. new[] { "Scenes", "Templates", "Data", "Animations" }.SelectMany(SampleGame.Named)
            .Select(path => File.ReadAllText(Path.Combine(Repository.SampleGame, $"{path}.json"))),
    ];

    /// <summary>
    /// The search text has one space after the colon, so a scene or template must write "type":
    /// "Name" in just that form to count.
    /// </summary>
    [Fact]
    public void Every_component_of_the_game_appears_in_a_scene_or_a_template() => Assert.Empty(
        from type in QuillmarGame.Code().Classes.Values
        where type.Assembly == typeof(QuillmarGame).Assembly && type.IsSubclassOf(typeof(Component))
        where !NotForDesigners.Contains(type.Name) && !IsMentioned($"\"type\": \"{type.Name}\"")
        select type.Name);

    [Fact]
    public void Every_template_and_animation_is_used()
    {
        // The quotes around the path keep "Templates/Box" from being found inside
        // "Templates/BoxLarge".
        var paths = SampleGame.Named("Templates").Concat(SampleGame.Named("Animations"));
        Assert.Empty(paths.Where(path => !IsMentioned($"\"{path}\"")).ToList());
    }

    /// <summary>Objects that differ only in their names and places, with more than one component or with children.</summary>
    [Fact]
    public void No_scene_writes_out_twice_what_a_template_could_hold()
    {
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        // Each object is reduced to JSON text without its name, id and placement, and equal texts
        // are copies. Two crates with the same two components at different positions give the same
        // text and fail the test. Objects made from a template are left out, as are those with a
        // single component and no children. Values are cloned because a JsonNode can have only one
        // parent.
        var written =
            from scene in SampleGame.Named("Scenes")
            from found in Objects(JsonNode.Parse(SampleGame.Files.Read($"{scene}.json"), documentOptions: options)!["objects"])
            where found["template"] is null && (found["components"]?.AsArray().Count > 1 || found["children"] is not null)
            select new JsonObject(
                from key in found.AsObject()
                where key.Key is not ("name" or "id" or "position" or "rotation" or "scale")
                select KeyValuePair.Create(key.Key, key.Value?.DeepClone())).ToJsonString();
        Assert.Empty(written.GroupBy(found => found).Where(copies => copies.Count() > 1).Select(copies => copies.Key));

        // Yields each object before its descendants, at any depth. A missing list gives an empty
        // sequence, which ends the recursion.
        static IEnumerable<JsonNode> Objects(JsonNode? list) =>
            list?.AsArray().OfType<JsonNode>().SelectMany(found => Objects(found["children"]).Prepend(found)) ?? [];
    }

    static bool IsMentioned(string text) => Texts.Any(file => file.Contains(text));
}

/*
 * Finds which scenes reach a content file by following the quoted paths in the text of the files.
 * Of starts from each scene together with the data files, walks on to whatever they name, and
 * notes the scene under the files it met; ScenesWith then looks the answer up.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Quillmar.Game.Tests;

/// <summary>Which scenes use a file: those that name it, or name a template that does. Every scene may use the data.</summary>
public sealed partial class SceneUses
{
    readonly Dictionary<string, List<string>> scenesOfFile = [];

    public static SceneUses Of(IContentFiles content)
    {
        var uses = new SceneUses();
        var named = new Dictionary<string, string[]>();
        // Keeps the names found in a file, so that it is read once for all scenes. A quoted
        // "Templates/Crate" becomes "Templates/Crate.json", and names without such a file are
        // dropped.
        string[] Named(string file) => named.TryGetValue(file, out var names) ? names : named[file] =
            [.. ContentPath().Matches(Encoding.UTF8.GetString(content.Read(file))).Select(match => $"{match.Value}.json").Where(content.Exists)];
        var data = content.List("Data").Where(file => file.EndsWith(".json", StringComparison.Ordinal)).ToList();

        foreach (string scene in SampleGame.Scenes)
        {
            var reached = new HashSet<string>();
            var waiting = new Stack<string>([$"Scenes/{scene}.json", .. data]);
            while (waiting.TryPop(out string? file))
                if (reached.Add(file)) foreach (string next in Named(file)) waiting.Push(next);
            foreach (string file in reached)
            {
                if (!uses.scenesOfFile.TryGetValue(file, out var scenes)) uses.scenesOfFile[file] = scenes = [];
                scenes.Add(scene);
            }
        }
        return uses;
    }

    public IReadOnlyList<string> ScenesWith(string file) => scenesOfFile.GetValueOrDefault(file) ?? [];

    [GeneratedRegex(@"(?<="")(Templates|Scenes|Data)/[^""]+(?="")")]
    private static partial Regex ContentPath();
}

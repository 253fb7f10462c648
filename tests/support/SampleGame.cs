namespace Quillmar.Testing;

public static class SampleGame
{
    public static ContentFolder Files { get; } = new(Repository.SampleGame);

    public static IEnumerable<string> Scenes => Named("Scenes").Select(path => path["Scenes/".Length..]);

    /// <summary>The JSON files in a folder and below it, without their ending.</summary>
    public static IEnumerable<string> Named(string folder) =>
        from path in Files.List(folder) where path.EndsWith(".json") select path[..^".json".Length];
}

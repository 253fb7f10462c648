namespace Quillmar.Desktop;

/// <summary>Where the sample game is read when no folder is named.</summary>
static class SampleGameFolder
{
    /// <summary>
    /// Run from a build inside the repository, the game is the one being edited there, not the copy made at the last build;
    /// anywhere else, it is that copy.
    /// </summary>
    public static string Chosen { get; } = InRepository(new DirectoryInfo(AppContext.BaseDirectory))
        ?? Path.Combine(AppContext.BaseDirectory, "content");

    static string? InRepository(DirectoryInfo? folder) =>
        folder is null ? null
        : File.Exists(Path.Combine(folder.FullName, "Quillmar.slnx")) && File.Exists(Path.Combine(folder.FullName, "content", "game.json"))
            ? Path.Combine(folder.FullName, "content")
        : InRepository(folder.Parent);
}

namespace Quillmar.Testing;

/// <summary>Finds the project's own files from wherever a test or a benchmark was built to.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    public static string SampleGame => Path.Combine(Root, "content");

    static string FindRoot(DirectoryInfo? folder) =>
        folder is null ? throw new DirectoryNotFoundException("This was not built inside the repository.")
        : File.Exists(Path.Combine(folder.FullName, "Quillmar.slnx")) ? folder.FullName
        : FindRoot(folder.Parent);
}

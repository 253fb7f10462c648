namespace Quillmar.Engine;

/// <summary>The files of a game. Paths are relative, with "/" between names.</summary>
public interface IContentFiles
{
    /// <summary>False also for a path that leaves the content.</summary>
    bool Exists(string path);

    /// <exception cref="IOException">The file cannot be read.</exception>
    byte[] Read(string path);

    /// <summary>The files in a folder and below it.</summary>
    IEnumerable<string> List(string folder);
}

public sealed class ContentFolder(string folder) : IContentFiles
{
    readonly string root = Path.GetFullPath(folder);

    /// <summary>Whether a path, by its form alone, stays inside the content.</summary>
    public static bool StaysInside(string path) =>
        !path.AsSpan().ContainsAny('\\', ':', '\0') && path.Split('/').All(name => name is not ("" or "." or ".."));

    public bool Exists(string path) => StaysInside(path) && File.Exists(Path.Combine(root, path)) && !FollowsLink(path);

    public byte[] Read(string path)
    {
        try
        {
            return Exists(path) ? File.ReadAllBytes(Path.Combine(root, path)) : throw new FileNotFoundException($"{path} is missing.");
        }
        catch (UnauthorizedAccessException denied)
        {
            throw new IOException(denied.Message, denied);
        }
    }

    public IEnumerable<string> List(string folder)
    {
        if (!StaysInside(folder) || !Directory.Exists(Path.Combine(root, folder))) return [];
        var options = new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.ReparsePoint };
        return Directory.EnumerateFiles(Path.Combine(root, folder), "*", options)
            .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
    }

    /// <summary>A symbolic link could lead anywhere.</summary>
    bool FollowsLink(string path)
    {
        for (string? at = path; !string.IsNullOrEmpty(at); at = Path.GetDirectoryName(at))
            if (new FileInfo(Path.Combine(root, at)).LinkTarget is not null) return true;
        return false;
    }
}

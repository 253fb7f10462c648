using System.Diagnostics;
using System.Globalization;

namespace Quillmar.Engine;

/// <summary>A place for a few named files. Failures are <see cref="IOException"/>s.</summary>
public interface IStorage
{
    /// <summary>Null when there is no such file.</summary>
    byte[]? Read(string name);

    /// <summary>Replaces the file as a whole: whatever happens, it holds the old bytes or the new.</summary>
    void Write(string name, byte[] bytes);

    /// <summary>A file that is not there is no failure.</summary>
    void Delete(string name);

    /// <summary>Moves a file to a name that is not in use, and returns that name.</summary>
    string SetAside(string name);
}

public sealed class MemoryStorage : IStorage
{
    public Dictionary<string, byte[]> Files { get; } = [];

    public byte[]? Read(string name) => Files.GetValueOrDefault(name);

    public void Write(string name, byte[] bytes) => Files[name] = bytes;

    public void Delete(string name) => Files.Remove(name);

    public string SetAside(string name)
    {
        string aside = FolderStorage.AsideNames(name).First(candidate => !Files.ContainsKey(candidate));
        Files[aside] = Files[name];
        Files.Remove(name);
        return aside;
    }
}

public sealed class FolderStorage(string folder) : IStorage
{
    public string Folder { get; } = Path.GetFullPath(folder);

    public byte[]? Read(string name) => Attempt(() => Path.Exists(PathOf(name)) ? File.ReadAllBytes(PathOf(name)) : null);

    public void Write(string name, byte[] bytes) => Attempt(() =>
    {
        Directory.CreateDirectory(Folder);
        // Named by process, so that two copies of the game never write into the same temporary file.
        string temporary = PathOf($"{name}.{Environment.ProcessId}.tmp");
        try
        {
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, PathOf(name), overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary)) File.Delete(temporary);
        }
        return true;
    });

    public void Delete(string name) => Attempt(() =>
    {
        if (Path.Exists(PathOf(name))) File.Delete(PathOf(name));
        return true;
    });

    /// <summary>
    /// Deletes the temporary files that copies of the game, killed between writing and renaming, left behind. Those of
    /// copies that still run are theirs. The stored files are never touched. Whatever cannot be deleted is left.
    /// </summary>
    public void ClearLeftovers()
    {
        try
        {
            foreach (string file in Directory.EnumerateFiles(Folder, "*.tmp"))
                if (WriterOf(Path.GetFileName(file)) is { } writer && !IsRunning(writer)) File.Delete(file);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>The process that a temporary file is named by; null for a file of some other kind.</summary>
    static int? WriterOf(string file) =>
        file.Split('.') is [.., var stored, var number, "tmp"] && stored != ""
        && int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out int process) && process > 0
            ? process : null;

    static bool IsRunning(int process)
    {
        if (process == Environment.ProcessId) return true;
        try
        {
            using var running = Process.GetProcessById(process);
            return !running.HasExited;
        }
        catch (Exception gone) when (gone is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    public string SetAside(string name) => Attempt(() =>
    {
        string aside = AsideNames(name).First(candidate => !Path.Exists(PathOf(candidate)));
        File.Move(PathOf(name), PathOf(aside));
        return aside;
    });

    internal static IEnumerable<string> AsideNames(string name) =>
        Enumerable.Range(1, int.MaxValue).Select(number => number == 1 ? $"{name}.unreadable" : $"{name}.unreadable-{number}");

    string PathOf(string name) =>
        name == Path.GetFileName(name) ? Path.Combine(Folder, name) : throw new IOException($"\"{name}\" is not a plain file name.");

    static T Attempt<T>(Func<T> operation)
    {
        try
        {
            return operation();
        }
        catch (UnauthorizedAccessException denied)
        {
            throw new IOException(denied.Message, denied);
        }
    }
}

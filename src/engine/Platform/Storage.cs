using System.Diagnostics;
using System.Globalization;

namespace Quillmar.Engine;

/// <summary>A place for a few named files. Failures are <see cref="IOException"/>s whose messages a player can act on.</summary>
public interface IStorage
{
    /// <summary>Null when there is no such file.</summary>
    /// <exception cref="UnopenableFileException">The file is there, but cannot be opened.</exception>
    /// <exception cref="IOException">The file cannot be taken as it is, such as one far too large.</exception>
    byte[]? Read(string name);

    /// <summary>Replaces the file as a whole: whatever happens, it holds the old bytes or the new.</summary>
    void Write(string name, byte[] bytes);

    /// <summary>A file that is not there is no failure.</summary>
    void Delete(string name);

    /// <summary>Moves a file to a name that is not in use, and returns that name.</summary>
    string SetAside(string name);
}

/// <summary>
/// A stored file that is there but cannot be opened, such as one that another user wrote or a folder of that name. It may
/// hold what the player wants kept, so it must be left as it is.
/// </summary>
public sealed class UnopenableFileException(string message, Exception? cause = null) : IOException(message, cause);

/// <summary>Shows another copy's files and stores nothing: writing, deleting and moving do nothing.</summary>
public sealed class LookOnlyStorage(IStorage shown) : IStorage
{
    public byte[]? Read(string name) => shown.Read(name);

    public void Write(string name, byte[] bytes) { }

    public void Delete(string name) { }

    public string SetAside(string name) => throw new IOException("Another copy of the game uses the folder.");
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

public sealed class FolderStorage(string folder) : IStorage, IDisposable
{
    /// <summary>
    /// More than any game's progress takes, by far. A larger file is not read at all: holding it would cost the memory of
    /// several copies, and a text of that size could not be written back.
    /// </summary>
    public const int MaxFileBytes = 16 << 20;

    /// <summary>Held open while a copy of the game uses the folder, so that a second copy can tell.</summary>
    const string ClaimName = "in-use.lock";

    const int NoSpaceLeft = 28, QuotaExceeded = 122;

    FileStream? claim;

    public string Folder { get; } = Path.GetFullPath(folder);

    public byte[]? Read(string name)
    {
        string path = PathOf(name);
        if (Directory.Exists(path)) throw new UnopenableFileException($"{path} is a folder, not a file.");
        if (!File.Exists(path)) return null;
        // A named pipe or a device has no length, and opening one could wait for good.
        long length = new FileInfo(path).Length;
        if (length == 0) return [];
        if (length > MaxFileBytes)
            throw new IOException($"{path} holds {Megabytes(length)}, more than the {Megabytes(MaxFileBytes)} that the game reads.");
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);
            var bytes = new byte[length];
            int total = 0;
            for (int got; total < bytes.Length && (got = file.Read(bytes, total, bytes.Length - total)) > 0;) total += got;
            return total == bytes.Length ? bytes : bytes[..total];
        }
        catch (UnauthorizedAccessException denied)
        {
            throw new UnopenableFileException($"{path} may not be read by this user.", denied);
        }
        catch (IOException failure) when (failure is not FileNotFoundException)
        {
            throw new UnopenableFileException($"{path} cannot be opened: {failure.Message}", failure);
        }
    }

    public void Write(string name, byte[] bytes)
    {
        // Named by process, so that two copies of the game never write into the same temporary file.
        string temporary = PathOf(TemporaryName(name, Environment.ProcessId));
        try
        {
            Directory.CreateDirectory(Folder);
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
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new IOException(WhyNotWritten(name, temporary, failure), failure);
        }
    }

    public void Delete(string name) => Attempt(() =>
    {
        if (File.Exists(PathOf(name))) File.Delete(PathOf(name));
        return true;
    });

    /// <summary>The name under which a copy of the game writes a file before it takes the file's place.</summary>
    public static string TemporaryName(string name, int process) => $"{name}.{process}.tmp";

    /// <summary>
    /// Deletes the temporary files of the named files that copies of the game, killed between writing and renaming, left
    /// behind. Those of copies that still run are theirs, and any other file is not the game's. Whatever cannot be deleted
    /// is left.
    /// </summary>
    public void ClearLeftovers(params string[] storedNames)
    {
        try
        {
            foreach (string file in Directory.EnumerateFiles(Folder, "*.tmp"))
                if (WriterOf(Path.GetFileName(file), storedNames) is { } writer && !IsRunning(writer)) File.Delete(file);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>
    /// Makes this copy of the game the only one that writes here while it runs. The claim ends with the process, also when it
    /// is killed.
    /// </summary>
    /// <returns>False when another copy holds the folder. A folder that cannot be made or opened is no one's.</returns>
    public bool TryClaim()
    {
        if (claim is not null) return true;
        try
        {
            Directory.CreateDirectory(Folder);
            claim = new FileStream(PathOf(ClaimName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return true;
        }
        catch (IOException) when (File.Exists(PathOf(ClaimName)))
        {
            return false;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    /// <summary>Ends the claim, and takes its file away.</summary>
    public void Dispose()
    {
        if (claim is null) return;
        try
        {
            File.Delete(PathOf(ClaimName));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException) { }
        claim.Dispose();
        claim = null;
    }

    /// <summary>The process that a temporary file of one of the named files is named by; null for any other file.</summary>
    static int? WriterOf(string file, string[] storedNames) =>
        file.Split('.') is [.., var number, "tmp"]
        && int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out int process) && process > 0
        && storedNames.Contains(file[..^$".{number}.tmp".Length], StringComparer.Ordinal)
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

    /// <summary>What went wrong, in words that name the player's own file or folder, never the temporary one.</summary>
    string WhyNotWritten(string name, string temporary, Exception failure)
    {
        string path = PathOf(name);
        if (FirstFileAtOrAbove(Folder) is { } obstacle)
            return $"{obstacle} is a file, where a folder should be. Move that file away, or choose another folder.";
        if (Directory.Exists(path)) return $"{path} is a folder, where the file should be. Move that folder away.";
        if (failure is UnauthorizedAccessException)
            return $"{Folder} may not be written to by this user. Allow it, or choose another folder.";
        if ((failure.HResult & 0xFFFF) is NoSpaceLeft or QuotaExceeded)
            return $"The disk that holds {Folder} is full. Free some space on it.";
        return $"{path} cannot be written: {failure.Message.Replace(temporary, path)}";
    }

    static string? FirstFileAtOrAbove(string folder)
    {
        for (string? place = folder; place is not null; place = Path.GetDirectoryName(place))
            if (File.Exists(place)) return place;
        return null;
    }

    static string Megabytes(long bytes) => FormattableString.Invariant($"{bytes / (1024.0 * 1024):0.#} MB");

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

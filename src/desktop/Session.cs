using System.Globalization;
using QLMSpace;

namespace Quillmar.Desktop;

/// <summary>A run as the command line set it up, whether a window or the headless loop drives it.</summary>
sealed class Session : IDisposable
{
    const string CloudVariable = "QUILLMAR_CLOUD_DIR";
    /// <summary>The files that the game writes into a saves or cloud folder.</summary>
    static readonly string[] StoredFiles = ["preferences.json", LocalSavedGames.FileOf(QLM_GPSavedGamesManager.SnapshotName)];

    readonly Replay? replay;
    readonly List<FolderStorage> claimed = [];
    volatile bool quitAsked, finished;
    volatile int framesPlayed;

    /// <exception cref="LaunchException">The replay is missing or faulty.</exception>
    /// <exception cref="ContentException">game.json or the first scene is faulty.</exception>
    public Session(LaunchOptions options, ISoundOutput? sound)
    {
        Options = options;
        replay = options.Replay is { } file ? ReadReplay(file) : null;
        var code = QuillmarGame.Code();
        List<string> heldElsewhere = [];
        var host = HostFor(options, code, heldElsewhere);
        try
        {
            Run = Run.Start(code, host with { Sound = sound }, options.Scene);
        }
        catch
        {
            ReleaseFolders();
            throw;
        }
        foreach (string warning in heldElsewhere) Log.Warning(warning);
        SavesNothing = host.Storage is LookOnlyStorage;
    }

    public LaunchOptions Options { get; }

    /// <summary>Another copy of the game holds the saves folder, so this one stores no progress.</summary>
    public bool SavesNothing { get; }
    public Run Run { get; }
    public bool IsOver => quitAsked || Time.Frame >= Options.Frames;

    /// <summary>Any thread may read it.</summary>
    public int FramesPlayed => framesPlayed;

    /// <summary>The run has quit in the ordinary way. Any thread may read it.</summary>
    public bool IsFinished => finished;

    /// <summary>Any thread may ask.</summary>
    public void AskToQuit() => quitAsked = true;

    /// <summary>For a game that ends while a frame is stuck; any thread may call it.</summary>
    /// <returns>Whether the preferences are stored.</returns>
    public bool TryStorePreferences(TimeSpan patience)
    {
        try
        {
            return finished || Preferences.TryFlushFromAnyThread(patience);
        }
        catch (InvalidOperationException)
        {
            // The run has just ended, and stored them itself.
            return true;
        }
    }

    /// <param name="measuredSeconds">Real time since the last frame; used unless the frame time is fixed.</param>
    public void Frame(double measuredSeconds)
    {
        replay?.FeedNextFrame();
        Run.Frame(Options.FrameTime ?? measuredSeconds);
        framesPlayed = Time.Frame;
    }

    /// <summary>Writes the report, if one was asked for, and quits in the ordinary way.</summary>
    public void Finish()
    {
        try
        {
            if (Options.Report is { } file) File.WriteAllBytes(file, Report.Write(Run));
        }
        catch (Exception failure)
        {
            // Whatever the reason, the game must still be saved.
            Log.Error($"The report could not be written: {failure.GetBaseException().Message}");
        }
        Run.Dispose();
        finished = true;
    }

    public void Dispose()
    {
        Run.Dispose();
        ReleaseFolders();
    }

    void ReleaseFolders()
    {
        foreach (var folder in claimed) folder.Dispose();
        claimed.Clear();
    }

    /// <param name="heldElsewhere">Gets what the player must be told of folders that another copy of the game uses.</param>
    Host HostFor(LaunchOptions options, GameCode code, List<string> heldElsewhere)
    {
        var content = new ContentFolder(options.Content);
        string? saves = options.Saves ?? (options.Headless ? null : DefaultSaves(GameManifest.Read(content, code).title));
        var storage = saves is null ? new MemoryStorage() : Opened(saves, heldElsewhere, SavesInUse);
        var host = new Host
        {
            Content = content,
            Storage = storage,
            Links = options.Headless ? null : new LinkOpener(),
            Ads = new LocalAdService(),
            SavedGames = new LocalSavedGames(CloudFor(saves, storage is LookOnlyStorage, heldElsewhere)),
            Web = options.Headless ? null : new HttpProbe(),
            Platform = options.Platform,
            Seed = options.Seed ?? Random.Shared.Next(),
            Culture = CultureInfo.CurrentCulture,
            Language = DeviceLanguages.Of(CultureInfo.CurrentUICulture),
            LogOutput = Console.Error,
        };
        // A seeded headless run must repeat exactly, so its calendar follows its frames instead of the wall clock.
        return options is { Headless: true, Seed: not null } ? host : host with { LocalTime = () => DateTime.Now };
    }

    /// <summary>Runs that name the same cloud folder and different saves are one player's devices.</summary>
    /// <param name="savesHeldElsewhere">The saves folder is another copy's, and so is the cloud folder inside it.</param>
    IStorage CloudFor(string? saves, bool savesHeldElsewhere, List<string> heldElsewhere)
    {
        if (Environment.GetEnvironmentVariable(CloudVariable) is { Length: > 0 } shared) return Opened(shared, heldElsewhere, CloudInUse);
        if (saves is null) return new MemoryStorage();
        var cloud = new FolderStorage(Path.Combine(saves, "cloud"));
        if (savesHeldElsewhere) return new LookOnlyStorage(cloud);
        return Opened(cloud.Folder, heldElsewhere, CloudInUse);
    }

    /// <summary>
    /// Claims the folder for this copy of the game. Two copies that both wrote to one folder would each store what it had
    /// read at its start over what the other stored since, so a second copy is told at once and stores nothing there.
    /// </summary>
    IStorage Opened(string folder, List<string> heldElsewhere, Func<string, string> warning)
    {
        var storage = new FolderStorage(folder);
        if (!storage.TryClaim())
        {
            heldElsewhere.Add(warning(storage.Folder));
            return new LookOnlyStorage(storage);
        }
        claimed.Add(storage);
        // A copy that was killed while it saved may have left a temporary file.
        storage.ClearLeftovers(StoredFiles);
        return storage;
    }

    static string SavesInUse(string folder) =>
        $"Another copy of the game is using the saves folder {folder}, so this copy saves none of its progress. Play on in the "
        + "other copy, or close both and start one again.";

    static string CloudInUse(string folder) =>
        $"Another copy of the game is using the cloud folder {folder}, so this copy uploads none of its progress there.";

    /// <summary>The title comes from content, so it is reduced to something that can only be one folder's name.</summary>
    static string DefaultSaves(string title)
    {
        static char Harmless(char letter) => char.IsLetterOrDigit(letter) || letter is ' ' or '-' ? letter : '_';

        string name = string.Concat(title.Select(Harmless)).Trim();
        string applicationData =
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return Path.Combine(applicationData, "Quillmar", name == "" ? "_" : name);
    }

    static Replay ReadReplay(string file)
    {
        try
        {
            return Replay.Parse(file, File.ReadAllLines(file));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"The replay cannot be read: {failure.Message}");
        }
    }
}

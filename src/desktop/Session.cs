using System.Globalization;
using QLMSpace;

namespace Quillmar.Desktop;

/// <summary>A run as the command line set it up, whether a window or the headless loop drives it.</summary>
sealed class Session : IDisposable
{
    const string CloudVariable = "QUILLMAR_CLOUD_DIR";

    readonly Replay? replay;
    volatile bool quitAsked, finished;
    volatile int framesPlayed;

    /// <exception cref="LaunchException">The replay is missing or faulty.</exception>
    /// <exception cref="ContentException">game.json or the first scene is faulty.</exception>
    public Session(LaunchOptions options, ISoundOutput? sound)
    {
        Options = options;
        replay = options.Replay is { } file ? ReadReplay(file) : null;
        var code = QuillmarGame.Code();
        Run = Run.Start(code, HostFor(options, code) with { Sound = sound }, options.Scene);
    }

    public LaunchOptions Options { get; }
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

    public void Dispose() => Run.Dispose();

    static Host HostFor(LaunchOptions options, GameCode code)
    {
        var content = new ContentFolder(options.Content);
        string? saves = options.Saves ?? (options.Headless ? null : DefaultSaves(GameManifest.Read(content, code).title));
        var host = new Host
        {
            Content = content,
            Storage = saves is null ? new MemoryStorage() : Opened(saves),
            Links = options.Headless ? null : new LinkOpener(),
            Ads = new LocalAdService(),
            SavedGames = new LocalSavedGames(CloudFor(saves)),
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
    static IStorage CloudFor(string? saves)
    {
        if (Environment.GetEnvironmentVariable(CloudVariable) is { Length: > 0 } shared) return Opened(shared);
        return saves is null ? new MemoryStorage() : Opened(Path.Combine(saves, "cloud"));
    }

    /// <summary>A copy of the game that was killed while it saved may have left a temporary file.</summary>
    static FolderStorage Opened(string folder)
    {
        var storage = new FolderStorage(folder);
        storage.ClearLeftovers();
        return storage;
    }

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

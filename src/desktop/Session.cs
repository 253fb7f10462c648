using System.Globalization;
using QLMSpace;

namespace Quillmar.Desktop;

/// <summary>A run as the command line set it up, whether a window or the headless loop drives it.</summary>
sealed class Session : IDisposable
{
    const string CloudVariable = "QUILLMAR_CLOUD_DIR";

    readonly Replay? replay;
    volatile bool quitAsked;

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
    public bool IsQuitAsked => quitAsked;
    public bool IsOver => quitAsked || Time.Frame >= Options.Frames;

    /// <summary>Any thread may ask.</summary>
    public void AskToQuit() => quitAsked = true;

    /// <param name="measuredSeconds">Real time since the last frame; used unless the frame time is fixed.</param>
    public void Frame(double measuredSeconds)
    {
        replay?.FeedNextFrame();
        Run.Frame(Options.FrameTime ?? measuredSeconds);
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
    }

    public void Dispose() => Run.Dispose();

    static Host HostFor(LaunchOptions options, GameCode code)
    {
        var content = new ContentFolder(options.Content);
        string? saves = options.Saves ?? (options.Headless ? null : DefaultSaves(GameManifest.Read(content, code).title));
        var host = new Host
        {
            Content = content,
            Storage = saves is null ? new MemoryStorage() : new FolderStorage(saves),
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
        if (Environment.GetEnvironmentVariable(CloudVariable) is { Length: > 0 } shared) return new FolderStorage(shared);
        return saves is null ? new MemoryStorage() : new FolderStorage(Path.Combine(saves, "cloud"));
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

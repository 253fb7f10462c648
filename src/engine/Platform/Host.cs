using System.Globalization;

namespace Quillmar.Engine;

public enum PlatformKind
{
    Desktop,

    /// <summary>A desktop on which guides are drawn.</summary>
    Editor,
    Android,
    Ios,
    Console,
    Web,
}

/// <summary>
/// Everything that a run takes from the outside. The defaults touch nothing real, as a test or a headless run needs.
/// </summary>
public sealed record Host
{
    public required IContentFiles Content { get; init; }

    /// <summary>Where the preferences are kept.</summary>
    public IStorage Storage { get; init; } = new MemoryStorage();

    /// <summary>Without one the game is silent, and otherwise the same.</summary>
    public ISoundOutput? Sound { get; init; }

    /// <summary>Without one, links are only logged.</summary>
    public ILinkOpener? Links { get; init; }

    /// <summary>Without one, advertisements are not supported.</summary>
    public IAdService? Ads { get; init; }

    /// <summary>The player's cloud account.</summary>
    public ISavedGames SavedGames { get; init; } = new LocalSavedGames(new MemoryStorage());

    /// <summary>Without one, nothing is sent and the web counts as unreachable.</summary>
    public IWebProbe? Web { get; init; }

    public PlatformKind Platform { get; init; }
    public int Seed { get; init; }

    /// <summary>The local date and time.</summary>
    public Func<DateTime> LocalTime { get; init; } = () => new DateTime(2025, 1, 1, 12, 0, 0).AddSeconds(Time.UnscaledNow);

    /// <summary>Becomes the current culture for the length of the run.</summary>
    public CultureInfo Culture { get; init; } = CultureInfo.InvariantCulture;

    public DeviceLanguage Language { get; init; } = DeviceLanguage.English;
    public TextWriter LogOutput { get; init; } = TextWriter.Null;
}

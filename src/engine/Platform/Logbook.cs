namespace Quillmar.Engine;

/// <param name="Context">The path of the object that the message is about.</param>
public sealed record LogEntry(LogLevel Level, string Text, string? Context)
{
    /// <summary>How often it was logged in an unbroken series of frames.</summary>
    public int Count { get; internal set; } = 1;

    internal (int Frame, double Time) LastLogged { get; set; }

    public override string ToString() => $"{Level.ToString().ToLowerInvariant()}: {Text}{(Context is null ? "" : $" [{Context}]")}";
}

/// <summary>
/// The log of a run. A message that repeats frame after frame is one entry, printed again with its count when it stops.
/// </summary>
public sealed class Logbook
{
    /// <summary>Beyond this many entries, the older half is forgotten.</summary>
    const int Capacity = 10_000;

    /// <summary>A longer message, such as one that quotes a damaged file, is cut short: one line must not take the memory.</summary>
    public const int LongestText = 2000;

    /// <summary>A series outlasts one silent frame, or this many seconds, since a physics step does not fall in every frame.</summary>
    const double LongestSilence = 0.035;

    readonly TextWriter output;
    readonly GameClock clock;
    readonly List<LogEntry> entries = [];
    readonly Dictionary<(LogLevel, string, string?), LogEntry> ongoing = [];
    readonly HashSet<object> told = [];

    internal Logbook(TextWriter output, GameClock clock) => (this.output, this.clock) = (output, clock);

    public IReadOnlyList<LogEntry> Entries => entries;
    public bool AnyError { get; private set; }

    internal void Write(LogLevel level, string text, Entity? context)
    {
        AnyError |= level == LogLevel.Error;
        text = Shortened(text);
        string? path = context?.HierarchyPath;
        if (ongoing.TryGetValue((level, text, path), out var entry)) entry.Count++;
        else
        {
            if (entries.Count == Capacity) entries.RemoveRange(0, Capacity / 2);
            entries.Add(ongoing[(level, text, path)] = entry = new(level, text, path));
            Print(entry.ToString());
        }
        entry.LastLogged = (clock.Frame, clock.UnscaledNow);
    }

    /// <summary>Writes a message the first time in the run that its key is given; false when it was told before.</summary>
    internal bool WriteOnce(object key, LogLevel level, string text, Entity? context)
    {
        if (!told.Add(key)) return false;
        Write(level, text, context);
        return true;
    }

    /// <summary>Cuts a text to so many characters, and says how much was left out.</summary>
    public static string Shortened(string text, int longest = LongestText)
    {
        if (text.Length <= longest) return text;
        int kept = char.IsHighSurrogate(text[longest - 1]) ? longest - 1 : longest;
        return $"{text[..kept]}… ({text.Length - kept} more characters)";
    }

    internal void EndFrame() => EndSeries(all: false);

    internal void Close() => EndSeries(all: true);

    void EndSeries(bool all)
    {
        foreach (var (key, entry) in ongoing)
        {
            var (frame, time) = entry.LastLogged;
            if (!all && (clock.Frame - frame <= 1 || clock.UnscaledNow - time <= LongestSilence)) continue;
            ongoing.Remove(key);
            if (entry.Count > 1) Print($"{entry} ({entry.Count} times)");
        }
    }

    void Print(string line)
    {
        try
        {
            output.WriteLine(line);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The log goes to a full disk or a closed stream. There is nowhere left to say so, and the entry is still kept.
        }
    }
}

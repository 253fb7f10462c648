namespace Quillmar.Engine;

/// <param name="Context">The path of the object that the message is about.</param>
public sealed record LogEntry(LogLevel Level, string Text, string? Context)
{
    /// <summary>How often it was logged in an unbroken series of frames.</summary>
    public int Count { get; internal set; } = 1;

    internal int LastFrame { get; set; }

    public override string ToString() => $"{Level.ToString().ToLowerInvariant()}: {Text}{(Context is null ? "" : $" [{Context}]")}";
}

/// <summary>The log of a run. A message that repeats frame after frame is one entry, printed again with its count when it stops.</summary>
public sealed class Logbook
{
    /// <summary>Beyond this many entries, the older half is forgotten.</summary>
    const int Capacity = 10_000;

    readonly TextWriter output;
    readonly GameClock clock;
    readonly List<LogEntry> entries = [];
    readonly Dictionary<(LogLevel, string, string?), LogEntry> ongoing = [];

    internal Logbook(TextWriter output, GameClock clock) => (this.output, this.clock) = (output, clock);

    public IReadOnlyList<LogEntry> Entries => entries;
    public bool AnyError { get; private set; }

    internal void Write(LogLevel level, string text, Entity? context)
    {
        AnyError |= level == LogLevel.Error;
        string? path = context?.HierarchyPath;
        if (ongoing.TryGetValue((level, text, path), out var entry)) entry.Count++;
        else
        {
            if (entries.Count == Capacity) entries.RemoveRange(0, Capacity / 2);
            entries.Add(ongoing[(level, text, path)] = entry = new(level, text, path));
            output.WriteLine(entry);
        }
        entry.LastFrame = clock.Frame;
    }

    // One silent frame is allowed, since a physics step does not fall in every frame.
    internal void EndFrame() => EndSeries(silentSince: clock.Frame - 1);

    internal void Close() => EndSeries(silentSince: int.MaxValue);

    void EndSeries(int silentSince)
    {
        foreach (var (key, entry) in ongoing)
        {
            if (entry.LastFrame >= silentSince) continue;
            ongoing.Remove(key);
            if (entry.Count > 1) output.WriteLine($"{entry} ({entry.Count} times)");
        }
    }
}

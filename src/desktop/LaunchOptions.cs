namespace Quillmar.Desktop;

/// <summary>What the command line asks for; null where it is silent.</summary>
sealed record LaunchOptions
{
    public required string Content { get; init; }
    public string? Scene { get; init; }
    public string? Saves { get; init; }
    public PlatformKind Platform { get; init; }
    public bool Headless { get; init; }
    public int? Frames { get; init; }

    /// <summary>A window is there to be watched, so it keeps to the clock unless asked to go as fast as it can.</summary>
    public bool IsPaced => !FastForward;

    /// <summary>In a window: frames as fast as they can, and only some drawn. Headless runs always go so.</summary>
    public bool FastForward { get; init; }

    /// <summary>The fixed length of a frame in seconds; null when frames follow the clock.</summary>
    public double? FrameTime { get; init; }

    public int? Seed { get; init; }
    public string? Replay { get; init; }
    public string? Screenshot { get; init; }
    public string? Report { get; init; }
}

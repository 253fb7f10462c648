namespace Quillmar.Testing;

/// <summary>
/// A small game under the real loop. Add files, <see cref="Play"/> a scene and <see cref="Step"/> through frames.
/// An error in the log that the test did not take fails it when the stage is disposed.
/// </summary>
public class Stage : IDisposable
{
    public const string SceneName = "Test";

    readonly GameCode code;
    readonly Dictionary<LogEntry, int> taken = new(ReferenceEqualityComparer.Instance);
    Run? run;

    /// <param name="beneath">Content that the stage's own files are laid over.</param>
    public Stage(GameCode code, IContentFiles? beneath = null)
    {
        this.code = code;
        Files = new MemoryContent(beneath);
        Host = new Host { Content = Files, Seed = 1 };
        if (beneath is null) Files.Add(GameManifest.FileName, """{ "layers": ["Ground", "Water", "Player", "Enemy", "Obstacle"] }""");
    }

    public MemoryContent Files { get; }

    /// <summary>Applies from the next start: <c>stage.Host = stage.Host with { Platform = PlatformKind.Android }</c>.</summary>
    public Host Host { get; set; }

    public double FrameTime { get; set; } = 0.02;
    public Run Run => run ?? throw new InvalidOperationException("The stage has not been started.");
    public InputState Input => Run.Input;

    /// <summary>Adds a JSON file, named without its ending: "Templates/Coin", "Data/LevelsManager".</summary>
    public Stage With(string path, string json)
    {
        Files.Add($"{path}.json", json);
        return this;
    }

    /// <summary>Adds a scene, given as its objects with commas between them.</summary>
    public Stage WithScene(string name, string objects) => With($"Scenes/{name}", $$"""{ "objects": [{{objects}}] }""");

    /// <summary>Starts a run in a scene of these objects, and plays its first frame.</summary>
    public Stage Play(string objects = "") => WithScene(SceneName, objects).Start(SceneName);

    /// <summary>Quits any earlier run, starts a new one with the same saves, and plays its first frame.</summary>
    public Stage Start(string? scene = null)
    {
        Quit();
        run = Run.Start(code, Host, scene);
        return Step();
    }

    public Stage Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Run.Frame(FrameTime);
        return this;
    }

    /// <summary>Steps until something is so, and fails if it never is.</summary>
    /// <returns>The number of frames that it took.</returns>
    public int StepUntil(Func<bool> condition, int limit = 1000)
    {
        for (int frames = 0; frames <= limit; frames++)
        {
            if (condition()) return frames;
            Step();
        }
        throw new InvalidOperationException($"Still not so after {limit} frames.");
    }

    /// <summary>Holds a button for some frames, then plays the frame in which it is released.</summary>
    public Stage Hold(string button, int frames = 1)
    {
        Input.Press(button);
        Step(frames);
        Input.Release(button);
        return Step();
    }

    /// <summary>The object at a path from the top level, or else the first with that name; active or not.</summary>
    public GameObject this[string path] =>
        Scene.FindAtPath(path)
        ?? Scene.FindNamed(path, Search.IncludeInactive)
        ?? throw new KeyNotFoundException($"There is no object \"{path}\".");

    /// <summary>A component of the named object, or the oldest in the scene.</summary>
    public T Get<T>(string? path = null) where T : class =>
        (path is null ? Scene.Find<T>(Search.IncludeInactive) : this[path].GetComponent<T>())
        ?? throw new KeyNotFoundException($"There is no {typeof(T).Name} in {path ?? "the scene"}.");

    /// <summary>The texts logged at a level since they were last taken, once for each time that they were logged.</summary>
    public List<string> TakeLog(LogLevel level)
    {
        var texts = new List<string>();
        foreach (var entry in Run.Logbook.Entries.Where(entry => entry.Level == level))
        {
            texts.AddRange(Enumerable.Repeat(entry.Text, entry.Count - taken.GetValueOrDefault(entry)));
            taken[entry] = entry.Count;
        }
        return texts;
    }

    public List<string> TakeErrors() => TakeLog(LogLevel.Error);

    /// <summary>Quits in the ordinary way, and fails on errors that were not taken.</summary>
    public void Quit()
    {
        if (run is null) return;
        run.Dispose();
        var unexpected = run.Logbook.Entries
            .Where(entry => entry.Level == LogLevel.Error && entry.Count > taken.GetValueOrDefault(entry))
            .ToList();
        run = null;
        if (unexpected.Count > 0)
            throw new InvalidOperationException($"The run logged errors:\n{string.Join('\n', unexpected.Take(20))}");
    }

    public void Dispose()
    {
        Quit();
        GC.SuppressFinalize(this);
    }
}

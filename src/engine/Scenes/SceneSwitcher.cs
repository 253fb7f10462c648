namespace Quillmar.Engine;

/// <summary>A requested change of scene.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name, int frames) => (Name, Frames) = (name, frames);

    public string Name { get; }

    /// <summary>From 0 to 1.</summary>
    public float Progress => IsDone ? 1 : (float)FramesSpent / Frames;

    /// <summary>Also true when the load failed or a later request took its place.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>The scene is unknown or faulty, and the old one goes on.</summary>
    public bool Failed { get; internal set; }

    internal int Frames { get; }
    internal int FramesSpent { get; set; }
    internal GameObject[]? Objects { get; set; }
}

/// <summary>Replaces one scene with the next. The new one is built first, so a faulty file leaves the old one running.</summary>
sealed class SceneSwitcher(Run run)
{
    SceneLoad? pending;
    bool anyLoaded;

    public string Name { get; private set; } = "";
    public Listeners<string> Unloaded { get; } = new();
    public Listeners<string> ActiveChanged { get; } = new();
    public Listeners<string> Loaded { get; } = new();

    /// <summary>True while the old scene's objects go.</summary>
    public bool IsUnloading { get; private set; }

    /// <exception cref="ContentException">The scene is unknown or faulty.</exception>
    public void RequestFirst(string name) => pending = new(name, frames: 1) { Objects = run.Content.BuildScene(name) };

    public SceneLoad Request(string name, int frames)
    {
        var load = new SceneLoad(name, frames);
        if (!run.Content.HasScene(name))
        {
            Fail(load, run.Content.UnknownScene(name));
            return load;
        }
        pending?.IsDone = true;
        return pending = load;
    }

    public void Advance()
    {
        if (pending is not { } load || ++load.FramesSpent < load.Frames) return;
        pending = null;
        try
        {
            load.Objects ??= run.Content.BuildScene(load.Name);
        }
        catch (ContentException faults)
        {
            Fail(load, faults.Message);
            return;
        }
        if (anyLoaded) Unload(includingKept: false);
        Enter(load.Name, load.Objects);
        load.Objects = null;
        load.IsDone = true;
    }

    public void Unload(bool includingKept)
    {
        if (!includingKept) Unloaded.Invoke(Name);
        IsUnloading = true;
        // What the departing objects create as they go must not leak into the next scene.
        for (int round = 0; round < Reaper.MaxRounds; round++)
        {
            var leaving = run.World.Roots.FindAll(root => includingKept || !root.GameObject.Kept);
            if (leaving.Count == 0) break;
            foreach (var root in leaving) root.GameObject.Destroy();
            run.Reaper.Reap();
        }
        IsUnloading = false;
    }

    void Enter(string name, GameObject[] objects)
    {
        Name = name;
        anyLoaded = true;
        run.Clock.MarkSceneLoaded();
        Activation.BringIntoScene(objects);
        ActiveChanged.Invoke(name);
        Loaded.Invoke(name);
    }

    static void Fail(SceneLoad load, string message)
    {
        load.IsDone = load.Failed = true;
        Log.Error(message);
    }
}

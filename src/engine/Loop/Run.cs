using System.Collections.Concurrent;
using System.Globalization;

namespace Quillmar.Engine;

/// <summary>
/// One playing of a game, from launch to quit. It owns all state; the static services (<see cref="Scene"/>,
/// <see cref="Time"/>, <see cref="Log"/> and so on) speak for the current run. A process holds one at a time.
/// </summary>
public sealed class Run : IDisposable
{
    public static readonly Int2 FirstScreenSize = new(1280, 720);

    static Run? current;

    readonly ConcurrentQueue<Action> answers = new();
    readonly List<Action> serviceEndings = [];
    readonly CultureInfo outerCulture = CultureInfo.CurrentCulture;
    bool paused, ended;

    Run(GameCode code, Host host)
    {
        Code = code;
        Host = host;
        Random = new Random(host.Seed);
        Logbook = new Logbook(host.LogOutput, Clock);
        Content = new ContentLibrary(host.Content, code);
        Preferences = new PreferenceStore(host.Storage);
        Input = new InputState(host.Platform is PlatformKind.Android or PlatformKind.Ios);
        Routines = new RoutineScheduler(Clock);
        Scenes = new SceneSwitcher(this);
        Reaper = new Reaper(this);
    }

    public static Run Current => current ?? throw new InvalidOperationException("No run has been started.");

    public GameCode Code { get; }
    public Host Host { get; }
    public Logbook Logbook { get; }

    /// <summary>Where the devices, a replay or a test put their events.</summary>
    public InputState Input { get; }

    /// <summary>The size of the picture in pixels.</summary>
    public Int2 ScreenSize { get; set; } = FirstScreenSize;

    internal bool IsFocused { get; private set; } = true;
    internal Random Random { get; }
    internal GameClock Clock { get; } = new();
    internal World World { get; } = new();
    internal Guard Guard { get; } = new();
    internal StepSchedule Steps { get; } = new();
    internal RoutineScheduler Routines { get; }
    internal SceneSwitcher Scenes { get; }
    internal Reaper Reaper { get; }
    internal ContentLibrary Content { get; }
    internal PreferenceStore Preferences { get; }

    /// <summary>Ends any earlier run and launches the game. Its first scene is entered by the first frame.</summary>
    /// <exception cref="ContentException">game.json or the first scene is missing or faulty.</exception>
    public static Run Start(GameCode code, Host host, string? firstScene = null)
    {
        current?.Dispose();
        code.ResetStaticFields();
        var run = current = new Run(code, host);
        CultureInfo.CurrentCulture = host.Culture;
        try
        {
            run.Content.ReadSettings();
            run.Scenes.RequestFirst(firstScene ?? run.Content.FirstScene);
        }
        catch
        {
            run.Release();
            throw;
        }
        Guard.Call(code.Launch);
        return run;
    }

    /// <summary>The current run's one instance of a class, made on first use and disposed with the run if it can be.</summary>
    public static T Service<T>() where T : class, new() => ServiceSlot<T>.Instance ?? Current.AddService(new T());

    /// <summary>Plays one frame that covers some seconds of real time.</summary>
    public void Frame(double seconds)
    {
        int answersDue = answers.Count;
        Clock.Advance(seconds);
        Routines.StartFrame();
        Scenes.Advance();

        Input.ApplyEvents();
        Guard.Call(context: null, Input, static input => Service<UiSystem>().DeliverPointerEvents(input));
        DeliverAnswers(answersDue);

        Steps.BeginPending();
        Routines.ResumeDue();

        while (Clock.TakePhysicsStep()) PhysicsStep();

        Steps.BeginPending();
        Steps.Frame.Run();
        Steps.BeginPending();
        Steps.AfterFrame.Run();

        Reaper.Reap();
        Service<UiSystem>().LayOut();
        Steps.Guides.Run();
        Logbook.EndFrame();
    }

    void PhysicsStep()
    {
        float step = Clock.PhysicsStep;
        Steps.BeginPending();
        Clock.InPhysicsStep = Clock.RecordsMotion = true;
        Steps.Physics.Run();
        var physics = Service<PhysicsSystem>();
        Guard.Call(context: null, (physics, step), static due => due.physics.Simulate(due.step));
        Clock.RecordsMotion = false;
        physics.DeliverEvents();
        Clock.InPhysicsStep = false;
    }

    /// <summary>Has a service's answer run on the main thread in a later frame. Any thread may call this.</summary>
    public void Post(Action answer) => answers.Enqueue(answer);

    /// <summary>The application was sent to the background, or came back.</summary>
    public void SetPaused(bool value)
    {
        if (paused == value) return;
        paused = value;
        Messages.Broadcast<IApplicationListener, bool>(value, (listener, state) => listener.OnApplicationPause(state));
        if (paused) Preferences.Flush();
    }

    public void SetFocused(bool value)
    {
        if (IsFocused == value) return;
        IsFocused = value;
        Messages.Broadcast<IApplicationListener, bool>(value, (listener, state) => listener.OnApplicationFocus(state));
    }

    /// <summary>Quits in the ordinary way: announces it, destroys every object and stores the preferences.</summary>
    public void Dispose()
    {
        if (ended) return;
        ended = true;
        Messages.Broadcast<IApplicationListener, bool>(true, (listener, _) => listener.OnApplicationQuit());
        Scenes.Unload(includingKept: true);
        Preferences.Flush();
        Release();
    }

    void Release()
    {
        foreach (var end in serviceEndings) end();
        Logbook.Close();
        CultureInfo.CurrentCulture = outerCulture;
        current = null;
    }

    void DeliverAnswers(int due)
    {
        for (; due > 0 && answers.TryDequeue(out var answer); due--) Guard.Call(answer);
    }

    T AddService<T>(T service) where T : class
    {
        serviceEndings.Add(() =>
        {
            (service as IDisposable)?.Dispose();
            ServiceSlot<T>.Instance = null;
        });
        return ServiceSlot<T>.Instance = service;
    }

    static class ServiceSlot<T> where T : class
    {
        public static T? Instance;
    }
}

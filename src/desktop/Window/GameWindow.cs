using Raylib_cs;

namespace Quillmar.Desktop;

/// <summary>Plays a session in a native window.</summary>
sealed class GameWindow : IDisposable
{
    const int SmallestSide = 160;


    readonly Session session;
    readonly Speaker? speaker;
    readonly TextureStore textures = new();
    readonly GlyphAtlas glyphs;
    readonly DrawList picture;
    readonly Painter painter;
    readonly FramePacer pacer;

    /// <summary>Null while a replay stands in for them.</summary>
    readonly Devices? devices;

    bool closing;

    GameWindow(Session session, Speaker? speaker)
    {
        (this.session, this.speaker) = (session, speaker);
        // The log is out of sight of whoever opened the game twice.
        Raylib.SetWindowTitle(session.SavesNothing
            ? $"{Application.Manifest.title} (not saving: another copy of the game is open)"
            : Application.Manifest.title);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);

        glyphs = new GlyphAtlas(textures);
        picture = new DrawList(glyphs);
        painter = new Painter(textures);
        pacer = new FramePacer(session.Options.IsPaced, session.Options.FrameTime, Poll);
        devices = session.Options.Replay is null ? new Devices(session.Run.Input) : null;
    }

    /// <summary>Why no window can be opened here; null when one can.</summary>
    public static string? CannotOpen() => OperatingSystem.IsLinux() ? XDisplay.Problem() : null;

    /// <summary>
    /// Opens the window unseen, so that it need not wait for the game, and a game that cannot start never shows one.
    /// </summary>
    public static void Prepare(LaunchOptions options)
    {
        const ConfigFlags Always = ConfigFlags.HiddenWindow | ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow;
        NativeHeap.KeepFreedMemory();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetConfigFlags(options.IsPaced ? Always | ConfigFlags.VSyncHint : Always);
        Raylib.InitWindow(Run.FirstScreenSize.X, Run.FirstScreenSize.Y, nameof(Quillmar));
        Raylib.SetWindowMinSize(SmallestSide, SmallestSide);
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    /// <summary>Shows the prepared window. Returns when the session is over or the window is closed.</summary>
    public static void Play(Session session, Speaker? speaker)
    {
        using var window = new GameWindow(session, speaker);
        while (!session.IsOver && !window.closing) window.Frame();
        if (session.Options.Screenshot is { } file)
        {
            window.Paint();
            Screenshot.Save(file);
        }
    }

    /// <summary>Frees all that the graphics card holds for the window, which may call the devices until it is closed.</summary>
    public void Dispose()
    {
        Raylib.CloseWindow();
        GC.KeepAlive(devices);
    }

    void Frame()
    {
        double seconds = pacer.AwaitNextFrame();
        bool minimised = Raylib.IsWindowMinimized();
        session.Run.SetFocused(devices is null || Raylib.IsWindowFocused());
        session.Run.SetPaused(minimised);
        speaker?.SetPaused(minimised);
        if (!minimised) session.Run.ScreenSize = new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

        // A run of a set length has to reach its end, seen or not.
        if (!minimised || session.Options.Frames is not null)
        {
            devices?.ReadGamepads();
            session.Frame(seconds);
        }
        if (minimised) Thread.Sleep(FramePacer.IdleInterval);
        else
        {
            Paint();
            Raylib.SwapScreenBuffer();
        }
        Poll();
    }

    void Paint()
    {
        glyphs.ForgetIfCrowded();
        try
        {
            painter.Paint(picture.Build());
        }
        catch (Exception failure)
        {
            Log.Failure(failure, context: null);
        }
    }

    /// <summary>Each poll wipes what the one before it found, so everything is taken at once.</summary>
    void Poll()
    {
        Raylib.PollInputEvents();
        closing |= Raylib.WindowShouldClose();
        devices?.ReadKeysAndMouse();
    }
}

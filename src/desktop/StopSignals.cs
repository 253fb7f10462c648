using System.Runtime.InteropServices;

namespace Quillmar.Desktop;

/// <summary>
/// Ctrl+C and SIGTERM quit in the ordinary way, after the frame. A frame that never ends would hold that up for good, so
/// a second one ends the game at once, with the preferences stored if their store is free.
/// </summary>
sealed class StopSignals : IDisposable
{
    /// <summary>How long a stuck frame may hold up the first signal before the player is told of the second.</summary>
    static readonly TimeSpan HintAfter = TimeSpan.FromSeconds(2);

    /// <summary>How long the store may be busy before the game ends without it.</summary>
    static readonly TimeSpan StorePatience = TimeSpan.FromSeconds(1);

    readonly PosixSignalRegistration interrupt, terminate;
    volatile Session? session;
    int signals;

    /// <summary>Listens from before the game has loaded, since loading can be stuck too.</summary>
    public StopSignals()
    {
        interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Receive);
        terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Receive);
    }

    /// <summary>The game has loaded, and a signal that came while it did asks it to quit.</summary>
    public void Watch(Session loaded)
    {
        session = loaded;
        if (Volatile.Read(ref signals) > 0) loaded.AskToQuit();
    }

    public void Dispose()
    {
        interrupt.Dispose();
        terminate.Dispose();
    }

    void Receive(PosixSignalContext signal)
    {
        signal.Cancel = true;
        if (Interlocked.Increment(ref signals) > 1)
        {
            EndAtOnce(signal.Signal == PosixSignal.SIGINT ? "Ctrl+C" : "SIGTERM", signal.Signal == PosixSignal.SIGINT ? 130 : 143);
            return;
        }
        var playing = session;
        int frame = playing?.FramesPlayed ?? 0;
        playing?.AskToQuit();
        _ = Task.Delay(HintAfter).ContinueWith(_ => HintIfStillIn(playing, frame), TaskScheduler.Default);
    }

    void HintIfStillIn(Session? playing, int frame)
    {
        const string Hint = "A second Ctrl+C or SIGTERM ends it at once.";
        if (playing is null && session is null)
            Console.Error.WriteLine($"The game quits once it has loaded, which it has not. {Hint}");
        else if (playing is not null && playing.FramesPlayed == frame && !playing.IsFinished)
            Console.Error.WriteLine($"The game quits when frame {frame + 1} ends, which it has not. {Hint}");
    }

    /// <param name="exitCode">As a shell gives for a process that the signal ended.</param>
    void EndAtOnce(string signal, int exitCode)
    {
        string where = session is { } playing
            ? $"in frame {playing.FramesPlayed + 1}, " + (playing.SavesNothing
                ? "storing nothing, as another copy of the game uses the saves folder."
                : playing.TryStorePreferences(StorePatience)
                    ? "with the preferences stored."
                    : "without storing the preferences: their store was busy, or their file cannot be written.")
            : "while it loaded.";
        Console.Error.WriteLine($"A second {signal} ended the game {where}");
        // Ending waits for the signal's handler, so it cannot be done from inside it.
        new Thread(() => Environment.Exit(exitCode)).Start();
    }
}

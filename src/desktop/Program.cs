using System.Runtime.InteropServices;

namespace Quillmar.Desktop;

static class Program
{
    const int LoggedAnError = 1;
    const int CouldNotStart = 2;

    static int Main(string[] args)
    {
        try
        {
            return CommandLine.Parse(args) is { } options ? Play(options) : 0;
        }
        catch (Exception refusal) when (refusal is LaunchException or ContentException)
        {
            Console.Error.WriteLine(refusal.Message);
            return CouldNotStart;
        }
    }

    static int Play(LaunchOptions options)
    {
        if (!options.Headless && GameWindow.CannotOpen() is { } why)
            throw new LaunchException($"{why} To run without a window, use --headless with --frames.");

        using var speaker = options.Headless ? null : Speaker.Open();
        using var session = Start(options, speaker);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInstead);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInstead);
        if (options.Headless)
        {
            while (!session.IsOver) session.Frame(measuredSeconds: 0);
        }
        else GameWindow.Play(session, speaker);

        session.Finish();
        return options.Frames is not null && session.Run.Logbook.AnyError ? LoggedAnError : 0;

        void QuitInstead(PosixSignalContext signal)
        {
            // A game that hangs never gets to quit, so a second Ctrl+C ends it the hard way.
            signal.Cancel = signal.Signal != PosixSignal.SIGINT || !session.IsQuitAsked;
            session.AskToQuit();
        }
    }

    /// <summary>Loading the game takes about as long as opening its window, so the two are done side by side.</summary>
    static Session Start(LaunchOptions options, Speaker? speaker)
    {
        var loading = Task.Run(() => new Session(options, speaker?.Output));
        if (!options.Headless) GameWindow.Prepare(options);
        return loading.GetAwaiter().GetResult();
    }
}

/// <summary>Why the game cannot start, in words for whoever typed the command.</summary>
sealed class LaunchException(string message) : Exception(message);

namespace Quillmar.Desktop;

static class Program
{
    const int LoggedAnError = 1;
    const int CouldNotStart = 2;

    static int Main(string[] args)
    {
        // First of all, so that a signal in the first moments quits in the ordinary way too.
        using var stop = new StopSignals();
        LaunchOptions? options = null;
        try
        {
            options = CommandLine.Parse(args);
            return options is null ? 0 : Play(options, stop);
        }
        catch (Exception refusal) when (refusal is LaunchException or ContentException)
        {
            Console.Error.WriteLine(refusal.Message);
            // A fault's file is named within the game's folder, and which folder that was is not always plain.
            if (refusal is ContentException && options is not null)
                Console.Error.WriteLine($"The game was read from {Path.GetFullPath(options.Content)}.");
            return CouldNotStart;
        }
    }

    static int Play(LaunchOptions options, StopSignals stop)
    {
        if (!options.Headless && GameWindow.CannotOpen() is { } why)
            throw new LaunchException($"{why} To run without a window, use --headless with --frames.");

        using var speaker = options.Headless ? null : Speaker.Open();
        using var session = Start(options, speaker);
        stop.Watch(session);
        if (options.Headless)
        {
            while (!session.IsOver) session.Frame(measuredSeconds: 0);
        }
        else GameWindow.Play(session, speaker);

        session.Finish();
        return options.Frames is not null && session.Run.Logbook.AnyError ? LoggedAnError : 0;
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

/*
 * Turns the program's arguments into a LaunchOptions, or a LaunchException worded for the person
 * who typed them. Parse builds the command, refuses unknown options, reports the parser's errors
 * and then invokes the command, whose action runs Collect and Checked. Collect converts text and
 * fills in defaults; Checked then judges the values together and against the disk.
 */
using System.CommandLine;
using System.Globalization;

namespace Quillmar.Desktop;

static class CommandLine
{
    const double DefaultFixedFrameTime = 0.02;

    /// <summary>
    /// PlatformNamed casts an index in this array to PlatformKind, so the enum's values must run
    /// from 0 without gaps. It must also stay above the Platform option, whose description joins
    /// these names: static fields are initialised in the order they are written.
    /// </summary>
    static readonly string[] PlatformNames = [.. Enum.GetNames<PlatformKind>().Select(name => name.ToLowerInvariant())];

    static readonly Argument<string?> Content = new("CONTENT")
    {
        Description = "The game's folder; without it, the sample game",
        Arity = ArgumentArity.ZeroOrOne,
    };

    const string Guide = "docs/command-line.md";

    static readonly Option<bool> Headless = new("--headless")
    {
        Description = "No window, sound or network; as fast as it can; needs --frames",
    };

    static readonly Option<bool> FastForward = new("--fast-forward")
    {
        Description = "In the window too, frames as fast as they can; otherwise the window keeps to the clock",
    };

    static readonly Option<string?>
        Scene = WithValue("--scene", "NAME", "Start there instead of the first scene"),
        Saves = WithValue("--saves", "DIR", "Where progress is kept; headless, only in memory by default"),
        Platform = WithValue("--platform", "KIND", string.Join(", ", PlatformNames)),
        Frames = WithValue("--frames", "N", "Quit in the ordinary way after N frames"),
        FrameTime = WithValue("--frame-time", "S", "Fixed length of a frame; 0.02 when headless or replaying"),
        Seed = WithValue("--seed", "N", "Seed of every random source"),
        Replay = WithValue("--replay", "FILE",
            "Input from a file, a line an event, frames from 1, pixels from the bottom left: 12 down right, 40 up right, " +
            $"50 pointer 640 360, 50 down mouse 0, 51 up mouse 0, 60 click Canvas/Play, 70 tilt 0.4 0 -1 (keys: {Guide})"),
        Screenshot = WithValue("--screenshot", "FILE", "Write a PNG of the last frame"),
        Report = WithValue("--report", "FILE", $"Write the state after the last frame as JSON ({Guide})");

    /// <summary>Null when the command line only asked for the help or the version, which has then been printed.</summary>
    /// <exception cref="LaunchException">The command line is wrong.</exception>
    public static LaunchOptions? Parse(string[] args)
    {
        var command = new RootCommand($"Plays a Quillmar game. Its options, replays and reports: {Guide}.")
        {
            Content, Scene, Saves, Platform, Headless, FastForward, Frames, FrameTime, Seed, Replay, Screenshot, Report,
        };
        LaunchOptions? options = null;
        // This runs only when the command itself is invoked. For --help or --version another
        // action runs instead, and options stays null.
        command.SetAction(given => { options = Checked(Collect(given)); });

        var parsed = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        // This comes before the parser's own errors, because the parser treats an unknown option
        // as an ordinary word and could take it for CONTENT; the user then gets the nearest real
        // name instead of a misleading message.
        RejectUnknownOptions(args, [.. command.Options.Select(option => option.Name)]);
        string[] errors = [.. parsed.Errors.Select(error => error.Message)];
        if (errors.Length > 0) throw new LaunchException($"{string.Join('\n', errors)}\nSee --help.");
        // With the default handler off, a LaunchException thrown in the action reaches the caller,
        // and Main prints its message and picks the exit code.
        parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        return options;
    }

    static void RejectUnknownOptions(string[] args, string[] known)
    {
        foreach (string word in args)
        {
            // A bare -- is the usual end-of-options mark, not an option. Words with a single dash
            // are left to the parser.
            bool looksLikeOption = word.StartsWith("--", StringComparison.Ordinal) && word != "--";
            // An option may carry its value in the same word: --frames=10 and --frames:10 are both
            // looked up as --frames.
            if (looksLikeOption && !known.Contains(word.Split('=', ':')[0]))
                throw new LaunchException($"There is no option {word}.{OrElse(Spelling.Suggest(word, known), " See --help.")}");
        }
    }

    /// <summary>
    /// The frame time is settled in three steps: a given text wins, else a headless or replayed run
    /// gets 0.02, else it stays null and frames follow the clock. Bad numbers and platform names
    /// throw here, before Checked sees anything.
    /// </summary>
    static LaunchOptions Collect(ParseResult given) => new()
    {
        Content = given.GetValue(Content) ?? SampleGameFolder.Chosen,
        Scene = given.GetValue(Scene),
        Saves = given.GetValue(Saves),
        Platform = given.GetValue(Platform) is { } kind ? PlatformNamed(kind) : PlatformKind.Desktop,
        Headless = given.GetValue(Headless),
        FastForward = given.GetValue(FastForward),
        Frames = WholeNumber(given, Frames),
        FrameTime = given.GetValue(FrameTime) is { } text ? Seconds(text)
            : given.GetValue(Headless) || given.GetValue(Replay) is not null ? DefaultFixedFrameTime
            : null,
        Seed = WholeNumber(given, Seed),
        Replay = given.GetValue(Replay),
        Screenshot = given.GetValue(Screenshot),
        Report = given.GetValue(Report),
    };

    /// <summary>
    /// The first arm that matches decides the message, so --headless --frames 0 is told about the
    /// minimum. A null Frames does not match the first arm, which leaves a windowed run free to
    /// have no limit.
    /// </summary>
    static LaunchOptions Checked(LaunchOptions options) => options switch
    {
        { Frames: < 1 } => throw new LaunchException("--frames must be at least 1."),
        { Headless: true, Frames: null } => throw new LaunchException("--headless needs --frames."),
        { Headless: true, Screenshot: not null } =>
            throw new LaunchException("--screenshot needs a window, so it cannot go with --headless."),
        { Saves: "" } or { Replay: "" } or { Screenshot: "" } or { Report: "" } =>
            throw new LaunchException("A path cannot be empty."),
        // The system hands over the command line as UTF-8, and a byte that is not UTF-8 comes through as U+FFFD: a folder of
        // that name would be another folder, and the progress would seem lost.
        { Saves: { } saves } when saves.Contains('\uFFFD') => throw new LaunchException(
            $"The saves folder \"{saves}\" has a byte in its name that is not UTF-8 text, shown as \uFFFD, so the game cannot "
            + "find that folder. Give it a name in UTF-8, or choose another folder."),
        _ when !Directory.Exists(options.Content) => throw new LaunchException($"There is no content folder \"{options.Content}\"."),
        _ => options,
    };

    /// <summary>
    /// The comparison is exact and the names are lower case: desktop is found, Desktop is refused.
    /// </summary>
    static PlatformKind PlatformNamed(string name) => Array.IndexOf(PlatformNames, name) is >= 0 and var index
        ? (PlatformKind)index
        : throw new LaunchException(
            $"There is no platform \"{name}\".{OrElse(Spelling.Suggest(name, PlatformNames), $" It is one of {string.Join(", ", PlatformNames)}.")}");

    static string OrElse(string suggestion, string otherwise) => suggestion == "" ? otherwise : suggestion;

    /// <summary>
    /// Null means that the option was not given. A sign is accepted, so -5 is a valid seed, while
    /// Checked refuses it for --frames; 1.5 and 3000000000 both end in the exception.
    /// </summary>
    static int? WholeNumber(ParseResult given, Option<string?> option) =>
        given.GetValue(option) is not { } text ? null
        : int.TryParse(text, CultureInfo.InvariantCulture, out int number) ? number
        : throw new LaunchException($"{option.Name} takes a whole number up to {int.MaxValue}, not \"{text}\".");

    /// <summary>
    /// The invariant culture makes 0.02 mean the same on every machine, and 0,02 is refused. NaN
    /// parses as a number but fails the range test, as does infinity.
    /// </summary>
    static double Seconds(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds) && seconds is > 0 and <= 60
            ? seconds
            : throw new LaunchException("--frame-time must be a number of seconds above 0 and at most 60.");

    /// <summary>
    /// Values stay text in the parser, so number and platform mistakes get the messages written
    /// here.
    /// </summary>
    static Option<string?> WithValue(string name, string value, string description) =>
        new(name) { HelpName = value, Description = description };
}

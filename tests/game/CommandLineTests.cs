/*
 * Tests the command line from the outside: exit codes, messages, reports, signals and the
 * documentation page. Most tests start the real program on a small game in a temporary folder,
 * while a few call the parser or a Session directly. The constructor writes that game for each
 * test, along with files that are broken on purpose, and Dispose removes the folder. Exit code 2
 * stands for a start that is refused, and 1 for a run that fails later.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Quillmar.Desktop;

namespace Quillmar.Game.Tests;

public sealed class CommandLineTests : IDisposable
{
    readonly TemporaryFolder folder = new();

    public CommandLineTests()
    {
        folder.Write("game/Scenes/First.json", """
            { "objects": [{ "name": "A", "position": [1, 2, 3], "children": [{ "name": "B", "active": false }] }] }
            """);
        folder.Write("game/Scenes/Second.json", "{ \"objects\": [\n{ \"nme\": 1 }] }");
        folder.Write("bad.replay", "3 dwn right");
        // This replay is well formed. It fails only while playing, as the scene has no such
        // object.
        folder.Write("click.replay", "2 click Nothing/Here");
    }

    [Fact]
    public void A_folder_without_scenes_says_what_a_game_needs()
    {
        // The folder exists and holds scene files, but no Scenes folder inside it, which is what
        // makes a game.
        var outcome = RealProgram.Run(folder["game/Scenes"], "--headless", "--frames", "1");

        Assert.Equal(2, outcome.ExitCode);
        Assert.Contains("has no scenes", outcome.Log);
    }

    [Fact]
    public void A_component_that_fails_the_report_does_not_cost_the_saves()
    {
        var options = new LaunchOptions { Content = folder["game"], Saves = folder["saves"], Report = folder["report.json"] };
        // The session runs inside the test, so that a component known only to this class can be
        // added to its scene.
        using var session = new Session(options, null);
        new GameObject("Shy").AddComponent<Unreadable>();
        Preferences.SetInt("unsaved", 1);
        session.Finish();

        // The failure is logged with the exception's own message and does not leave Finish, so the
        // preferences still get written.
        Assert.Contains(session.Run.Logbook.Entries, entry => entry.Text == "The report could not be written: Not now.");
        Assert.Contains("unsaved", File.ReadAllText(folder["saves/preferences.json"]));
    }

    [Fact]
    public void A_headless_run_reports_the_state_after_its_last_frame()
    {
        var outcome = RealProgram.Run(folder["game"], "--headless", "--frames", "7", "--report", folder["report.json"]);
        var report = JsonNode.Parse(File.ReadAllText(folder["report.json"]))!;

        Assert.Equal((0, ""), (outcome.ExitCode, outcome.Log));
        Assert.Equal((7, "First"), ((int)report["frames"]!, (string)report["scene"]!));
        // B is reported although it is inactive, and having no position of its own it shows its
        // parent's place in the world.
        Assert.Equal(
            ["A true [1,2,3]", "A/B false [1,2,3]"],
            report["objects"]!.AsArray().Select(found => $"{found!["path"]} {found["active"]} {found["position"]!.ToJsonString()}"));
    }

    [Theory]
    [InlineData("--frames 1", 2, "--headless")]
    [InlineData("--headless", 2, "needs --frames")]
    [InlineData("--headless --frames many", 2, "a whole number up to 2147483647, not \"many\"")]
    [InlineData("--headless --frames 1 --frame-time NaN", 2, "--frame-time")]
    [InlineData("--headless --frames 1 --platfrom ios", 2, "Did you mean \"--platform\"?")]
    [InlineData("--headless --frames 1 --platform andriod", 2, "Did you mean \"android\"?")]
    [InlineData("--headless --frames 1 --platform toaster", 2, "\"toaster\". It is one of desktop, editor, android, ios, console, web.")]
    [InlineData("--headless --frames 1 --bogus", 2, "There is no option --bogus. See --help.")]
    [InlineData("--headless --frames 1 --scene Frist", 2, "Did you mean \"First\"?")]
    [InlineData("--headless --frames 1 --scene Second", 2, "Scenes/Second.json:2: ")]
    [InlineData("--headless --frames 1 --replay ~missing", 2, "cannot be read")]
    [InlineData("--headless --frames 1 --replay ~bad.replay", 2, "bad.replay:1: ")]
    [InlineData("--headless --frames 3 --replay ~click.replay", 1, "no such object")]
    [InlineData("--headless --frames 1 --report ~no/such/folder", 1, "could not be written")]
    public void What_goes_wrong_gets_a_clear_message_and_its_exit_code(string args, int exitCode, string message)
    {
        // A word that begins with "~" stands for a path in the temporary folder, whose name is not
        // known when the attributes are compiled. Words must be separated by single spaces, as an
        // empty one has no first character.
        var outcome = RealProgram.Run([folder["game"], .. args.Split(' ').Select(word => word[0] == '~' ? folder[word[1..]] : word)]);

        Assert.Equal(exitCode, outcome.ExitCode);
        Assert.Contains(message, outcome.Log);
        // Lines of a .NET stack trace begin this way, so a raw exception fails the test even if
        // its message fits.
        Assert.DoesNotContain("   at ", outcome.Log);
    }

    [Theory]
    [InlineData("--replay ~click.replay --frames 20", true)]
    [InlineData("--replay ~click.replay --frames 20 --fast-forward", false)]
    [InlineData("--frames 20", true)]
    [InlineData("", true)]
    public void A_window_keeps_to_the_clock_also_for_a_replay_of_a_set_length_unless_fast_forwarded(string args, bool paced)
    {
        // Empty entries are removed here because the last case has no arguments, and splitting it
        // would give one empty word.
        var options = CommandLine.Parse([folder["game"], .. args.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(word => word[0] == '~' ? folder[word[1..]] : word)])!;
        Assert.Equal(paced, options.IsPaced);
    }

    /// <summary>
    /// The exit codes follow the shell's convention of 128 plus the signal's number: 15 for TERM
    /// gives 143, and 2 for INT gives 130. The first case hangs while the game loads, the second in
    /// a frame after the replay has clicked the button.
    /// </summary>
    [Theory]
    [InlineData("TERM", "--scene Stuck", 143, "A second SIGTERM ended the game while it loaded.")]
    [InlineData("INT", "--replay ~go.replay", 130, "A second Ctrl+C ended the game in frame 7, with the preferences stored.")]
    public async Task A_second_signal_ends_at_once_a_game_whose_frame_never_ends(
        string signal, string options, int exitCode, string message)
    {
        // Reading a pipe that nobody writes to stands for a frame that never ends.
        folder.Write("stuck/Scenes/Menu.json", """
            { "objects": [{ "name": "Canvas", "components": [{ "type": "Canvas" }], "children": [
              { "name": "Go", "components": [{ "type": "UiRect" }, { "type": "Image" },
                { "type": "LoadLevelButton", "whatToLoad": "LoadSceneName", "sceneNameToLoad": "Stuck" }] }] }] }
            """);
        folder.Write("go.replay", "2 click Canvas/Go");
        // The pipe takes the place of a scene file and must exist before the program starts.
        using (var pipe = Process.Start("mkfifo", [folder["stuck/Scenes/Stuck.json"]])) await pipe.WaitForExitAsync();
        string[] args = [.. options.Split(' ').Select(word => word[0] == '~' ? folder[word[1..]] : word)];
        using var program = new RealProgram(
            [folder["stuck"], "--headless", "--frames", "100", "--saves", folder["saves"], .. args]);
        // Opening a pipe for writing finishes only when a reader has opened it, so from here on
        // the program is known to be reading the scene. The writer stays open and silent until the
        // test ends, since closing it would end the read. The time limit keeps the test from
        // hanging if the program never gets there.
        await using var writer = await OpenForWriting(folder["stuck/Scenes/Stuck.json"]).WaitAsync(TimeSpan.FromMinutes(1));

        program.Send(signal);
        // The second signal waits until the log shows that the first was handled. Two of a kind
        // sent close together may arrive as one.
        RealProgram.WaitUntil(() => program.LogSoFar.Contains("which it has not"), "the first signal to be held up");
        program.Send(signal);

        var outcome = program.WaitForExit();
        Assert.Equal(exitCode, outcome.ExitCode);
        Assert.EndsWith(message, outcome.Log.Trim());
    }

    [Fact]
    public void A_start_clears_what_a_killed_copy_left_between_writing_and_renaming()
    {
        // A process that has already ended supplies an id that no running copy should have. The
        // temporary files carry it in their names, which marks them as left behind.
        using var ended = Process.Start("true");
        ended.WaitForExit();
        folder.Write("saves/preferences.json", """{ "ints": { "kept": 1 } }""");
        folder.Write($"saves/preferences.json.{ended.Id}.tmp", "{");
        folder.Write($"saves/cloud/preferences.json.{ended.Id}.tmp", "{");

        Assert.Equal(0, RealProgram.Run(folder["game"], "--headless", "--frames", "1", "--saves", folder["saves"]).ExitCode);
        Assert.Equal(["preferences.json"], Directory.GetFiles(folder["saves"]).Select(Path.GetFileName));
        Assert.Empty(Directory.GetFiles(folder["saves/cloud"]));
        // Only the leftovers may go: the finished file beside them keeps its contents.
        Assert.Contains("kept", File.ReadAllText(folder["saves/preferences.json"]));
    }

    [Fact]
    public void Without_a_folder_the_sample_game_is_read_where_it_is_edited_and_a_fault_names_that_folder()
    {
        var outcome = RealProgram.Run("--headless", "--frames", "1", "--scene", "Nope");

        Assert.Equal(2, outcome.ExitCode);
        // The whole log is compared, so any additional line fails the test.
        Assert.Equal($"Scenes: There is no scene \"Nope\".\nThe game was read from {Repository.SampleGame}.\n", outcome.Log);
    }

    [Fact]
    public void The_command_line_page_has_a_replay_that_plays_every_option_of_the_help_and_only_real_key_names()
    {
        string page = File.ReadAllText(Path.Combine(Repository.Root, "docs", "command-line.md"));
        // Takes the text between the first replay fence of the page and the next closing one.
        // Without such a block the index is out of range and the test fails.
        File.WriteAllText(folder["page.replay"], page.Split("```replay")[1].Split("```")[0]);
        // The fixed seed keeps the run repeatable, so the hero's position below can be relied on.
        var outcome = RealProgram.Run(
            "--headless", "--frames", "400", "--seed", "1", "--replay", folder["page.replay"], "--report", folder["page.json"]);
        var report = JsonNode.Parse(File.ReadAllText(folder["page.json"]))!;
        var hero = report["objects"]!.AsArray()
            .Single(found => found!["components"]!.AsArray().Any(component => (string)component!["type"]! == "Player"));
        Assert.True(outcome.ExitCode == 0, outcome.Log);
        Assert.Equal("Meadow", (string)report["scene"]!);
        Assert.True((float)hero!["position"]![0]! > 5, "The replay of the page does not run right in the first level.");

        // The key names are the words in backticks in the table rows between this heading and the
        // next one of the second level.
        var rows = page.Split("### Key names")[1].Split("\n## ")[0].Split('\n').Where(line => line.StartsWith('|'));
        var names = rows.SelectMany(row => Regex.Matches(row, "`([^`]+)`").Select(name => name.Groups[1].Value)).ToList();
        Assert.All(names, name => Replay.Parse("page", [$"1 down {name}"]));
        // Assert.All passes on an empty list, so one known name makes sure that the table was
        // found at all.
        Assert.Contains("keypad enter", names);

        var help = RealProgram.Run("--help");
        Assert.Contains("docs/command-line.md", help.Output);
        // Options are taken from help lines that begin with two spaces, and each must open a cell
        // in a table of the page. The two that only print something are left out.
        Assert.All(Regex.Matches(help.Output, @"^  (--[a-z-]+)", RegexOptions.Multiline).Select(option => option.Groups[1].Value)
            .Where(option => option is not ("--help" or "--version")), option => Assert.Matches($@"\| `{option}[ `]", page));
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Opening the pipe blocks its thread until there is a reader, so it runs on another one and
    /// the caller can wait with a time limit.
    /// </summary>
    static Task<FileStream> OpenForWriting(string pipe) => Task.Run(() => new FileStream(pipe, FileMode.Open, FileAccess.Write));

    /// <summary>
    /// Throws as soon as the report reads its property, which stands for any component that cannot
    /// be reported.
    /// </summary>
    sealed class Unreadable : Behaviour
    {
        public int secret { get => throw new InvalidOperationException("Not now."); set { } }
    }
}

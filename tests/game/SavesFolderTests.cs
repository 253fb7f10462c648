/*
 * Runs the built program against saves and cloud folders in awkward states, and judges it by its
 * exit code, its log and the files it leaves. Most tests prepare a folder, start the game through
 * Play or Cloudy, and then check that the player was told once and that stored progress is still
 * whole. Tests with two copies keep the first one running while the second starts. Permissions and
 * mounts are undone in finally blocks, so that a failing run does not leave them behind for later
 * checks and for Dispose.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Quillmar.Game.Tests;

/// <summary>The saves and cloud folders as a player's machine treats them: two copies at once, odd files, full disks.</summary>
public sealed class SavesFolderTests : IDisposable
{
    /// <summary>
    /// Progress from an earlier run. Finding exactly this text later shows that the file was not
    /// touched; finding only the kept 7 in a rewritten file shows that it was read and stored
    /// again.
    /// </summary>
    const string Kept = """{ "ints": { "kept": 7 } }""";

    readonly TemporaryFolder folder = new();

    /// <summary>
    /// A tiny game whose one scene loads its cloud save by itself, for the tests that go through
    /// Cloudy.
    /// </summary>
    public SavesFolderTests()
    {
        folder.Write("cloudy/game.json", "{}");
        folder.Write("cloudy/Scenes/Start.json", """
            { "objects": [{ "components": [{ "type": "GPSavedGamesManager", "howToLoad": "LoadItAutomatically" }] }] }
            """);
    }

    [Fact]
    public void A_second_copy_on_one_saves_folder_is_told_at_once_and_stores_nothing_over_the_first_copys_progress()
    {
        using var quitting = new QuittingTests();
        using var first = quitting.StartSavingAgainAndAgain();
        using var second = new RealProgram(
            [quitting.Game, "--scene", "Meadow", "--headless", "--frames", $"{int.MaxValue}", "--saves", quitting.Saves]);
        // The second copy must warn while it runs, not only when it ends.
        RealProgram.WaitUntil(() => second.LogSoFar.Contains("Another copy of the game is using the saves folder"), "the warning");

        first.Send("TERM");
        Assert.Equal(0, first.WaitForExit().ExitCode);
        // Taken once the first copy has ended and before the second one stops. An equal count
        // afterwards shows that the second stored nothing on its way out.
        int losses = quitting.Losses();
        second.Send("TERM");
        var outcome = second.WaitForExit();

        Assert.Equal((0, losses), (outcome.ExitCode, quitting.Losses()));
        Assert.Single(Regex.Matches(outcome.Log, "Another copy"));
        // Neither copy may leave a lock or a half-written file behind.
        Assert.Equal(["preferences.json"], Directory.GetFiles(quitting.Saves).Select(Path.GetFileName));
    }

    [WindowFact]
    public void The_window_opened_twice_says_in_its_title_that_the_second_one_saves_nothing()
    {
        using var screen = new VirtualScreen();
        using var first = new RealProgram([Repository.SampleGame, "--saves", folder["saves"]], screen.Display);
        // Waiting for the first window makes sure which copy is the second one.
        screen.FocusWindow("Quillmar");
        using var second = new RealProgram([Repository.SampleGame, "--saves", folder["saves"]], screen.Display);

        // xdotool reads the name as a regular expression, so the parentheses of the title are
        // escaped.
        screen.FocusWindow("Quillmar \\(not saving: another copy of the game is open\\)");
        // An empty result would also split into one piece, but the line above has already found
        // such a window.
        Assert.Single(screen.Do("search", "--onlyvisible", "--name", "not saving").Split('\n'));
    }

    [Fact]
    public void A_second_copy_on_one_cloud_folder_is_told_at_once_and_uploads_nothing()
    {
        string snapshot = folder[$"cloud/{LocalSavedGames.FileOf(QLM_GPSavedGamesManager.SnapshotName)}"];
        // This run makes the snapshot whose time of writing is compared below.
        using (var earlier = Cloudy("phone", frames: 120)) Assert.Equal(0, earlier.WaitForExit().ExitCode);
        var uploaded = File.GetLastWriteTimeUtc(snapshot);
        using var first = Cloudy("phone", frames: int.MaxValue);
        // Next to the snapshot, a second file shows that the running copy has taken hold of the
        // folder.
        RealProgram.WaitUntil(() => Directory.GetFiles(folder["cloud"]).Length > 1, "the first copy to hold the cloud folder");

        // Another device has its own saves folder, so the cloud folder is all that the two copies
        // share.
        using var second = Cloudy("tablet", frames: 120);
        var outcome = second.WaitForExit();
        // Read before the first copy is stopped, so that an upload made while it quits is not
        // blamed on the second.
        var afterSecond = File.GetLastWriteTimeUtc(snapshot);
        first.Send("TERM");
        first.WaitForExit();

        Assert.Equal(0, outcome.ExitCode);
        Assert.Single(Regex.Matches(outcome.Log, "Another copy of the game is using the cloud folder"));
        Assert.Equal(uploaded, afterSecond);
    }

    [Theory]
    [InlineData(200 << 20, "holds 200 MB, more than the 16 MB that the game reads")]
    [InlineData(10 << 20, "is no entry")]
    public void A_huge_cloud_file_is_read_up_to_a_bound_and_neither_the_log_nor_the_report_grows_with_it(int size, string told)
    {
        // The empty file is written first for its path and its folder, since the StreamWriter in
        // WriteLarge creates no folders.
        string snapshot = folder.Write($"cloud/{LocalSavedGames.FileOf(QLM_GPSavedGamesManager.SnapshotName)}", "");
        long length = WriteLarge(snapshot, "{\"Quillmar\":[\"sessionID|5|i\",\"x", size, "\"]}");

        using var program = Cloudy("phone", frames: 200, "--report", folder["report.json"]);
        var outcome = program.WaitForExit();

        // Single returns the one line that it finds, so this checks both that the cloud is
        // mentioned once and what is said.
        Assert.Contains(told, Assert.Single(outcome.Log.Split('\n'), line => line.Contains("cloud")));
        Assert.InRange(outcome.Log.Length, 1, 10_000);
        Assert.InRange(new FileInfo(folder["report.json"]).Length, 1, 100_000);
        Assert.Equal(length, new FileInfo(snapshot).Length);
    }

    [Fact]
    public void A_preferences_file_with_a_text_of_200_MB_is_set_aside_unread_and_the_run_still_stores()
    {
        string stored = folder.Write("saves/preferences.json", "");
        long length = WriteLarge(stored, "{\"strings\":{\"note\":\"", 200 << 20, "\"}}");

        var outcome = Play(folder["saves"]);

        Assert.Contains("holds 200 MB, more than the 16 MB that the game reads. It was set aside as preferences.json.unreadable",
            outcome.Log);
        Assert.Equal(length, new FileInfo(folder["saves/preferences.json.unreadable"]).Length);
        // A key of the game's own in the old place shows that a new file was stored after the
        // large one was moved away.
        Assert.Contains("InitializedDefaulCharacters", File.ReadAllText(stored));
    }

    [Fact]
    public void A_preferences_file_that_the_player_may_not_read_is_left_as_it_is_and_comes_back_once_it_may()
    {
        string stored = folder.Write("saves/preferences.json", Kept);
        Run("chmod", "000", stored);
        RealProgram.Outcome outcome;
        try
        {
            // Without the launcher, an administrator's run would read the file in spite of mode
            // 000.
            outcome = Play(folder["saves"], launcher: RealProgram.AsAPlayer);
        }
        finally
        {
            // Given back whatever happens, as the checks below and the second run have to read the
            // file.
            Run("chmod", "600", stored);
        }

        Assert.Contains($"{stored} may not be read by this user. It is left as it is, and this run saves no progress", outcome.Log);
        // Being refused is no sign of damage, so the file must not be set aside under another
        // name.
        Assert.Equal(["preferences.json"], Directory.GetFiles(folder["saves"]).Select(Path.GetFileName));
        Assert.Equal(Kept, File.ReadAllText(stored));

        Assert.Equal(0, Play(folder["saves"]).ExitCode);
        Assert.Contains("\"kept\": 7", File.ReadAllText(stored));
    }

    [Theory]
    [InlineData("a saves path that is a file", "is a file, where a folder should be. Move that file away")]
    [InlineData("a preferences.json that is a folder", "is a folder, not a file. It is left as it is, and this run saves no progress")]
    [InlineData("a read-only folder", "may not be written to by this user. Allow it, or choose another folder. Until that is mended, the progress of this run is not kept")]
    public void What_keeps_progress_from_being_stored_is_told_once_with_what_the_player_can_do(string what, string told)
    {
        // The words of each case choose its setup through the Contains checks below, so a new or
        // reworded case must match one of them or it runs on an ordinary folder.
        string saves = folder["saves"];
        string[]? launcher = null;
        if (what.Contains("is a file")) folder.Write("saves", "notes");
        if (what.Contains("is a folder")) Directory.CreateDirectory(folder["saves/preferences.json"]);
        if (what.Contains("read-only"))
        {
            folder.Write("saves/preferences.json", Kept);
            // Mode 500 lets the folder be listed and entered, but no file in it be created,
            // renamed or deleted.
            Run("chmod", "500", saves);
            launcher = RealProgram.AsAPlayer;
        }
        RealProgram.Outcome outcome;
        try
        {
            outcome = Play(saves, launcher: launcher);
        }
        finally
        {
            // Makes the folder writable again so that Dispose can empty it. In the first case the
            // path is a file, and there is nothing to undo.
            if (Directory.Exists(saves)) Run("chmod", "700", saves);
        }

        AssertToldOnce(outcome, told);
        if (what.Contains("read-only")) Assert.Equal(Kept, File.ReadAllText(folder["saves/preferences.json"]));
    }

    [DiskFact]
    public void A_full_disk_is_told_once_and_the_stored_file_stays_whole()
    {
        string disk = folder["disk"];
        Directory.CreateDirectory(disk);
        Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", disk);
        try
        {
            // Has to come before Fill, while the 64 KB disk still has room for it.
            string stored = folder.Write("disk/saves/preferences.json", Kept);
            Fill(folder["disk/filler"]);
            var outcome = Play(folder["disk/saves"]);

            AssertToldOnce(outcome, "The disk that holds");
            Assert.Contains("Free some space on it. Until that is mended, the progress of this run is not kept", outcome.Log);
            Assert.Equal(Kept, File.ReadAllText(stored));
        }
        finally
        {
            // Unmounted here because Dispose cannot remove a folder that a disk is mounted on.
            Run("umount", disk);
        }
    }

    [Fact]
    public void A_preferences_file_that_is_a_named_pipe_is_set_aside_without_a_hang()
    {
        Directory.CreateDirectory(folder["saves"]);
        // Opening a pipe to read waits until someone writes to it, which nobody does here. A game
        // that tried would hang, and WaitForExit would end the test with a TimeoutException.
        Run("mkfifo", folder["saves/preferences.json"]);

        var outcome = Play(folder["saves"]);

        Assert.Contains("It was set aside as preferences.json.unreadable", outcome.Log);
        Assert.Contains("InitializedDefaulCharacters", File.ReadAllText(folder["saves/preferences.json"]));
    }

    [Fact]
    public void A_saves_path_with_a_byte_that_is_not_utf8_is_refused_rather_than_another_folder_used()
    {
        // Only a shell can hand over such a byte: the test's own strings are all text.
        string[] launcher = ["sh", "-c", "exec \"$@\" --saves \"$(printf '%s/sav\\377es' \"$SAVES\")\"", "sh"];
        // The shell gets the whole command as "$@" and adds the saves option to it. In the path,
        // printf turns \377 into the byte 0xFF, which never occurs in UTF-8.
        using var program = new RealProgram(
            [Repository.SampleGame, "--headless", "--frames", "5"],
            environment: new Dictionary<string, string> { ["SAVES"] = folder.Path }, launcher: launcher);
        var outcome = program.WaitForExit();

        Assert.Equal(2, outcome.ExitCode);
        Assert.Contains("has a byte in its name that is not UTF-8 text", outcome.Log);
        // The wildcard also catches a folder made under a similar name, with the odd byte replaced
        // or dropped.
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path, "sav*"));
    }

    [Fact]
    public void A_signal_in_the_first_moments_of_a_run_loses_nothing_and_leaves_nothing_behind()
    {
        string stored = folder.Write("saves/preferences.json", Kept);
        for (int attempt = 0; attempt < 10; attempt++)
        {
            using var program = new RealProgram(
                [Repository.SampleGame, "--headless", "--frames", $"{int.MaxValue}", "--saves", folder["saves"]]);
            // The delays run from 0 to 135 ms, so that the signal meets the program at different
            // points of its start.
            Thread.Sleep(attempt * 15);
            program.Send("TERM");
            var outcome = program.WaitForExit();

            // 143 is 128 + 15, the status of a process that SIGTERM ended before it could handle
            // the signal; 0 means that it quit by itself.
            Assert.True(outcome.ExitCode is 0 or 143, outcome.Log);
            Assert.Contains("\"kept\": 7", File.ReadAllText(stored));
            Assert.Equal(["preferences.json"], Directory.GetFiles(folder["saves"]).Select(Path.GetFileName));
        }
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Exactly one line of the log may speak of the saves, and it has to hold the expected words.
    /// The name of a temporary file would mean nothing to a player, so none may appear.
    /// </summary>
    static void AssertToldOnce(RealProgram.Outcome outcome, string told)
    {
        var lines = outcome.Log.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains(told, Assert.Single(lines, line => line.Contains("preferences.json") || line.Contains("saves")));
        Assert.DoesNotContain(".tmp", outcome.Log);
    }

    /// <summary>
    /// A short run to the end without a window; the launcher can take rights away from it.
    /// </summary>
    static RealProgram.Outcome Play(string saves, string[]? launcher = null)
    {
        using var program = new RealProgram(
            [Repository.SampleGame, "--headless", "--frames", "30", "--saves", saves], launcher: launcher);
        return program.WaitForExit();
    }

    /// <summary>
    /// The device names a saves folder of its own, while every run shares one cloud folder. The
    /// variable has to be passed in, as RealProgram otherwise clears it.
    /// </summary>
    RealProgram Cloudy(string device, int frames, params string[] more) => new(
        [folder["cloudy"], "--headless", "--frames", $"{frames}", "--platform", "android", "--saves", folder[device], .. more],
        environment: new Dictionary<string, string> { ["QUILLMAR_CLOUD_DIR"] = folder["cloud"] });

    /// <summary>Writes a head, that many letters and a tail, without holding them all.</summary>
    /// <returns>The file's length.</returns>
    static long WriteLarge(string file, string head, int letters, string tail)
    {
        using (var writer = new StreamWriter(file))
        {
            writer.Write(head);
            var block = new string('a', 1 << 20);
            // Writes whole blocks of 1 MB and cuts the last one to what is left. The letters are
            // ASCII, so each adds one byte to the file.
            for (int left = letters; left > 0; left -= block.Length) writer.Write(block.AsSpan(0, Math.Min(left, block.Length)));
            writer.Write(tail);
        }
        return new FileInfo(file).Length;
    }

    static void Fill(string file)
    {
        using var filler = new FileStream(file, FileMode.Create);
        try
        {
            // The loop ends only through the IOException of a full disk. Flushing after each block
            // brings that error up here, inside the try, and not later when the stream is closed.
            for (var block = new byte[4096]; ; filler.Flush()) filler.Write(block);
        }
        catch (IOException) { }
    }

    /// <summary>
    /// Fails the test when the command fails, so that a chmod or mount that did nothing cannot let
    /// a check pass by accident.
    /// </summary>
    static void Run(string command, params string[] args)
    {
        using var process = Process.Start(command, args);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}

/// <summary>Mounting a disk of a few kilobytes, so as to fill it, needs an administrator.</summary>
public sealed class DiskFactAttribute : FactAttribute
{
    public DiskFactAttribute()
    {
        // A Skip that is set makes xUnit report the test as skipped, with this text as the reason.
        if (Environment.UserName != "root") Skip = "Needs an administrator, to mount a small disk.";
    }
}

/*
 * Preferences are set, stored and read back through several kinds of storage: a real temporary
 * folder, one that cannot be created, and one in memory whose writes can be held up. Calling
 * stage.Play again ends one run and starts the next, which reads what the last one stored. The
 * tests then look at the files themselves, since damaged data must survive under another name. The
 * last test uses FolderStorage directly to see which temporary files it clears.
 */
using System.Diagnostics;
using System.Text;

namespace Quillmar.Engine.Tests;

public sealed class PreferencesTests : EngineTest
{
    [Fact]
    public void Values_come_back_in_the_next_run_whatever_the_culture()
    {
        using var saves = new TemporaryFolder();
        // The folder does not exist yet, so storing has to create it. German writes 0.1 as "0,1",
        // which would spoil the file if numbers followed the culture.
        stage.Host = stage.Host with { Storage = new FolderStorage(saves["new/folder"]), Culture = new("de-DE") };
        stage.Play();
        Preferences.SetInt("lives", -3);
        Preferences.SetFloat("volume", 0.1f);
        Preferences.SetString("name", "Zoë \"|\\");
        // Nothing was flushed by hand, so the values below are there only if the change of run
        // stores them.
        stage.Play();

        Assert.Equal(
            (-3, 0.1f, "Zoë \"|\\"),
            (Preferences.GetInt("lives"), Preferences.GetFloat("volume"), Preferences.GetString("name")));
        // The name exists but holds a string, so asking for an int gives the fallback.
        Assert.Equal(7, Preferences.GetInt("name", 7));
        // One file in the folder also shows that no temporary file stays behind after a write.
        Assert.Equal([saves["new/folder/preferences.json"]], Directory.GetFiles(saves["new/folder"]));
    }

    /// <summary>
    /// In turn: nothing at all, JSON cut short, a list in place of an object, text where an int
    /// belongs, and a number far beyond the largest float of about 3.4e38.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"ints\": {\"a\": 1")]
    [InlineData("[]")]
    [InlineData("{\"ints\": {\"a\": \"x\"}}")]
    [InlineData("{\"floats\": {\"a\": 1e99}}")]
    public void An_unreadable_file_is_set_aside_and_never_overwritten(string damaged)
    {
        using var saves = new TemporaryFolder();
        saves.Write("preferences.json", damaged);
        // The usual name for a file set aside is already taken, so the new one must get "-2" and
        // leave the older one alone.
        saves.Write("preferences.json.unreadable", "older");
        stage.Host = stage.Host with { Storage = new FolderStorage(saves.Path) };
        stage.Play();
        Preferences.SetInt("a", 2);
        // This writes a fresh preferences.json, the moment at which the damaged text would be lost
        // had it not been moved.
        Preferences.Flush();

        Assert.Contains("set aside as preferences.json.unreadable-2", Assert.Single(stage.TakeErrors()));
        Assert.Equal(damaged, File.ReadAllText(saves["preferences.json.unreadable-2"]));
        Assert.Equal("older", File.ReadAllText(saves["preferences.json.unreadable"]));
    }

    [Fact]
    public void Values_the_game_cannot_hold_or_write_back_are_left_out_and_the_rest_of_the_progress_kept()
    {
        using var saves = new TemporaryFolder();
        // 4 << 20 is 4,194,304, so this string has 4,194,305 characters.
        string huge = new('x', (4 << 20) + 1);
        // 1e12 is a valid number but above the largest int, 2,147,483,647. Each bad value has a
        // good neighbour, to show that single values are dropped and not whole groups.
        string stored = "{\"ints\": {\"coins\": 12, \"big\": 1e12}, \"floats\": {\"volume\": 0.5}, "
            + "\"strings\": {\"name\": \"Ann\", \"huge\": \"" + huge + "\"}}";
        saves.Write("preferences.json", stored);
        stage.Host = stage.Host with { Storage = new FolderStorage(saves.Path) };
        stage.Play();

        Assert.Equal((12, 0.5f, "Ann"), (Preferences.GetInt("coins"), Preferences.GetFloat("volume"), Preferences.GetString("name")));
        Assert.False(Preferences.HasKey("huge") || Preferences.HasKey("big"));
        string error = Assert.Single(stage.TakeErrors());
        Assert.Contains("\"big\" in \"ints\", \"huge\" in \"strings\" cannot be kept", error);
        Assert.Contains("set aside as preferences.json.unreadable", error);
        // The error may name the huge entry but not quote it, or it would run to millions of
        // characters.
        Assert.True(error.Length < 1000);

        Preferences.SetInt("coins", 13);
        Preferences.Flush();
        stage.Play();
        Assert.Equal((13, "Ann"), (Preferences.GetInt("coins"), Preferences.GetString("name")));
        // The new file has lost the two bad values, so the copy set aside must still hold the
        // whole text. The file written since is clean and raises no error on loading.
        Assert.Equal(stored, File.ReadAllText(saves["preferences.json.unreadable"]));
        Assert.Empty(stage.TakeErrors());
    }

    [Fact]
    public void A_disk_that_refuses_logs_an_error_and_the_next_flush_tries_again()
    {
        using var saves = new TemporaryFolder();
        // A file standing at the folder's path keeps the folder from being created, which makes
        // the write fail.
        string obstacle = saves.Write("folder", "a file where the folder should be");
        stage.Host = stage.Host with { Storage = new FolderStorage(obstacle) };
        stage.Play();
        Preferences.SetInt("a", 1);
        Preferences.Flush();
        Assert.Contains("could not be saved", Assert.Single(stage.TakeErrors()));

        File.Delete(obstacle);
        // Pausing flushes too. The value is not set again, so it must have stayed waiting after
        // the failed attempt.
        stage.Run.SetPaused(true);
        Assert.True(File.Exists(saves["folder/preferences.json"]));
    }

    [Fact]
    public void A_game_that_ends_during_a_stuck_frame_stores_what_was_set_unless_the_store_itself_is_stuck()
    {
        var storage = new HeldStorage();
        stage.Host = stage.Host with { Storage = storage };
        stage.Play();
        Preferences.SetInt("coins", 12);

        bool stored = false;
        // With no wait allowed this succeeds only because nothing else is using the store. Join
        // makes sure the result is in before it is read.
        OnAnotherThread(() => stored = Preferences.TryFlushFromAnyThread(TimeSpan.Zero)).Join();
        Assert.True(stored);
        Assert.Contains("\"coins\": 12", Encoding.UTF8.GetString(storage.Files["preferences.json"]));

        Preferences.SetInt("coins", 13);
        // Closes the gate, so the next write stops inside the storage.
        storage.Hold.Reset();
        var stuck = OnAnotherThread(Preferences.Flush);
        // Without this wait the call below could come before the other thread has entered the
        // write, and would then not meet a stuck store.
        Assert.True(SpinWait.SpinUntil(() => storage.IsHolding, TimeSpan.FromMinutes(1)));
        Assert.False(Preferences.TryFlushFromAnyThread(TimeSpan.Zero));
        storage.Hold.Set();
        stuck.Join();
        Assert.Contains("\"coins\": 13", Encoding.UTF8.GetString(storage.Files["preferences.json"]));
    }

    [Fact]
    public void The_temporary_files_of_killed_copies_are_cleared_and_those_of_running_ones_and_other_programs_kept()
    {
        using var saves = new TemporaryFolder();
        // One process outlives the check and one has ended before it, which gives one id in use
        // and one that is not.
        using var running = Process.Start("sleep", "60");
        using var ended = Process.Start("true");
        ended.WaitForExit();
        string[] names =
        [
            "preferences.json", $"preferences.json.{ended.Id}.tmp", $"preferences.json.{running.Id}.tmp", "notes.tmp",
            $"other.{ended.Id}.tmp", $"old.preferences.json.{ended.Id}.tmp", $"save.snapshot.{ended.Id}.tmp",
        ];
        foreach (string name in names) saves.Write(name, name);
        try
        {
            // Only a listed name, followed by a process id and ".tmp", makes a leftover. A name
            // that merely contains a listed one, such as "old.preferences.json", does not match.
            new FolderStorage(saves.Path).ClearLeftovers("preferences.json", "save.snapshot");
        }
        finally
        {
            running.Kill();
        }

        Assert.Equal(
            ["notes.tmp", $"old.preferences.json.{ended.Id}.tmp", $"other.{ended.Id}.tmp", "preferences.json", $"preferences.json.{running.Id}.tmp"],
            Directory.GetFiles(saves.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal("preferences.json", File.ReadAllText(saves["preferences.json"]));
    }

    static Thread OnAnotherThread(Action action)
    {
        var thread = new Thread(() => action());
        thread.Start();
        return thread;
    }

    /// <summary>Stands still in a write until let go.</summary>
    sealed class HeldStorage : IStorage
    {
        readonly MemoryStorage inner = new();
        /// <summary>
        /// Volatile because one thread sets it while another polls it.
        /// </summary>
        volatile bool holding;

        public ManualResetEventSlim Hold { get; } = new(initialState: true);
        public bool IsHolding => holding;
        public Dictionary<string, byte[]> Files => inner.Files;

        public byte[]? Read(string name) => inner.Read(name);

        public void Write(string name, byte[] bytes)
        {
            // Raised before the wait, so a test that sees it while the gate is closed knows the
            // write has begun and cannot finish.
            holding = true;
            Hold.Wait();
            holding = false;
            inner.Write(name, bytes);
        }

        public void Delete(string name) => inner.Delete(name);

        public string SetAside(string name) => inner.SetAside(name);
    }
}

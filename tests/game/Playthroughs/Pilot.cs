using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using Quillmar.Desktop;

namespace Quillmar.Game.Tests;

/// <summary>
/// Plays the sample game as a person would, by watching it and pressing keys, and writes down what it presses.
/// <see cref="Perform"/> then has the real program play that replay blind. A route so survives small changes to a level.
/// The replay is left in artifacts/replays; its first line is the command that shows it in the window at the game's speed.
/// </summary>
public sealed class Pilot : IDisposable
{
    readonly Stage stage = new(QuillmarGame.Code(), new ContentFolder(Repository.SampleGame));
    readonly List<string> lines = [];
    readonly HashSet<string> held = [];
    readonly List<string> options;
    readonly string replayFile;
    readonly TemporaryFolder? saves;
    readonly int device;

    /// <param name="scene">Null for the game's first scene.</param>
    /// <param name="saves">
    /// Lets a later pilot go on where this one quit. The pilot and the real program each have their own part of it.
    /// </param>
    /// <param name="device">Each has its own saves and seed, and so its own session id. Those of one folder share a cloud.</param>
    public Pilot(
        string? scene = null, PlatformKind platform = default, TemporaryFolder? saves = null, int device = 1,
        [CallerMemberName] string name = "")
    {
        this.saves = saves;
        this.device = device;
        replayFile = Path.Combine(Repository.Root, "artifacts", "replays", $"{name}.replay");
        string[] sceneOption = scene is null ? [] : ["--scene", scene];
        options = ["--seed", $"{device}", "--platform", platform.ToString().ToLowerInvariant(), .. sceneOption];
        stage.Host = stage.Host with { Seed = device, Platform = platform, Culture = new("en-US"), Ads = new LocalAdService() };
        if (saves is not null)
            stage.Host = stage.Host with
            {
                Storage = new FolderStorage(saves[$"pilot/device{device}"]),
                SavedGames = new LocalSavedGames(new FolderStorage(saves["pilot/cloud"])),
            };
        stage.Start(scene);
    }

    /// <summary>Runs and jumps with the on-screen controls in place of the keys. The finger leaves the stick to jump.</summary>
    public bool UsesOneFinger { get; init; }

    /// <summary>Where the player is.</summary>
    public Vector3 At => QLM_Player.Instance?.Transform.Position ?? throw Lost("there is no player");

    public bool IsGrounded => Is(PlayerState.PlayerIsGrounded);
    public bool HasWon => Is(PlayerState.PlayerHasWonTheLevel);

    /// <summary>For looking only: what the pilot changed by hand would not be in the replay.</summary>
    public GameObject this[string path] => stage[path];

    public bool Is(string playerState) => PlayerStates.GetBoolState(playerState);

    public bool Sees(string path) => Scene.FindAtPath(path) is { IsActive: true };

    /// <summary>Holds exactly these keys from the next frame on, and lets go of all others.</summary>
    public Pilot Hold(params string[] keys)
    {
        foreach (string key in held.Except(keys).Order(StringComparer.Ordinal).ToList()) Up(key);
        foreach (string key in keys) Down(key);
        return this;
    }

    public Pilot Down(string key) => !held.Add(key) ? this : UsesOneFinger ? MoveFinger() : Note($"down {key}");

    public Pilot Up(string key) => !held.Remove(key) ? this : UsesOneFinger ? MoveFinger() : Note($"up {key}");

    /// <summary>Presses a key for some frames, while whatever else is held stays held.</summary>
    public Pilot Tap(string key, int frames = 1) => Down(key).Wait(frames).Up(key).Wait(1);

    /// <summary>Waits until the object is shown and has come to rest, and clicks it.</summary>
    public Pilot Click(string path)
    {
        Until(() => Sees(path), what: $"{path} to be shown");
        Matrix4x4 pose = default;
        Until(() => pose == (pose = stage[path].Transform.LocalToWorld), what: $"{path} to come to rest");
        return Note($"click {path}").Wait(2);
    }

    public Pilot PointAtPixel(Vector2 pixel) => Note($"pointer {MathF.Round(pixel.X)} {MathF.Round(pixel.Y)}");

    public Pilot PointAt(Vector3 place) => PointAtPixel(Camera.Main!.WorldToScreen(place).XY);

    public Pilot Tilt(float x, float y) => Note($"tilt {x:0.###} {y:0.###} -1");

    public Pilot Wait(int frames)
    {
        stage.Step(frames);
        return this;
    }

    /// <param name="eachFrame">Steers on the way.</param>
    public Pilot Until(
        Func<bool> done, Action? eachFrame = null, int limit = 1500, [CallerArgumentExpression(nameof(done))] string what = "")
    {
        for (int frames = 0; !done(); frames++)
        {
            if (frames == limit) throw Lost($"it waited in vain for {what}");
            eachFrame?.Invoke();
            stage.Step();
        }
        return this;
    }

    /// <summary>Holds left or right until the player has passed an x, and keeps holding it.</summary>
    public Pilot RunTo(float x)
    {
        float side = MathF.Sign(x - At.X);
        var (ahead, behind) = side < 0 ? ("left", "right") : ("right", "left");
        return Up(behind).Down(ahead).Until(() => (At.X - x) * side >= 0 || HasWon, what: $"x = {x}");
    }

    /// <summary>Lets go of left and right.</summary>
    public Pilot Stop() => Up("left").Up("right").Wait(1);

    public Pilot Land() => Wait(4).Until(() => IsGrounded || HasWon);

    /// <summary>Jumps, steers to an x and comes down there.</summary>
    /// <param name="jumpAgainAfter">Frames until a second jump in the air.</param>
    public Pilot JumpTo(float x, int? jumpAgainAfter = null)
    {
        const float NearEnough = 0.2f;
        const int FramesToLeaveTheGround = 6;
        int start = Time.Frame;
        Until(() => (IsGrounded && Time.Frame > start + FramesToLeaveTheGround) || HasWon, Steer, what: $"a landing at x = {x}");
        return Hold();

        void Steer()
        {
            string[] side = x > At.X + NearEnough ? ["right"] : x < At.X - NearEnough ? ["left"] : [];
            Hold(Time.Frame == start || Time.Frame - start == jumpAgainAfter ? [.. side, "space"] : side);
        }
    }

    /// <summary>
    /// Has the real program play the replay so far, checks that it ends exactly as the pilot did, with every state, object and
    /// field the same, and returns its report.
    /// </summary>
    public JsonNode Perform()
    {
        using var scratch = new TemporaryFolder();
        WriteReplay();
        string[] savesOption = saves is null ? [] : ["--saves", saves[$"program/device{device}"]];
        string[] replaying = ["--headless", "--frames", $"{Time.Frame}", "--replay", replayFile, "--report", scratch["report"]];
        using var program = new RealProgram(
            [Repository.SampleGame, .. replaying, .. options, .. savesOption],
            environment: saves is null ? null : new Dictionary<string, string> { ["QUILLMAR_CLOUD_DIR"] = saves["program/cloud"] });
        var outcome = program.WaitForExit();
        Assert.True(outcome.ExitCode == 0, $"{outcome.Log}\nTo watch it: {WatchCommand}");

        var report = JsonNode.Parse(File.ReadAllText(scratch["report"]))!;
        Assert.Equal(Scene.Name, (string)report["scene"]!);
        var flags = PlayerStates.List().Where(state => state.Value is bool);
        Assert.All(flags, state => Assert.Equal(state.Value, (bool)report["playerStates"]![state.Key]!));
        var here = JsonNode.Parse(Report.Write(stage.Run))!;
        AssertSame(here, report, "playerStates");
        AssertSame(here, report, "objects");
        return report;
    }

    void AssertSame(JsonNode pilot, JsonNode program, string part)
    {
        var (expected, actual) = (Shown(pilot, part), Shown(program, part));
        string pilotHas = expected.Except(actual).FirstOrDefault() ?? "the same";
        string programHas = actual.Except(expected).FirstOrDefault() ?? "the same";
        Assert.True(
            expected.SequenceEqual(actual),
            $"The real program ended otherwise than the pilot. The pilot has {pilotHas} where the program has {programHas}. " +
            $"To watch it: {WatchCommand}");
    }

    /// <summary>From the repository's folder. A folder of its own for saves, since the window would otherwise use the player's.</summary>
    string WatchCommand
    {
        get
        {
            string file = Path.GetRelativePath(Repository.Root, replayFile);
            return $"dotnet run --project src/desktop -- --replay {file} {string.Join(' ', options)} --frames {Time.Frame} --saves \"$(mktemp -d)\"";
        }
    }

    /// <summary>Each state, or each object with its place and fields, as a line of JSON.</summary>
    static List<string> Shown(JsonNode report, string part) => report[part] switch
    {
        JsonObject states => [.. states.Select(state => $"{state.Key}: {state.Value?.ToJsonString()}")],
        var objects => [.. objects!.AsArray().Select(found => found!.ToJsonString())],
    };

    /// <summary>Ends a route: the level is won, here and in the real program.</summary>
    public void PerformWin()
    {
        Until(() => HasWon).Hold().Wait(100);
        Assert.True((bool)Perform()["playerStates"]![PlayerState.PlayerHasWonTheLevel]!);
    }

    public void Dispose()
    {
        WriteReplay();
        stage.Dispose();
    }

    Pilot MoveFinger()
    {
        Note($"up mouse 0");
        if (held.Count == 0) return this;
        var (control, x) = held.Contains("space") ? ("Jump", 0.5f) : ("Stick", held.Contains("left") ? 0 : 1);
        return PointAtPixel(EventSystem.ScreenPointOf(stage[$"TouchControls/{control}"], new(float.Lerp(0.1f, 0.9f, x), 0.5f))!.Value)
            .Note($"down mouse 0");
    }

    Pilot Note(FormattableString action)
    {
        lines.Add($"{Time.Frame + 1} {action.ToString(CultureInfo.InvariantCulture)}");
        Replay.Parse(replayFile, [lines[^1]]).FeedNextFrame();
        return this;
    }

    void WriteReplay()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(replayFile)!);
        File.WriteAllLines(replayFile, [$"# To watch: {WatchCommand}", .. lines]);
    }

    InvalidOperationException Lost(string why) => new(
        $"The pilot is lost in frame {Time.Frame} of {Scene.Name}, at {QLM_Player.Instance?.Transform.Position} " +
        $"with health {PlayerData.PlayerHealth.GetHealth()} and {PlayerData.PlayerHealth.GetLives()} lives: {why}.");
}

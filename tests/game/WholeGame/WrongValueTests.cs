using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Quillmar.Game.Tests;

/// <summary>
/// Changes one value of the sample game at a time, as a designer new to it might, and plays a scene that uses the changed
/// file. A wrong value may be refused with a message that names the object or the file that it concerns, but never with an
/// exception in the log, a hang, unbounded memory or a message repeated without end: any of those is a fault of our code.
/// </summary>
/// <remarks>
/// A few hundred seeded cases run by default. For more, set QUILLMAR_WRONG_VALUES to a number of cases, or to "all", and
/// QUILLMAR_WRONG_VALUES_SEED to pick another sample; QUILLMAR_WRONG_VALUES_MATCH keeps only the changes whose text matches
/// that pattern, such as "= null$".
/// </remarks>
public partial class WrongValueTests(ITestOutputHelper output)
{
    const int Frames = 240;
    const int DefaultCases = 300;

    /// <summary>Far more than any scene of the sample game holds after its frames.</summary>
    const long HeapBound = 1L << 30;

    /// <summary>A guard against a case that never ends a frame; a case takes well under a second.</summary>
    static readonly TimeSpan LongestCase = TimeSpan.FromSeconds(30);

    /// <summary>
    /// One fault may be told once for each object that it touches, not for every visitor. A message of every frame is one
    /// series in the log, printed once with its count, and counts once.
    /// </summary>
    const int MostRepeats = 12;

    [Fact]
    public void A_single_wrong_value_is_refused_with_a_message_and_the_scene_plays_on()
    {
        var content = SampleGame.Files;
        var uses = SceneUses.Of(content);
        var match = new Regex(Setting("QUILLMAR_WRONG_VALUES_MATCH") ?? "");
        var all = OneWrongValue.All(content, QuillmarGame.Code().Classes)
            .Where(change => uses.ScenesWith(change.File).Count > 0 && match.IsMatch(change.ToString()))
            .ToList();
        var random = new Random(Setting("QUILLMAR_WRONG_VALUES_SEED") is { } seed ? int.Parse(seed) : 1);
        int count = Setting("QUILLMAR_WRONG_VALUES") switch
        {
            null => DefaultCases,
            "all" => all.Count,
            var number => int.Parse(number),
        };
        var cases = all.OrderBy(_ => random.Next()).Take(count).ToList();

        var faults = new List<string>();
        int tried = 0;
        foreach (var change in cases)
        {
            tried++;
            var scenes = uses.ScenesWith(change.File);
            string scene = scenes[random.Next(scenes.Count)];
            if (Play(change, scene, content) is { } fault)
            {
                faults.Add($"{change} in {scene}: {fault}");
                if (fault.StartsWith("hang", StringComparison.Ordinal)) break;
            }
        }
        output.WriteLine($"{tried} of {all.Count} changes tried, {faults.Count} faults.");
        Assert.True(faults.Count == 0, $"{faults.Count} of {tried} changes were not refused well:\n{string.Join('\n', faults)}");
    }

    /// <returns>What went wrong, or null.</returns>
    static string? Play(OneWrongValue change, string scene, IContentFiles content)
    {
        string? fault = null;
        var player = new Thread(() => fault = PlayOnThisThread(change.Apply(content), scene), maxStackSize: 64 << 20)
        {
            IsBackground = true,
        };
        player.Start();
        return player.Join(LongestCase) ? fault : $"hang: no end after {LongestCase.TotalSeconds} s";
    }

    static string? PlayOnThisThread(IContentFiles content, string scene)
    {
        Run run;
        try
        {
            run = Run.Start(QuillmarGame.Code(), new Host { Content = content, Seed = 1 }, scene);
        }
        catch (ContentException)
        {
            return null; // refused with the file and line, before anything plays
        }
        try
        {
            for (int frame = 1; frame <= Frames; frame++)
            {
                Fidget(run.Input, frame);
                run.Frame(0.02);
                if (GC.GetTotalMemory(forceFullCollection: false) > HeapBound
                    && GC.GetTotalMemory(forceFullCollection: true) > HeapBound)
                    return $"memory: more than {HeapBound >> 20} MB after frame {frame}";
            }
        }
        finally
        {
            run.Dispose();
        }
        return Fault(run.Logbook.Entries);
    }

    /// <summary>Runs right and jumps and fires now and then, so that the player meets what the level holds.</summary>
    static void Fidget(InputState input, int frame)
    {
        if (frame == 10) input.Press("right");
        foreach (var (button, every) in new[] { ("space", 40), ("x", 25), ("e", 60) })
        {
            if (frame % every == 0) input.Press(button);
            if (frame % every == 5) input.Release(button);
        }
    }

    static string? Fault(IReadOnlyList<LogEntry> log)
    {
        if (log.FirstOrDefault(entry => LooksLikeAnException().IsMatch(entry.Text)) is { } exception)
            return $"exception: {exception}";
        if (log.FirstOrDefault(entry => entry.Level != LogLevel.Info && entry.Context is null && !NamesAFile().IsMatch(entry.Text))
            is { } nameless)
            return $"names neither object nor file: {nameless}";
        var repeated = log.GroupBy(entry => (entry.Level, entry.Text, entry.Context))
            .Where(same => same.Key.Level != LogLevel.Info)
            .FirstOrDefault(same => same.Count() > MostRepeats);
        return repeated is null ? null : $"printed {repeated.Count()} times: {repeated.First()}";
    }

    static string? Setting(string name) => Environment.GetEnvironmentVariable(name) is { Length: > 0 } value ? value : null;

    /// <summary>An exception's name, or the place in our source that it came from.</summary>
    [GeneratedRegex(@"\b\w*Exception\b|\(at |\.cs:line \d")]
    private static partial Regex LooksLikeAnException();

    [GeneratedRegex(@"\b(Data|Scenes|Templates|Images|Sounds|Animations|Fonts)/\w")]
    private static partial Regex NamesAFile();
}

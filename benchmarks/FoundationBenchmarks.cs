/*
 * Times the engine's frame, scene loading, template copying and component lookup on scenes
 * generated as JSON. Each setup is bound by name to the benchmarks that need its scene, so the
 * 10,000 objects do not weigh on the empty frame. Ticker overrides OnFrame and Idler does not,
 * which sets a frame with work in each object apart from one that merely holds them.
 */
namespace Quillmar.Benchmarks;

public class Ticker : Behaviour
{
    public float speed = 1;
    public Transform? neighbour;
    public List<int> steps = [];

    int ticks;

    protected override void OnFrame() => ticks++;
}

public class Idler : Behaviour;

public class Singleton : Behaviour;

public class FoundationBenchmarks
{
    const string Ticking = """
        { "name": "Thing", "position": [1, 2, 3], "components": [{ "type": "Ticker", "speed": 2, "steps": [1, 2] }] }
        """;
    const string Idle = """{ "components": [{ "type": "Idler" }] }""";

    readonly Stage stage = new(new GameCode([typeof(FoundationBenchmarks).Assembly]));
    readonly GameObject[] copies = new GameObject[100];
    Template template = null!;

    [GlobalSetup(Target = nameof(FrameOf10000Ticking))]
    public void SetUpTicking() => stage.Play(Many(Ticking, 10_000));

    /// <summary>
    /// The singleton comes last, so a lookup that walked the objects in order would pass all 10,000
    /// idlers first.
    /// </summary>
    [GlobalSetup(Targets = [nameof(FrameOf10000Idle), nameof(FindSingletonAmong10000)])]
    public void SetUpIdle() => stage.Play(Many(Idle, 10_000) + """, { "components": [{ "type": "Singleton" }] }""");

    [GlobalSetup(Targets = [nameof(FrameOfEmptyScene), nameof(FindSingletonAlone)])]
    public void SetUpEmpty() => stage.Play("""{ "components": [{ "type": "Singleton" }] }""");

    [GlobalSetup(Target = nameof(ParseAndLoad5000Objects))]
    public void SetUpLoad() => stage.WithScene("Big", Many(Ticking, 5000));

    [GlobalSetup(Target = nameof(CopyAndDestroyTemplateOf10))]
    public void SetUpCopy()
    {
        // The root and its nine children make ten objects, and the root's neighbour refers by id
        // to the root itself.
        stage.With("Templates/Ten", $$"""
            { "id": "root", "components": [{ "type": "Ticker", "neighbour": "@root" }], "children": [{{Many(Ticking, 9)}}] }
            """);
        stage.Play();
        template = Content.Load<Template>("Templates/Ten")!;
    }

    [GlobalCleanup]
    public void Quit() => stage.Quit();

    [Benchmark]
    public void FrameOfEmptyScene() => stage.Step();

    [Benchmark]
    public void FrameOf10000Idle() => stage.Step();

    [Benchmark]
    public void FrameOf10000Ticking() => stage.Step();

    /// <summary>Includes ending the run before it, and the first frame.</summary>
    [Benchmark]
    public void ParseAndLoad5000Objects() => stage.Start("Big");

    /// <summary>
    /// One call makes 100 copies, all alive together before the first is destroyed, and its time is
    /// divided by 100. The closing step is timed too, so each copy bears a hundredth of a frame.
    /// </summary>
    [Benchmark(OperationsPerInvoke = 100)]
    public void CopyAndDestroyTemplateOf10()
    {
        for (int i = 0; i < copies.Length; i++) copies[i] = template.Copy();
        foreach (var copy in copies) copy.Destroy();
        stage.Step();
    }

    [Benchmark]
    public object? FindSingletonAlone() => Scene.Find<Singleton>();

    [Benchmark]
    public object? FindSingletonAmong10000() => Scene.Find<Singleton>();

    /// <summary>
    /// Adds no enclosing brackets, so callers can append another object or put the result inside an
    /// array.
    /// </summary>
    static string Many(string json, int count) => string.Join(",\n", Enumerable.Repeat(json, count));
}

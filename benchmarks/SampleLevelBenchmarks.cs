namespace Quillmar.Benchmarks;

/// <summary>
/// A headless frame in the first seconds of each scene of the sample game, with the player heading right. The warm-up is
/// long enough for the runtime to have recompiled the busy code with what it learnt, as it has a few seconds into play.
/// </summary>
[InvocationCount(1)]
[WarmupCount(60)]
public class SampleLevelBenchmarks
{
    const int FramesToSettle = 50, Frames = 250;

    readonly Stage stage = new(QuillmarGame.Code(), SampleGame.Files);

    public static IEnumerable<string> Scenes => SampleGame.Scenes;

    [ParamsSource(nameof(Scenes))]
    public string Scene { get; set; } = "";

    [IterationSetup]
    public void Start()
    {
        stage.Host = stage.Host with { Storage = new MemoryStorage() };
        stage.Start(Scene).Input.Press("right");
        stage.Step(FramesToSettle);
    }

    [GlobalCleanup]
    public void Quit() => stage.Quit();

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame() => stage.Step(Frames);
}

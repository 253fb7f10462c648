namespace Quillmar.Benchmarks;

/// <summary>A headless frame in the first seconds of each scene of the sample game, with the player heading right.</summary>
[InvocationCount(1)]
[WarmupCount(20)]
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

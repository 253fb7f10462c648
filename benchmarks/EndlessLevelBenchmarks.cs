namespace Quillmar.Benchmarks;

/// <summary>The first and the last minute of an hour of the Runner. Its cost, objects and heap must not grow with age.</summary>
public class EndlessLevelBenchmarks
{
    const int FramesPerMinute = 3000, MinutesToWarmUp = 30;

    Stage stage = null!;

    // The second minute is the first that is run wholly at full speed.
    [Params(1, 2, 60)]
    public int MinuteOfTheRun { get; set; }

    [GlobalSetup]
    public void WarmUp()
    {
        StartAndPlay(MinutesToWarmUp);
        stage.Quit();
    }

    // Every measurement has a run of its own, or the first minute would be measured only once.
    [IterationSetup]
    public void SetUp() => StartAndPlay(MinuteOfTheRun - 1);

    [IterationCleanup]
    public void CleanUp()
    {
        Console.WriteLine($"// After {MinuteOfTheRun} min: {Scene.Objects().Count} objects, heap {GC.GetTotalMemory(true) / 1024} KB");
        stage.Quit();
    }

    [Benchmark]
    public void Minute()
    {
        for (int i = 0; i < FramesPerMinute; i++)
        {
            if (RunnerReflex.SaysJump(QLM_Player.playerTransform!.Position)) stage.Input.Press("space");
            else stage.Input.Release("space");
            stage.Step();
        }
        if (PlayerStates.GetBoolState(PlayerState.PlayerHasLostTheLevel)) throw new InvalidOperationException("The run has ended.");
    }

    void StartAndPlay(int minutes)
    {
        stage = new Stage(QuillmarGame.Code(), new ContentFolder(Repository.SampleGame)).Start("Runner");
        for (int i = 0; i < minutes; i++) Minute();
    }
}

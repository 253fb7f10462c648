namespace Quillmar.Benchmarks;

/// <summary>A minute of the sample game's Runner, new and an hour old. Its cost, its objects and the heap must not grow with age.</summary>
public class EndlessLevelBenchmarks
{
    const int FramesPerMinute = 3000;

    readonly Stage stage = new(QuillmarGame.Code(), new ContentFolder(Repository.SampleGame));

    [Params(1, 60)]
    public int MinutesPlayed { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        stage.Start("Runner");
        for (int i = 0; i < MinutesPlayed; i++) Minute();
        Console.WriteLine($"// After {MinutesPlayed} min: {Scene.Objects().Count} objects, heap {GC.GetTotalMemory(true) / 1024} KB");
    }

    [GlobalCleanup]
    public void CleanUp() => stage.Quit();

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
}

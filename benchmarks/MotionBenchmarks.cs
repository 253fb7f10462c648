namespace Quillmar.Benchmarks;

/// <summary>
/// One physics step of a bin in motion, over the steps in which its bodies strike and settle (see <see cref="MotionScene"/>):
/// each iteration builds the scene anew and times its steps once they begin to land.
/// </summary>
[InvocationCount(1), IterationCount(5), WarmupCount(2)]
public class MotionBenchmarks
{
    const int TimedSteps = 400;

    MotionStage stage = null!;

    [Params(MotionScene.Bin2D, MotionScene.Bin3D)]
    public MotionScene Scene { get; set; }

    [IterationSetup]
    public void Build()
    {
        stage = new MotionStage(Scene);
        stage.Step(stage.TimedSteps.First);
    }

    [IterationCleanup]
    public void Quit() => stage.Dispose();

    [Benchmark(OperationsPerInvoke = TimedSteps)]
    public void FallingPile() => stage.Step(TimedSteps);
}

/// <summary>One physics step of the pyramid of <see cref="MotionScene.Pyramid"/>, once it has stood for 10 s.</summary>
[InvocationCount(1), IterationCount(5), WarmupCount(2)]
public class PyramidBenchmarks
{
    const int TimedSteps = 2000;

    MotionStage stage = null!;

    [IterationSetup]
    public void Build()
    {
        stage = new MotionStage(MotionScene.Pyramid);
        stage.Step(stage.TimedSteps.First);
    }

    [IterationCleanup]
    public void Quit() => stage.Dispose();

    [Benchmark(OperationsPerInvoke = TimedSteps)]
    public void StandingPyramid() => stage.Step(TimedSteps);
}

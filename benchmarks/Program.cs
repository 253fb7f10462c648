using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Quillmar.Benchmarks;

// With --motion, one scene in motion is timed with a stopwatch in this process, compilation included.
if (args.Contains("--motion"))
{
    MotionTimings.Run(args);
    return;
}

// In process, a benchmark runs under the runtime settings that this project shares with the game (src/desktop/Runtime.props).
// With --compare-settings, each runs in processes of its own: under those settings, and under each alternative worth weighing.
const string Compare = "--compare-settings";
var job = Job.Default.WithWarmupCount(3).WithIterationCount(7);
var config = DefaultConfig.Instance.AddDiagnoser(MemoryDiagnoser.Default);
if (!args.Contains(Compare)) config = config.AddJob(job.WithToolchain(InProcessEmitToolchain.Instance));
else
{
    var shipped = job.WithEnvironmentVariables(Setting("TieredCompilation"), Setting("TieredPGO"));
    config = config.AddJob(
        shipped.WithId("Shipped").AsBaseline(),
        shipped.WithId("NoPGO").WithEnvironmentVariable("DOTNET_TieredPGO", "0"),
        shipped.WithId("NoTiering").WithEnvironmentVariable("DOTNET_TieredCompilation", "0"),
        shipped.WithId("NoQuickLoops").WithEnvironmentVariable("DOTNET_TC_QuickJitForLoops", "0"));
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run([.. args.Where(arg => arg != Compare)], config);

// A setting as this process has it, which is how the game has it too.
static EnvironmentVariable Setting(string name) =>
    new($"DOTNET_{name}", AppContext.TryGetSwitch($"System.Runtime.{name}", out bool on) && !on ? "0" : "1");

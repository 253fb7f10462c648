using System.Diagnostics;
using System.Runtime;
using System.Runtime.InteropServices;

namespace Quillmar.Benchmarks;

/// <summary>Piles that fall, strike and settle, and a pyramid that must stand: the scenes in which the solver works hardest.</summary>
public enum MotionScene { Bin2D, Bin3D, Pyramid }

/// <summary>One of the <see cref="MotionScene"/>s, built and played under the real loop, with what tells how steady it is.</summary>
public sealed class MotionStage : IDisposable
{
    const int Rows2D = 25, Columns2D = 40, Side3D = 10, PyramidRows = 20;
    const float Apart = 2, Shift = 0.5f, BinWidth = 80, BinWall = 60, Floor3D = 60, PyramidSpacing = 1.05f;

    readonly Stage stage = new Stage(new GameCode([], basePrefix: "")).Play();
    readonly List<RigidBody> bodies = [];
    readonly bool is3D;
    Vector3 topStart;

    public MotionStage(MotionScene scene)
    {
        Scene = scene;
        is3D = scene == MotionScene.Bin3D;
        switch (scene)
        {
            case MotionScene.Bin2D:
                Fixed(new(0, -0.5f, 0), new(BinWidth + 2, 1, 1));
                Fixed(new(-BinWidth / 2 - 0.5f, BinWall / 2, 0), new(1, BinWall, 1));
                Fixed(new(BinWidth / 2 + 0.5f, BinWall / 2, 0), new(1, BinWall, 1));
                for (int row = 0; row < Rows2D; row++)
                    for (int column = 0; column < Columns2D; column++)
                        Body(new(Apart * (column - (Columns2D - 1) / 2f) + (row % 2 == 1 ? Shift : 0) - Shift / 2, Apart * (row + 1), 0));
                break;
            case MotionScene.Bin3D:
                Fixed(new(0, -0.5f, 0), new(Floor3D, 1, Floor3D));
                for (int layer = 0; layer < Side3D; layer++)
                    for (int row = 0; row < Side3D; row++)
                        for (int column = 0; column < Side3D; column++)
                        {
                            float shift = layer % 2 == 1 ? Shift : 0;
                            Body(new(Apart * (column - (Side3D - 1) / 2f) + shift, Apart * (layer + 1), Apart * (row - (Side3D - 1) / 2f) + shift));
                        }
                break;
            case MotionScene.Pyramid:
                Fixed(new(0, -0.5f, 0), new(2 * PyramidRows * PyramidSpacing, 1, 1));
                for (int row = 0; row < PyramidRows; row++)
                    for (int column = 0; column < PyramidRows - row; column++)
                        Body(new(PyramidSpacing * (column - (PyramidRows - row - 1) / 2f), row + 0.5f, 0));
                topStart = bodies[^1].Transform.Position;
                break;
        }
    }

    public MotionScene Scene { get; }

    /// <summary>The steps that are timed: the first ones only let the bodies fall.</summary>
    public (int First, int Last) TimedSteps => Scene == MotionScene.Pyramid ? (500, 2500) : (50, 450);

    public int Steps { get; private set; }

    public void Step(int steps = 1)
    {
        stage.Step(steps);
        Steps += steps;
    }

    /// <summary>The mean height of the bodies' centres above the floor.</summary>
    public float MeanHeight => bodies.Average(body => body.Transform.Position.Y);

    /// <summary>How far the pyramid's top box is from where it started.</summary>
    public float TopDisplacement => Scene == MotionScene.Pyramid ? Vector3.Distance(bodies[^1].Transform.Position, topStart) : float.NaN;

    /// <summary>How far the most deeply overlapping pair of bodies overlaps, as they stand.</summary>
    public float DeepestOverlap => DeepestOverlaps.BetweenBodies;

    /// <summary>
    /// How far the most deeply overlapping pair of colliders overlaps, as they stand: of two bodies, and of a body and a fixed
    /// collider, such as the floor.
    /// </summary>
    public (float BetweenBodies, float AgainstFixed) DeepestOverlaps
    {
        get
        {
            float betweenBodies = 0, againstFixed = 0;
            foreach (var contact in PhysicsWorld.Of(is3D).Simulation.BroadPhase.Contacts)
            {
                bool bodies = contact.A.Owner is not null && contact.B.Owner is not null;
                if (!bodies && contact.A.Owner is null && contact.B.Owner is null) continue;
                float overlap = -Separation.Of(contact.A.Shape, contact.B.Shape).Distance;
                if (bodies) betweenBodies = MathF.Max(betweenBodies, overlap);
                else againstFixed = MathF.Max(againstFixed, overlap);
            }
            return (betweenBodies, againstFixed);
        }
    }

    public void Dispose() => stage.Dispose();

    void Fixed(Vector3 position, Vector3 size) => Box(position).Transform.LocalScale = size;

    void Body(Vector3 position) => bodies.Add(Box(position).AddComponent<RigidBody>(is3D ? new RigidBody3D() : new RigidBody2D()));

    GameObject Box(Vector3 position)
    {
        var box = new GameObject("Box") { Transform = { Position = position } };
        box.AddComponent<Collider>(is3D ? new BoxCollider3D() : new BoxCollider2D());
        return box;
    }
}

/// <summary>
/// The scenes' steps in a process of their own, compilation included, with a stopwatch: the time of each window of steps, of
/// all the timed steps, and how steady the scene is. <c>--motion Bin2D [--every 50]</c>. On Linux it also gives the time that
/// the stepping thread itself ran, which other work on a busy machine disturbs less than the clock. Of that time it gives the
/// part that the stepping thread spent compiling: a method met for the first time, and a loop that the runtime moves into
/// optimised code while it runs, are compiled there while the step waits, unlike the recompilation of busy methods.
/// </summary>
static class MotionTimings
{
    const int ThreadClock = 3;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds, Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ClockGetTime(int clock, out TimeSpec time);

    static double ThreadMilliseconds() =>
        OperatingSystem.IsLinux() && ClockGetTime(ThreadClock, out var time) == 0 ? time.Seconds * 1e3 + time.Nanoseconds / 1e6 : double.NaN;

    public static void Run(string[] args)
    {
        var scene = Enum.Parse<MotionScene>(args[Array.IndexOf(args, "--motion") + 1], ignoreCase: true);
        int every = args.Contains("--every") ? int.Parse(args[Array.IndexOf(args, "--every") + 1]) : 50;
        using var stage = new MotionStage(scene);
        var (first, last) = stage.TimedSteps;
        var clock = new Stopwatch();
        float deepest = 0;
        stage.Step(first);
        var windows = new List<string>();
        var compilingByWindow = new List<string>();
        double ran = 0, compiling = 0;
        while (stage.Steps < last)
        {
            int steps = Math.Min(every, last - stage.Steps);
            long before = clock.ElapsedTicks;
            double began = ThreadMilliseconds();
            var compiledBefore = JitInfo.GetCompilationTime(currentThread: true);
            clock.Start();
            stage.Step(steps);
            clock.Stop();
            double compiled = (JitInfo.GetCompilationTime(currentThread: true) - compiledBefore).TotalMilliseconds;
            ran += ThreadMilliseconds() - began;
            compiling += compiled;
            deepest = MathF.Max(deepest, stage.DeepestOverlap);
            windows.Add($"{(clock.ElapsedTicks - before) * 1000.0 / Stopwatch.Frequency / steps:F2}");
            compilingByWindow.Add($"{compiled / steps:F2}");
        }
        double perStep = clock.Elapsed.TotalMilliseconds / (last - first);
        Console.WriteLine($"{scene}: {perStep:F3} ms a step over steps {first} to {last} ({ran / (last - first):F3} ms on its thread); by {every}: {string.Join(" ", windows)}");
        Console.WriteLine($"{scene}: {compiling / (last - first):F3} ms a step of it compiling on its thread; by {every}: {string.Join(" ", compilingByWindow)}");
        Console.WriteLine($"{scene}: deepest overlap {deepest:F4} while timed, {stage.DeepestOverlap:F4} at the end; mean height {stage.MeanHeight:F3}");
        if (scene == MotionScene.Pyramid)
        {
            stage.Step(2500 - stage.Steps);
            Console.WriteLine($"{scene}: top box moved {stage.TopDisplacement:F4} after 50 s");
        }
        var (betweenBodies, againstFixed) = DeepestAfterEveryStep(scene);
        Console.WriteLine($"{scene}: deepest overlap after every timed step {betweenBodies:F4} between bodies, {againstFixed:F4} against fixed colliders");
    }

    /// <summary>
    /// Sampled after each window, the deepest overlap is that of whichever blows land just before a sample, and a pair struck
    /// in between may have sunk twice as deep. The scene plays out the same again, so it is measured after every step of a
    /// second playthrough, which the clock leaves out.
    /// </summary>
    static (float BetweenBodies, float AgainstFixed) DeepestAfterEveryStep(MotionScene scene)
    {
        using var stage = new MotionStage(scene);
        var (first, last) = stage.TimedSteps;
        stage.Step(first);
        float betweenBodies = 0, againstFixed = 0;
        while (stage.Steps < last)
        {
            stage.Step();
            var deepest = stage.DeepestOverlaps;
            (betweenBodies, againstFixed) = (MathF.Max(betweenBodies, deepest.BetweenBodies), MathF.Max(againstFixed, deepest.AgainstFixed));
        }
        return (betweenBodies, againstFixed);
    }
}

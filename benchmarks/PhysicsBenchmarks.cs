/*
 * Times a step over boxes that Build stacks on one wide floor and lets settle for 300 steps first.
 * Levels varies the number of columns, and separately adds colliders without bodies, which shows
 * what idle scenery costs.
 */
namespace Quillmar.Benchmarks;

/// <summary>One frame, and so one physics step, of unit boxes that rest in columns: of 10 in 2D, of 5 in 3D.</summary>
public class PhysicsBenchmarks
{
    const int StepsToSettle = 300, TilesInARow = 200;

    Stage stage = null!;

    [Params(false, true)]
    public bool Is3D { get; set; }

    [ParamsSource(nameof(Levels))]
    public (int Columns, int IdleTiles) Level { get; set; }

    public static (int, int)[] Levels => [(100, 0), (100, 20_000), (1000, 0)];

    [GlobalSetup]
    public void Build()
    {
        stage = new Stage(new GameCode([], basePrefix: "")).Play();
        Box(new(0, -0.5f, 0)).Transform.LocalScale = new(2 * Level.Columns + 2, 1, 4);
        // Rows of 200 go down from y = -5, so 20,000 tiles reach y = -104, clear of the floor's
        // underside at -1.
        for (int tile = 0; tile < Level.IdleTiles; tile++) Box(new(tile % TilesInARow, -5 - tile / TilesInARow, 0));
        // Columns stand 2 apart, which leaves a gap of 1, and row + 0.5 rests the lowest box on
        // the floor's top at y = 0.
        for (int column = 0; column < Level.Columns; column++)
            for (int row = 0; row < (Is3D ? 5 : 10); row++)
                Box(new(2 * column - Level.Columns, row + 0.5f, 0))
                    .AddComponent<RigidBody>(Is3D ? new RigidBody3D() : new RigidBody2D());
        stage.Step(StepsToSettle);
    }

    [GlobalCleanup]
    public void Quit() => stage.Dispose();

    [Benchmark]
    public void RestingColumns() => stage.Step();

    GameObject Box(Vector3 position)
    {
        var box = new GameObject("Box") { Transform = { Position = position } };
        box.AddComponent<Collider>(Is3D ? new BoxCollider3D() : new BoxCollider2D());
        return box;
    }
}

namespace Quillmar.Benchmarks;

/// <summary>
/// What a step spends on each contact before the solver's passes, in resting columns like those of
/// <see cref="PhysicsBenchmarks"/>: finding the points where the pairs touch, and setting up the solver's rows for them. Both
/// piles have 1,000 contacts, so a time is one contact's: 100 columns of 10 boxes in 2D, 200 columns of 5 cubes in 3D.
/// </summary>
public class ContactPreparationBenchmarks
{
    const int Contacts = 1000, StepsToSettle = 300;
    const float Step = 0.02f;

    Stage stage = null!;
    Simulation simulation = null!;

    [Params(false, true)]
    public bool Is3D { get; set; }

    [GlobalSetup]
    public void Build()
    {
        int rows = Is3D ? 5 : 10, columns = Contacts / rows;
        stage = new Stage(new GameCode([], basePrefix: "")).Play();
        Box(new(0, -0.5f, 0)).Transform.LocalScale = new(2 * columns + 2, 1, 4);
        for (int column = 0; column < columns; column++)
            for (int row = 0; row < rows; row++)
                Box(new(2 * column - columns, row + 0.5f, 0)).AddComponent<RigidBody>(Is3D ? new RigidBody3D() : new RigidBody2D());
        stage.Step(StepsToSettle);
        simulation = PhysicsWorld.Of(Is3D).Simulation;
        int touching = simulation.BroadPhase.Contacts.Count(contact => contact.Constrains);
        if (touching != Contacts || simulation.BroadPhase.Contacts.Count != Contacts)
            throw new InvalidOperationException($"The pile has {touching} contacts, not {Contacts}.");
    }

    [GlobalCleanup]
    public void Quit() => stage.Dispose();

    /// <summary>The narrow phase, for every pair whose boxes overlap.</summary>
    [Benchmark(OperationsPerInvoke = Contacts)]
    public void FindPoints() => simulation.AnticipateContacts(Step);

    /// <summary>The solver's setup, for every pair that touches, island by island.</summary>
    [Benchmark(OperationsPerInvoke = Contacts)]
    public void PrepareRows() => simulation.PrepareConstraints(Step);

    GameObject Box(Vector3 position)
    {
        var box = new GameObject("Box") { Transform = { Position = position } };
        box.AddComponent<Collider>(Is3D ? new BoxCollider3D() : new BoxCollider2D());
        return box;
    }
}

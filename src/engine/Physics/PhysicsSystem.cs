namespace Quillmar.Engine;

/// <summary>A run's two worlds.</summary>
sealed class PhysicsSystem
{
    public PhysicsSystem() => Run.Current.Reaper.Disabled += DeliverExits;

    public PhysicsWorld World2D { get; } = new(is3D: false);
    public PhysicsWorld World3D { get; } = new(is3D: true);

    public void Simulate(float step)
    {
        World2D.Simulation.Step(step);
        World3D.Simulation.Step(step);
    }

    public void DeliverEvents()
    {
        World2D.Simulation.Events.Deliver();
        World3D.Simulation.Events.Deliver();
    }

    /// <summary>What is being destroyed can be read for the last time. An exit in one world may cause one in the other.</summary>
    void DeliverExits()
    {
        if (Run.Current.Scenes.IsUnloading) return;
        do World2D.Simulation.Events.DeliverExits();
        while (World3D.Simulation.Events.DeliverExits());
    }
}

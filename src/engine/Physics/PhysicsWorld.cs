namespace Quillmar.Engine;

/// <summary>
/// The 2D or the 3D physics of a run. Both take the same calls, so code is written once: the 2D world ignores z, and its
/// spheres are circles. Reach one by <see cref="Of"/>, or from a body or a collider.
/// </summary>
public sealed partial class PhysicsWorld
{
    internal PhysicsWorld(bool is3D) => Is3D = is3D;

    public bool Is3D { get; }

    /// <summary>It outlives the scene.</summary>
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    public static PhysicsWorld Of(bool is3D) => is3D ? Run.Service<Worlds>().Deep : Run.Service<Worlds>().Flat;

    /// <summary>Lets two colliders pass through each other without events, for as long as both exist.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true) { }

    /// <summary>Lets the colliders of two layers pass through each other without events. It outlives the scene.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) { }

    /// <summary>Whether the two colliders, or their layers, are set to pass through each other.</summary>
    public bool Ignores(Collider a, Collider b) => false;

    sealed class Worlds
    {
        public readonly PhysicsWorld Flat = new(false), Deep = new(true);
    }
}

namespace Quillmar.Engine;

/// <summary>
/// The 2D or the 3D physics of a run. Both take the same calls, so code is written once: the 2D world ignores z, and its
/// spheres are circles. Reach one by <see cref="Of"/>, or from a body or a collider.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>For each layer, a bit for every layer that it passes through.</summary>
    readonly int[] ignoredLayers = new int[Layers.Limit];

    bool anyLayerIgnored;

    internal PhysicsWorld(bool is3D) => (Is3D, Simulation) = (is3D, new(this));

    public bool Is3D { get; }

    /// <summary>It outlives the scene.</summary>
    public Vector3 Gravity
    {
        get;
        set
        {
            if (value.Finite) field = InWorld(value);
            else Log.Error($"Gravity cannot be {value}; it stays {field}.");
        }
    } = new(0, -9.81f, 0);

    internal Simulation Simulation { get; }

    public static PhysicsWorld Of(bool is3D) => is3D ? Run.Service<PhysicsSystem>().World3D : Run.Service<PhysicsSystem>().World2D;

    /// <summary>Lets two colliders pass through each other without events, for as long as both exist.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        if (a == b || a.Ignores(b) == ignore) return;
        a.SetIgnored(b, ignore);
        b.SetIgnored(a, ignore);
    }

    /// <summary>Lets the colliders of two layers pass through each other without events. It outlives the scene.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        if ((uint)layerA >= Layers.Limit || (uint)layerB >= Layers.Limit)
        {
            Log.Error($"Collisions between the layers {layerA} and {layerB} cannot be set: there is no such layer.");
            return;
        }
        ignoredLayers[layerA] = ignore ? ignoredLayers[layerA] | 1 << layerB : ignoredLayers[layerA] & ~(1 << layerB);
        ignoredLayers[layerB] = ignore ? ignoredLayers[layerB] | 1 << layerA : ignoredLayers[layerB] & ~(1 << layerA);
        anyLayerIgnored |= ignore;
    }

    /// <summary>Whether the two colliders, or their layers, are set to pass through each other.</summary>
    public bool Ignores(Collider a, Collider b) => a.Ignores(b)
        || (anyLayerIgnored && new LayerMask(ignoredLayers[(uint)a.GameObject.Layer % Layers.Limit]).Contains(b.GameObject.Layer));
}

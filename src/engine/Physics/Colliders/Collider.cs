namespace Quillmar.Engine;

/// <summary>
/// Gives its object a form in the 2D or the 3D world, which follows the transform. It belongs to the nearest body at or
/// above it; without one it is static.
/// </summary>
public abstract partial class Collider : Behaviour
{
    private protected Collider(bool is3D) => Is3D = is3D;

    public bool Is3D { get; }

    /// <summary>The physics of its dimension, for queries and gravity.</summary>
    public PhysicsWorld World => PhysicsWorld.Of(Is3D);

    /// <summary>It only reports what enters it, and stops nothing.</summary>
    public bool isTrigger { get; set; }

    /// <summary>0 slides freely. Two colliders rub with the geometric mean of theirs.</summary>
    public float friction { get; set => field = Accepts(float.IsFinite(value), "friction") ? MathF.Max(value, 0) : field; } = 0.4f;

    /// <summary>The share of its speed that an impact gives back. The larger of two colliders' counts.</summary>
    public float bounciness { get; set => field = Accepts(float.IsFinite(value), "bounciness") ? MathF.Max(value, 0) : field; }

    /// <summary>The nearest enabled body of its dimension at or above it.</summary>
    public RigidBody? Body => NearestBody(Transform, Is3D);

    /// <summary>The box around it in the world, also while it is disabled or in a template. A 2D one lies at z = 0.</summary>
    public Bounds Bounds => CurrentShape().Bounds;

    private protected Vector3 Offset { get; set => Resize(ref field, value); }

    internal static RigidBody? NearestBody(Transform? from, bool is3D)
    {
        for (var at = from; at is not null; at = at.Parent)
            foreach (var component in at.GameObject.ComponentList)
                if (component is RigidBody { Enabled: true, Leaving: false } body && body.Is3D == is3D) return body;
        return null;
    }

    /// <summary>Gives a placed shape its size, from how much the transform stretches each of its axes.</summary>
    private protected abstract void Measure(ref Shape shape, Vector3 scale);

    private protected void Resize(ref float measure, float value)
    {
        if (!Accepts(float.IsFinite(value), "size")) return;
        measure = value;
        Invalidate();
    }

    private protected void Resize(ref Vector3 measure, Vector3 value)
    {
        if (!Accepts(value.Finite, "size or offset")) return;
        measure = value;
        Invalidate();
    }

    Shape CurrentShape()
    {
        ref readonly var matrix = ref Transform.LocalToWorld;
        var shape = Shape.At(Vector3.Transform(Offset, matrix), Transform.Rotation, flat: !Is3D);
        Measure(ref shape, Is3D
            ? new(matrix.X.Length(), matrix.Y.Length(), matrix.Z.Length())
            : new(matrix.X.AsVector2().Length(), matrix.Y.AsVector2().Length(), 0));
        return shape;
    }

    bool Accepts(bool finite, string what) => FiniteInput.Accepts(this, finite, what);
}

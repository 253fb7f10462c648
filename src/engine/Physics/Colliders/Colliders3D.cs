namespace Quillmar.Engine;

/// <summary>A collider of the 3D world.</summary>
public abstract class Collider3D : Collider
{
    private protected Collider3D() : base(is3D: true) { }

    /// <summary>Where its centre lies, in the object's own space.</summary>
    public Vector3 offset
    {
        get => Offset;
        set => Offset = value;
    }
}

/// <summary>A box.</summary>
public sealed class BoxCollider3D : Collider3D
{
    public Vector3 size { get; set => Resize(ref field, value); } = Vector3.One;

    private protected override void Measure(ref Shape shape, Vector3 scale) => shape.MakeBox(size * scale);
}

/// <summary>A ball. Under uneven scale it grows by the largest factor.</summary>
public sealed class SphereCollider3D : Collider3D
{
    public float radius { get; set => Resize(ref field, value); } = 0.5f;

    private protected override void Measure(ref Shape shape, Vector3 scale) =>
        shape.MakeRound(radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}

/// <summary>A cylinder with round ends, standing along the object's y axis.</summary>
public sealed class CapsuleCollider3D : Collider3D
{
    public float radius { get; set => Resize(ref field, value); } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float height { get; set => Resize(ref field, value); } = 2;

    private protected override void Measure(ref Shape shape, Vector3 scale) =>
        shape.MakeRound(radius * MathF.Max(scale.X, scale.Z), height * scale.Y);
}

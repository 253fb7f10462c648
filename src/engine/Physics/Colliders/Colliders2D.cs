namespace Quillmar.Engine;

/// <summary>A collider of the 2D world, where z does not count.</summary>
public abstract class Collider2D : Collider
{
    private protected Collider2D() : base(is3D: false) { }

    /// <summary>Where its centre lies, in the object's own space.</summary>
    public Vector2 offset
    {
        get => Offset.XY;
        set => Offset = value.XYZ;
    }
}

/// <summary>A rectangle.</summary>
public sealed class BoxCollider2D : Collider2D
{
    Vector3 measures = new(1, 1, 0);

    public Vector2 size
    {
        get => measures.XY;
        set => Resize(ref measures, value.XYZ);
    }

    private protected override void Measure(ref Shape shape, Vector3 scale) => shape.MakeBox(measures * scale);
}

/// <summary>A circle. Under uneven scale it grows by the larger factor.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius { get; set => Resize(ref field, value); } = 0.5f;

    private protected override void Measure(ref Shape shape, Vector3 scale) => shape.MakeRound(radius * MathF.Max(scale.X, scale.Y));
}

/// <summary>A rectangle with round ends, standing along the object's y axis.</summary>
public sealed class CapsuleCollider2D : Collider2D
{
    public float radius { get; set => Resize(ref field, value); } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float height { get; set => Resize(ref field, value); } = 2;

    private protected override void Measure(ref Shape shape, Vector3 scale) => shape.MakeRound(radius * scale.X, height * scale.Y);
}

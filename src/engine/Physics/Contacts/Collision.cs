using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Quillmar.Engine;

/// <summary>A contact between two solid colliders, as one of them sees it. It is a snapshot and may be kept.</summary>
public readonly struct Collision
{
    readonly InlineArray4<Vector3> points;
    readonly int pointCount;

    internal Collision(Collider own, Collider other, Vector3 relativeVelocity, Vector3 normal, ReadOnlySpan<Vector3> points)
    {
        (Own, Other, RelativeVelocity, Normal) = (own, other, relativeVelocity, normal);
        points.CopyTo(this.points);
        pointCount = points.Length;
    }

    /// <summary>The collider of the object that is being told.</summary>
    public Collider Own { get; }

    public Collider Other { get; }

    /// <summary>The other collider's object.</summary>
    public GameObject GameObject => Other.GameObject;

    /// <summary>The other's velocity minus its own, from before the impact.</summary>
    public Vector3 RelativeVelocity { get; }

    /// <summary>Points from the other collider to its own: up, for something that stands on the ground.</summary>
    public Vector3 Normal { get; }

    /// <summary>Where they touch, in the world. An exit has none.</summary>
    [UnscopedRef]
    public ReadOnlySpan<Vector3> Points => ((ReadOnlySpan<Vector3>)points)[..pointCount];
}

/*
 * Holds a box by its two corners and offers tests and ways to enlarge it, each returning a new
 * box. Nothing here puts the corners in order, so callers must give a Min that is no greater than
 * Max on each axis. Sweeping and gathering points both build on Including.
 */
namespace Quillmar.Engine;

/// <summary>A box along the world's axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2;
    public Vector3 Size => Max - Min;

    /// <summary>Half the size.</summary>
    public Vector3 Extents => Size / 2;

    public static Bounds Around(Vector3 center, Vector3 extents) => new(center - extents, center + extents);

    public bool Contains(in Bounds inner) => Vector3.LessThanOrEqualAll(Min, inner.Min) && Vector3.LessThanOrEqualAll(inner.Max, Max);

    /// <summary>
    /// The comparisons are inclusive, so boxes that only share a face, an edge or a corner overlap
    /// too.
    /// </summary>
    public bool Overlaps(in Bounds other) => Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    public Bounds Including(in Bounds other) => new(Vector3.MinNative(Min, other.Min), Vector3.MaxNative(Max, other.Max));

    internal Bounds Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    /// <summary>All that it passes through on a straight move.</summary>
    internal Bounds Swept(Vector3 move) => Including(new(Min + move, Max + move));

    internal static Bounds Of(Rect area) => new(area.Min.XYZ, area.Max.XYZ);

    internal static Bounds Of(ReadOnlySpan<Vector3> points)
    {
        // Starting from the first point keeps the origin out of the result; without any points the
        // box has no size and sits at the origin.
        var bounds = points.IsEmpty ? default : new Bounds(points[0], points[0]);
        foreach (var point in points) bounds = bounds.Including(new(point, point));
        return bounds;
    }

    /// <summary>The box around this one once it is placed.</summary>
    internal Bounds Placed(in Matrix4x4 pose) => Around(
        Vector3.Transform(Center, pose),
        (Vector4.Abs(pose.X) * Extents.X + Vector4.Abs(pose.Y) * Extents.Y + Vector4.Abs(pose.Z) * Extents.Z).AsVector3());
}

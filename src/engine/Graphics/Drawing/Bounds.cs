namespace Quillmar.Engine;

/// <summary>An upright box given by its middle and half its size.</summary>
readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public Bounds(Rect area) : this(area.Center.XYZ, Vector2.Abs(area.Size).XYZ / 2) { }

    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty) return default;
        Vector3 min = points[0], max = points[0];
        foreach (var point in points) (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        return new((min + max) / 2, (max - min) / 2);
    }

    /// <summary>The upright box around this one once it is placed.</summary>
    public Bounds Placed(in Matrix4x4 pose) => new(
        Vector3.Transform(Center, pose),
        (Vector4.Abs(pose.X) * Extents.X + Vector4.Abs(pose.Y) * Extents.Y + Vector4.Abs(pose.Z) * Extents.Z).AsVector3());
}

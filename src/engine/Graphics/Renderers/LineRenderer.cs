using System.Runtime.InteropServices;

namespace Quillmar.Engine;

/// <summary>
/// Shows a band through a list of points, turned towards the camera. It is never shaded, and sorts among the sprites.
/// </summary>
public sealed class LineRenderer : Renderer
{
    /// <summary>How many times its width a sharp corner may stick out.</summary>
    const float LongestCorner = 2;

    public List<Vector3> points = [];
    public float startWidth = 0.1f;
    public float endWidth = 0.1f;

    /// <summary>The points are places in the world; otherwise they move with the object.</summary>
    public bool useWorldSpace = true;

    internal override void Draw(DrawList list)
    {
        using var scratch = Scratch<Vector3>.Rent();
        float length = Trace(scratch.Items);
        var path = CollectionsMarshal.AsSpan(scratch.Items);
        var bounds = Bounds.Of(path);
        float reach = MathF.Max(startWidth, endWidth) * LongestCorner;
        if (path.Length < 2 || !list.View.Sees(bounds.Grown(reach))) return;

        list.BeginWorld(sortOrder, bounds.Center, material.renderQueue);
        uint tint = DrawVertex.Pack(material.color);
        float travelled = 0;
        DrawVertex lastLeft = default, lastRight = default;
        for (int i = 0; i < path.Length; i++)
        {
            if (i > 0) travelled += Vector3.Distance(path[i - 1], path[i]);
            float along = travelled / length;
            var side = Across(path, i, list.View.LineOfSight(path[i])) * Maths.Lerp(startWidth, endWidth, along) / 2;
            var left = new DrawVertex(path[i] + side, material.Map(new(along, 1)), tint);
            var right = new DrawVertex(path[i] - side, material.Map(new(along, 0)), tint);
            if (i > 0) list.Polygon(material.texture, [lastRight, lastLeft, left, right]);
            (lastLeft, lastRight) = (left, right);
        }
    }

    /// <summary>Gathers its points in the world, leaving out repeats, and returns the length of the line.</summary>
    float Trace(List<Vector3> path)
    {
        var pose = useWorldSpace ? Matrix4x4.Identity : Transform.DrawnLocalToWorld;
        float length = 0;
        foreach (var point in points)
        {
            var placed = Vector3.Transform(point, pose);
            if (path.Count > 0 && placed == path[^1]) continue;
            if (path.Count > 0) length += Vector3.Distance(path[^1], placed);
            path.Add(placed);
        }
        return length;
    }

    /// <summary>From the middle of a band 2 wide to its left edge, so that the stretches on both sides of a point meet.</summary>
    static Vector3 Across(ReadOnlySpan<Vector3> path, int index, Vector3 sight)
    {
        int before = Math.Max(index, 1), after = Math.Min(index + 1, path.Length - 1);
        var arriving = Vector3.Cross(sight, path[before] - path[before - 1]).Normalized;
        var leaving = Vector3.Cross(sight, path[after] - path[after - 1]).Normalized;
        var middle = (arriving + leaving).Normalized;
        return middle == Vector3.Zero ? leaving : middle / MathF.Max(Vector3.Dot(middle, leaving), 1 / LongestCorner);
    }
}

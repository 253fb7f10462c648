namespace Quillmar.Engine;

static class Clipping
{
    /// <summary>
    /// Cuts a convex polygon down to what lies in front of every plane, and returns how many corners are left.
    /// The span needs room for one more corner for each plane.
    /// </summary>
    public static int Cut(Span<DrawVertex> polygon, int count, ReadOnlySpan<Plane> planes)
    {
        Span<DrawVertex> before = stackalloc DrawVertex[polygon.Length];
        foreach (var plane in planes)
        {
            polygon[..count].CopyTo(before);
            count = Cut(before[..count], plane, polygon);
        }
        return count;
    }

    static int Cut(ReadOnlySpan<DrawVertex> polygon, Plane plane, Span<DrawVertex> kept)
    {
        int count = 0;
        for (int i = 0; i < polygon.Length; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            float start = Plane.DotCoordinate(plane, from.Position), end = Plane.DotCoordinate(plane, to.Position);
            if (start >= 0 && count < kept.Length) kept[count++] = from;
            if (start * end >= 0 || count == kept.Length) continue;
            kept[count++] = DrawVertex.Lerp(from, to, start / (start - end));
        }
        return count;
    }
}

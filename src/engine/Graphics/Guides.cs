namespace Quillmar.Engine;

/// <summary>
/// Aids for the designer, drawn over the world on the editor platform and ignored on any other. Any step may add them;
/// they last for that frame.
/// </summary>
public static class Guides
{
    const int CircleSegments = 32;

    public static void Line(Vector3 from, Vector3 to, Color color)
    {
        if (Application.IsEditor) GuideSketch.OfThisFrame.Lines.Add((from, to, color));
    }

    /// <summary>A solid upright box.</summary>
    public static void Cube(Vector3 center, Vector3 size, Color color)
    {
        if (Application.IsEditor) GuideSketch.OfThisFrame.Cubes.Add((center, size, color));
    }

    /// <summary>The edges of a box; with no depth, a rectangle.</summary>
    public static void WireBox(Vector3 center, Vector3 size, Color color, Quaternion? rotation = null)
    {
        var turn = rotation ?? Quaternion.Identity;
        // The bits of a corner's number tell its side on each axis, so an edge joins two numbers that differ in one bit.
        int corners = size.Z == 0 ? 4 : 8;
        for (int corner = 0; corner < corners; corner++)
            for (int axis = 1; axis < corners; axis *= 2)
                if ((corner & axis) == 0) Line(Corner(corner), Corner(corner | axis), color);

        Vector3 Corner(int bits) => center + turn.Rotate(size * (new Vector3(bits & 1, bits >> 1 & 1, bits >> 2) - new Vector3(0.5f)));
    }

    /// <summary>A circle in the x-y plane.</summary>
    public static void Circle(Vector3 center, float radius, Color color) =>
        Arc(center, Vector3.UnitX * radius, Vector3.UnitY * radius, 360, color);

    public static void WireSphere(Vector3 center, float radius, Color color)
    {
        Circle(center, radius, color);
        Arc(center, Vector3.UnitX * radius, Vector3.UnitZ * radius, 360, color);
        Arc(center, Vector3.UnitY * radius, Vector3.UnitZ * radius, 360, color);
    }

    /// <summary>
    /// A part of a circle that starts at one radius and turns, by some degrees, towards another at right angles to it.
    /// </summary>
    public static void Arc(Vector3 center, Vector3 start, Vector3 towards, float degrees, Color color)
    {
        var from = center + start;
        for (int i = 1; i <= CircleSegments; i++)
        {
            var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians * i / CircleSegments);
            var to = center + start * cos + towards * sin;
            Line(from, to, color);
            from = to;
        }
    }
}

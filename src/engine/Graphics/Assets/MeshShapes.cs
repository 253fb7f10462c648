/*
 * Builds each shape from formulas: Squares makes the flat ones and Rounded the round ones, and
 * both hand Fill the vertices and triangle corners to store. Corners run clockwise seen from
 * outside, because drawing drops the triangles of a closed mesh that face away.
 */
namespace Quillmar.Engine;

/// <summary>The built-in meshes, each 1 unit across and centred on its object.</summary>
public static class MeshShapes
{
    const int Sectors = 24, RingsPerHalf = 7;
    const float Radius = 0.5f;

    internal static readonly IReadOnlyDictionary<string, Func<Mesh>> ByName = new Dictionary<string, Func<Mesh>>
    {
        [nameof(Box)] = Box,
        [nameof(Sphere)] = Sphere,
        [nameof(Capsule)] = Capsule,
        [nameof(Quad)] = Quad,
    };

    /// <summary>A square in the x-y plane that faces the viewer.</summary>
    public static Mesh Quad() => Squares(new(nameof(Quad)), distance: 0, [-Vector3.UnitZ]);

    public static Mesh Box() => Squares(new(nameof(Box)) { IsClosed = true }, Radius,
        [-Vector3.UnitZ, Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitX, -Vector3.UnitY, Vector3.UnitY]);

    public static Mesh Sphere() => Rounded(nameof(Sphere), waist: 0);

    /// <summary>Upright and 2 units high.</summary>
    public static Mesh Capsule() => Rounded(nameof(Capsule), waist: 1);

    /// <summary>
    /// Each face has four vertices of its own, 24 for a box, so that faces meeting at an edge keep
    /// separate normals. A face along y takes z as up, since its cross product with y would be
    /// zero.
    /// </summary>
    static Mesh Squares(Mesh mesh, float distance, Vector3[] facings)
    {
        Vector2[] corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        return mesh.Fill(
            from normal in facings
            let up = normal.Y == 0 ? Vector3.UnitY : Vector3.UnitZ
            from uv in corners
            select (normal * distance + Vector3.Cross(normal, up) * (uv.X - Radius) + up * (uv.Y - Radius), normal, uv),
            Enumerable.Range(0, facings.Length).SelectMany(face => TwoTriangles(face * 4, face * 4 + 1, face * 4 + 2, face * 4 + 3)));
    }

    /// <summary>Two half spheres with a tube of some length between them.</summary>
    static Mesh Rounded(string name, float waist)
    {
        // The extra column repeats the first at u = 1 instead of 0, or the last sector would
        // squeeze the whole texture backwards into itself.
        const int Row = Sectors + 1, Rings = 2 * (RingsPerHalf + 1);
        return new Mesh(name) { IsClosed = true }.Fill(
            from ring in Enumerable.Range(0, Rings)
            from sector in Enumerable.Range(0, Row)
            select RoundedVertex(ring, sector, waist),
            from ring in Enumerable.Range(0, Rings - 1)
            from at in Enumerable.Range(ring * Row, Sectors)
            from corner in TwoTriangles(at, at + Row, at + Row + 1, at + 1)
            select corner);
    }

    static (Vector3, Vector3, Vector2) RoundedVertex(int ring, int sector, float waist)
    {
        bool upper = ring > RingsPerHalf;
        // Rings 7 and 8 both climb to 7/14: two equators, which the waist sets 1 unit apart in a
        // capsule and 0 in a sphere.
        float climb = (upper ? ring - 1 : ring) / (2f * RingsPerHalf), around = (float)sector / Sectors;
        var (width, depth) = float.SinCosPi(climb);
        var (sin, cos) = float.SinCosPi(2 * around);
        var normal = new Vector3(-sin * width, -depth, cos * width);
        var position = normal * Radius + Vector3.UnitY * (upper ? waist : -waist) / 2;
        // For a capsule, v reaches 0.25 at the lower equator and resumes at 0.75, which leaves the
        // middle half to the tube.
        return (position, normal, new(around, (climb + (upper ? waist : 0)) / (1 + waist)));
    }

    static int[] TwoTriangles(int a, int b, int c, int d) => [a, b, c, a, c, d];

    static Mesh Fill(this Mesh mesh, IEnumerable<(Vector3 Position, Vector3 Normal, Vector2 Uv)> vertices, IEnumerable<int> triangles)
    {
        // Listed once, or each of the three passes below would compute the vertices again.
        var all = vertices.ToList();
        mesh.SetVertices([.. all.Select(vertex => vertex.Position)]);
        mesh.SetNormals([.. all.Select(vertex => vertex.Normal)]);
        mesh.SetUvs([.. all.Select(vertex => vertex.Uv)]);
        mesh.SetTriangles([.. triangles]);
        return mesh;
    }
}

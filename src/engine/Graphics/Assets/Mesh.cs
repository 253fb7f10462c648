using System.Runtime.InteropServices;

namespace Quillmar.Engine;

/// <summary>
/// Triangles in an object's own space; "Box", "Sphere", "Capsule" or "Quad" in content. A triangle faces the side from
/// which its corners run clockwise. Setting it again within the same size allocates nothing.
/// </summary>
public sealed class Mesh(string name = "") : IContentValue<Mesh>
{
    readonly List<Vector3> vertices = [], normals = [];
    readonly List<Vector2> uvs = [];
    readonly List<int> triangles = [];
    int verticesNeeded;

    public string Name { get; } = name;
    public ReadOnlySpan<Vector3> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<Vector3> Normals => CollectionsMarshal.AsSpan(normals);
    public ReadOnlySpan<Vector2> Uvs => CollectionsMarshal.AsSpan(uvs);

    /// <summary>Three positions in <see cref="Vertices"/> for each triangle.</summary>
    public ReadOnlySpan<int> Triangles => CollectionsMarshal.AsSpan(triangles);

    /// <summary>It has no inside to look at, so the triangles that face away are left out. Other meshes show both sides.</summary>
    internal bool IsClosed { get; init; }

    internal Bounds Bounds { get; private set; }
    internal bool IsDrawable => triangles.Count > 0 && verticesNeeded <= vertices.Count;

    public static Mesh? Read(ContentNode node, ContentReader reader)
    {
        if (!reader.Expect(node, NodeKind.Text, "the name of a shape")) return null;
        if (MeshShapes.ByName.TryGetValue(node.Text, out var make)) return reader.Shared(node.Text, make);
        reader.Unknown(node, "There is no shape", node.Text, MeshShapes.ByName.Keys);
        return null;
    }

    public void SetVertices(params ReadOnlySpan<Vector3> values)
    {
        Replace(vertices, values);
        Bounds = Bounds.Of(values);
    }

    public void SetNormals(params ReadOnlySpan<Vector3> values) => Replace(normals, values);

    public void SetUvs(params ReadOnlySpan<Vector2> values) => Replace(uvs, values);

    /// <summary>While a triangle names a vertex that the mesh lacks, nothing is drawn.</summary>
    public void SetTriangles(params ReadOnlySpan<int> corners)
    {
        if (corners.Length % 3 != 0 || corners.ContainsAnyInRange(int.MinValue, -1))
            throw new ArgumentException("Each triangle takes the positions of three vertices.", nameof(corners));
        Replace(triangles, corners);
        verticesNeeded = 0;
        foreach (int corner in corners) verticesNeeded = Math.Max(verticesNeeded, corner + 1);
    }

    /// <summary>Gives each vertex the mean direction of the triangles that share it. A mesh without normals is not shaded.</summary>
    public void RecalculateNormals()
    {
        CollectionsMarshal.SetCount(normals, vertices.Count);
        var sums = CollectionsMarshal.AsSpan(normals);
        sums.Clear();
        for (int i = 0; IsDrawable && i < triangles.Count; i += 3)
        {
            var first = vertices[triangles[i]];
            var normal = Vector3.Cross(vertices[triangles[i + 1]] - first, vertices[triangles[i + 2]] - first);
            foreach (int corner in Triangles.Slice(i, 3)) sums[corner] += normal;
        }
        foreach (ref var sum in sums) sum = sum.Normalized;
    }

    public override string ToString() => Name;

    static void Replace<T>(List<T> list, ReadOnlySpan<T> values)
    {
        CollectionsMarshal.SetCount(list, values.Length);
        values.CopyTo(CollectionsMarshal.AsSpan(list));
    }
}

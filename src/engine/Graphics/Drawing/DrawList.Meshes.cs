/*
 * Turns a mesh into world triangles: PlaceVertices moves and lights each vertex once, then Mesh
 * picks corners from that list and sends the triangles that may be seen straight to Fan, past any
 * clips.
 */
namespace Quillmar.Engine;

public sealed partial class DrawList
{
    readonly List<DrawVertex> placedVertices = [];

    /// <summary>
    /// The mesh must be drawable, or a corner may lie beyond the placed vertices.
    /// </summary>
    internal void Mesh(in Matrix4x4 pose, Mesh mesh, Material material)
    {
        PlaceVertices(pose, mesh, material);
        // A mirroring pose reverses the order of the corners; its negative determinant turns the
        // facing back.
        float handedness = Maths.Sign(pose.GetDeterminant());
        var corners = mesh.Triangles;
        for (int i = 0; i < corners.Length; i += 3)
        {
            var (a, b, c) = (placedVertices[corners[i]], placedVertices[corners[i + 1]], placedVertices[corners[i + 2]]);
            var facing = Vector3.Cross(b.Position - a.Position, c.Position - a.Position) * handedness;
            if (!mesh.IsClosed || Vector3.Dot(facing, view.LineOfSight(a.Position)) < 0) Fan(material.texture, [a, b, c]);
        }
    }

    void PlaceVertices(in Matrix4x4 pose, Mesh mesh, Material material)
    {
        var positions = mesh.Vertices;
        bool wantsLight = material.shading == Shading.Lit && mesh.Normals.Length == positions.Length;
        bool lit = Matrix4x4.Invert(pose, out var inverse) && wantsLight;
        // Keeps normals square to a stretched surface: with x doubled, (1, 1, 0) becomes (0.5, 1,
        // 0) before it is normalized.
        var turnNormals = Matrix4x4.Transpose(inverse);
        placedVertices.Clear();
        for (int i = 0; i < positions.Length; i++)
        {
            var position = Vector3.Transform(positions[i], pose);
            var color = material.color;
            if (lit)
            {
                var normal = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], turnNormals));
                bool seenFromBehind = !mesh.IsClosed && Vector3.Dot(normal, view.LineOfSight(position)) > 0;
                // A zero normal is not finite once normalized, and leaves the plain colour.
                if (normal.Finite) color *= Daylight.On(seenFromBehind ? -normal : normal);
            }
            placedVertices.Add(new(position, material.Map(i < mesh.Uvs.Length ? mesh.Uvs[i] : default), DrawVertex.Pack(color)));
        }
    }
}

/*
 * Gives the drawing tests two images, JSON snippets for objects and cameras, and ways to measure
 * the triangles of a built picture. A test plays a scene made with Thing, reads Drawn or Colors,
 * and then checks the area with Covered and AssertNear or the texture with Sample.
 */
namespace Quillmar.Engine.Tests;

/// <summary>Has a sheet of 4 × 2 cells, each 1 unit square, and a frame of 3 × 3 units with a border of 1.</summary>
public abstract class DrawingTest : EngineTest
{
    protected const string FlatCamera = """{ "position": [0, 0, -10], "components": [{ "type": "Camera" }] }""";
    protected const string DeepCamera = """{ "position": [0, 0, -10], "components": [{ "type": "Camera", "orthographic": false }] }""";

    protected readonly DrawList picture = new();

    protected DrawingTest()
    {
        stage.Files.Add("Images/sheet.png", TestImages.Png(64, 32));
        stage.Files.Add("Images/frame.png", TestImages.Png(48, 48));
        stage.With("Images/sheet", """{ "cell": [16, 16] }""").With("Images/frame", """{ "border": [16, 16, 16, 16] }""");
    }

    /// <summary>
    /// Builds the picture on each use, so keep the array when sampling many points. Afterwards
    /// picture.Batches belongs to this build.
    /// </summary>
    protected DrawVertex[] Drawn => picture.Build().Vertices.ToArray();

    /// <summary>In the order in which they are painted.</summary>
    protected IEnumerable<Color> Colors => Drawn.Select(vertex => vertex.Color).Distinct();

    /// <summary>
    /// The fields and the pose may be empty because the reader accepts a trailing comma.
    /// </summary>
    protected static string Thing(string type, string fields, string position = "0, 0, 0", string pose = "") =>
        $$"""{ "position": [{{position}}], "components": [{ "type": "{{type}}", {{fields}} }], {{pose}} }""";

    /// <summary>
    /// Throws on an empty sequence, so Covered also fails a test in which nothing was drawn.
    /// </summary>
    protected static Rect Around(IEnumerable<Vector2> points) =>
        new(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max) - points.Aggregate(Vector2.Min));

    protected static Rect Covered(IEnumerable<DrawVertex> vertices) => Around(vertices.Select(vertex => vertex.Position.XY));

    protected static void AssertNear(Rect expected, Rect actual)
    {
        float error = (expected.Min - actual.Min).Length() + (expected.Max - actual.Max).Length();
        Assert.True(error < 0.01f, $"{actual} is not {expected}");
    }

    /// <summary>The texture coordinates painted at a point, once for each triangle that covers it.</summary>
    protected static IEnumerable<Vector2> Sample(DrawVertex[] vertices, Vector2 point)
    {
        foreach (var corners in vertices.Chunk(3))
        {
            var (a, b, c) = (corners[0].Position.XY - point, corners[1].Position.XY - point, corners[2].Position.XY - point);
            // Each share is the area opposite a corner. For (0, 0), (1, 0), (0, 1) and the point
            // (0.25, 0.25) they are 0.5, 0.25 and 0.25.
            var shares = new Vector3(Cross(b, c), Cross(c, a), Cross(a, b));
            // Dividing by the sum cancels its sign, so triangles of either winding count.
            shares /= Vector3.Sum(shares);
            // Strictly above zero: a point on an edge belongs to neither neighbour, so tests must
            // sample away from edges and diagonals.
            if (Vector3.GreaterThanAll(shares, Vector3.Zero))
                yield return corners[0].Uv * shares.X + corners[1].Uv * shares.Y + corners[2].Uv * shares.Z;
        }

        static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
    }
}

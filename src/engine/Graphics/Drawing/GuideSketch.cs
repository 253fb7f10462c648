/*
 * Gathers lines and boxes during a frame and turns them into shapes on a draw list. Callers add to
 * the lists through OfThisFrame and Draw reads them; both first drop what an earlier frame left.
 * Draw adds the boxes as meshes in the world, then the lines as thin quads in screen pixels.
 */
namespace Quillmar.Engine;

/// <summary>The guides of the current frame. They are drawn on the screen, under any UI, so nothing in the world hides them.</summary>
sealed class GuideSketch
{
    const float LinePixels = 1.5f;

    readonly Material paint = new();
    Mesh? box;
    int frame;

    public static GuideSketch OfThisFrame => Run.Service<GuideSketch>().WithoutStale();

    public List<(Vector3 From, Vector3 To, Color Color)> Lines { get; } = [];
    public List<(Vector3 Center, Vector3 Size, Color Color)> Cubes { get; } = [];

    public void Draw(DrawList list)
    {
        // Without this, a frame in which nothing asked for OfThisFrame would draw the previous
        // guides again.
        WithoutStale();
        foreach (var (center, size, color) in Cubes)
        {
            paint.color = color;
            list.BeginWorld(int.MaxValue, center);
            list.Mesh(Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(center), box ??= MeshShapes.Box(), paint);
        }
        list.BeginScreen(int.MinValue);
        foreach (var (from, to, color) in Lines) DrawLine(list, from, to, DrawVertex.Pack(color));
    }

    GuideSketch WithoutStale()
    {
        if (frame == Time.Frame) return this;
        frame = Time.Frame;
        Lines.Clear();
        Cubes.Clear();
        return this;
    }

    static void DrawLine(DrawList list, Vector3 from, Vector3 to, uint tint)
    {
        // Cutting comes before projecting, because WorldToScreen mirrors points behind a
        // perspective camera. With signed distances of -1 and 3, the start moves -1 / (-1 - 3) =
        // 0.25 of the way.
        foreach (var plane in list.View.Planes)
        {
            float start = Plane.DotCoordinate(plane, from), end = Plane.DotCoordinate(plane, to);
            if (start < 0 && end < 0) return;
            if (start < 0) from = Vector3.Lerp(from, to, start / (start - end));
            else if (end < 0) to = Vector3.Lerp(from, to, start / (start - end));
        }
        Vector3 a = list.View.WorldToScreen(from).XY.XYZ, b = list.View.WorldToScreen(to).XY.XYZ;
        var side = Vector3.Cross(Vector3.UnitZ, b - a).Normalized * LinePixels / 2;
        list.Polygon(texture: null, [Corner(a - side), Corner(a + side), Corner(b + side), Corner(b - side)]);

        DrawVertex Corner(Vector3 position) => new(position, default, tint);
    }
}

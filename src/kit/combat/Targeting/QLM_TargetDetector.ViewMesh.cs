using System.Runtime.InteropServices;

namespace QLMSpace;

// Angles are degrees clockwise from the world's up (2D view) or forward (3D view).
public partial class QLM_TargetDetector
{
    /// <summary>Where a ray of the view ends.</summary>
    public readonly record struct ViewCastInfo(bool hit, Vector3 point, float dst, float angle);

    /// <summary>The ends of the rays just either side of an obstacle's edge; zero for a side on which no ray fell.</summary>
    public readonly record struct EdgeInfo(Vector3 pointA, Vector3 pointB);

    const int EdgeResolveIterations = 6;

    /// <summary>A tenth of a degree between rays is finer than any view needs: 3601 casts for a whole circle.</summary>
    const float MostRaysPerDegree = 10;

    /// <summary>Neighbouring rays whose lengths differ by more have an edge between them.</summary>
    const float EdgeDstThreshold = 1;

    readonly List<Vector3> viewPoints = [];
    Mesh? viewMesh;

    float OwnAngle => viewType == ViewType._3D ? Transform.EulerAngles.Y : -Transform.EulerAngles.Z;

    /// <summary>The angle of the view direction, on an object that is not turned.</summary>
    public int GetDirectionAngle() => viewDirection switch
    {
        ViewDirection.Back or ViewDirection.Down => 180,
        ViewDirection.Right => 90,
        ViewDirection.Left => -90,
        _ => 0,
    };

    /// <summary>The direction of an angle in the x-z plane, whatever the view type.</summary>
    public Vector3 DirFromAngle(float angleInDegrees, bool angleIsGlobal)
    {
        var (sin, cos) = MathF.SinCos((angleIsGlobal ? angleInDegrees : angleInDegrees + OwnAngle) * Maths.DegreesToRadians);
        return new(sin, 0, cos);
    }

    public ViewCastInfo ViewCast(float globalAngle)
    {
        var direction = DirFromAngle(globalAngle, angleIsGlobal: true);
        if (viewType == ViewType._2D) direction = new(direction.X, direction.Z, 0);
        float? toObstacle = DistanceToObstacle(direction, viewRadius);
        float distance = toObstacle ?? viewRadius;
        return new(toObstacle is not null, Transform.Position + direction * distance, distance, globalAngle);
    }

    /// <summary>Closes in on the edge between two rays by halving the angle between them.</summary>
    public EdgeInfo FindEdge(ViewCastInfo minViewCast, ViewCastInfo maxViewCast)
    {
        ViewCastInfo near = minViewCast with { point = default }, far = maxViewCast with { point = default };
        for (int i = 0; i < EdgeResolveIterations; i++)
        {
            var cast = ViewCast((near.angle + far.angle) / 2);
            if (HaveEdgeBetween(minViewCast, cast)) far = cast;
            else near = cast;
        }
        return new(near.point, far.point);
    }

    /// <summary>Rebuilds the view mesh as a fan around the object. Without a view mesh filter there is none to rebuild.</summary>
    public void DrawFieldOfView()
    {
        TraceOutline();
        if (viewMesh is null) return;
        using var vertices = Scratch<Vector3>.Rent();
        using var triangles = Scratch<int>.Rent();
        vertices.Items.Add(Vector3.Zero);
        foreach (var point in viewPoints) vertices.Items.Add(Transform.InverseTransformPoint(point));
        for (int corner = 1; corner < viewPoints.Count; corner++) triangles.Items.AddRange(0, corner, corner + 1);
        viewMesh.SetVertices(CollectionsMarshal.AsSpan(vertices.Items));
        viewMesh.SetTriangles(CollectionsMarshal.AsSpan(triangles.Items));
        viewMesh.RecalculateNormals();
    }

    protected override void OnDrawGuides()
    {
        if (!drawMesh || !drawResolutionLinesInEditor) return;
        foreach (var point in viewPoints) Guides.Line(Transform.Position, point, Color.Grey);
    }

    void TraceOutline()
    {
        viewPoints.Clear();
        float opening = Opening, density = FieldCheck.Size(this, nameof(meshResolution), meshResolution, 0, MostRaysPerDegree,
            "each ray is a cast through the physics world in every frame");
        int steps = Math.Max(1, Maths.RoundToInt(opening * density));
        float firstAngle = OwnAngle + GetDirectionAngle() - opening / 2;
        ViewCastInfo previous = default;
        for (int i = 0; i <= steps; i++)
        {
            var cast = ViewCast(firstAngle + opening / steps * i);
            if (i > 0 && HaveEdgeBetween(previous, cast)) AddEdge(FindEdge(previous, cast));
            viewPoints.Add(cast.point);
            previous = cast;
        }
    }

    void AddEdge(EdgeInfo edge)
    {
        if (edge.pointA != Vector3.Zero) viewPoints.Add(edge.pointA);
        if (edge.pointB != Vector3.Zero) viewPoints.Add(edge.pointB);
    }

    static bool HaveEdgeBetween(ViewCastInfo a, ViewCastInfo b) => a.hit != b.hit || MathF.Abs(a.dst - b.dst) > EdgeDstThreshold;
}

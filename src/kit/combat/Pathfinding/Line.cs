using static QLMSpace.QLM_PathfindingGrid;

namespace QLMSpace;

/// <summary>A line across a path, in the plane of the grid, that knows from which side it is approached.</summary>
public readonly struct Line
{
    // A unit vector rather than a gradient, which loses all precision on upright lines far from the origin.
    readonly Vector2 along;
    readonly bool approachSide;

    /// <summary>The line through the first point, square to the way from the second.</summary>
    public Line(Vector2 pointOnLine, Vector2 pointPerpendicularToLine)
    {
        PointOnLine = pointOnLine;
        var way = pointOnLine - pointPerpendicularToLine;
        along = way.X == 0 ? Vector2.UnitX
            : way.Y == 0 ? Vector2.UnitY
            : Vector2.Normalize(new(way.Y, -way.X)) * Maths.Sign(way.Y);
        approachSide = GetSide(pointPerpendicularToLine);
    }

    public Vector2 PointOnLine { get; }

    /// <summary>True below the line, or to the right of an upright one.</summary>
    public bool GetSide(Vector2 p) => SignedDistance(p) > 0;

    public bool HasCrossedLine(Vector2 p) => GetSide(p) != approachSide;

    public float DistanceFromPoint(Vector2 p) => MathF.Abs(SignedDistance(p));

    public Vector3 GetLinePos(GameAxis gameAxis, float posYFor3D_OrZFor2D) => gameAxis.Lift(PointOnLine, posYFor3D_OrZFor2D);

    public void DrawWithGizmos(float lineSize, Color colour, GameAxis gameAxis, float posYFor3D_OrZFor2D)
    {
        var centre = GetLinePos(gameAxis, posYFor3D_OrZFor2D);
        var half = gameAxis.Lift(along * lineSize / 2, 0);
        Guides.Line(centre - half, centre + half, colour);
    }

    float SignedDistance(Vector2 p) => (p.X - PointOnLine.X) * along.Y - (p.Y - PointOnLine.Y) * along.X;
}

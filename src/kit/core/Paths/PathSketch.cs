/*
 * Draws a path as editor guides. The walk in Draw marks each waypoint that exists and then joins
 * it to the following one, by a straight line or by a cubic curve cut into short lines. A curve
 * also shows its two control points, each tied by a line to its own end. Both structs hold only
 * settings, so a call draws from the waypoints' present positions.
 */
namespace QLMSpace;

/// <summary>A guide that shows one place of a path. Its size is its radius.</summary>
readonly record struct PathMark(HandleCapFunctions Shape, float Size, Color Color)
{
    public void DrawAt(Vector3 place)
    {
        // The boxes take twice the radius: size 0.1 gives edges of 0.2. Cones and cylinders have
        // no case here, so they appear as wire spheres.
        switch (Shape)
        {
            case HandleCapFunctions.CubeCap: Guides.WireBox(place, new(2 * Size), Color); break;
            case HandleCapFunctions.RectangleCap: Guides.WireBox(place, new(2 * Size, 2 * Size, 0), Color); break;
            case HandleCapFunctions.DotCap: Guides.Cube(place, new(2 * Size), Color); break;
            case HandleCapFunctions.CircleCap: Guides.Circle(place, Size, Color); break;
            default: Guides.WireSphere(place, Size, Color); break;
        }
    }
}

/// <summary>Draws a path of waypoints as guides.</summary>
/// <param name="AxisLength">Of the lines that show how a waypoint is turned; null for none.</param>
readonly record struct PathSketch(
    Color Way, Color ControlLine, PathMark Waypoint, PathMark ControlPoint, PathMark ControlHandle, float? AxisLength)
{
    const int PiecesInACurve = 32;

    /// <summary>Leaves out the legs whose waypoints are missing.</summary>
    public void Draw(IReadOnlyList<PathPoint?> points, bool curves, bool loops)
    {
        for (int i = 0; i < points.Count; i++)
        {
            if (points[i] is not { } point || !point.wayPointPosition.Exists()) continue;
            DrawWaypoint(point.wayPointPosition);
            bool closesLoop = i == points.Count - 1;
            var next = points[closesLoop ? 0 : i + 1]?.wayPointPosition;
            // A waypoint without a usable successor keeps its mark and only loses its leg. Of
            // three points, the last looks at index 0, and that leg is dropped unless the path
            // loops.
            if (!next.Exists() || (closesLoop && !loops)) continue;
            Vector3 own = point.wayPointPosition.Position, other = next.Position;
            // On the closing curve the first control point belongs to the far side, so the ends
            // are swapped to keep each control point with its own end.
            if (curves) DrawCurve(closesLoop ? point.CurveBetween(other, own) : point.CurveBetween(own, other));
            else Guides.Line(own, other, Way);
        }
    }

    void DrawWaypoint(Transform waypoint)
    {
        var place = waypoint.Position;
        Waypoint.DrawAt(place);
        if (AxisLength is not { } length) return;
        Guides.Line(place, place + waypoint.Right * length, Color.Red);
        Guides.Line(place, place + waypoint.Up * length, Color.Green);
        Guides.Line(place, place + waypoint.Forward * length, Color.Blue);
    }

    void DrawCurve(Bezier curve)
    {
        // The counter is a float so that the division keeps its fraction: the pieces run from 0 to
        // 1/32, and so on up to exactly 1.
        for (float piece = 0; piece < PiecesInACurve; piece++)
            Guides.Line(curve.At(piece / PiecesInACurve), curve.At((piece + 1) / PiecesInACurve), Way);
        DrawControlPoint(curve.FirstControl, curve.Start);
        DrawControlPoint(curve.SecondControl, curve.End);
    }

    void DrawControlPoint(Vector3 place, Vector3 waypoint)
    {
        Guides.Line(waypoint, place, ControlLine);
        ControlPoint.DrawAt(place);
        ControlHandle.DrawAt(place);
    }
}

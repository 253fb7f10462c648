namespace QLMSpace;

/// <summary>A waypoint of a path, with the control points of the curve from it to the following one.</summary>
public abstract class PathPoint
{
    /// <summary>It may move while the game runs.</summary>
    public Transform? wayPointPosition;

    /// <summary>The curve's control point on this side; on the closing curve of a loop, the one on the far side.</summary>
    public Transform? bezierPoint1;

    /// <summary>The other control point of that curve.</summary>
    public Transform? bezierPoint2;

    /// <summary>Its curve, from the end on the side of the first control point. A missing control point lies on its end.</summary>
    internal Bezier CurveBetween(Vector3 start, Vector3 end) =>
        new(start, bezierPoint1.Exists() ? bezierPoint1.Position : start, bezierPoint2.Exists() ? bezierPoint2.Position : end, end);
}

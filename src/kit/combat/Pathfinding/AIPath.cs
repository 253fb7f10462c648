using static QLMSpace.QLM_PathfindingGrid;

namespace QLMSpace;

/// <summary>Waypoints made ready for smooth following: where to start each turn, and from where to slow down.</summary>
public sealed class AIPath
{
    public readonly Vector3[] lookPoints;

    /// <summary>Crossing boundary i means leaving for waypoint i + 1. The last one runs through the last waypoint.</summary>
    public readonly Line[] turnBoundaries;

    public readonly int finishLineIndex;

    /// <summary>Slowing down starts on the way to this waypoint.</summary>
    public readonly int slowDownIndex;

    readonly GameAxis _gameAxis;

    public AIPath(Vector3[] waypoints, Vector3 startPos, float turnDst, float stoppingDst, GameAxis gameAxis)
    {
        _gameAxis = gameAxis;
        lookPoints = waypoints;
        finishLineIndex = waypoints.Length - 1;
        turnBoundaries = LayBoundaries(V3ToV2(startPos), turnDst);
        slowDownIndex = FindSlowDownIndex(stoppingDst);
    }

    public Vector2 V3ToV2(Vector3 v) => _gameAxis.Project(v);

    public void DrawWithGizmos(float lineSize, Color colour, float posYFor3D_OrZFor2D)
    {
        for (int i = 0; i < turnBoundaries.Length; i++)
        {
            turnBoundaries[i].DrawWithGizmos(lineSize, colour, _gameAxis, posYFor3D_OrZFor2D);
            if (i > 0) Guides.Line(Point(i - 1), Point(i), colour);
        }

        Vector3 Point(int i) => turnBoundaries[i].GetLinePos(_gameAxis, posYFor3D_OrZFor2D);
    }

    Line[] LayBoundaries(Vector2 previous, float turnDistance)
    {
        var boundaries = new Line[lookPoints.Length];
        for (int i = 0; i < boundaries.Length; i++)
        {
            var waypoint = V3ToV2(lookPoints[i]);
            var lead = (waypoint - previous).Normalized * turnDistance;
            boundaries[i] = new(i == finishLineIndex ? waypoint : waypoint - lead, previous - lead);
            previous = boundaries[i].PointOnLine;
        }
        return boundaries;
    }

    int FindSlowDownIndex(float stoppingDistance)
    {
        float fromEnd = 0;
        for (int i = finishLineIndex; i > 0; i--)
        {
            fromEnd += Vector3.Distance(lookPoints[i], lookPoints[i - 1]);
            if (fromEnd > stoppingDistance) return i;
        }
        return 0;
    }
}

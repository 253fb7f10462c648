namespace QLMSpace;

/// <summary>Draws a smooth line, such as a rope or a rail, through fixed or moving points on its object's line renderer.</summary>
[Needs("a LineRenderer on its object")]
public class QLM_LineDrawer : Behaviour
{
    const float LeastSquaredMove = 9.9999994e-11f;

    /// <summary>A hundredth of a unit is finer than a pixel in any sensible view.</summary>
    const float LeastSegmentSize = 0.01f;

    /// <summary>
    /// Keeps a point that flies far away from filling the line with millions of points; farther apart than this many segments,
    /// the segments grow longer instead.
    /// </summary>
    const int MostSegmentsBetweenPoints = 10000;

    /// <summary>
    /// The wanted distance between the points of the drawn line: 0 or less for straight lines, otherwise from 0.01 to 10000.
    /// Between two points more than 10000 segments apart, the segments grow longer.
    /// </summary>
    public float lineSegmentSize = 0.15f;

    public float lineWidth = 0.1f;

    /// <summary>What the position of the same index follows. An empty entry leaves that position fixed.</summary>
    public List<Transform?> linePoints = [];

    /// <summary>The points of the line, in order: one entry for each, also for those that follow something.</summary>
    public List<Vector3> linePositions = [];

    readonly List<Vector3> linePositionsOld = [];

    protected override void OnFrame()
    {
        for (int i = 0; i < linePositions.Count && i < linePoints.Count; i++)
            if (linePoints[i] is var followed && followed.Exists()) linePositions[i] = followed.Position;
        if (!HasMoved()) return;

        if (GetComponent<LineRenderer>() is { } line) Draw(line);
        else Log.Warning($"The {nameof(QLM_LineDrawer)} component needs a line renderer on its object.", this);
        linePositionsOld.Clear();
        linePositionsOld.AddRange(linePositions);
    }

    bool HasMoved()
    {
        if (linePositions.Count != linePositionsOld.Count) return true;
        for (int i = 0; i < linePositions.Count; i++)
            if (Vector3.DistanceSquared(linePositions[i], linePositionsOld[i]) >= LeastSquaredMove) return true;
        return false;
    }

    void Draw(LineRenderer line)
    {
        line.startWidth = line.endWidth = lineWidth;
        line.points.Clear();
        // A size of 0 or less leaves no segments between two points, so the line runs straight from point to point.
        float segmentSize = !(lineSegmentSize > 0) ? 0 : FieldCheck.Size(this, nameof(lineSegmentSize), lineSegmentSize,
            LeastSegmentSize, 10000, "or 0 or less for straight lines; shorter would put more points in the line than can be drawn");
        for (int i = 0; i < linePositions.Count; i++)
        {
            line.points.Add(linePositions[i]);
            if (i + 1 == linePositions.Count || segmentSize == 0) continue;
            float share = Vector3.Distance(linePositions[i], linePositions[i + 1]) / segmentSize;
            int segments = share >= MostSegmentsBetweenPoints ? MostSegmentsBetweenPoints : (int)share;
            for (int j = 1; j < segments; j++) line.points.Add(PointAfter(i, (float)j / segments));
        }
    }

    /// <summary>A point of the cubic Hermite curve from one position to the next.</summary>
    Vector3 PointAfter(int index, float t)
    {
        float rest = 1 - t;
        var blend = Vector3.Lerp(linePositions[index], linePositions[index + 1], t * t * (1 + 2 * rest));
        return blend + t * rest * (rest * TangentAt(index) - t * TangentAt(index + 1));
    }

    Vector3 TangentAt(int index)
    {
        int before = Math.Max(index - 1, 0), after = Math.Min(index + 1, linePositions.Count - 1);
        return (linePositions[after] - linePositions[before]) / (after - before);
    }
}

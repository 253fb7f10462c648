namespace QLMSpace;

public partial class QLM_PathFollower
{
    const float WorldSampleStep = 0.00125f, WidgetSampleStep = 0.000125f;

    /// <summary>How near a sample must be to count as the object's place on the curve.</summary>
    const float SampleReach = 0.07f;

    /// <summary>A curve is paced as if it were this many pieces, each as long as the spacing of its samples at the object.</summary>
    const float PiecesInACurve = 200;

    /// <summary>Stands in for that spacing where it is not measured.</summary>
    const float NominalSpacing = 0.015f;

    void MoveOnCurve(ObjectToMove mover, Transform moved, MovementMethod method)
    {
        if (LegOf(mover) is not var (curve, speed)) return;
        float stride = Time.Delta * speed;
        if (method == MovementMethod.Lerp) mover.bezierTime = Maths.Lerp(mover.bezierTime, 1, stride);
        else
        {
            bool turns = howToRotateInCurves == HowToRotateInCurves.RotateAtTheSameAngleOfTheCurve;
            var sample = turns || manteinConstantSpeedForMoveTowards
                ? mover.Samples.FirstNear(curve, isUI ? WidgetSampleStep : WorldSampleStep, moved.Position, SampleReach)
                : null;
            // The earliest sample within reach lies behind the object, which therefore faces away from it.
            if (turns && sample is { Position: var behind })
                RotateObject(moved, mover.RotationAlong(-(behind - moved.Position)), RotationMethod.RotateTowards);
            float spacing = manteinConstantSpeedForMoveTowards && sample is { Spacing: > 0 } ? sample.Value.Spacing : NominalSpacing;
            mover.bezierTime = Maths.MoveTowards(mover.bezierTime, 1, stride / spacing / PiecesInACurve);
        }
        moved.Position = OnFollowedAxes(moved, curve.At(mover.bezierTime));
    }

    /// <summary>
    /// A leg takes its control points and speed from its lower-numbered waypoint, and a loop's closing leg from the last one.
    /// Going back, and on the closing leg, the second control point comes first. Null when one of the four points is missing.
    /// </summary>
    (Bezier Curve, float Speed)? LegOf(ObjectToMove mover)
    {
        var (from, to, forwards) = (mover.currentPointNumber, mover.nextPointNumber, mover.positiveDirection);
        if ((forwards && to == 0) || WaypointAt(from) is not { } start || WaypointAt(to) is not { } end) return null;
        bool closesTheLoop = to == 0 && from == LastPoint && points.Count > 2;
        var owner = points[forwards || closesTheLoop ? from : to];
        var (first, second) = forwards ? (owner.bezierPoint1, owner.bezierPoint2) : (owner.bezierPoint2, owner.bezierPoint1);
        if (!first.Exists() || !second.Exists()) return null;
        return (new(start.Position, first.Position, second.Position, end.Position), owner.velocityAtThisPoint);
    }
}

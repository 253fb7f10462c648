namespace Quillmar.Engine;

/// <summary>
/// The side of one box of a pair that parted them the last time that they were measured in full. Pairs that the broad phase
/// keeps but that do not touch mostly stay parted by the same side for many steps, and that one side is cheap to measure.
/// </summary>
struct PartingSide
{
    /// <summary>
    /// Room for the bias with which the full measure prefers the first box's sides and the sides to the edges, and for
    /// rounding: the full measure of two boxes is never nearer than this side's distance less this.
    /// </summary>
    const float Leeway = 0.0005f + 0.001f;

    /// <summary>The side's axis, plus one; 0 for none.</summary>
    int axis;

    bool ofSecond;

    /// <summary>Remembers the side that a full measure found, or forgets it if the measure was not of two boxes' sides.</summary>
    public void Note(in Shape a, in Shape b, in Separation separation) =>
        (axis, ofSecond) = a.IsBox && b.IsBox && separation.Edges is null ? (separation.Face + 1, separation.FaceOfSecond) : (0, false);

    public void Forget() => axis = 0;

    /// <summary>Whether the full measure of the two boxes, as they stand now, is certain to find them further apart than this.</summary>
    public readonly bool Parts(in Shape a, in Shape b, float distance)
    {
        if (axis == 0 || !a.IsBox || !b.IsBox) return false;
        var direction = (ofSecond ? b : a).Axes.Column(axis - 1);
        float apart = MathF.Abs(Vector3.Dot(b.Center - a.Center, direction)) - a.Reach(direction) - b.Reach(direction);
        return apart > distance + Leeway;
    }
}

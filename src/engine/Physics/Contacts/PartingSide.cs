namespace Quillmar.Engine;

/// <summary>
/// The side of one box of a pair, or the edges of both, that parted them the last time that they were measured in full.
/// Pairs that the broad phase keeps but that do not touch mostly stay parted the same way for many steps, and that one way
/// is cheap to measure.
/// </summary>
struct PartingSide
{
    /// <summary>
    /// Room for the bias with which the full measure prefers the first box's sides and the sides to the edges, and for
    /// rounding: the full measure of two boxes is never nearer than this side's or these edges' distance less this.
    /// </summary>
    const float Leeway = 0.0005f + 0.001f;

    /// <summary>
    /// What parted them: 0 for nothing; a side's axis plus one; or 4 plus three times the first box's edge axis plus the
    /// second's.
    /// </summary>
    int way;

    bool ofSecond;

    /// <summary>Remembers the side or edges that a full measure found, or forgets if the measure was not of two boxes.</summary>
    public void Note(in Shape a, in Shape b, in Separation separation) => (way, ofSecond) = !a.IsBox || !b.IsBox ? (0, false)
        : separation.Edges is var (first, second) ? (4 + 3 * first + second, false)
        : (separation.Face + 1, separation.FaceOfSecond);

    public void Forget() => way = 0;

    /// <summary>Whether the full measure of the two boxes, as they stand now, is certain to find them further apart than this.</summary>
    /// <remarks>
    /// The full measure takes an edge pair only if it beats the best so far by the bias, and what is best only grows, so if
    /// it considers these edges at all, it ends no nearer than their distance less the bias.
    /// </remarks>
    public readonly bool Parts(in Shape a, in Shape b, float distance)
    {
        if (way == 0 || !a.IsBox || !b.IsBox) return false;
        if (way > 3) return BoxPairs.AcrossEdges(a, b, (way - 4) / 3, (way - 4) % 3) > distance + Leeway;
        // As the full measure takes a side: the side's own half size, and the other box's reach along its axis.
        ref readonly var own = ref ofSecond ? ref b : ref a;
        ref readonly var other = ref ofSecond ? ref a : ref b;
        var direction = own.Axes.Column(way - 1);
        float apart = MathF.Abs(Vector3.Dot(b.Center - a.Center, direction)) - Slots.At(own.Half, way - 1) - other.Reach(direction);
        return apart > distance + Leeway;
    }
}

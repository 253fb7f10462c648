namespace Quillmar.Engine;

/// <summary>A ball or a capsule against any shape: the distance from a segment to a box, less both radii.</summary>
static class RoundShapes
{
    /// <summary>Cores closer than this give no direction.</summary>
    const float Coincident = 1e-5f;

    /// <summary>A direction whose cosine to an axis is below this runs across it.</summary>
    const float Across = 0.2f;

    const float SameDirection = 0.995f;
    const float ExactlyAlong = 0.9999999f;

    public static Separation Separate(in Shape round, in Shape other)
    {
        var core = new Segment(round, other);
        var outward = core.Outside(core.NearestShare());
        float distance = outward.Length();
        return distance > Coincident
            ? new() { Distance = distance - round.Radius - other.Radius, Normal = other.Axes * (outward / -distance) }
            : SeparateCrossedCores(round, other);
    }

    /// <param name="outward">From the other shape to the round one.</param>
    public static void FindPoints(in Shape round, in Shape other, Vector3 outward, float distance, float margin, ref Manifold manifold)
    {
        var core = new Segment(round, other);
        var localOutward = other.Axes.ToLocal(outward);
        float nearest = core.NearestShare();
        manifold.IsOnFace = other.IsBox && Vector3.GreaterThanAny(Vector3.Abs(localOutward), new(ExactlyAlong));
        manifold.Add(ContactPoint(round, nearest, outward, distance), distance);
        if (round.Half.Y == 0 || MathF.Abs(Vector3.Dot(outward, round.Axes.Y)) > Across) return;

        // A capsule that lies along a surface rests on both ends of the stretch that they share.
        var sideways = Vector3.LessThan(Vector3.Abs(localOutward), new(Across));
        var surface = Vector3.ConditionalSelect(sideways, other.Half + new Vector3(Tolerances.Meeting), Vector3.PositiveInfinity);
        float first = 0, last = 1;
        if (!Slabs.Clip(core.Start, core.Span, surface, ref first, ref last)) return;
        foreach (float end in (ReadOnlySpan<float>)[first, last])
        {
            var outside = core.Outside(end);
            float length = outside.Length(), gap = length - round.Radius - other.Radius;
            bool distinct = MathF.Abs(end - nearest) * round.Half.Y > Tolerances.Skin;
            if (distinct && gap <= margin && Vector3.Dot(outside, localOutward) > SameDirection * length)
                manifold.Add(ContactPoint(round, end, outward, gap), gap);
        }
    }

    static Vector3 ContactPoint(in Shape round, float share, Vector3 outward, float gap) =>
        round.Center + round.Axes.Y * (round.Half.Y * (2 * share - 1)) - outward * (round.Radius + gap / 2);

    static Separation SeparateCrossedCores(in Shape round, in Shape other)
    {
        var best = new Separation { Distance = float.NegativeInfinity, Normal = Vector3.UnitY };
        best.Consider(round, other, other.Axes.Y);
        best.Consider(round, other, other.Axes.X);
        best.ConsiderAcross(round, other, round.Axes.Y, other.Axes.Z);
        if (round.IsFlat) return best;
        best.Consider(round, other, other.Axes.Z);
        best.ConsiderAcross(round, other, round.Axes.Y, other.Axes.X);
        best.ConsiderAcross(round, other, round.Axes.Y, other.Axes.Y);
        return best;
    }

    /// <summary>The round shape's core in the other's own space. A share runs from 0 at its start to 1 at its end.</summary>
    readonly struct Segment
    {
        public readonly Vector3 Start, Span;
        readonly Vector3 half;

        public Segment(in Shape round, in Shape other)
        {
            Span = other.Axes.ToLocal(round.Axes.Y) * (2 * round.Half.Y);
            Start = other.Axes.ToLocal(round.Center - other.Center) - Span / 2;
            half = other.Half;
        }

        /// <summary>From the nearest point of the other's core to this point of the segment.</summary>
        public Vector3 Outside(float share)
        {
            var point = Start + Span * share;
            return point - Vector3.ClampNative(point, -half, half);
        }

        /// <summary>
        /// The slope of the squared distance only rises, and is linear between the box's planes: find where it is 0.
        /// </summary>
        public float NearestShare()
        {
            float low = 0, lowSlope = Slope(0);
            if (lowSlope >= 0) return 0;
            float high = 1, highSlope = Slope(1);
            if (highSlope <= 0) return 1;
            Vector3 entries = (-half - Start) / Span, exits = (half - Start) / Span;
            foreach (float share in (ReadOnlySpan<float>)[entries.X, entries.Y, entries.Z, exits.X, exits.Y, exits.Z])
            {
                if (!(share > low && share < high)) continue;
                float slope = Slope(share);
                if (slope < 0) (low, lowSlope) = (share, slope);
                else (high, highSlope) = (share, slope);
            }
            return low + (high - low) * lowSlope / (lowSlope - highSlope);
        }

        float Slope(float share) => Vector3.Dot(Outside(share), Span);
    }
}

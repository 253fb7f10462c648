namespace Quillmar.Engine;

/// <summary>The direction in which two shapes are furthest apart, or overlap least.</summary>
struct Separation
{
    const int MaxSweepSteps = 16;

    /// <summary>Negative when they overlap. Between two boxes that are apart it may be less than their true distance.</summary>
    public float Distance;

    /// <summary>From the first shape to the second.</summary>
    public Vector3 Normal;

    /// <summary>Between boxes: the axis of the side that parts them best, and whether it is the second box's.</summary>
    public int Face;

    public bool FaceOfSecond;

    /// <summary>Between boxes: the axes of two edges that part them better than any side.</summary>
    public (int First, int Second)? Edges;

    public static Separation Of(in Shape a, in Shape b)
    {
        if (!a.IsBox) return RoundShapes.Separate(a, b);
        if (b.IsBox) return BoxPairs.Separate(a, b);
        var reversed = RoundShapes.Separate(b, a);
        reversed.Normal = -reversed.Normal;
        return reversed;
    }

    /// <summary>
    /// Moves the second shape in a straight line until it meets the first. Each stride ends at a plane that parts them.
    /// </summary>
    /// <returns>Whether they meet on the way. If so, <paramref name="b"/> and this separation are those of the meeting.</returns>
    public bool Sweep(in Shape a, ref Shape b, Vector3 move)
    {
        float left = 1;
        for (int step = 0; step < MaxSweepSteps && Distance > Tolerances.Meeting; step++)
        {
            float closing = -Vector3.Dot(move, Normal);
            if (closing * left < Distance) return false;
            float stride = Distance / closing;
            left -= stride;
            b.Center += move * stride;
            this = Of(a, b);
        }
        return true;
    }

    /// <summary>Finds the points of contact that are no further apart than the margin.</summary>
    public readonly void FindPoints(in Shape a, in Shape b, float margin, ref Manifold manifold)
    {
        manifold.Count = 0;
        manifold.Normal = Normal;
        if (!a.IsBox) RoundShapes.FindPoints(a, b, -Normal, Distance, margin, ref manifold);
        else if (!b.IsBox) RoundShapes.FindPoints(b, a, Normal, Distance, margin, ref manifold);
        else BoxPairs.FindPoints(a, b, this, margin, ref manifold);
    }

    /// <summary>Takes a unit axis if the shapes are further apart along it, by more than the bias.</summary>
    public bool Consider(in Shape a, in Shape b, Vector3 axis, float bias = 0)
    {
        float along = Vector3.Dot(b.Center - a.Center, axis);
        float distance = MathF.Abs(along) - a.Reach(axis) - b.Reach(axis);
        if (!(distance > Distance + bias)) return false;
        (Distance, Normal) = (distance, along < 0 ? -axis : axis);
        return true;
    }

    /// <summary>Directions whose cross product is no longer than this are taken to be parallel, and give no axis.</summary>
    internal const float SmallestSine = 1e-3f;

    /// <summary>Considers the axis across two unit directions, unless they are parallel.</summary>
    public bool ConsiderAcross(in Shape a, in Shape b, Vector3 first, Vector3 second, float bias = 0)
    {
        var across = Vector3.Cross(first, second);
        float sine = across.Length();
        return sine > SmallestSine && Consider(a, b, across / sine, bias);
    }
}

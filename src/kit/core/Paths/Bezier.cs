namespace QLMSpace;

/// <summary>A cubic curve that leaves its start towards the first control point and reaches its end from the second.</summary>
public readonly record struct Bezier(Vector3 Start, Vector3 FirstControl, Vector3 SecondControl, Vector3 End)
{
    /// <summary>The step of the curve's parameter between two samples. It adds up in single precision.</summary>
    public const float SampleStep = 0.005f;

    /// <summary>The same curve, travelled the other way.</summary>
    public Bezier Reversed => new(End, SecondControl, FirstControl, Start);

    /// <param name="t">0 at the start, 1 at the end.</param>
    public Vector3 At(float t)
    {
        float rest = 1 - t;
        return rest * rest * rest * Start + 3 * rest * rest * t * FirstControl + 3 * rest * t * t * SecondControl + t * t * t * End;
    }

    public float MeasureLength()
    {
        float length = 0;
        var previous = Start;
        for (float t = 0; t <= 1; t += SampleStep)
        {
            var sample = At(t);
            length += Vector3.Distance(previous, sample);
            previous = sample;
        }
        return length;
    }
}

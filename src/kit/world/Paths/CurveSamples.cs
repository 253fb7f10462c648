namespace QLMSpace;

/// <summary>Points along a curve at even steps of its parameter, kept for as long as the curve stays the same.</summary>
sealed class CurveSamples
{
    /// <param name="Spacing">The distance from it to the next sample.</param>
    public readonly record struct Sample(Vector3 Position, float Spacing);

    readonly List<Vector3> positions = [];
    (Bezier Curve, float Step) sampled;

    /// <summary>The earliest sample within reach of a position, if there is one. The last sample does not count.</summary>
    public Sample? FirstNear(Bezier curve, float step, Vector3 position, float reach)
    {
        if (sampled != (curve, step)) Resample(curve, step);
        for (int i = 0; i < positions.Count - 1; i++)
            if (Vector3.DistanceSquared(positions[i], position) <= reach * reach)
                return new(positions[i], Vector3.Distance(positions[i], positions[i + 1]));
        return null;
    }

    // The parameter adds up in single precision: the number of samples, and so the speeds of existing paths, depend on it.
    void Resample(Bezier curve, float step)
    {
        sampled = (curve, step);
        positions.Clear();
        for (float t = 0; t <= 1; t += step) positions.Add(curve.At(t));
    }
}

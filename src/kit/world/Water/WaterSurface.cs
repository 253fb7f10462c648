namespace QLMSpace;

/// <summary>
/// A row of evenly spaced nodes on damped springs, each dragging its neighbours along so that a splash spreads as waves.
/// Places are relative to the water's object, and velocities are in units per physics step.
/// </summary>
public sealed class WaterSurface
{
    const float springconstant = 0.02f, damping = 0.04f, spread = 0.05f;
    const int SpreadPasses = 8;

    readonly float baseheight;
    readonly float[] xpositions, ypositions, velocities;

    /// <summary>For each segment, what its right node hands to its left one in the current pass.</summary>
    readonly float[] flows;

    public WaterSurface(float left, float width, float top, int segments)
    {
        baseheight = top;
        xpositions = [.. Enumerable.Range(0, segments + 1).Select(node => left + width * node / Math.Max(segments, 1))];
        ypositions = [.. Enumerable.Repeat(top, segments + 1)];
        velocities = new float[segments + 1];
        flows = new float[segments];
    }

    /// <summary>One fewer than there are nodes.</summary>
    public int Segments => flows.Length;

    public Vector2 this[int node] => new(xpositions[node], ypositions[node]);

    /// <summary>Pushes the node nearest to x, unless x is beyond the ends.</summary>
    public void Splash(float x, float velocity)
    {
        float first = xpositions[0], last = xpositions[^1];
        if (x >= first && x <= last) velocities[Maths.RoundToInt(Maths.InverseLerp(first, last, x) * Segments)] += velocity;
    }

    public void Step()
    {
        for (int i = 0; i < ypositions.Length; i++)
        {
            float acceleration = -(springconstant * (ypositions[i] - baseheight) + damping * velocities[i]);
            ypositions[i] += velocities[i];
            velocities[i] += acceleration;
        }
        for (int pass = 0; pass < SpreadPasses; pass++) Spread();
    }

    void Spread()
    {
        for (int i = 0; i < Segments; i++) flows[i] = spread * (ypositions[i + 1] - ypositions[i]);
        for (int i = 0; i < Segments; i++)
        {
            velocities[i] += flows[i];
            ypositions[i] += flows[i];
            velocities[i + 1] -= flows[i];
            ypositions[i + 1] -= flows[i];
        }
    }
}

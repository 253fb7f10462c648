namespace Quillmar.Engine;

/// <summary>The run's one seeded source of random numbers.</summary>
public static class Rng
{
    static Random Source => Run.Current.Random;

    /// <summary>A number in [0, 1).</summary>
    public static float Value => Source.NextSingle();

    /// <summary>A number in [0, 1), in double precision.</summary>
    public static double Double => Source.NextDouble();

    /// <summary>A number between the two limits, given in either order.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>
    /// A whole number from <paramref name="min"/> up to but not including <paramref name="max"/>; min when they are equal.
    /// </summary>
    public static int Range(int min, int max) => min <= max ? Source.Next(min, max) : Source.Next(max, min) + 1;

    public static Vector2 InsideUnitCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Range(0f, MathF.Tau));
            return new Vector2(cos, sin) * MathF.Sqrt(Value);
        }
    }

    public static Vector3 InsideUnitSphere
    {
        get
        {
            Vector3 point;
            do point = new(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            while (point.LengthSquared() > 1);
            return point;
        }
    }
}

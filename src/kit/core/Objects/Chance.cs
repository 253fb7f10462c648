namespace QLMSpace;

/// <summary>The draws behind designers' probabilities, from the run's random source.</summary>
public static class Chance
{
    public const double Certain = 100;

    public static double Between(double minimum, double maximum) => minimum + Rng.Double * (maximum - minimum);

    /// <summary>Draws once, whatever the probability.</summary>
    public static bool Happens(double percent) => Between(0, Certain) <= percent;
}

namespace Quillmar.Assets;

/// <summary>An instrument: how fast a note dies away, how much it wavers, and the strength of each harmonic.</summary>
sealed record Voice(double Decay, double Vibrato, params double[] Harmonics)
{
    public static readonly Voice Pure = new(3, 0, 1);
    public static readonly Voice Bell = new(4.5, 0, 1, 0.2, 0, 0.08);
    public static readonly Voice Flute = new(0.9, 0.004, 1, 0.25, 0.12);
    public static readonly Voice Reed = new(1.6, 0.003, 1, 0, 0.3, 0, 0.12);
    public static readonly Voice Harp = new(4, 0, 1, 0.4, 0.15, 0.06);
    public static readonly Voice Bass = new(1.8, 0, 1, 0.45, 0.2);
    public static readonly Voice Twang = new(3, 0.12, 1, 0.3, 0.2);

    public double Wave(double phase) => Harmonics.Select((strength, i) => strength * Math.Sin(phase * (i + 1))).Sum();
}

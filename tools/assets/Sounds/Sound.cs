namespace Quillmar.Assets;

/// <summary>A mono mix of tones and noises. In a loop, what rings past the end comes in at the start.</summary>
sealed class Sound(string name, double seconds, double peak = 0.7, bool loops = false)
{
    const int Rate = 22050;
    const double Attack = 0.004, Release = 0.02;

    readonly double[] samples = new double[(int)(seconds * Rate)];

    public string Name => name;
    public double Seconds => seconds;

    /// <summary>Adds a tone that glides from one pitch to another, in hertz.</summary>
    public Sound Tone(Voice voice, double start, double length, double from, double to, double volume = 1)
    {
        var phase = 0.0;
        return Add(start, length, time =>
        {
            var pitch = from * Math.Pow(to / from, time / length) * (1 + voice.Vibrato * Math.Sin(time * 5.5 * Math.Tau));
            phase += pitch * Math.Tau / Rate;
            return voice.Wave(phase) * Math.Exp(-voice.Decay * time / length) * volume;
        });
    }

    /// <summary>Adds a fading hiss, muffled above a pitch that glides from one value to another.</summary>
    public Sound Hiss(double start, double length, double from, double to, double volume = 1)
    {
        double once = 0, twice = 0;
        return Add(start, length, time =>
        {
            var openness = 1 - Math.Exp(-Math.Tau * from * Math.Pow(to / from, time / length) / Rate);
            once += (Noise((int)(time * Rate), 0) * 2 - 1 - once) * openness;
            twice += (once - twice) * openness;
            return twice / Math.Sqrt(openness) * Math.Exp(-4 * time / length) * volume;
        });
    }

    /// <summary>Plays one word a step: a note such as "F#4", "-" to hold it, or "." to rest. Bar lines are skipped.</summary>
    public Sound Play(Voice voice, double step, string score, double volume = 1, double start = 0, double ring = 0.05)
    {
        var words = score.Split([' ', '\n', '|'], StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < words.Length; i++)
        {
            if (words[i] is "-" or ".") continue;
            var steps = 1 + words.Skip(i + 1).TakeWhile(word => word == "-").Count();
            Tone(voice, start + i * step, steps * step + ring, Pitch(words[i]), Pitch(words[i]), volume);
        }
        return this;
    }

    public static double Pitch(string note)
    {
        var semitone = "C D EF G A B".IndexOf(note[0]) + note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        return 440 * Math.Pow(2, note[^1] - '4' + (semitone - 9) / 12.0);
    }

    Sound Add(double start, double length, Func<double, double> signal)
    {
        var first = (int)(start * Rate);
        if (!loops) length = Math.Min(length, (samples.Length - first) / (double)Rate);
        for (var i = 0; i < (int)(length * Rate); i++)
        {
            var time = i / (double)Rate;
            samples[(first + i) % samples.Length] += signal(time) * Math.Min(1, Math.Min(time / Attack, (length - time) / Release));
        }
        return this;
    }

    /// <summary>The sound as a 16-bit WAV file, scaled so that its loudest sample is the peak.</summary>
    public byte[] ToWav()
    {
        const short Pcm = 1, Channels = 1, SampleBytes = 2, SampleBits = 16;
        var gain = peak * short.MaxValue / samples.Max(Math.Abs);
        var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        writer.Write(36 + samples.Length * SampleBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(Rate);
        writer.Write(Rate * SampleBytes);
        writer.Write(SampleBytes);
        writer.Write(SampleBits);
        writer.Write("data"u8);
        writer.Write(samples.Length * SampleBytes);
        foreach (var sample in samples) writer.Write((short)Math.Round(sample * gain));
        return file.ToArray();
    }
}

namespace Quillmar.Engine;

/// <summary>Adds voices up into the one stereo signal that a device asks for, usually from a thread of its own.</summary>
public sealed class SoundMixer(int sampleRate) : ISoundOutput
{
    /// <summary>Beyond this many, a new voice takes the place of the oldest that does not loop.</summary>
    const int MaxVoices = 64;

    readonly List<Channel> channels = [];
    readonly Lock gate = new();

    public void Play(Voice voice)
    {
        lock (gate)
        {
            channels.RemoveAll(static channel => channel.IsOver);
            if (channels.Count >= MaxVoices && channels.Find(static channel => !channel.Voice.Loops) is { } oldest)
                channels.Remove(oldest);
            channels.Add(new Channel(voice, (double)voice.Clip.SampleRate / sampleRate));
        }
    }

    /// <summary>Writes the next stretch of the signal: left and right, from −1 to 1.</summary>
    public void Fill(Span<Vector2> signal)
    {
        signal.Clear();
        lock (gate)
        {
            foreach (var channel in channels) channel.AddTo(signal);
        }
        foreach (ref var sample in signal) sample = Vector2.Clamp(sample, -Vector2.One, Vector2.One);
    }

    /// <param name="stride">Samples of the clip for each sample of the signal.</param>
    sealed class Channel(Voice voice, double stride)
    {
        double cursor;

        public Voice Voice => voice;
        public bool IsOver => voice.IsStopped || cursor >= voice.Clip.SampleCount;

        public void AddTo(Span<Vector2> signal)
        {
            if (IsOver || voice.IsPaused) return;
            var (clip, count, volume, loops) = (voice.Clip, voice.Clip.SampleCount, voice.Volume, voice.Loops);
            for (int i = 0; i < signal.Length && cursor < count; i++)
            {
                int index = (int)cursor;
                int next = index + 1 < count ? index + 1 : loops ? 0 : index;
                signal[i] += Vector2.Lerp(clip[index], clip[next], (float)(cursor - index)) * volume;
                cursor += stride;
                if (loops && cursor >= count) cursor %= count;
            }
        }
    }
}

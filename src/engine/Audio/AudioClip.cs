/*
 * Holds the decoded samples of a sound in memory and offers them as pairs of left and right. Read
 * checks the node, finds the file and decodes it through the reader's Shared, keyed by the path
 * that was found. A file that cannot be decoded still yields a clip, only an empty one.
 */
namespace Quillmar.Engine;

/// <summary>A sound from a WAV file, named in content by its path: "Sounds/coin.wav".</summary>
public sealed class AudioClip : IContentValue<AudioClip>
{
    readonly float[] samples;
    /// <summary>
    /// At least 1, as SampleCount divides by it. With 1 both sides get the same sample; with 2,
    /// index 3 reads samples 6 and 7.
    /// </summary>
    readonly int channels;

    /// <param name="samples">From −1 to 1, the channels taking turns.</param>
    internal AudioClip(string path, float[] samples, int channels, int sampleRate) =>
        (Path, this.samples, this.channels, SampleRate) = (path, samples, channels, sampleRate);

    public string Path { get; }

    /// <summary>In seconds.</summary>
    public double Length => (double)SampleCount / SampleRate;

    internal int SampleRate { get; }

    /// <summary>Of one channel.</summary>
    internal int SampleCount => samples.Length / channels;

    /// <summary>Left and right.</summary>
    internal Vector2 this[int index] => new(samples[index * channels], samples[index * channels + Math.Min(1, channels - 1)]);

    public static AudioClip? Read(ContentNode node, ContentReader reader) =>
        reader.Expect(node, NodeKind.Text, "the path of a sound") && reader.FindFile(node, node.Text) is { } path
            ? reader.Shared(path, () => DecodeOrSilence(path, reader.Files))
            : null;

    public override string ToString() => Path;

    static AudioClip DecodeOrSilence(string path, IContentFiles files)
    {
        try
        {
            return WavFile.Decode(path, files.ReadOrEmpty(path));
        }
        catch (InvalidDataException failure)
        {
            Log.Error($"{path}: The sound cannot be decoded and stays silent. {failure.Message}");
            // One channel and a rate of 1 keep the divisions valid, so the length comes out as 0.
            return new(path, samples: [], channels: 1, sampleRate: 1);
        }
    }
}

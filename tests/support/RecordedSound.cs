namespace Quillmar.Testing;

/// <summary>A sound output that remembers what it was handed.</summary>
public sealed class RecordedSound : ISoundOutput
{
    public const int SampleRate = 1000;

    public List<Voice> Voices { get; } = [];

    /// <summary>The names of the clips that were started, without folder and ending, in order.</summary>
    public string Started => string.Join(' ', Voices.Select(voice => Path.GetFileNameWithoutExtension(voice.Clip.Path)));

    /// <summary>Becomes the stage's output, and adds a silent Sounds/NAME.wav of one second for each name.</summary>
    public static RecordedSound On(Stage stage, params string[] names)
    {
        var output = new RecordedSound();
        stage.Host = stage.Host with { Sound = output };
        foreach (string name in names) stage.Files.Add($"Sounds/{name}.wav", Wav(new byte[SampleRate * sizeof(short)]));
        return output;
    }

    /// <summary>A WAV file of these samples, with a chunk of odd length ahead of them as editors leave.</summary>
    public static byte[] Wav(byte[] data, short bits = 16, short channels = 1, short encoding = 1)
    {
        byte[] chunks =
        [
            .. "WAVEfmt "u8, .. BitConverter.GetBytes(16), .. BitConverter.GetBytes(encoding), .. BitConverter.GetBytes(channels),
            .. BitConverter.GetBytes(SampleRate), .. BitConverter.GetBytes(SampleRate * channels * bits / 8),
            .. BitConverter.GetBytes((short)(channels * bits / 8)), .. BitConverter.GetBytes(bits),
            .. "note"u8, .. BitConverter.GetBytes(1), 7, 0,
            .. "data"u8, .. BitConverter.GetBytes(data.Length), .. data,
        ];
        return [.. "RIFF"u8, .. BitConverter.GetBytes(chunks.Length), .. chunks];
    }

    public void Play(Voice voice) => Voices.Add(voice);
}

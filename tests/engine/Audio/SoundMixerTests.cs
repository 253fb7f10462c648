/*
 * Tests the mixing of voices into stereo samples. Playing connects the mixer to the stage and
 * starts a source on a sound built in the test; Next then pulls samples from the mixer by hand, so
 * no device or clock takes part. Each pull goes on from where the last one ended.
 */
namespace Quillmar.Engine.Tests;

public class SoundMixerTests : EngineTest
{
    /// <summary>
    /// A test that needs another rate replaces this before it calls Playing, which hands the mixer
    /// to the host.
    /// </summary>
    SoundMixer mixer = new(RecordedSound.SampleRate);

    AudioSource Playing(byte[] wav)
    {
        stage.Host = stage.Host with { Sound = mixer };
        // The file must be there before the scene starts, because the source plays as soon as it
        // is enabled.
        stage.Files.Add("Sounds/a.wav", wav);
        stage.Play("""{ "components": [{ "type": "AudioSource", "clip": "Sounds/a.wav", "playOnEnable": true }] }""");
        return stage.Get<AudioSource>();
    }

    Vector2[] Next(int count)
    {
        var signal = new Vector2[count];
        mixer.Fill(signal);
        return signal;
    }

    float[] NextLeft(int count) => [.. Next(count).Select(sample => sample.X)];

    [Theory]
    [InlineData(8, 1, new byte[] { 192, 96 })]
    [InlineData(16, 1, new byte[] { 0, 0x40, 0, 0xe0 })]
    [InlineData(24, 1, new byte[] { 0, 0, 0x40, 0, 0, 0xe0 })]
    [InlineData(32, 1, new byte[] { 0, 0, 0, 0x40, 0, 0, 0, 0xe0 })]
    [InlineData(32, 3, new byte[] { 0, 0, 0, 0x3f, 0, 0, 0x80, 0xbe })]
    public void Every_sample_format_comes_out_the_same(short bits, short encoding, byte[] data)
    {
        // Both values belong to one moment, left and right. In 8 bits silence is 128, so 192 gives
        // 64 / 128 = 0.5 and 96 gives -32 / 128 = -0.25. The second sample is silent because the
        // clip is over.
        Playing(RecordedSound.Wav(data, bits, channels: 2, encoding));
        Assert.Equal([new(0.5f, -0.25f), Vector2.Zero], Next(2));
    }

    [Fact]
    public void A_loop_is_resampled_without_a_seam_and_follows_its_source()
    {
        // At twice the clip's rate, each second output lies halfway between two samples. The clip
        // is 0 and 0.5, and the fourth output, 0.25, blends its last sample with its first across
        // the loop.
        mixer = new SoundMixer(2 * RecordedSound.SampleRate);
        var source = Playing(RecordedSound.Wav([128, 192], bits: 8));
        source.loop = true;
        Assert.Equal([0, 0.25f, 0.5f, 0.25f, 0], NextLeft(5));
        source.Pause();
        Assert.Equal([0, 0], NextLeft(2));
        source.Resume();
        source.volume = 0.5f;
        // The pause kept the place: the next values would be 0.25 and 0.5, here at half volume.
        Assert.Equal([0.125f, 0.25f], NextLeft(2));
        source.Stop();
        Assert.Equal([0, 0], NextLeft(2));
    }

    [Fact]
    public void Voices_add_up_to_full_scale_at_most()
    {
        // The samples are 0.25 and 0.75. Two voices give 0.5, then 1.5, which is cut to 1.
        var source = Playing(RecordedSound.Wav([160, 224], bits: 8));
        source.PlayOneShot(source.clip);
        Assert.Equal([new(0.5f), Vector2.One, Vector2.Zero], Next(3));
    }

    [Fact]
    public void No_damage_to_a_file_makes_loading_or_playing_it_throw()
    {
        byte[] whole = RecordedSound.Wav([1, 2, 3, 4, 5, 6]);
        var source = Playing(whole);
        source.loop = true;
        for (int at = 0; at < whole.Length; at++)
        {
            // For each position: the file cut off there, that byte set to 0, and that byte set to
            // 255.
            byte[][] damaged = [whole[..at], [.. whole[..at], 0, .. whole[(at + 1)..]], [.. whole[..at], 0xff, .. whole[(at + 1)..]]];
            foreach (var (kind, bytes) in damaged.Index())
            {
                // Each variant has a path of its own, as a loaded path would be answered from the
                // cache. The loop makes the mixer read on past the end of whatever data is left.
                stage.Files.Add($"Sounds/{at}-{kind}.wav", bytes);
                source.clip = Content.Load<AudioClip>($"Sounds/{at}-{kind}.wav");
                source.Play();
                Assert.All(NextLeft(8), sample => Assert.InRange(sample, -1, 1));
            }
        }
        Assert.All(stage.TakeErrors(), error => Assert.Contains("cannot be decoded", error));
    }
}

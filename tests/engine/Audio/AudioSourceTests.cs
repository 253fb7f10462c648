/*
 * Tests how an audio source starts, pauses, ends and silences its sounds, with a recording output
 * in place of a real device. The constructor connects that output to the stage, Source starts a
 * scene with one speaker, and the tests compare the source's own state with the voices that
 * reached the output. Voices are listed in the order in which they were started and stay listed
 * once stopped.
 */
namespace Quillmar.Engine.Tests;

public class AudioSourceTests : EngineTest
{
    /// <summary>
    /// In steps of the stage. It has to agree with the length of the recorded clips, since the
    /// tests add to it and subtract from it.
    /// </summary>
    const int FramesOfAClip = 50;

    readonly RecordedSound output;

    public AudioSourceTests() => output = RecordedSound.On(stage, "tune", "coin");

    static AudioClip Coin => Content.Load<AudioClip>("Sounds/coin.wav")!;

    /// <summary>
    /// The fields follow a comma, so with none given the text ends in a trailing comma, which the
    /// content reader accepts.
    /// </summary>
    AudioSource Source(string fields = "") => stage.Play($$"""
        { "name": "Speaker", "components": [{ "type": "AudioSource", "clip": "Sounds/tune.wav", {{fields}} }] }
        """).Get<AudioSource>();

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 1)]
    [InlineData(false, 0)]
    public void A_clip_lasts_its_length_in_real_time_with_or_without_a_device(bool hasDevice, float timeScale)
    {
        // With no device there is no voice to ask, so the source must know by itself when the clip
        // is over, even while game time stands still.
        if (!hasDevice) stage.Host = stage.Host with { Sound = null };
        var source = Source();
        Time.Scale = timeScale;
        Assert.False(source.IsPlaying);
        source.Play();
        Assert.Equal(FramesOfAClip, stage.StepUntil(() => !source.IsPlaying));
    }

    [Fact]
    public void A_loop_that_is_switched_off_finishes_its_pass()
    {
        var source = Source(""" "loop": true, "playOnEnable": true """);
        // 160 steps are three passes and 10 frames of the fourth, so 40 frames remain once the
        // loop is off.
        stage.Step(3 * FramesOfAClip + 10);
        source.loop = false;
        Assert.Equal(FramesOfAClip - 10, stage.StepUntil(() => !source.IsPlaying));
        // Looping again after the end must not revive the sound.
        source.loop = true;
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_and_outlast_a_restart_but_not_a_stop()
    {
        var source = Source(""" "loop": true """);
        source.Play();
        source.PlayOneShot(Coin);
        source.PlayOneShot(Coin);
        source.Play();
        Assert.Equal("tune coin coin tune", output.Started);
        // The second Play stops only the voice of the first. The coins do not loop although their
        // source does.
        Assert.Equal([true, false, false, false], output.Voices.Select(voice => voice.IsStopped));
        Assert.Equal([true, false, false, true], output.Voices.Select(voice => voice.Loops));

        source.Stop();
        Assert.All(output.Voices, voice => Assert.True(voice.IsStopped));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_pause_holds_what_was_playing_and_lets_new_sounds_through()
    {
        var source = Source(""" "playOnEnable": true """);
        stage.Step(20);
        source.Pause();
        Assert.False(source.IsPlaying);
        source.PlayOneShot(Coin);
        Assert.Equal([true, false], output.Voices.Select(voice => voice.IsPaused));
        // Far longer than the clip, so time spent paused would use it up if it counted; the 30
        // frames left at the pause must still be there.
        stage.Step(200);
        source.Resume();
        Assert.Equal(FramesOfAClip - 20, stage.StepUntil(() => !source.IsPlaying));
    }

    [Fact]
    public void Volume_and_mute_reach_what_is_already_playing()
    {
        var source = Source(""" "playOnEnable": true, "volume": 0.5 """);
        var voice = output.Voices[0];
        Assert.Equal(0.5f, voice.Volume);
        source.mute = true;
        // Set while muted, the volume must stay unheard at first, then appear limited to 1 when
        // the mute ends.
        source.volume = 3;
        Assert.Equal((0, true), (voice.Volume, source.IsPlaying));
        source.mute = false;
        Assert.Equal(1, voice.Volume);
    }

    [Fact]
    public void A_disabled_or_destroyed_source_is_silent()
    {
        var source = Source(""" "playOnEnable": true, "loop": true """);
        source.Enabled = false;
        source.Play();
        source.PlayOneShot(Coin);
        // One voice in all: while disabled, the source ignores both calls instead of keeping them
        // for later.
        Assert.True(Assert.Single(output.Voices).IsStopped);

        source.Enabled = true;
        Assert.True(source.IsPlaying);
        source.GameObject.Destroy();
        // The destruction has taken effect by the end of this step. The second voice is the one
        // that enabling the source started.
        stage.Step();
        Assert.True(output.Voices[1].IsStopped);
    }

    [Fact]
    public void A_sound_that_cannot_be_decoded_is_reported_once_and_stays_silent()
    {
        // Replaces the good file before anything loads it. The source and the line below both ask
        // for the clip, and one error must cover both.
        stage.Files.Add("Sounds/tune.wav", "not a sound");
        var source = Source(""" "playOnEnable": true, "loop": true """);
        Content.Load<AudioClip>("Sounds/tune.wav");
        Assert.StartsWith("Sounds/tune.wav:", Assert.Single(stage.TakeErrors()));
        Assert.False(source.IsPlaying);
        Assert.Empty(output.Voices);
    }
}

/*
 * Checks the pause manager of the shared level: the pause key with its window and time scale, and
 * the pausing of sounds with exceptions.
 */
namespace Quillmar.Kit.Tests;

public class PauseTests : LevelTest
{
    [Fact]
    public void One_press_pauses_and_the_next_resumes_at_normal_speed()
    {
        PlayLevel();
        Time.Scale = 0.5f;
        // A press counts once however long the key is held. Toggling in every frame would end
        // unpaused after these four.
        stage.Hold(Inputs.Keys[Inputs.Pause], frames: 4);
        Assert.Equal((true, true, 0), (QLM_GamePauseManager.IsPaused, Shows("Paused"), Time.Scale));
        stage.Hold(Inputs.Keys[Inputs.Pause]);
        // Resuming sets the speed to 1 and does not restore the 0.5 from before the pause.
        Assert.Equal((false, false, 1), (QLM_GamePauseManager.IsPaused, Shows("Paused"), Time.Scale));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Sounds_pause_if_asked_except_for_the_listed_ones(bool pausesSound)
    {
        const string Speaker = """[{ "type": "AudioSource", "clip": "Sounds/hum.wav", "playOnEnable": true, "loop": true }]""";
        // The recording must exist before the level is played, because both speakers start their
        // clip as soon as they are enabled.
        RecordedSound.On(stage, "hum");
        PlayLevel($$"""{ "name": "Wind", "components": {{Speaker}} }, { "name": "Music", "components": {{Speaker}} },""");
        var (pause, wind, music) = (QLM_GamePauseManager.instance!, stage.Get<AudioSource>("Wind"), stage.Get<AudioSource>("Music"));
        (pause.pauseAllAudioSources, pause.audioExceptions) = (pausesSound, [music]);

        pause.Pause(showPauseUI: false);
        // Music is listed as an exception and plays on in both cases; Wind stops only if pausing
        // sounds was asked for.
        Assert.Equal((!pausesSound, true), (wind.IsPlaying, music.IsPlaying));
        pause.Resume();
        Assert.True(wind.IsPlaying);
    }
}

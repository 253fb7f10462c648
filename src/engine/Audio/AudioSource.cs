namespace Quillmar.Engine;

/// <summary>
/// Plays its own clip, once or looped, and any number of one-shots over it. Sound runs in real time, whatever the time
/// scale. A source that is disabled, inactive or destroyed falls silent and starts nothing.
/// </summary>
public sealed class AudioSource : Behaviour
{
    readonly List<Voice> voices = [];
    Voice? clipVoice;

    /// <summary>What <see cref="Play"/> plays.</summary>
    public AudioClip? clip;

    /// <summary>Plays the clip each time the source is enabled, as music does.</summary>
    public bool playOnEnable;

    /// <summary>Repeats the clip. One-shots never repeat.</summary>
    public bool loop
    {
        get;
        set
        {
            DropFinished();
            field = value;
            if (clipVoice is not null) clipVoice.Loops = value;
        }
    }

    /// <summary>From 0 to 1; it also applies to what is already playing.</summary>
    public float volume
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
            ApplyVolume();
        }
    } = 1;

    /// <summary>Goes on playing, unheard.</summary>
    public bool mute
    {
        get;
        set
        {
            field = value;
            ApplyVolume();
        }
    }

    /// <summary>The clip or a one-shot is under way and not paused. It follows from their lengths, not from a device.</summary>
    public bool IsPlaying
    {
        get
        {
            DropFinished();
            return voices.Exists(static voice => !voice.IsPaused);
        }
    }

    float HeardVolume => mute ? 0 : volume;

    /// <summary>Plays the clip from its start. One-shots go on.</summary>
    public void Play()
    {
        if (clipVoice is not null) clipVoice.IsStopped = true;
        clipVoice = StartVoice(clip, loop);
    }

    /// <summary>Plays a clip once, over whatever is playing.</summary>
    public void PlayOneShot(AudioClip? oneShot) => StartVoice(oneShot, loops: false);

    /// <summary>Silences the clip and the one-shots.</summary>
    public void Stop()
    {
        foreach (var voice in voices) voice.IsStopped = true;
        voices.Clear();
    }

    /// <summary>Holds what is playing now. What is started afterwards, such as a click in a pause menu, is heard.</summary>
    public void Pause() => SetPaused(true);

    public void Resume() => SetPaused(false);

    protected override void OnEnable()
    {
        if (playOnEnable) Play();
    }

    internal override void LeaveWorld() => Stop();

    Voice? StartVoice(AudioClip? sound, bool loops)
    {
        DropFinished();
        if (!IsPresent || sound is not { Length: > 0 }) return null;
        var voice = new Voice(sound) { Volume = HeardVolume, Loops = loops };
        voices.Add(voice);
        Run.Current.Host.Sound?.Play(voice);
        return voice;
    }

    void SetPaused(bool paused)
    {
        DropFinished();
        foreach (var voice in voices) voice.IsPaused = paused;
    }

    void ApplyVolume()
    {
        foreach (var voice in voices) voice.Volume = HeardVolume;
    }

    /// <summary>A finished voice is not stopped: the device lags a little behind and plays its tail out.</summary>
    void DropFinished()
    {
        voices.RemoveAll(static voice => !voice.CatchUp());
        if (clipVoice is not null && !voices.Contains(clipVoice)) clipVoice = null;
    }
}

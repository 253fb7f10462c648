namespace QLMSpace;

/// <summary>A component that plays one clip on an audio source, which it names as an <see cref="AudioSourceLink"/> does.</summary>
public abstract class SoundPlayer : Behaviour
{
    // Content sets these on the component itself, so they stand here again; what they mean is the link's.
    public AudioSource? _audioSource;

    /// <inheritdoc cref="AudioSourceLink._audioSourceName"/>
    public string _audioSourceName = "";

    public AudioClip? audioClip;

    /// <inheritdoc cref="AudioSourceLink.audioSource"/>
    [RunTime]
    public AudioSource? audioSource
    {
        get => AudioSourceLink.Find(ref _audioSource, _audioSourceName);
        set => AudioSourceLink.Keep(value, ref _audioSource, ref _audioSourceName);
    }
}

namespace QLMSpace;

/// <summary>A component that plays one clip on an audio source, which it names as an <see cref="AudioSourceLink"/> does.</summary>
public abstract class SoundPlayer : Behaviour
{
    // Content sets these on the component itself, so they stand here again; the link's rule keeps them.
    public AudioSource? _audioSource;

    /// <summary>
    /// The name of an active object whose source is taken when the one above is empty or on an object of another name.
    /// </summary>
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

namespace QLMSpace;

/// <summary>
/// A record that names an audio source by reference, by the name of its object, or both. The name finds a source that a
/// template cannot refer to, or one that has been made anew.
/// </summary>
public abstract class AudioSourceLink
{
    public AudioSource? _audioSource;

    /// <summary>
    /// The name of an active object whose source is taken when the one above is empty or on an object of another name.
    /// </summary>
    public string _audioSourceName = "";

    /// <summary>The source, looked up again if need be; null when there is none.</summary>
    [RunTime]
    public AudioSource? audioSource
    {
        get => Find(ref _audioSource, _audioSourceName);
        set => Keep(value, ref _audioSource, ref _audioSourceName);
    }

    /// <summary>Remembers the source's object by name as well, so that it can be found again when made anew.</summary>
    internal static void Keep(AudioSource? value, ref AudioSource? source, ref string name) =>
        (source, name) = (value, value?.Name ?? name);

    internal static AudioSource? Find(ref AudioSource? source, string name)
    {
        bool mustLook = name != "" && (!source.Exists() || source.Name != name);
        if (mustLook && Scene.FindNamed(name)?.GetComponent<AudioSource>() is { } found) source = found;
        return source.Exists() ? source : null;
    }
}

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
        set => (_audioSource, _audioSourceName) = (value, value?.Name ?? _audioSourceName);
    }

    internal static AudioSource? Find(ref AudioSource? source, string name)
    {
        bool mustLook = name != "" && (!source.Exists() || source.Name != name);
        if (mustLook && Scene.FindNamed(name)?.GetComponent<AudioSource>() is { } found) source = found;
        return source.Exists() ? source : null;
    }
}

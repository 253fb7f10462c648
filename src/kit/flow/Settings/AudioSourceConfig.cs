namespace QLMSpace;

/// <summary>One audio source of an <see cref="AudioCategory"/>.</summary>
public class AudioSourceConfig
{
    public enum DisabledOrEnabled { On = 0, Off = 1 }

    /// <summary>The name of the object that carries the source.</summary>
    public string audioSourceName = "NAME";

    /// <summary>The source. A category of specific sources looks it up by name in every scene.</summary>
    public AudioSource? audioFound;

    /// <summary>The volume while no slider value is stored.</summary>
    public float defaultVolume = 1;

    /// <summary>The volume at a slider value of 1.</summary>
    public float maxVolume = 1;

    /// <summary>The category's state on a first run. Its first source decides.</summary>
    public DisabledOrEnabled defaultAudioValueForButton;

    /// <summary>It was gathered from a scene, not listed by the designer.</summary>
    internal bool Gathered { get; init; }
}

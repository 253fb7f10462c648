namespace QLMSpace;

/// <summary>A sound that starts each time its conditions start to hold.</summary>
public abstract class StateSound : AudioSourceLink
{
    /// <summary>For editing tools: the object that holds the entry. The game does not read it.</summary>
    public GameObject? thisGameObject;

    /// <summary>A label for the designer.</summary>
    public string name = "Audio Name";

    /// <summary>For editing tools. The game does not read it.</summary>
    public bool showInEditor = true;

    public AudioClip? audioClip;

    /// <summary>
    /// Loops while the conditions hold, and keeps its source stopped while they do not; so give a loop a source of its own.
    /// </summary>
    public bool playWhileConditionIsMet;

    bool canPlay = true;

    internal void Follow(bool isOn)
    {
        if (audioSource is not { } source) return;
        if (isOn && canPlay)
        {
            if (playWhileConditionIsMet) source.PlayLooped(audioClip);
            else source.PlayOneShot(audioClip);
        }
        else if (!isOn && playWhileConditionIsMet) source.Stop();
        canPlay = !isOn;
    }
}

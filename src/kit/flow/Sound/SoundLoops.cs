namespace QLMSpace;

/// <summary>What the sound players need to loop a clip while something lasts.</summary>
static class SoundLoops
{
    public static void PlayLooped(this AudioSource source, AudioClip? clip)
    {
        (source.clip, source.loop) = (clip, true);
        source.Play();
    }

    /// <summary>Follows an input by its presses and releases, so one that was down before the first look does not count.</summary>
    public static bool IsStillHeld(int inputID, bool wasHeld) => InputMoments.PressOrRelease(inputID) ?? wasHeld;
}

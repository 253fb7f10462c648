/*
 * Plays the inherited clip once per click and logs an error for a clip or source that is absent.
 */
namespace QLMSpace;

/// <summary>Plays a sound when its UI element is clicked.</summary>
public class QLM_PlaySoundOnButtonPress : SoundPlayer, IPointerClickListener
{
    public void OnPointerClick(PointerEvent pointer)
    {
        if (audioClip is null) ReportMissing("a Clip to play");
        // Reading the property may search the scene by name, so one result is kept for both test
        // and playback.
        if (audioSource is { } source) source.PlayOneShot(audioClip);
        else ReportMissing("an Audio Source to play the sound");
    }

    void ReportMissing(string what) =>
        Log.Error($"The {nameof(QLM_PlaySoundOnButtonPress)} Component of the GameObject: {Name} do not have {what}.", GameObject);
}

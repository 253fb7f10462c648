namespace QLMSpace;

/// <summary>Plays a sound, once or looped, on a contact, a click, an input inside its collider, or when its object appears.</summary>
[Needs(NeedsAttribute.ContactCollider)]
public class QLM_PlaySound : SoundPlayer
{
    public enum HowToPlay
    {
        OnEnter,
        OnExit,
        OnClickOrTouch,

        /// <summary>Loops from when a tagged object enters until one leaves.</summary>
        WhileInsideTheCollider,

        /// <summary>Plays once on a press or a release, or loops while the input is held.</summary>
        ActivatingInputWhileInsideTheCollider,

        /// <summary>Each time the component is enabled.</summary>
        WhenTheObjectAppearsOnTheScene,
    }

    public HowToPlay howToPlay;
    public List<ActionReceiverInitializer.SpecialTag> requiredTags = [new()];
    public int inputRequired;
    public InputControlActions inputControlAction;

    /// <summary>A one-shot sounds only the first time. Loops are not affected.</summary>
    public bool playOnlyOnce = true;

    EventBinding? area;
    bool played, isActivatingInput, isLooping;

    protected override void OnEnable()
    {
        if (howToPlay == HowToPlay.WhenTheObjectAppearsOnTheScene) PlayOneShot();
    }

    protected override void OnBegin()
    {
        switch (howToPlay)
        {
            case HowToPlay.WhenTheObjectAppearsOnTheScene:
                break;
            case HowToPlay.WhileInsideTheCollider:
                this.When(howToPlay, requiredTags, PlayLikeLoop, onLeave: StopLoop);
                break;
            case HowToPlay.ActivatingInputWhileInsideTheCollider when inputControlAction == InputControlActions.WhileHoldingDown:
                area = this.WatchArea(requiredTags, onLeave: StopLoop);
                ActionReceiverInitializer.Init_Update(GameObject, LoopWhileHeldInside);
                break;
            default:
                this.When(howToPlay, requiredTags, PlayOneShot, inputRequired, inputControlAction, onLeave: StopLoop);
                break;
        }
    }

    void LoopWhileHeldInside()
    {
        isActivatingInput = SoundLoops.IsStillHeld(inputRequired, isActivatingInput);
        if (area is not { IsInside: true }) return;
        if (!isActivatingInput) StopLoop();
        else if (!isLooping) PlayLikeLoop();
    }

    void PlayOneShot()
    {
        if ((playOnlyOnce && played) || audioSource is not { } source) return;
        source.PlayOneShot(audioClip);
        played = true;
    }

    void PlayLikeLoop()
    {
        audioSource?.PlayLooped(audioClip);
        isLooping = true;
    }

    void StopLoop()
    {
        audioSource?.Stop();
        isLooping = false;
    }
}

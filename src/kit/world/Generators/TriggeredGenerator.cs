namespace QLMSpace;

/// <summary>A generator that a contact, a click or an input inside its collider can set off.</summary>
[Needs(NeedsAttribute.ContactCollider)]
public abstract class TriggeredGenerator<TLevel> : StoppableGenerator<TLevel> where TLevel : DifficultyRules, new()
{
    /// <summary>Whose contacts count.</summary>
    public List<SpecialTag> requiredTags = [new()];

    /// <summary>The input to press while inside the collider.</summary>
    public int requiredInput;

    // Its own flag, not the area watch's: the two operations below arm the input in every mode, with or without a watch.
    bool isInCollider;

    private protected bool InputIsPressedInside => isInCollider && CrossPlatformInputs.GetInputDown(requiredInput);

    public void TagEntersInCollider() => isInCollider = true;

    public void TagLeavesCollider() => isInCollider = false;

    /// <summary>
    /// Binds the event of a mode. The input mode only watches the collider: poll <see cref="InputIsPressedInside"/>.
    /// </summary>
    private protected void Hook<TMode>(TMode mode, Action action) where TMode : struct, Enum
    {
        if (SharedMode<EventMode>.Of(mode) == EventMode.ActivatingInputWhileInsideTheCollider)
            this.When(EventMode.WhileInsideTheCollider, requiredTags, TagEntersInCollider, onLeave: TagLeavesCollider);
        else
            this.When(mode, requiredTags, action);
    }
}

namespace QLMSpace;

/// <summary>A steady motion that an event starts, and that only leaving an area or releasing a held input stops.</summary>
[Needs(NeedsAttribute.ContactCollider)]
public abstract class ConstantMotion : Behaviour
{
    public List<SpecialTag> requiredTags = [new()];
    public int requiredInput;

    /// <summary>
    /// With <c>WhileHoldingDown</c>, releasing the input or leaving the area stops the motion.
    /// With the other two, an area that was entered once keeps listening for the input.
    /// </summary>
    public InputControlActions inputAction;

    // Its own flag, not the area watch's: with a press or a release, leaving keeps it set.
    [RunTime] public bool isInCollider;

    protected abstract EventMode? StartMode { get; }

    bool LastsWhileHeld => inputAction == InputControlActions.WhileHoldingDown;

    /// <summary>Starts the motion, whether it is a turn or a move.</summary>
    protected abstract void StartRotation();

    protected abstract void StopRotation();

    protected override void OnBegin()
    {
        if (StartMode == EventMode.ActivatingInputWhileInsideTheCollider)
            this.When(EventMode.WhileInsideTheCollider, requiredTags, () => isInCollider = true, onLeave: LeaveInputArea);
        else if (StartMode is { } mode and not EventMode.ActivatingInput)
            this.When(mode, requiredTags, StartRotation, onLeave: StopRotation);
    }

    protected override void OnFrame()
    {
        if (!isInCollider && StartMode != EventMode.ActivatingInput) return;
        var startingMoment = LastsWhileHeld ? InputControlActions.PressingTheInput : inputAction;
        if (startingMoment.IsMetBy(requiredInput)) StartRotation();
        else if (LastsWhileHeld && CrossPlatformInputs.GetInputUp(requiredInput)) StopRotation();
    }

    void LeaveInputArea()
    {
        if (!LastsWhileHeld) return;
        isInCollider = false;
        StopRotation();
    }
}

namespace QLMSpace;

/// <summary>An animation parameter that follows an input.</summary>
public abstract class InputParameter
{
    public string parameterName = "";
    public int requiredInput;

    /// <summary>Pressing and releasing fire a trigger; holding sets a bool from the press to the release.</summary>
    public InputControlActions inputAction = InputControlActions.WhileHoldingDown;

    internal void ApplyTo(Animator animator)
    {
        if (InputMoments.PressOrRelease(requiredInput) is not { } pressed) return;
        if (inputAction == InputControlActions.WhileHoldingDown) animator.SetBool(parameterName, pressed);
        else if (pressed == (inputAction == InputControlActions.PressingTheInput)) animator.SetTrigger(parameterName);
    }
}

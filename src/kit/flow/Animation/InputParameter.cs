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
        bool pressed = CrossPlatformInputs.GetInputDown(requiredInput);
        if (!pressed && !CrossPlatformInputs.GetInputUp(requiredInput)) return;
        if (inputAction == InputControlActions.WhileHoldingDown) animator.SetBool(parameterName, pressed);
        else if (pressed == (inputAction == InputControlActions.PressingTheInput)) animator.SetTrigger(parameterName);
    }
}

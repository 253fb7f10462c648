namespace QLMSpace;

/// <summary>Which moment of an input counts.</summary>
public enum InputControlActions { PressingTheInput, ReleasingTheInput, WhileHoldingDown }

public static class InputMoments
{
    /// <summary>Whether the input went down, went up or is held in this frame: <c>inputAction.IsMetBy(requiredInput)</c>.</summary>
    public static bool IsMetBy(this InputControlActions moment, int inputID) => moment switch
    {
        InputControlActions.PressingTheInput => CrossPlatformInputs.GetInputDown(inputID),
        InputControlActions.ReleasingTheInput => CrossPlatformInputs.GetInputUp(inputID),
        InputControlActions.WhileHoldingDown => CrossPlatformInputs.GetInput(inputID),
        _ => false,
    };
}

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

    /// <summary>
    /// True if the input went down in this frame, false if it went up, null if neither. A press and a release in one frame
    /// count as the press, so that what follows an input by its presses and releases ends the frame as held.
    /// </summary>
    public static bool? PressOrRelease(int inputID) =>
        CrossPlatformInputs.GetInputDown(inputID) ? true : CrossPlatformInputs.GetInputUp(inputID) ? false : null;
}

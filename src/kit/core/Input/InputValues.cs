namespace QLMSpace;

/// <summary>What can drive an input. Each source holds and lets go of it on its own.</summary>
[Flags]
enum InputSource
{
    None = 0,
    Key = 1 << 0,
    JoystickButton = 1 << 1,
    JoystickAxis = 1 << 2,
    ScreenButton = 1 << 3,
    StickRight = 1 << 4,
    StickLeft = 1 << 5,
    StickUp = 1 << 6,
    StickDown = 1 << 7,
    Cursor = 1 << 8,
    Accelerometer = 1 << 9,
}

/// <summary>
/// For each input id, the sources on which it went down, went up and is held. An id that the table does not have, as
/// before the first input service, reads as idle and cannot be pressed.
/// </summary>
public static class InputValues
{
    static Sources[] inputs = [];

    /// <summary>Starts over with every input idle.</summary>
    public static void InitializeInputs(int inputsCount) => inputs = new Sources[inputsCount];

    internal static Sources Of(int inputID) => inputs.HasIndex(inputID) ? inputs[inputID] : default;

    internal static void Press(int inputID, InputSource source)
    {
        if (!inputs.HasIndex(inputID)) return;
        inputs[inputID].WentDown |= source;
        inputs[inputID].Held |= source;
    }

    internal static void Release(int inputID, InputSource source)
    {
        if (!inputs.HasIndex(inputID)) return;
        inputs[inputID].WentUp |= source;
        inputs[inputID].Held &= ~source;
    }

    /// <summary>For a source that has a level instead of events: presses or releases when the level changes.</summary>
    internal static void Follow(int inputID, InputSource source, bool engaged)
    {
        if (engaged == ((Of(inputID).Held & source) != 0)) return;
        if (engaged) Press(inputID, source);
        else Release(inputID, source);
    }

    internal static void EndFrame()
    {
        foreach (ref var input in inputs.AsSpan()) input.WentDown = input.WentUp = InputSource.None;
    }

    internal record struct Sources(InputSource WentDown, InputSource WentUp, InputSource Held);
}

namespace Quillmar.Desktop;

/// <summary>Passes what the player does at the window on to a run.</summary>
sealed class Devices(InputState input)
{
    readonly Keyboard keyboard = new(input);
    readonly Mouse mouse = new(input);
    readonly Gamepads gamepads = new(input);

    /// <summary>After every poll of the window.</summary>
    public void ReadKeysAndMouse()
    {
        keyboard.Read();
        mouse.Read();
    }

    /// <summary>Once a frame.</summary>
    public void ReadGamepads() => gamepads.Read();
}

/// <summary>Turns the states of buttons into presses and releases.</summary>
sealed class ButtonStates(InputState input)
{
    readonly HashSet<string> held = [];

    public void Set(string button, bool down)
    {
        if (down && held.Add(button)) input.Press(button);
        else if (!down && held.Remove(button)) input.Release(button);
    }
}

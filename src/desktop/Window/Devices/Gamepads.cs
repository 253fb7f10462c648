/*
 * Polls the gamepads and passes changes on to the input state. Read goes through the buttons and
 * then the axes. Buttons pass through ButtonStates, which turns polled states into presses and
 * releases, while axes are compared with the value last sent. An entry's place in Buttons or Axes
 * is also its index into the ButtonNames lists, so moving an entry changes the name it is sent
 * under.
 */
using Raylib_cs;
using static Raylib_cs.GamepadAxis;
using static Raylib_cs.GamepadButton;

namespace Quillmar.Desktop;

/// <summary>Up to four gamepads. An axis is that of whichever pad pushes it furthest.</summary>
sealed class Gamepads(InputState input)
{
    /// <summary>
    /// JoystickButtons holds a block of 20 names for whichever pad, then a block for each pad.
    /// Button 3 of pad 1 is at (1 + 1) * 20 + 3 = 43, and on any pad at 3.
    /// </summary>
    const int Pads = 4, NamesPerPad = 20;
    const float DeadZone = 0.2f;

    /// <summary>In the order of their numbers.</summary>
    static readonly GamepadButton[] Buttons =
    [
        RightFaceDown, RightFaceRight, RightFaceLeft, RightFaceUp, LeftTrigger1, RightTrigger1, MiddleLeft, MiddleRight,
        LeftThumb, RightThumb, LeftFaceUp, LeftFaceDown, LeftFaceLeft, LeftFaceRight, LeftTrigger2, RightTrigger2, Middle,
    ];

    /// <summary>In the order of their numbers. A stick is negative to the left and upwards.</summary>
    static readonly Func<int, float>[] Axes =
    [
        pad => Raylib.GetGamepadAxisMovement(pad, LeftX),
        pad => Raylib.GetGamepadAxisMovement(pad, LeftY),
        pad => Pull(pad, RightTrigger) - Pull(pad, LeftTrigger),
        pad => Raylib.GetGamepadAxisMovement(pad, RightX),
        pad => Raylib.GetGamepadAxisMovement(pad, RightY),
        pad => Push(pad, LeftFaceRight) - Push(pad, LeftFaceLeft),
        pad => Push(pad, LeftFaceUp) - Push(pad, LeftFaceDown),
    ];

    readonly ButtonStates buttons = new(input);
    readonly float[] axes = new float[Axes.Length];

    public void Read()
    {
        for (int button = 0; button < Buttons.Length; button++) ReadButton(button);
        for (int axis = 0; axis < Axes.Length; axis++) ReadAxis(axis);
    }

    /// <summary>A trigger rests at −1.</summary>
    static float Pull(int pad, GamepadAxis trigger) => (Raylib.GetGamepadAxisMovement(pad, trigger) + 1) / 2;

    static float Push(int pad, GamepadButton button) => Raylib.IsGamepadButtonDown(pad, button) ? 1 : 0;

    void ReadButton(int button)
    {
        bool onAny = false;
        for (int pad = 0; pad < Pads; pad++)
        {
            bool down = Raylib.IsGamepadButtonDown(pad, Buttons[button]);
            buttons.Set(ButtonNames.JoystickButtons[(pad + 1) * NamesPerPad + button], down);
            onAny |= down;
        }
        // Stays down while any pad holds the button, so a second pad pressing it makes no second
        // press under this shared name.
        buttons.Set(ButtonNames.JoystickButtons[button], onAny);
    }

    void ReadAxis(int axis)
    {
        float furthest = 0;
        // MaxMagnitude keeps the sign: of 0.5 and −0.9 it takes −0.9.
        for (int pad = 0; pad < Pads; pad++)
            if (Raylib.IsGamepadAvailable(pad)) furthest = MathF.MaxMagnitude(furthest, Axes[axis](pad));
        // Values inside the dead zone become 0 and the rest pass unscaled, so an axis jumps from 0
        // to 0.2 or beyond.
        if (MathF.Abs(furthest) < DeadZone) furthest = 0;
        if (furthest != axes[axis]) input.SetAxis(ButtonNames.JoystickAxes[axis], axes[axis] = furthest);
    }
}

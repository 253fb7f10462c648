namespace Quillmar.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended, Cancelled }

/// <param name="Finger">The same from the touch's beginning to its end.</param>
public readonly record struct Touch(int Finger, Vector2 Position, TouchPhase Phase)
{
    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Cancelled;
}

/// <summary>
/// The devices as they were at the start of this frame. Keys, mouse buttons and joystick buttons are all "buttons",
/// under the names of <see cref="ButtonNames"/>. Positions are pixels from the bottom left.
/// </summary>
public static class Input
{
    static InputState State => Run.Current.Input;

    public static Vector2 MousePosition => State.MousePosition;

    /// <summary>Oldest first. A touch that ended is listed for one last frame.</summary>
    public static IReadOnlyList<Touch> Touches => State.Touches;

    /// <summary>What the accelerometer reads, in g; (0, 0, −1) for a device lying on its back.</summary>
    public static Vector3 Acceleration => State.Acceleration;

    /// <summary>A quick tap goes down and up in the same frame.</summary>
    public static bool WentDown(string button) => State.WentDown.Contains(button);

    public static bool WentUp(string button) => State.WentUp.Contains(button);

    public static bool IsHeld(string button) => State.Held.Contains(button);

    /// <summary>From −1 to 1, and exactly 0 at rest.</summary>
    public static float Axis(string axis) => State.Axes.GetValueOrDefault(axis);
}

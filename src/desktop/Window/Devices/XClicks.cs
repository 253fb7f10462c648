using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quillmar.Desktop;

/// <summary>
/// Overhears the mouse buttons on the window's connection to the X server. The window library only keeps their latest state,
/// so it loses a click that is over within one frame, as a touchpad's tap can be.
/// </summary>
sealed unsafe class XClicks
{
    const int ButtonPress = 4, ButtonRelease = 5;

    /// <summary>Kept here for as long as the connection may call it.</summary>
    readonly Decoder listener;

    readonly Decoder decodePress, decodeRelease;

    XClicks(nint display)
    {
        listener = Overhear;
        decodePress = XESetWireToEvent(display, ButtonPress, listener);
        decodeRelease = XESetWireToEvent(display, ButtonRelease, listener);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int Decoder(nint display, nint decoded, WireEvent* wire);

    /// <summary>Positions are pixels from the top left.</summary>
    public ConcurrentQueue<(MouseButton Button, bool Down, int X, int Y)> Heard { get; } = new();

    /// <summary>Null unless the open window is an X window.</summary>
    public static XClicks? TryListen() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libGL.so.1", out _) && glXGetCurrentDisplay() is not 0 and var display
            ? new(display)
            : null;

    int Overhear(nint display, nint decoded, WireEvent* wire)
    {
        // The top bit only marks an event that another program sent.
        bool down = (wire->Kind & 0x7f) == ButtonPress;
        if (ButtonOf(wire->Button) is { } button) Heard.Enqueue((button, down, wire->X, wire->Y));
        return (down ? decodePress : decodeRelease)(display, decoded, wire);
    }

    /// <summary>Numbers 4 to 7 are the wheel.</summary>
    static MouseButton? ButtonOf(int number) => number switch
    {
        1 => MouseButton.Left,
        2 => MouseButton.Middle,
        3 => MouseButton.Right,
        >= 8 and <= 11 => MouseButton.Side + (number - 8),
        _ => null,
    };

    [DllImport("libGL.so.1")]
    static extern nint glXGetCurrentDisplay();

    [DllImport(XDisplay.Library)]
    static extern Decoder XESetWireToEvent(nint display, int kind, Decoder decoder);

    /// <summary>A button event as the X protocol lays it out.</summary>
    [StructLayout(LayoutKind.Explicit)]
    struct WireEvent
    {
        [FieldOffset(0)] public byte Kind;
        [FieldOffset(1)] public byte Button;
        [FieldOffset(24)] public short X;
        [FieldOffset(26)] public short Y;
    }
}

using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quillmar.Desktop;

sealed class Mouse
{
    static readonly string[] Names = [.. ButtonNames.Keys.Where(name => name.StartsWith("mouse ", StringComparison.Ordinal))];

    readonly InputState input;
    readonly ButtonStates buttons;

    /// <summary>Kept here for as long as the window may call it. Null where the buttons have to be polled.</summary>
    readonly ButtonCallback? listener;

    Vector2 position;

    public Mouse(InputState input)
    {
        this.input = input;
        buttons = new ButtonStates(input);
        listener = TryListen(OnButton);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void ButtonCallback(nint window, int button, int action, int modifiers);

    public void Read()
    {
        ReadPosition();
        if (listener is not null) return;
        for (int button = 0; button < Names.Length; button++) buttons.Set(Names[button], Raylib.IsMouseButtonDown((MouseButton)button));
    }

    /// <summary>
    /// Polling misses a click that is over within one poll, as a touchpad's tap can be. Where the library's build exposes the
    /// window system beneath it, the buttons are heard from there instead.
    /// </summary>
    static ButtonCallback? TryListen(ButtonCallback callback)
    {
        try
        {
            SetMouseButtonCallback(CurrentWindow(), callback);
            return callback;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    void OnButton(nint window, int button, int action, int modifiers)
    {
        ReadPosition();
        if (button < Names.Length) buttons.Set(Names[button], down: action != 0);
    }

    void ReadPosition()
    {
        var now = new Vector2(Raylib.GetMouseX(), Raylib.GetScreenHeight() - Raylib.GetMouseY());
        if (now != position) input.MoveMouse(position = now);
    }

    [DllImport(Raylib.NativeLibName, EntryPoint = "glfwGetCurrentContext", CallingConvention = CallingConvention.Cdecl)]
    static extern nint CurrentWindow();

    [DllImport(Raylib.NativeLibName, EntryPoint = "glfwSetMouseButtonCallback", CallingConvention = CallingConvention.Cdecl)]
    static extern nint SetMouseButtonCallback(nint window, ButtonCallback callback);
}

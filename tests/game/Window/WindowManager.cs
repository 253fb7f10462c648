/*
 * Talks to the X server over a connection of its own to ask a window to close or to change its
 * minimised state. The window is looked up by title on construction, so it must already exist: an
 * id that is not a number makes Parse throw. Both actions end with XSync, which waits until the
 * server has handled the request.
 */
using System.Runtime.InteropServices;

namespace Quillmar.Game.Tests;

/// <summary>Does to a window what a desktop would, since the virtual screen has none.</summary>
sealed class WindowManager(VirtualScreen screen, string title) : IDisposable
{
    const string X11 = "libX11.so.6";
    const int ClientMessage = 33, EventLongs = 24, Normal = 1, Iconic = 3, ItemBits = 32;

    readonly nint window = nint.Parse(screen.FocusWindow(title));
    readonly nint display = XOpenDisplay(screen.Display);

    public void PressCloseButton()
    {
        // The array stands in for Xlib's event union, laid out as 64-bit longs: type at 0, window
        // at 4, message type at 5, format at 6 and data from 7.
        var message = new nint[EventLongs];
        (message[0], message[4], message[5], message[6], message[7]) =
            (ClientMessage, window, Atom("WM_PROTOCOLS"), ItemBits, Atom("WM_DELETE_WINDOW"));
        XSendEvent(display, window, propagate: 0, mask: 0, message);
        XSync(display, discard: 0);
    }

    public void SetMinimised(bool minimised)
    {
        nint state = Atom("WM_STATE");
        // Mode 0 replaces the property. Its two items are the state and the icon window, here
        // none; Xlib reads 32-bit items as C longs, hence nint.
        XChangeProperty(display, window, state, state, ItemBits, mode: 0, [minimised ? Iconic : Normal, 0], count: 2);
        XSync(display, discard: 0);
    }

    public void Dispose() => XCloseDisplay(display);

    nint Atom(string name) => XInternAtom(display, name, onlyIfExists: 0);

    [DllImport(X11)] static extern nint XOpenDisplay(string name);
    [DllImport(X11)] static extern void XCloseDisplay(nint display);
    [DllImport(X11)] static extern nint XInternAtom(nint display, string name, int onlyIfExists);
    [DllImport(X11)] static extern void XSendEvent(nint display, nint window, int propagate, nint mask, nint[] message);
    [DllImport(X11)]
    static extern void XChangeProperty(nint display, nint window, nint name, nint type, int bits, int mode, nint[] items, int count);
    [DllImport(X11)] static extern void XSync(nint display, int discard);
}

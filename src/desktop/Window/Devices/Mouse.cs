/*
 * Sends pointer moves and button changes to the input state. Where XClicks listens, buttons come
 * from its queue, which keeps clicks that begin and end between two reads; elsewhere they are
 * polled.
 */
using Raylib_cs;

namespace Quillmar.Desktop;

sealed class Mouse(InputState input)
{
    /// <summary>
    /// Indexed by the library's button number, so the order has to match MouseButton.
    /// </summary>
    static readonly string[] Names = [.. ButtonNames.Keys.Where(name => name.StartsWith("mouse ", StringComparison.Ordinal))];

    readonly ButtonStates buttons = new(input);

    /// <summary>Null where the buttons have to be polled.</summary>
    readonly XClicks? clicks = XClicks.TryListen();

    Vector2 position;

    public void Read()
    {
        while (clicks is not null && clicks.Heard.TryDequeue(out var click))
        {
            // The move goes first, so that the press or release lands where it happened.
            MoveTo(click.X, click.Y);
            buttons.Set(Names[(int)click.Button], click.Down);
        }
        MoveTo(Raylib.GetMouseX(), Raylib.GetMouseY());
        for (int button = 0; clicks is null && button < Names.Length; button++)
            buttons.Set(Names[button], Raylib.IsMouseButtonDown((MouseButton)button));
    }

    void MoveTo(int x, int yFromTop)
    {
        // The engine counts y from the bottom: 10 pixels from the top of a 600 pixel window is
        // 590.
        var now = new Vector2(x, Raylib.GetScreenHeight() - yFromTop);
        if (now != position) input.MoveMouse(position = now);
    }
}

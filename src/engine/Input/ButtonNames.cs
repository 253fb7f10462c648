/*
 * Builds the lists of names by which buttons and axes are known, once, when the class is first
 * used. Replay checks the buttons in its lines against Keys and JoystickButtons, and InputState
 * compares with PrimaryMouse. Numbered supplies the runs of numbered names, and OrdinalEnding the
 * endings for the axes.
 */
namespace Quillmar.Engine;

/// <summary>The names of the buttons and axes. Content stores positions in these lists, so their order never changes.</summary>
public static class ButtonNames
{
    /// <summary>
    /// Must equal the first name of the mouse run that ends Keys, since InputState singles out the
    /// primary button by this text.
    /// </summary>
    public const string PrimaryMouse = "mouse 0";

    /// <summary>The keyboard's keys, then the mouse's buttons.</summary>
    public static IReadOnlyList<string> Keys { get; } =
    [
        "backspace", "tab", "clear", "return", "pause", "escape", "space", "exclaim", "double quote", "hash",
        "dollar", "ampersand", "quote", "left paren", "right paren", "asterisk", "plus", "comma", "minus", "period", "slash",
        .. Numbered("alpha ", 0, 10),
        "colon", "semicolon", "less", "equals", "greater", "question", "at", "left bracket", "backslash",
        "right bracket", "caret", "underscore", "back quote",
        .. "abcdefghijklmnopqrstuvwxyz".Select(char.ToString),
        "delete",
        .. Numbered("keypad ", 0, 10),
        "keypad period", "keypad divide", "keypad multiply", "keypad minus", "keypad plus", "keypad enter", "keypad equals",
        "up", "down", "right", "left", "insert", "home", "end", "page up", "page down",
        .. Numbered("f", 1, 15),
        "numlock", "caps lock", "scroll lock", "right shift", "left shift", "right control", "left control", "right alt",
        "left alt", "right command", "right apple", "left command", "left apple", "left windows", "right windows", "alt gr",
        "help", "print", "sys req", "break", "menu",
        .. Numbered("mouse ", 0, 7),
    ];

    /// <summary>Twenty buttons of any joystick, then twenty for each of joysticks 1 to 4.</summary>
    public static IReadOnlyList<string> JoystickButtons { get; } =
    [
        .. Numbered("joystick button ", 0, 20),
        .. Enumerable.Range(1, 4).SelectMany(joystick => Numbered($"joystick {joystick} button ", 0, 20)),
    ];

    /// <summary>
    /// The range gives 3 to 28, so "3rd axis" is at position 2 and "28th axis" at 27.
    /// </summary>
    public static IReadOnlyList<string> JoystickAxes { get; } =
        ["X axis", "Y axis", .. Enumerable.Range(3, 26).Select(number => $"{number}{OrdinalEnding(number)} axis")];

    /// <summary>
    /// Takes a count, not a last number: 0 and 7 give 0 to 6.
    /// </summary>
    static IEnumerable<string> Numbered(string prefix, int first, int count) =>
        Enumerable.Range(first, count).Select(number => prefix + number);

    /// <summary>
    /// Covers just the 3 to 28 used above; 11 to 13 fall to "th" correctly, but 31 would need its
    /// own case.
    /// </summary>
    static string OrdinalEnding(int number) => number switch { 21 => "st", 22 => "nd", 3 or 23 => "rd", _ => "th" };
}

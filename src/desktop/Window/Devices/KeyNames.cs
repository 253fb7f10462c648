/*
 * Maps each key of the window library to the engine's names for it, so that Keyboard can press and
 * release them all together. The table is built once, in three steps: names that parse as library
 * keys, then digits and function keys by counting, then a list of exceptions. A later step
 * replaces what an earlier one set for the same key. A key without an entry gives an empty array,
 * so it is ignored.
 */
using Raylib_cs;
using static Raylib_cs.KeyboardKey;

namespace Quillmar.Desktop;

/// <summary>The <see cref="ButtonNames"/> of the window library's keys. A few keys go by several names.</summary>
static class KeyNames
{
    const int FunctionKeys = 15;

    static readonly Dictionary<KeyboardKey, string[]> Names = Table();

    public static string[] Of(KeyboardKey key) => Names.GetValueOrDefault(key, []);

    static Dictionary<KeyboardKey, string[]> Table()
    {
        // Most differ from the library's own names only in spelling: "page up" is PageUp.
        var table = new Dictionary<KeyboardKey, string[]>();
        foreach (string name in ButtonNames.Keys)
        {
            // "keypad enter" becomes "kpenter", which matches KpEnter when case is ignored.
            string librarySpelling = name.Replace(" ", "").Replace("keypad", "kp");
            if (Enum.TryParse(librarySpelling, ignoreCase: true, out KeyboardKey key)) table[key] = [name];
        }
        // Counting works because the library numbers these keys consecutively: Zero + 3 is Three,
        // and F1 + 12 − 1 is F12.
        for (int digit = 0; digit <= 9; digit++) table[Zero + digit] = [$"alpha {digit}"];
        for (int number = 1; number <= FunctionKeys; number++) table[F1 + number - 1] = [$"f{number}"];

        return new(table)
        {
            [Enter] = ["return"],
            [Apostrophe] = ["quote"],
            [Equal] = ["equals"],
            [Grave] = ["back quote"],
            [KpDecimal] = ["keypad period"],
            [KpSubtract] = ["keypad minus"],
            [KpAdd] = ["keypad plus"],
            [KpEqual] = ["keypad equals"],
            [RightAlt] = ["right alt", "alt gr"],
            [LeftSuper] = ["left command", "left apple", "left windows"],
            [RightSuper] = ["right command", "right apple", "right windows"],
            [PrintScreen] = ["print", "sys req"],
            [Pause] = ["pause", "break"],
            [KeyboardMenu] = ["menu"],
        };
    }
}

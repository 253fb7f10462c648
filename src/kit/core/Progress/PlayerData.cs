namespace QLMSpace.QuillmarGDK;

/// <summary>
/// The player's progress. It names the entries of <see cref="DataSaveManager"/>, and gives them their defaults from the
/// configuration assets. Reading an entry that is missing saves its default. The names are part of the stored format.
/// </summary>
public static partial class PlayerData
{
    static Dictionary<(string Pattern, int, int, int), string> entryNames = [];

    /// <summary>
    /// A stored count plus an amount that a designer wrote, held to the range of an int: a huge price or reward must not wrap
    /// the player's count round to a negative one.
    /// </summary>
    static int Plus(int count, long amount) => (int)Math.Clamp((long)count + amount, int.MinValue, int.MaxValue);

    /// <summary>Fills ids into a pattern. Each name is built once, since displays read their values in every frame.</summary>
    static string EntryName(string pattern, int first, int second = 0, int third = 0)
    {
        var key = (pattern, first, second, third);
        return entryNames.TryGetValue(key, out string? name) ? name : entryNames[key] = string.Format(pattern, first, second, third);
    }
}

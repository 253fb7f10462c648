namespace QLMSpace.QuillmarGDK;

/// <summary>
/// The player's progress. It names the entries of <see cref="DataSaveManager"/>, and gives them their defaults from the
/// configuration assets. Reading an entry that is missing saves its default. The names are part of the stored format.
/// </summary>
public static partial class PlayerData
{
    static Dictionary<(string Pattern, int, int, int), string> entryNames = [];

    /// <summary>Fills ids into a pattern. Each name is built once, since displays read their values in every frame.</summary>
    static string EntryName(string pattern, int first, int second = 0, int third = 0)
    {
        var key = (pattern, first, second, third);
        return entryNames.TryGetValue(key, out string? name) ? name : entryNames[key] = string.Format(pattern, first, second, third);
    }
}

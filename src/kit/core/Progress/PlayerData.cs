using System.Globalization;

namespace QLMSpace.QuillmarGDK;

/// <summary>
/// The player's progress. It names the entries of <see cref="DataSaveManager"/>, and gives them their defaults from the
/// configuration assets. Reading an entry that is missing saves its default. The names are part of the stored format.
/// </summary>
public static partial class PlayerData
{
    /// <summary>A billion billion: beyond this, a stored score, health or time is no progress that play could make.</summary>
    const float LargestStoredNumber = 1e18f;

    static Dictionary<(string Pattern, int, int, int), string> entryNames = [];

    /// <summary>
    /// A stored number is input like content: it may come from a game with more characters, or from a hand that edited the
    /// file. One outside its range is told once, taken as its default, and stored so, so that the game goes on.
    /// </summary>
    /// <param name="range">What the value must be, with {0} for the lowest and {1} for the highest.</param>
    /// <param name="fallback">Taken when the default itself is outside the range, which is a fault of the content.</param>
    static int StoredInt(string name, int defaultValue, int lowest, int highest, string range, int fallback = 0)
    {
        bool wasStored = DataSaveManager.HasIntKey(name);
        int value = DataSaveManager.GetInt(name, defaultValue);
        if (!wasStored || value >= lowest && value <= highest) return value;
        int safe = defaultValue >= lowest && defaultValue <= highest ? defaultValue : fallback;
        Refuse(name, value.ToString(CultureInfo.InvariantCulture), string.Format(CultureInfo.InvariantCulture, range, lowest, highest),
            safe.ToString(CultureInfo.InvariantCulture));
        DataSaveManager.SetInt(name, safe);
        return safe;
    }

    /// <inheritdoc cref="StoredInt"/>
    static float StoredFloat(string name, float defaultValue, float lowest = -LargestStoredNumber)
    {
        bool wasStored = DataSaveManager.HasFloatKey(name);
        float value = DataSaveManager.GetFloat(name, defaultValue);
        if (!wasStored || value >= lowest && value <= LargestStoredNumber) return value;
        Refuse(name, value.ToString(CultureInfo.InvariantCulture),
            FormattableString.Invariant($"a number from {lowest} to {LargestStoredNumber}"),
            defaultValue.ToString(CultureInfo.InvariantCulture));
        DataSaveManager.SetFloat(name, defaultValue);
        return defaultValue;
    }

    static void Refuse(string name, string value, string range, string safe) => Log.WarningOnce(
        ("stored", name),
        $"The saved progress holds {value} for \"{name}\", which must be {range}. It is taken as {safe}, and saved so.",
        DataSaveManager.Open());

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

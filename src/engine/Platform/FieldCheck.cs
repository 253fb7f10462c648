using System.Globalization;

namespace Quillmar.Engine;

/// <summary>
/// Checks a value that a designer wrote, where the content reader cannot know its bounds: an id into a list, or a count or
/// size that makes work or memory. A value out of bounds is reported once for its owner and field, with the value used in
/// its place, and the game goes on.
/// </summary>
public static class FieldCheck
{
    /// <summary>
    /// True when <paramref name="id"/> is a position in a list of <paramref name="count"/> entries; otherwise warns once.
    /// </summary>
    /// <param name="owner">The component or asset whose field holds the id.</param>
    /// <param name="field">The field as content spells it, such as "scoreIndex".</param>
    /// <param name="list">What the id counts in, such as "the score types of Data/ScoreTypesManager.json".</param>
    /// <param name="fallback">What the owner does instead, such as "nothing is shown".</param>
    public static bool IsId(Entity owner, string field, int id, int count, string list, string fallback)
    {
        if (id >= 0 && id < count) return true;
        string range = count == 0 ? $"there is nothing in {list}" : $"the ids in {list} run from 0 to {count - 1}";
        Log.WarningOnce((owner, field, "id"), $"{OwnerName(owner)}: \"{field}\" is {id}, but {range}; {fallback}.", owner);
        return false;
    }

    /// <summary>The id when it is a position in the list; otherwise <paramref name="fallback"/>, after warning once.</summary>
    public static int Id(Entity owner, string field, int id, int count, string list, int fallback = 0) =>
        IsId(owner, field, id, count, list, $"{fallback} is used instead") ? id : fallback;

    /// <summary>A count or other whole number held to [<paramref name="least"/>, <paramref name="most"/>], warning once when it is not.</summary>
    /// <param name="meaning">What the bound is for, such as "more would not fit in memory".</param>
    public static int Count(Entity owner, string field, int value, int least, int most, string meaning = "")
    {
        if (value >= least && value <= most) return value;
        int used = Math.Clamp(value, least, most);
        Warn(owner, field, Text(value), Bounds(Text(least), Text(most)), Text(used), meaning);
        return used;
    }

    /// <summary>
    /// A size, radius or length held to [<paramref name="least"/>, <paramref name="most"/>], warning once when it is not; a
    /// value that is not a number becomes <paramref name="least"/>.
    /// </summary>
    public static float Size(Entity owner, string field, float value, float least, float most, string meaning = "")
    {
        if (value >= least && value <= most) return value;
        float used = float.IsNaN(value) ? least : Math.Clamp(value, least, most);
        Warn(owner, field, Text(value), Bounds(Text(least), Text(most)), Text(used), meaning);
        return used;
    }

    /// <summary>What content calls the owner: a component's class as content names it, or an asset's file.</summary>
    public static string OwnerName(Entity owner) => owner is Component component ? component.GetType().Name : owner.HierarchyPath;

    static void Warn(Entity owner, string field, string value, string bounds, string used, string meaning)
    {
        string why = meaning == "" ? "" : $" ({meaning})";
        Log.WarningOnce((owner, field, "bounds"),
            $"{OwnerName(owner)}: \"{field}\" is {value}, but it must be {bounds}{why}; {used} is used instead.", owner);
    }

    static string Bounds(string least, string most) => $"from {least} to {most}";

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    static string Text(float value) => value.ToString("G6", CultureInfo.InvariantCulture);
}

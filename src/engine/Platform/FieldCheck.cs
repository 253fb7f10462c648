using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Quillmar.Engine;

/// <summary>
/// Checks a value that a designer wrote, where the content reader cannot know it is wrong: an id into a list, a count or
/// size that makes work or memory, a reference or a text that names nothing, a text of the wrong form, or settings that
/// together can never do anything. A wrong value is told once for its owner and field, naming the component that the
/// designer wrote and its object, with what is done instead; and the game goes on.
/// </summary>
/// <remarks>
/// The owner may be plumbing that works for the designer's component (<see cref="Component.WorksFor"/>): the message names
/// that component all the same.
/// </remarks>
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
        Tell(owner, field, $"\"{field}\" is {id}, but {range}; {fallback}.");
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
        OutOfBounds(owner, field, Text(value), Bounds(Text(least), Most(most)), Text(used), meaning);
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
        OutOfBounds(owner, field, Text(value), Bounds(Text(least), Most(most)), Text(used), meaning);
        return used;
    }

    /// <summary>
    /// How many entries lists that go together entry by entry have in common: the shortest's count, after warning once
    /// when they differ.
    /// </summary>
    /// <param name="lists">Each list's field as content spells it, and how many entries it has; the first leads.</param>
    public static int Together(Entity owner, params (string Field, int Count)[] lists)
    {
        int common = lists.Min(list => list.Count);
        if (lists.All(list => list.Count == common)) return common;
        var (lead, others) = (lists[0], lists.Skip(1).Select(list => $"\"{list.Field}\" {Text(list.Count)}"));
        string counts = $"\"{lead.Field}\" has {Entries(lead.Count)}, {string.Join(", ", others)}";
        string kept = common switch
        {
            0 => "so none is used",
            1 => "so only the first of each is used",
            _ => $"so only the first {Text(common)} of each are used",
        };
        Tell(owner, lead.Field, $"{counts}: they go together entry by entry, {kept}. Give each list as many entries.");
        return common;
    }

    /// <summary>True when a reference names something that exists; otherwise warns once.</summary>
    /// <param name="fallback">What the owner does instead, such as "nobody is moved".</param>
    /// <param name="cure">What to give it, such as "the destination's \"@id\"".</param>
    public static bool IsSet([NotNullWhen(true)] Entity? value, Entity owner, string field, string fallback, string cure)
    {
        if (value.Exists()) return true;
        Tell(owner, field, $"\"{field}\" names nothing, so {fallback}. Give it {cure}.");
        return false;
    }

    /// <summary>True when a text that must say something is not empty; otherwise warns once.</summary>
    public static bool HasText([NotNullWhen(true)] string? value, Entity owner, string field, string fallback)
    {
        if (!string.IsNullOrWhiteSpace(value)) return true;
        Tell(owner, field, $"\"{field}\" is empty, so {fallback}.");
        return false;
    }

    /// <summary>A text that is not of the form it needs: warns once and names what is used in its place.</summary>
    /// <param name="fault">What it cannot do, such as "which cannot write a number".</param>
    /// <param name="used">What is used instead, such as "\"{0}\" is used instead".</param>
    public static void BadForm(Entity owner, string field, string value, string fault, string used) =>
        Tell(owner, field, $"\"{field}\" is \"{value}\", {fault}; {used}.");

    /// <summary>
    /// Something the component needs on its object, in its own parts or in the scene, that is not there: warns once for the
    /// owner and <paramref name="key"/>.
    /// </summary>
    /// <param name="text">What is missing, what follows and the cure, as a sentence or two.</param>
    public static void Lacks(Entity owner, string key, string text) => Tell(owner, key, text);

    /// <summary>
    /// Settings that each make sense alone but together can never do anything, such as a ladder with no speed: warns once
    /// for the owner and <paramref name="key"/>.
    /// </summary>
    /// <param name="text">What is so and what follows from it, and the cure.</param>
    public static void Impossible(Entity owner, string key, string text) => Tell(owner, key, text);

    /// <summary>
    /// A message whose words are fixed and already name the object, told as it stands: once for the owner and
    /// <paramref name="key"/>, with the object.
    /// </summary>
    public static void Worded(Entity owner, string key, string text)
    {
        var designed = Log.Designed(owner) ?? owner;
        Log.WarningOnce(KeyOf(designed, key), text, designed);
    }

    /// <summary>What content calls the owner: a component's class as content names it, or an asset's file.</summary>
    public static string OwnerName(Entity owner) =>
        Log.Designed(owner) is Component component ? component.GetType().Name : owner.HierarchyPath;

    /// <summary>
    /// The one way every check speaks: the designer's component and its object, once per owner and field for the run.
    /// </summary>
    static void Tell(Entity owner, string field, string text)
    {
        var designed = Log.Designed(owner) ?? owner;
        Log.WarningOnce(KeyOf(designed, field), $"{OwnerName(designed)}: {text}", designed);
    }

    /// <summary>
    /// An owner as the designer tells it apart: its class and the path of its object or file. Copies of one template that
    /// stand side by side, or come one after another, are told of once, as the designer wrote the value once.
    /// </summary>
    static (Type, string, string) KeyOf(Entity owner, string field) => (owner.GetType(), owner.HierarchyPath, field);

    static void OutOfBounds(Entity owner, string field, string value, string bounds, string used, string meaning)
    {
        string why = meaning == "" ? "" : $" ({meaning})";
        Tell(owner, field, $"\"{field}\" is {value}, but it must be {bounds}{why}; {used} is used instead.");
    }

    static string Entries(int count) => count == 1 ? "1 entry" : $"{Text(count)} entries";

    static string Bounds(string least, string most) => most == "" ? $"{least} or more" : $"from {least} to {most}";

    /// <summary>The most that the type holds reads as no bound at all.</summary>
    static string Most(int most) => most == int.MaxValue ? "" : Text(most);

    static string Most(float most) => most is float.MaxValue or float.PositiveInfinity ? "" : Text(most);

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    static string Text(float value) => value.ToString("G6", CultureInfo.InvariantCulture);
}

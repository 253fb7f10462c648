namespace QLMSpace;

/// <summary>Writes and reads <c>{"key":["item","item"]}</c>, the form of saved progress. Nothing is escaped on writing.</summary>
public class JsonUtil
{
    public static string CollectionToJsonString<T>(IReadOnlyList<T> arr, string jsonKey) =>
        arr.Count == 0 ? $$"""{"{{jsonKey}}":[]}""" : $$"""{"{{jsonKey}}":["{{string.Join("\",\"", arr)}}"]}""";

    /// <exception cref="FormatException">The text is not an object with an array of strings under the key.</exception>
    public static T[] JsonStringToArray<T>(string jsonString, string jsonKey, Func<string, T> parser)
    {
        var members = jsonString == "" ? null : new SavedJsonReader(jsonString).TryReadObject();
        if (members?.ContainsKey(jsonKey) == false) Log.Error($"The JSON text has no member \"{jsonKey}\".");
        if (members?.GetValueOrDefault(jsonKey) is not List<object?> items || !items.TrueForAll(item => item is string))
            throw new FormatException($"The text holds no list of strings under \"{jsonKey}\".");
        return [.. items.Cast<string>().Select(parser)];
    }

    /// <summary>Whether a piece of an item comes back from writing and reading as it was.</summary>
    public static bool ReadsBack(string text) => !text.Contains('"') && SavedJsonReader.Unescape(text) == text;

    /// <summary>
    /// An item as it was read, in a form that writing does not spoil. Reading turns <c>\u0022</c> into a double quote, which
    /// written as it stands would end the item early and make the whole text unreadable; such an item, and one that a final
    /// or escaped backslash would change, comes back with those characters escaped, and so reads as before.
    /// </summary>
    public static string Rewritable(string item) => SavedJsonReader.Escape(item);
}

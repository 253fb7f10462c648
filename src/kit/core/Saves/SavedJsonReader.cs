using System.Text.RegularExpressions;

namespace QLMSpace;

/// <summary>
/// Reads the JSON of saved progress. A standard reader will not do: backslashes and control characters are written there as
/// they stand, and the only escape is <c>\uXXXX</c>.
/// </summary>
sealed partial class SavedJsonReader(string text)
{
    const int MaxDepth = 64;

    int position;

    /// <summary>Members are strings, lists, dictionaries, or null for any other value. Null after logging a fault.</summary>
    public Dictionary<string, object?>? TryReadObject()
    {
        try
        {
            var members = ReadObject(depth: 0);
            return Peek() is null ? members : throw Expected("the end of the text");
        }
        catch (FormatException fault)
        {
            Log.Error(fault.Message);
            return null;
        }
    }

    public static string Unescape(string raw) =>
        raw.Contains('\\') ? CodeUnit().Replace(raw, escape => ((char)Convert.ToInt32(escape.Groups[1].Value, 16)).ToString()) : raw;

    /// <summary>The text that reads as the given one, with the fewest escapes: usually the text itself.</summary>
    public static string Escape(string unescaped) =>
        ChangedByReading().Replace(unescaped, character => character.Value == "\"" ? @"\u0022" : @"\u005C");

    object? ReadValue(int depth)
    {
        if (depth > MaxDepth) throw Expected("a less deeply nested value");
        switch (Peek())
        {
            case '"': return ReadString();
            case '[': return ReadArray(depth);
            case '{': return ReadObject(depth);
        }
        if (Literal().Match(text, position) is not { Success: true } literal) throw Expected("a value");
        position += literal.Length;
        return null;
    }

    Dictionary<string, object?> ReadObject(int depth)
    {
        var members = new Dictionary<string, object?>();
        ReadSequence('{', '}', () =>
        {
            string key = ReadString();
            Require(':');
            members[key] = ReadValue(depth + 1);
        });
        return members;
    }

    List<object?> ReadArray(int depth)
    {
        var items = new List<object?>();
        ReadSequence('[', ']', () => items.Add(ReadValue(depth + 1)));
        return items;
    }

    void ReadSequence(char opening, char closing, Action readItem)
    {
        Require(opening);
        if (Take(closing)) return;
        do readItem();
        while (Take(','));
        Require(closing);
    }

    string ReadString()
    {
        Require('"');
        int start = position;
        while (position < text.Length && (text[position] != '"' || text[position - 1] == '\\')) position++;
        if (position == text.Length) throw Expected("the end of a string");
        return Unescape(text[start..position++]);
    }

    /// <summary>Skips white space and gives the character after it.</summary>
    char? Peek()
    {
        while (position < text.Length && char.IsWhiteSpace(text[position])) position++;
        return position < text.Length ? text[position] : null;
    }

    bool Take(char token)
    {
        if (Peek() != token) return false;
        position++;
        return true;
    }

    void Require(char token)
    {
        if (!Take(token)) throw Expected($"'{token}'");
    }

    FormatException Expected(string what) => new($"Expected {what} at position {position} of the JSON text.");

    [GeneratedRegex(@"\\u([0-9a-fA-F]{4})")]
    private static partial Regex CodeUnit();

    /// <summary>A double quote, and a backslash that would start an escape or precede the closing double quote.</summary>
    [GeneratedRegex(@"""|\\(?=u[0-9a-fA-F]{4}|\z)")]
    private static partial Regex ChangedByReading();

    [GeneratedRegex(@"\G(true|false|null|-?[0-9]+(\.[0-9]+)?([eE][+-]?[0-9]+)?)")]
    private static partial Regex Literal();
}

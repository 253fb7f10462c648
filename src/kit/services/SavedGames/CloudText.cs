using System.Text;

namespace QLMSpace;

/// <summary>The save store's entries as they are kept in the cloud: one JSON object, in 7-bit ASCII.</summary>
public static class CloudText
{
    const string JsonKey = "Quillmar";

    /// <summary>How much of a faulty entry a message quotes: enough to recognise it.</summary>
    const int QuotedLength = 80;

    /// <summary>Leaves out strings that hold no entry, which would make the whole text count as damaged.</summary>
    public static string Write(List<string> entries) => JsonUtil.CollectionToJsonString(entries.FindAll(IsSound), JsonKey);

    /// <summary>Other letters are written as <c>\uXXXX</c>.</summary>
    public static byte[] Encode(string text) =>
        Encoding.ASCII.GetBytes(string.Concat(text.Select(letter => char.IsAscii(letter) ? $"{letter}" : $"\\u{(int)letter:X4}")));

    /// <summary>Keeps a byte outside ASCII recognisable, so that <see cref="Read"/> refuses it.</summary>
    public static string Decode(byte[] bytes) => Encoding.Latin1.GetString(bytes);

    /// <summary>An empty text has no entries.</summary>
    /// <returns>Null, after logging an error, unless the whole text is sound.</returns>
    public static EntryString[]? Read(string text)
    {
        try
        {
            if (!Ascii.IsValid(text)) throw new FormatException("It is not ASCII text.");
            return text == "" ? [] : JsonUtil.JsonStringToArray(text, JsonKey, ReadEntry);
        }
        catch (FormatException fault)
        {
            Log.Error($"The saved game in the cloud is damaged or belongs to another program, and is left alone. {fault.Message}");
            return null;
        }
    }

    static EntryString ReadEntry(string text) =>
        IsSound(text) && EntryString.TryRead(text, out var entry)
            ? entry
            : throw new FormatException($"\"{Logbook.Shortened(text, QuotedLength)}\" is no entry.");

    static bool IsSound(string text) =>
        EntryString.TryRead(text, out var entry)
        && EntryString.CanHoldName(entry.Name)
        && entry.TryApply((_, _) => { }, (_, _) => { });
}

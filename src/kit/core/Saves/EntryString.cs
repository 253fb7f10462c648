using System.Globalization;
using System.Text;

namespace QLMSpace.QuillmarGDK;

/// <summary>
/// The stored form of one saved value, such as <c>TotalLives|3|i</c> or <c>Accumulated-0|125.5|f</c>. Numbers are written
/// in the device's culture and can be read in any other.
/// </summary>
/// <param name="IsInt">The type letter is "i". Any other letter means a float.</param>
public readonly record struct EntryString(string Name, string ValueText, bool IsInt)
{
    const char Separator = '|', IntLetter = 'i', FloatLetter = 'f';

    public static string Write(string name, int value) => $"{name}{Separator}{value}{Separator}{IntLetter}";

    /// <summary>Keeps seven significant digits.</summary>
    public static string Write(string name, float value) =>
        $"{name}{Separator}{(value == 0 ? 0 : value):G7}{Separator}{FloatLetter}";

    /// <summary>The stored text has no escapes, so not every name would come back as it was written.</summary>
    public static bool CanHoldName(string name) => !name.Contains(Separator) && JsonUtil.ReadsBack(name);

    /// <summary>All that comes before the first separator.</summary>
    public static string NameOf(string text) => text.IndexOf(Separator) is >= 0 and var end ? text[..end] : text;

    /// <summary>All between the first and the second separator, or up to the end; "" for a text without a separator.</summary>
    public static string ValueTextOf(string text) => text.Split(Separator, 3) is [_, var value, ..] ? value : "";

    /// <summary>False for a text that lacks a separator or the type letter.</summary>
    public static bool TryRead(string text, out EntryString entry)
    {
        string[] parts = text.Split(Separator, 3);
        bool isWhole = parts is [_, _, not ""];
        entry = isWhole ? new(parts[0], parts[1], parts[2][0] == IntLetter) : default;
        return isWhole;
    }

    public static bool TryParseInt(string valueText, out int value) =>
        int.TryParse(WithoutCulture(valueText), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>Takes "," and "." alike as the decimal separator, and neither as a group separator.</summary>
    public static bool TryParseFloat(string valueText, out float value) =>
        float.TryParse(WithoutCulture(valueText), NumberStyles.Float, CultureInfo.InvariantCulture, out value)
        || float.TryParse(valueText, NumberStyles.Float, CultureInfo.CurrentCulture, out value);

    /// <summary>Gives the saved entry of this name this value.</summary>
    /// <returns>False, with nothing changed, when the value is not a number of its type.</returns>
    public bool TryApply(Action<string, int> setInt, Action<string, float> setFloat)
    {
        if (IsInt && TryParseInt(ValueText, out int whole)) setInt(Name, whole);
        else if (!IsInt && TryParseFloat(ValueText, out float number)) setFloat(Name, number);
        else return false;
        return true;
    }

    static string WithoutCulture(string number)
    {
        const char MinusSign = '\u2212', ArabicDecimalSeparator = '\u066B';
        var plain = new StringBuilder(number.Length);
        foreach (char character in number)
        {
            // Right-to-left cultures put an invisible direction mark beside a sign.
            if (char.GetUnicodeCategory(character) == UnicodeCategory.Format) continue;
            plain.Append(character switch { ',' or ArabicDecimalSeparator => '.', MinusSign => '-', _ => character });
        }
        return plain.Replace("∞", NumberFormatInfo.InvariantInfo.PositiveInfinitySymbol).ToString();
    }
}

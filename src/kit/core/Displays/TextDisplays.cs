namespace QLMSpace;

/// <summary>Writes to a text that the designer may have left out. An unchanged number makes no garbage.</summary>
public static class TextDisplays
{
    const int LongestNumber = 32;

    public static void Show(this Text? display, string text)
    {
        if (display.Exists()) display.text = text;
    }

    public static void Show(this Text? display, float number, Utilities.StringFormat.Format format)
    {
        if (display.Exists()) display.text = Utilities.StringFormat.GetFormattedNumber(number, format, display.text);
    }

    /// <summary>In its plain form: "3" or "2.5".</summary>
    public static void Show<TNumber>(this Text? display, TNumber number) where TNumber : struct, ISpanFormattable
    {
        Span<char> digits = stackalloc char[LongestNumber];
        number.TryFormat(digits, out int length, format: default, provider: null);
        if (display.Exists() && !digits[..length].SequenceEqual(display.text)) display.text = new(digits[..length]);
    }
}

namespace QLMSpace;

public static partial class Utilities
{
    /// <summary>Turns scores, distances and times into text, in the device's culture.</summary>
    public static class StringFormat
    {
        public enum Format
        {
            /// <summary>Rounded, halves to the even neighbour.</summary>
            IntegerNumber,
            OneDecimal,
            TwoDecimals,
            ThreeDecimals,
            FourDecimals,

            /// <summary>125.7 is "125".</summary>
            TimeAsSeconds,

            /// <summary>125.7 is "02:05".</summary>
            TimeAsMinutesAndSeconds,

            /// <summary>125.7 is "02:05:70".</summary>
            TimeAsMinutesSecondsAndMilliseconds,

            /// <summary>125.7 is "125.70".</summary>
            TimeAsSecondsAndMilliseconds,
        }

        const int LongestText = 64, SecondsInMinute = 60, HundredthsInSecond = 100;

        /// <param name="shown">
        /// The text on display. It is given back if it still holds, so a refresh in every frame makes no garbage.
        /// </param>
        public static string GetFormattedNumber(float numberToConvert, Format format, string? shown = null)
        {
            Span<char> buffer = stackalloc char[LongestText];
            var text = buffer[..Write(buffer, numberToConvert, format)];
            return shown is not null && text.SequenceEqual(shown) ? shown : new string(text);
        }

        static int Write(Span<char> text, float number, Format format) => format switch
        {
            Format.IntegerNumber => WriteWhole(text, Truncate(Math.Round(number))),
            Format.OneDecimal => WriteDecimal(text, number, "0.0"),
            Format.TwoDecimals or Format.TimeAsSecondsAndMilliseconds => WriteDecimal(text, number, "0.00"),
            Format.ThreeDecimals => WriteDecimal(text, number, "0.000"),
            Format.FourDecimals => WriteDecimal(text, number, "0.0000"),
            Format.TimeAsSeconds => WriteWhole(text, Truncate(number)),
            Format.TimeAsMinutesAndSeconds => WriteClock(text, number, withHundredths: false),
            Format.TimeAsMinutesSecondsAndMilliseconds => WriteClock(text, number, withHundredths: true),
            _ => WriteDecimal(text, number, "G7"),
        };

        static int WriteWhole(Span<char> text, int number, string? pattern = null)
        {
            number.TryFormat(text, out int length, pattern);
            return length;
        }

        static int WriteDecimal(Span<char> text, float number, string pattern)
        {
            number.TryFormat(text, out int length, pattern);
            // A countdown that ends just below zero must not show "-0.00".
            if (float.IsFinite(number) && !text[..length].ContainsAnyInRange('1', '9')) 0f.TryFormat(text, out length, pattern);
            return length;
        }

        static int WriteClock(Span<char> text, float time, bool withHundredths)
        {
            var (minutes, seconds) = Math.DivRem(Truncate(time), SecondsInMinute);
            int length = WriteWhole(text, minutes, "00");
            length += WriteNextPart(text[length..], seconds);
            if (withHundredths) length += WriteNextPart(text[length..], Truncate(time * HundredthsInSecond) % HundredthsInSecond);
            return length;
        }

        static int WriteNextPart(Span<char> text, int part)
        {
            text[0] = ':';
            return 1 + WriteWhole(text[1..], part, "00");
        }

        /// <summary>
        /// Towards zero, stopping at the limits of an int. Not-a-number is 0, and either infinity the lowest int.
        /// </summary>
        static int Truncate(double number) => double.IsInfinity(number) ? int.MinValue : (int)number;
    }
}

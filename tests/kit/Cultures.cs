using System.Globalization;

namespace Quillmar.Kit.Tests;

/// <summary>Cultures that do not depend on what the machine has installed.</summary>
static class Cultures
{
    public static CultureInfo With(string decimalSeparator, string minusSign = "-")
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = decimalSeparator;
        culture.NumberFormat.NumberGroupSeparator = decimalSeparator == "," ? "." : ",";
        culture.NumberFormat.NegativeSign = minusSign;
        return culture;
    }
}

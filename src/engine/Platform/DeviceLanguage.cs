using System.Globalization;

namespace Quillmar.Engine;

/// <summary>A language that a device can be set to. Saved games hold the member names.</summary>
public enum DeviceLanguage
{
    Unknown, English, Spanish, French, German, Italian, Portuguese, Dutch, Catalan, Basque, Danish, Swedish, Norwegian,
    Finnish, Icelandic, Polish, Czech, Slovak, Slovenian, Hungarian, Romanian, Bulgarian, Greek, Russian, Ukrainian,
    Estonian, Latvian, Lithuanian, Turkish, Arabic, Hebrew, Hindi, Thai, Vietnamese, Indonesian, Chinese, Japanese, Korean,
}

public static class DeviceLanguages
{
    public static DeviceLanguage Of(CultureInfo culture) =>
        Enum.TryParse(culture.EnglishName.Split(' ')[0], out DeviceLanguage language) ? language : DeviceLanguage.Unknown;
}

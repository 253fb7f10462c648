/*
 * Holds four float channels and blends, tints or parses them. Nothing clamps a channel: products
 * and constructed colours may leave 0 to 1, and Lerp limits only its t.
 */
using System.Globalization;

namespace Quillmar.Engine;

/// <summary>Red, green, blue and opacity, each from 0 to 1; "#rrggbb" or "#rrggbbaa" in content.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 1, 0);
    public static Color Cyan => new(0, 1, 1);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color Lerp(Color from, Color to, float t) =>
        new(Maths.Lerp(from.R, to.R, t), Maths.Lerp(from.G, to.G, t), Maths.Lerp(from.B, to.B, t), Maths.Lerp(from.A, to.A, t));

    public static bool TryParse(string text, out Color color)
    {
        // A failed parse leaves opacity at 0 as well, since default bypasses the constructor's A =
        // 1.
        color = default;
        // The lengths count the '#', so at most eight digits remain and they fit a uint.
        if (text is not ['#', ..] || text.Length is not (7 or 9)) return false;
        if (!uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint bits)) return false;
        // Six digits get an opaque last byte: "#ff8000" becomes 0xff8000ff.
        if (text.Length == 7) bits = bits << 8 | 0xff;
        color = new((bits >> 24) / 255f, (bits >> 16 & 0xff) / 255f, (bits >> 8 & 0xff) / 255f, (bits & 0xff) / 255f);
        return true;
    }
}

namespace Quillmar.Engine;

/// <summary>What a texture's pixels tell of the work that drawing it can be spared.</summary>
/// <param name="IsFull">Nothing shows through it, so it needs no blending.</param>
/// <param name="Bottom">Below this texture coordinate it is clear.</param>
/// <param name="Top">Above this texture coordinate it is clear.</param>
public readonly record struct Opacity(bool IsFull, float Bottom, float Top)
{
    const uint LeastVisible = 0x01000000, LeastOpaque = 0xff000000;

    /// <summary>Holds for any texture.</summary>
    public static readonly Opacity Unknown = new(IsFull: false, Bottom: 0, Top: 1);

    /// <param name="pixels">Top row first, each with its opacity in the highest byte.</param>
    public static Opacity Of(ReadOnlySpan<uint> pixels, Int2 size)
    {
        // One more row on either side leaves room for smoothing.
        float firstRow = pixels.IndexOfAnyInRange(LeastVisible, uint.MaxValue) / size.X - 1;
        float lastRow = pixels.LastIndexOfAnyInRange(LeastVisible, uint.MaxValue) / size.X + 1;
        return new(!pixels.ContainsAnyInRange(0u, LeastOpaque - 1), 1 - (lastRow + 1) / size.Y, 1 - firstRow / size.Y);
    }

    /// <summary>An upright strip without its clear ends. One that repeats the texture, or shows it upside down, stays whole.</summary>
    internal Strip Trim(Strip strip)
    {
        if (strip.UvFrom < 0 || strip.UvTo > 1 || strip.UvFrom >= strip.UvTo) return strip;
        float low = Maths.Clamp(Bottom, strip.UvFrom, strip.UvTo), high = Maths.Clamp(Top, strip.UvFrom, strip.UvTo);
        float stretch = (strip.To - strip.From) / (strip.UvTo - strip.UvFrom);
        return new(strip.From + (low - strip.UvFrom) * stretch, strip.To - (strip.UvTo - high) * stretch, low, high);
    }
}

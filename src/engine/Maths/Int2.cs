namespace Quillmar.Engine;

/// <summary>A pair of whole numbers; <c>[x, y]</c> in content.</summary>
public record struct Int2(int X, int Y);

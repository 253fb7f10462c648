namespace Quillmar.Engine;

/// <summary>An upright rectangle given by its lowest corner and its size; <c>[x, y, width, height]</c> in content.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y) { }

    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(X + Width, Y + Height);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => Min + Size / 2;

    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    /// <summary>Smaller by a margin on each side, down to nothing.</summary>
    public readonly Rect Inset(Vector2 margin)
    {
        var size = Vector2.Max(Size - 2 * margin, Vector2.Zero);
        return new(Center - size / 2, size);
    }

    public override readonly string ToString() => $"[{X}, {Y}, {Width}, {Height}]";
}

namespace Quillmar.Engine;

/// <summary>A place in a rectangle: one of nine points, a band along an edge or through the middle, or all of it.</summary>
public enum Anchor
{
    Center,
    TopLeft,
    Top,
    TopRight,
    Left,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
    Stretch,
    StretchTop,
    StretchBottom,
    StretchLeft,
    StretchRight,
    StretchHorizontal,
    StretchVertical,
}

static class Anchors
{
    extension(Anchor anchor)
    {
        /// <summary>The place in fractions of the rectangle, from its bottom left.</summary>
        public Rect Span => anchor switch
        {
            Anchor.TopLeft => new(0, 1, 0, 0),
            Anchor.Top => new(0.5f, 1, 0, 0),
            Anchor.TopRight => new(1, 1, 0, 0),
            Anchor.Left => new(0, 0.5f, 0, 0),
            Anchor.Right => new(1, 0.5f, 0, 0),
            Anchor.BottomLeft => new(0, 0, 0, 0),
            Anchor.Bottom => new(0.5f, 0, 0, 0),
            Anchor.BottomRight => new(1, 0, 0, 0),
            Anchor.Stretch => new(0, 0, 1, 1),
            Anchor.StretchTop => new(0, 1, 1, 0),
            Anchor.StretchBottom => new(0, 0, 1, 0),
            Anchor.StretchLeft => new(0, 0, 0, 1),
            Anchor.StretchRight => new(1, 0, 0, 1),
            Anchor.StretchHorizontal => new(0, 0.5f, 1, 0),
            Anchor.StretchVertical => new(0.5f, 0, 0, 1),
            _ => new(0.5f, 0.5f, 0, 0),
        };
    }
}

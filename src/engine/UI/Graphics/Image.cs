namespace Quillmar.Engine;

/// <summary>The edge from which an image fills up.</summary>
public enum FillOrigin { Left, Right, Bottom, Top }

/// <summary>Covers its rectangle with a sprite or a plain colour, whole or in part like a health bar.</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;

    /// <summary>Slicing keeps the sprite's border in shape; a sprite without a border is simply stretched.</summary>
    public SpriteFit fit = SpriteFit.Sliced;

    /// <summary>How large one pixel of the sprite's border or tiles is drawn.</summary>
    public float pixelSize = 1;

    /// <summary>Keeps the sprite's proportions, in the middle of the rectangle.</summary>
    public bool preserveAspect;

    /// <summary>Rounds the corners when there is no sprite.</summary>
    public float cornerRadius;

    public FillOrigin fillOrigin;

    /// <summary>The share that is shown, kept between 0 and 1.</summary>
    public float fillAmount { get; set => field = value > 0 ? Math.Min(value, 1) : 0; } = 1;

    internal override void Draw(UiPainter painter, Rect area)
    {
        if (fillAmount == 0) return;
        if (preserveAspect && sprite is not null) area = Fitted(sprite.Region.Size, area);
        if (fillAmount < 1) painter.PushClip(FilledPart(area));
        painter.Panel(area, sprite, color, cornerRadius, fit, pixelSize);
        if (fillAmount < 1) painter.PopClip();
    }

    static Rect Fitted(Vector2 shape, Rect area)
    {
        var size = shape * Math.Min(area.Width / shape.X, area.Height / shape.Y);
        return new(area.Center - size / 2, size);
    }

    Rect FilledPart(Rect area)
    {
        var size = area.Size * (fillOrigin is FillOrigin.Left or FillOrigin.Right ? new Vector2(fillAmount, 1) : new(1, fillAmount));
        return new(fillOrigin is FillOrigin.Left or FillOrigin.Bottom ? area.Min : area.Max - size, size);
    }
}

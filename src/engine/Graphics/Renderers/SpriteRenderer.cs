namespace Quillmar.Engine;

/// <summary>
/// Shows a sprite, or tiles it over an area. Of its material, the colour, the queue and the texture offset count; the offset
/// slides the picture within its area.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>Without one, a plain rectangle is drawn when a size is given.</summary>
    public Sprite? sprite;

    public Color color = Color.White;
    public bool flipX;
    public bool flipY;

    /// <summary>The area to cover, in units. An axis left at 0 has the sprite's own size.</summary>
    public Vector2 size;

    /// <summary>How the sprite covers a size other than its own.</summary>
    public SpriteFit fit = SpriteFit.Tiled;

    /// <summary>
    /// The object's scale is the area to cover, and leaves the pixels as they are: it sizes a block and its collider at once.
    /// </summary>
    public bool keepsPixelSize;

    /// <summary>What it covers in its object's own space, before flipping.</summary>
    public Rect Area
    {
        get
        {
            var own = keepsPixelSize ? Vector2.One : sprite?.Size ?? Vector2.Zero;
            var covered = new Vector2(size.X > 0 ? size.X : own.X, size.Y > 0 ? size.Y : own.Y);
            return new(-covered * (sprite?.Pivot ?? new(0.5f)), covered);
        }
    }

    internal override void Draw(DrawList list)
    {
        var pose = Transform.DrawnLocalToWorld;
        if (flipX) pose.X = -pose.X;
        if (flipY) pose.Y = -pose.Y;
        var area = Area;
        if (!list.View.Sees(Bounds.Of(area).Placed(pose))) return;

        list.BeginWorld(sortOrder, pose.Translation, material.renderQueue);
        if (keepsPixelSize) MoveScaleIntoArea(ref pose, ref area);
        bool isPlain = !keepsPixelSize && size == Vector2.Zero && material.textureOffset == Vector2.Zero;
        float pixelSize = 1 / (sprite?.PixelsPerUnit ?? 1);
        var shownFit = isPlain ? SpriteFit.Stretched : fit;
        list.Sprite(pose, area, sprite, color * material.color, shownFit, pixelSize, material.textureOffset);
    }

    static void MoveScaleIntoArea(ref Matrix4x4 pose, ref Rect area)
    {
        var scale = new Vector2(pose.X.Length(), pose.Y.Length());
        if (scale.X == 0 || scale.Y == 0) return;
        (pose.X, pose.Y) = (pose.X / scale.X, pose.Y / scale.Y);
        area = new(area.Min * scale, area.Size * scale);
    }
}

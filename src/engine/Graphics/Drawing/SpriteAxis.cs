namespace Quillmar.Engine;

/// <summary>A quad's extent along one axis, with the texture coordinates at its ends.</summary>
readonly record struct Strip(float From, float To, float UvFrom, float UvTo);

/// <summary>A sprite along x or y. Slicing and tiling divide each axis into strips, and draw a quad where two strips cross.</summary>
readonly struct SpriteAxis(Sprite sprite, int axis)
{
    /// <summary>More tiles than this cannot be told apart on a screen, so they are stretched instead.</summary>
    const int MostTiles = 512;

    /// <summary>Sampling stays this many pixels inside a strip, or rounding would show a line of the neighbouring cell.</summary>
    const float CrispMargin = 0.01f, SmoothMargin = 0.5f;

    readonly float first = sprite.Region.Min[axis], last = sprite.Region.Max[axis];
    readonly float textureSize = axis == 0 ? sprite.Texture.Size.X : sprite.Texture.Size.Y;

    public Strip Whole(float from, float to) => Showing(from, to, first, last);

    public void Divide(
        List<Strip> strips, (float From, float To) area, (float From, float To) visible, SpriteFit fit, float pixelSize, float slide)
    {
        strips.Clear();
        float lowEdge = sprite.Border[axis], highEdge = sprite.Border[axis + 2];
        float edgeScale = MathF.Min(pixelSize, (area.To - area.From) / (lowEdge + highEdge));
        float from = area.From + lowEdge * edgeScale, to = area.To - highEdge * edgeScale;
        var middle = (First: first + lowEdge, Last: last - highEdge);

        if (lowEdge > 0) strips.Add(Showing(area.From, from, first, middle.First));
        if (highEdge > 0) strips.Add(Showing(to, area.To, middle.Last, last));
        if (to <= from) return;

        float pixels = middle.Last - middle.First, tile = pixels * pixelSize;
        float origin = from - Maths.Repeat(slide, 1) * tile;
        if (fit == SpriteFit.Tiled && pixels == textureSize)
        {
            // The graphics card repeats a whole texture by itself.
            strips.Add(Showing(from, to, (from - origin) / pixelSize, (to - origin) / pixelSize));
            return;
        }
        if (fit != SpriteFit.Tiled || tile <= 0 || (visible.To - visible.From) / tile > MostTiles)
        {
            strips.Add(Showing(from, to, middle.First, middle.Last));
            return;
        }

        int firstTile = (int)((MathF.Max(from, visible.From) - origin) / tile);
        for (int i = firstTile; i - firstTile <= MostTiles && origin + i * tile < MathF.Min(to, visible.To); i++)
        {
            float start = origin + i * tile, low = MathF.Max(start, from), high = MathF.Min(origin + (i + 1) * tile, to);
            strips.Add(Showing(low, high, middle.First + (low - start) / pixelSize, middle.First + (high - start) / pixelSize));
        }
    }

    Strip Showing(float from, float to, float firstPixel, float lastPixel)
    {
        float margin = MathF.Min(sprite.Texture.Smooth ? SmoothMargin : CrispMargin, (lastPixel - firstPixel) / 2);
        return new(from, to, (firstPixel + margin) / textureSize, (lastPixel - margin) / textureSize);
    }
}

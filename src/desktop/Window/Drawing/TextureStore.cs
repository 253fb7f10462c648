/*
 * Keeps one copy on the graphics card for each engine texture. The indexer decodes and uploads a
 * texture when it is first asked for, while AddBlank registers an empty one that GlyphAtlas fills.
 * Both go through Keep, which sets the filter and remembers the copy until Remove frees it.
 */
using Raylib_cs;

namespace Quillmar.Desktop;

/// <summary>The graphics card's copies of the engine's textures, each made when it is first drawn.</summary>
sealed unsafe class TextureStore
{
    const int PlaceholderSquare = 4, LargestPlaceholder = 512;

    readonly Dictionary<Texture, Texture2D> loaded = [];

    public Texture2D this[Texture texture] => loaded.TryGetValue(texture, out var known) ? known : Keep(texture, Decode(texture));

    /// <summary>A texture of grey and opacity whose pixels are set later.</summary>
    public Texture AddBlank(string name, int side)
    {
        const PixelFormat Format = PixelFormat.UncompressedGrayAlpha;
        var texture = new Texture(name, new(side, side), smooth: true);
        // Null reserves the storage without setting any pixels.
        uint id = Rlgl.LoadTexture(null, side, side, Format, 1);
        Keep(texture, new() { Id = id, Width = side, Height = side, Mipmaps = 1, Format = Format });
        return texture;
    }

    public void Remove(Texture texture)
    {
        // A texture that was never loaded is passed over.
        if (loaded.Remove(texture, out var copy)) Raylib.UnloadTexture(copy);
    }

    Texture2D Keep(Texture texture, Texture2D copy)
    {
        Raylib.SetTextureFilter(copy, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        return loaded[texture] = copy;
    }

    static Texture2D Decode(Texture texture)
    {
        var image = texture.File is { } file ? Raylib.LoadImageFromMemory(".png", file) : default;
        // Both a texture without a file and a file that fails to decode end up here with null
        // data, but only the second is reported. The checkerboard keeps the texture's size up to
        // the limit: 2000 by 300 becomes 512 by 300.
        if (image.Data == null)
        {
            if (texture.File is not null) texture.ReportDamaged();
            // A damaged file can claim any size.
            var (width, height) = (Math.Min(texture.Size.X, LargestPlaceholder), Math.Min(texture.Size.Y, LargestPlaceholder));
            var (light, dark) = (Raylib_cs.Color.Magenta, Raylib_cs.Color.Black);
            image = Raylib.GenImageChecked(width, height, PlaceholderSquare, PlaceholderSquare, light, dark);
        }
        // Opacity.Of reads the pixels straight from the image's memory, so the conversion has to
        // come before it and the unloading after it.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        texture.Opacity = Opacity.Of(new(image.Data, image.Width * image.Height), new(image.Width, image.Height));
        var copy = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return copy;
    }
}

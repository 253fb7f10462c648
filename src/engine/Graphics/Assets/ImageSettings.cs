namespace Quillmar.Engine;

/// <summary>The optional file beside an image: "Images/hero.json" for "Images/hero.png".</summary>
public sealed class ImageSettings
{
    /// <summary>The width and height of a sheet's cells in pixels; when omitted, the whole image is one cell.</summary>
    public Int2 cell;

    public float pixelsPerUnit = 16;

    /// <summary>The point of a cell that lies on its object, from [0, 0] at the bottom left to [1, 1].</summary>
    public Vector2 pivot = new(0.5f);

    /// <summary>The left, bottom, right and top edges in pixels, which keep their size when a sprite is sliced or tiled.</summary>
    public Vector4 border;

    public bool smooth;

    internal static ImageSettings Beside(string image, ContentReader reader)
    {
        string name = Path.ChangeExtension(image, null);
        if (!reader.Files.Exists($"{name}.json") || reader.OpenJson(ContentNode.Naming(name)) is not { } file) return new();
        var settings = reader.Read<ImageSettings>(file) ?? new();
        if (settings.Problem is not { } problem) return settings;
        reader.Fault(file, problem);
        return new();
    }

    string? Problem =>
        pixelsPerUnit <= 0 ? "\"pixelsPerUnit\" must be above 0."
        : cell != default && (cell.X <= 0 || cell.Y <= 0) ? "\"cell\" must be at least 1 pixel wide and high."
        : Vector4.LessThanAny(border, Vector4.Zero) ? "\"border\" cannot be negative."
        : null;
}

using System.Globalization;

namespace Quillmar.Engine;

/// <summary>
/// An image, or one cell of a sheet: "Images/coin.png" or "Images/hero.png#3" in content. Cells count from 0, left to right
/// and top down.
/// </summary>
public sealed class Sprite : IContentValue<Sprite>
{
    Sprite(string path, Texture texture, Rect region) => (Path, Texture, Region) = (path, texture, region);

    public string Path { get; }
    public Texture Texture { get; }

    /// <summary>Its pixels in the texture, counted from the bottom left.</summary>
    public Rect Region { get; }

    /// <summary>Its natural size in world units.</summary>
    public Vector2 Size => Region.Size / PixelsPerUnit;

    public float PixelsPerUnit => Texture.Settings.pixelsPerUnit;

    /// <inheritdoc cref="ImageSettings.pivot"/>
    public Vector2 Pivot => Texture.Settings.pivot;

    /// <inheritdoc cref="ImageSettings.border"/>
    public Vector4 Border => Texture.Settings.border;

    public static Sprite? Read(ContentNode node, ContentReader reader) =>
        reader.Expect(node, NodeKind.Text, "the path of an image") ? reader.Shared(node.Text, () => Cut(node, reader)) : null;

    public override string ToString() => Path;

    /// <summary>Another cell of the same sheet; null when there is none of that number. A placeholder stands for them all.</summary>
    internal Sprite? Cell(int index) =>
        Texture.File is null ? this
        : index < Texture.Cells.Length ? Texture.Cells[index] ??= new($"{Texture.Path}#{index}", Texture, Texture.RegionOf(index))
        : null;

    static Sprite? Cut(ContentNode node, ContentReader reader)
    {
        string[] parts = node.Text.Split('#', 2);
        if (Texture.Read(node, parts[0], reader) is not { } texture) return null;
        if (texture.File is null) return new(node.Text, texture, new(0, 0, texture.Size.X, texture.Size.Y));

        int count = texture.CellCount, index = 0;
        if ((parts.Length == 1 || int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out index)) && index < count)
            return new(node.Text, texture, texture.RegionOf(index));
        reader.Fault(node, $"\"{node.Text}\" is not a cell of {parts[0]}, which has {count}, counted from 0.");
        return null;
    }
}

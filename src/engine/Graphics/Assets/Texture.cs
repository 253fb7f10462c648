namespace Quillmar.Engine;

/// <summary>A picture; the path of a PNG file in content. Texture coordinates run from (0, 0) at its bottom left to (1, 1).</summary>
public sealed class Texture(string path, Int2 size, bool smooth) : IContentValue<Texture>
{
    static readonly Int2 PlaceholderSize = new(16, 16);

    public string Path { get; } = path;

    /// <summary>In pixels.</summary>
    public Int2 Size { get; } = size;

    /// <summary>Blends neighbouring pixels when scaled; otherwise they stay crisp.</summary>
    public bool Smooth { get; } = smooth;

    /// <summary>The PNG file. Null when it is damaged, and a placeholder is drawn instead.</summary>
    public byte[]? File { get; private init; }

    /// <summary>Set by whoever decodes the file.</summary>
    public Opacity Opacity { get; set; } = Opacity.Unknown;

    internal ImageSettings Settings { get; private init; } = new();

    internal int CellCount => Size.X / CellSize.X * (Size.Y / CellSize.Y);

    /// <summary>The sprites that animations have cut from it so far.</summary>
    internal Sprite?[] Cells => field ??= new Sprite?[CellCount];

    Int2 CellSize => Settings.cell == default ? Size : Settings.cell;

    public static Texture? Read(ContentNode node, ContentReader reader) =>
        reader.Expect(node, NodeKind.Text, "the path of an image") ? Read(node, node.Text, reader) : null;

    /// <summary>Tells the designer that the file could not be decoded.</summary>
    public void ReportDamaged() => Log.Error($"{Path} is not a PNG image that can be read; a placeholder is drawn instead.");

    public override string ToString() => Path;

    internal Rect RegionOf(int cell)
    {
        var (row, column) = Math.DivRem(cell, Size.X / CellSize.X);
        return new(column * CellSize.X, Size.Y - (row + 1) * CellSize.Y, CellSize.X, CellSize.Y);
    }

    internal static Texture? Read(ContentNode node, string path, ContentReader reader) =>
        reader.Shared(path, () => reader.FindFile(node, path) is null ? null : Load(path, reader));

    static Texture Load(string path, ContentReader reader)
    {
        var settings = ImageSettings.Beside(path, reader);
        byte[] file = reader.Files.ReadOrEmpty(path);
        if (Png.SizeOf(file) is { } size) return new(path, size, settings.smooth) { File = file, Settings = settings };

        var placeholder = new Texture(path, PlaceholderSize, smooth: false);
        placeholder.ReportDamaged();
        return placeholder;
    }
}

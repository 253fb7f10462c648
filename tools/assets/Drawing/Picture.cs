namespace Quillmar.Assets;

/// <summary>A grid of palette colours, with y running down. Drawing changes the picture and returns it.</summary>
sealed partial class Picture(int width, int height)
{
    readonly char[] pixels = [.. Enumerable.Repeat(Palette.Clear, width * height)];

    public int Width => width;
    public int Height => height;

    /// <summary>Whether what is drawn past one edge comes in at the opposite one, so that the picture tiles.</summary>
    public bool WrapsAcross { get; init; }
    public bool WrapsDown { get; init; }

    public char this[int x, int y]
    {
        get => IndexOf(x, y) is { } index ? pixels[index] : Palette.Clear;
        set
        {
            if (IndexOf(x, y) is { } index) pixels[index] = value;
        }
    }

    int? IndexOf(int x, int y)
    {
        if (WrapsAcross) x = (x % width + width) % width;
        if (WrapsDown) y = (y % height + height) % height;
        return x >= 0 && x < width && y >= 0 && y < height ? y * width + x : null;
    }

    public bool Has(int x, int y) => this[x, y] != Palette.Clear;

    public static Picture Blank(int width = 16, int height = 16) => new(width, height);

    public static Picture Tile(int width, int height, char colour) =>
        new Picture(width, height) { WrapsAcross = true, WrapsDown = true }.Box(0, 0, width, height, colour);

    /// <summary>Reads a picture written as rows of palette characters.</summary>
    public static Picture Grid(string text) => Grids(text).Single();

    /// <summary>Reads pictures written side by side, a space apart.</summary>
    public static Picture[] Grids(string text)
    {
        var rows = text.Split('\n').Select(row => row.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
        return Frames(rows[0].Length, i => Blank(rows.Max(row => row[i].Length), rows.Length)
            .Paint((x, y) => rows[y][i].PadRight(x + 1, Palette.Clear)[x]));
    }

    public static Picture[] Frames(int count, Func<int, Picture> draw) => [.. Enumerable.Range(0, count).Select(draw)];

    /// <summary>A repeatable number from 0 up to 1 for each pair of integers.</summary>
    public static double Noise(int x, int y)
    {
        var hash = (uint)(x * 374761393 + y * 668265263 + 1013904223);
        for (var round = 0; round < 3; round++) hash = (hash ^ (hash >> 15)) * 1274126177;
        return (hash ^ (hash >> 16)) / 4294967296.0;
    }

    public static int Scatter(int index, int seed, int range) => (int)(Noise(index, seed) * range);

    public Picture Copy() => Blank(width, height).Stamp(this, 0, 0);
    public Picture Mirrored() => Blank(width, height).Paint((x, y) => this[width - 1 - x, y]);
    public Picture Flipped() => Blank(width, height).Paint((x, y) => this[x, height - 1 - y]);
    public Picture TurnedRight() => Blank(height, width).Paint((x, y) => this[y, height - 1 - x]);
    public Picture Scaled(int times) => Resized(width * times, height * times);
    public Picture Repeated(int w, int h) => Blank(w, h).Paint((x, y) => this[x % width, y % height]);

    public Picture Resized(int w, int h) =>
        Blank(w, h).Paint((x, y) => this[(2 * x + 1) * width / (2 * w), (2 * y + 1) * height / (2 * h)]);

    /// <summary>A copy in which each colour of one list is replaced by its partner in the other.</summary>
    public Picture Recoloured(string from, string to) =>
        Blank(width, height).Paint((x, y) => from.IndexOf(this[x, y]) is >= 0 and var i ? to[i] : this[x, y]);

    /// <summary>A copy with a line around everything drawn.</summary>
    public Picture Outlined(char colour = Palette.Ink) => Copy().Paint((x, y) =>
        !Has(x, y) && (Has(x - 1, y) || Has(x + 1, y) || Has(x, y - 1) || Has(x, y + 1)) ? colour : Palette.Clear);

    /// <summary>A copy whose top and left edges catch the light and whose other edges are in shadow.</summary>
    public Picture Bevelled(char light, char shadow) => Copy().Paint((x, y) =>
        !Has(x, y) ? Palette.Clear
        : !Has(x, y + 1) || !Has(x + 1, y) ? shadow
        : !Has(x, y - 1) || !Has(x - 1, y) ? light : Palette.Clear);

    /// <summary>An outlined copy in the middle of a cell.</summary>
    public Picture Centred(int w = 16, int h = 16) => Blank(w, h).Stamp(this).Outlined();

    /// <summary>An outlined copy that stands on the floor of a cell.</summary>
    public Picture Standing(int w = 16, int h = 16) => Blank(w, h).Stamp(this, (w - width) / 2, h - height - 1).Outlined();
}

namespace Quillmar.Assets;

/// <summary>Square patterns that tile. Their ramps give a lit edge, a face, a shadowed edge and the joints.</summary>
static class Masonry
{
    public static Picture Bricks(int size, int width, int height, string ramp)
    {
        var wall = Tile(size, size, ramp[3]);
        for (var row = 0; row < size / height; row++)
            for (var x = 0; x < size; x += width)
                wall.Slab(x + row % 2 * width / 2, row * height + 1, width - 1, height - 1, ramp);
        return wall;
    }

    /// <summary>Rounded stones: each pixel belongs to the nearest of some scattered centres.</summary>
    public static Picture Cobbles(int size, int across, string ramp)
    {
        var pitch = size / across;
        var centres = Enumerable.Range(0, across * across).Select(i => (
            X: i % across * pitch + i / across % 2 * pitch / 2 + Scatter(i, 3, pitch / 2),
            Y: i / across * pitch + Scatter(i, 8, pitch / 2))).ToArray();
        double Apart(int a, int b) => Math.Pow(Math.IEEERemainder(a - b, size), 2);
        (int, int) Stone(int x, int y) => centres.MinBy(centre => Apart(x, centre.X) + Apart(y, centre.Y));
        bool Joint(int x, int y) => Stone(x, y) != Stone(x + 1, y) || Stone(x, y) != Stone(x, y + 1);
        return Tile(size, size, ramp[1]).Paint((x, y) =>
            Joint(x, y) ? ramp[3] : Joint(x, y + 1) ? ramp[2] : Joint(x, y - 1) ? ramp[0] : '.');
    }
}

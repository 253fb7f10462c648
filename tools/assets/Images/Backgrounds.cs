/*
 * Builds the backdrop sprites at 320 by 180 pixels. A backdrop starts as an empty layer, a
 * gradient, a flat tile or a brick wall, and later calls paint over earlier ones, so the order of
 * a chain decides what stands in front. Layer wraps sideways, so a shape that leaves at the right
 * edge comes in at the left. Clouded and Starry change the picture they are given and return it.
 */
namespace Quillmar.Assets;

/// <summary>Screen-sized layers that tile sideways. They have no outlines and little contrast, to stay behind the action.</summary>
static class Backgrounds
{
    const int Width = 320, Height = 180;

    /// <summary>
    /// The hex colours in the notes repeat Palette shades, such as '8' at the top of sky-day and
    /// 'q' at the foot of castle, so a changed ramp or shade needs a changed note.
    /// </summary>
    public static Sprite[] All() =>
    [
        new("sky-day", "Tiles sideways, as all of these do; its top is #74c3f2", Clouded(Gradient("88ss9i"), "wi", 4, 80)),
        new("sky-high", "Open sky; tiles both ways", Clouded(Tile(Width, Height, 's'), "wi", 6, Height)),
        new("sky-dusk", "Its top is #533684", Clouded(Gradient("qxxvvppc").Oval(214, 104, 36, 36, 'w'), "pc", 4, 70)),
        new("sky-night", "With the moon; its top is #261b33", Starry(Gradient("k55qq"), 130).Ball(240, 22, 26, 26, "wwct")
            .Oval(247, 36, 5, 4, 't').Oval(255, 28, 4, 4, 't')),
        new("stars", "Tiles both ways", Starry(Tile(Width, Height, '5'), Height)),
        new("mountains", "Far layer, clear above; its foot is #8aa8df", Mountains()),
        new("hills", "Near layer, clear above; its foot is #6dbb9a", Hills()),
        new("castle", "Far towers for dusk or night, clear above; its foot is #533684", Castle()),
        new("castle-wall", "Indoors; tiles both ways", CastleWall()),
        new("cave", "Its top and foot are #261b33", Cave()),
    ];

    /// <summary>
    /// Wrapping is on sideways only, so whatever runs below the foot is cut off; Castle draws its
    /// towers too tall and relies on this.
    /// </summary>
    static Picture Layer() => new(Width, Height) { WrapsAcross = true };

    /// <summary>
    /// Whole cycles give x and x + 320 the same value, which keeps a ridge unbroken at the seam.
    /// </summary>
    static double Wave(int x, int cycles, double phase) => Math.Sin(x * cycles * Math.Tau / Width + phase);

    /// <summary>Bands of colour that meet in a chequered fringe.</summary>
    static Picture Gradient(string ramp) => Layer().Paint((x, y) =>
        Palette.Shade(ramp, (y + ((x + y) % 2 * 2 + y % 2) * 4.0 - 6) / Height));

    static Picture Clouded(Picture sky, string colours, int count, int depth)
    {
        var cloud = Scenery.Cloud().Recoloured("wi", colours);
        for (var i = 0; i < count; i++)
        {
            // Steps of three, taken modulo count + 1, spread the clouds without a visible
            // staircase: 4 clouds over a depth of 80 get 4, 52, 20 and 68.
            var altitude = 4 + i * 3 % (count + 1) * depth / (count + 1);
            sky.Stamp(i % 2 == 0 ? cloud : cloud.Resized(30, 11), i * Width / count + Scatter(i, 2, 30), altitude);
        }
        return sky;
    }

    static Picture Starry(Picture sky, int depth) =>
        sky.Sprinkle(Grid("3"), 70, 1, depth).Sprinkle(Grid("i"), 36, 2, depth).Sprinkle(Grid(".2.\n2w2\n.2."), 9, 3, depth);

    static Picture Mountains()
    {
        var range = Layer();
        foreach (var (peak, top) in new[] { (95, 84), (215, 78), (290, 90), (40, 60), (160, 68), (255, 96) })
            range.Paint(peak - Height, top, 2 * Height, Height - top, (column, y) =>
            {
                var x = column - Height;
                if (Math.Abs(x) > y * 1.1 + Math.Sin(y * 0.25 + peak) * 1.5 + 1) return '.';
                // The border between light and shade zigzags every 20 rows and drifts right by a
                // pixel in five: it lies at 2 in row 0, -6 in row 10 and 6 in row 20.
                var lit = x < Math.Abs(y % 20 - 10) - 8 + y * 0.2;
                // Higher peaks carry more snow: a top of 60 gives 22 rows and a top of 96 gives 4,
                // plus a ragged edge of up to 5.
                var snowy = y < (104 - top) / 2 + Math.Abs((column + peak) % 10 - 5);
                // Near row 150 the lit face breaks up into the shaded colour, so that the peaks
                // merge into one flat foot.
                return snowy ? (lit ? 'w' : 'i') : lit && y + top < 150 + (x + y) % 2 * 8 ? '6' : '7';
            });
        return range;
    }

    static Picture Hills()
    {
        var hills = Layer();
        Ridge(x => 124 + 9 * Wave(x, 2, 1) + 4 * Wave(x, 5, 0), 'h', "hhj", 11);
        Ridge(x => 148 + 7 * Wave(x, 3, 3) + 3 * Wave(x, 4, 1), 'j', "hjjf", 16);
        return hills;

        // Trees come before the ground, which then hides the lower ends of their trunks: with the
        // ground at 124 a trunk fills rows 121 to 126. The ridges are called from far to near for
        // the same reason.
        void Ridge(Func<int, double> top, char colour, string leaves, int treeSize)
        {
            for (var i = 0; i < 9; i++)
            {
                int x = i * 35 + Scatter(i, treeSize, 26), size = treeSize - Scatter(i, 4, 5), y = (int)top(x) - size - 2;
                hills.Box(x - 1, y + size - 1, 2, 6, leaves[^1]).Ball(x - size / 2, y, size, size, leaves);
            }
            hills.Paint((x, y) => y >= top(x) ? colour : '.');
        }
    }

    static Picture Castle()
    {
        var castle = Layer().Paint(50, 116, 130, 64, (x, y) => y > 3 || x % 8 < 5 ? 'q' : '.');
        (int, int, int)[] towers = [(44, 98, 16), (84, 84, 14), (104, 62, 24), (134, 90, 14), (170, 102, 16), (262, 116, 14)];
        foreach (var (x, top, width) in towers)
        {
            float middle = x + width / 2, tip = top - width * 1.3f;
            castle.Box(x, top, width, Height, 'q').Box(x, top, 2, 40, 'x')
                .Polygon('5', x - 3, top, middle, tip, x + width + 3, top)
                .Polygon('r', middle, tip - 5, middle + 7, tip - 2, middle, tip + 1)
                .Rounded(x + width / 2 - 2, top + 7, 4, 7, 2, 'y').Rounded(x + width / 2 - 2, top + 24, 4, 7, 2, 'a');
        }
        return castle.Paint((x, y) => y > 146 + 6 * Wave(x, 2, 0.5) + 2 * Wave(x, 9, 0) ? 'q' : '.');
    }

    static Picture CastleWall()
    {
        var wall = Masonry.Bricks(20, 20, 10, "4445").Repeated(Width, Height);
        // The windows start at 40 and 200. Their spacing is half the width, so it also holds
        // across the seam, and all decoration must fit inside because Repeated returns a picture
        // that doesn't wrap.
        for (var x = 40; x < Width; x += 160)
            wall.Rounded(x - 3, 37, 34, 62, 14, '3').Rounded(x, 40, 28, 56, 12, 'q').Box(x + 6, 52, 1, 1, 'w')
                .Box(x + 21, 78, 1, 1, 'i')
                .Box(x + 13, 40, 2, 56, '5').Box(x, 66, 28, 2, '5').Slab(x - 4, 94, 36, 5, "335")
                .Polygon('e', x + 84, 40, x + 104, 40, x + 104, 92, x + 94, 84, x + 84, 92).Box(x + 81, 38, 26, 2, 'b')
                .Stamp(Pickups.SmallStar.Recoloured("wya", "ttb"), x + 91, 56);
        return wall;
    }

    static Picture Cave()
    {
        var cave = Gradient("544445");
        foreach (var (colour, reach, seed) in new[] { ('5', 78, 1), ('k', 36, 5) })
        {
            // The whole-number division y / 90 is 0 in the upper half and 1 in the lower, so roof
            // and floor get different waves.
            cave.Paint((x, y) => Math.Min(y, Height - y) < reach * (0.3 + 0.08 * Wave(x, 5, seed + y / 90)) ? colour : '.');
            for (var i = 0; i < 28; i++)
            {
                int length = reach / 2 + Scatter(i, seed, reach / 2), half = 6 + length / 6;
                // Rounding y down to a multiple of 3 narrows the spike in steps of three rows.
                var spike = Blank(2 * half, length).Paint((x, y) =>
                    Math.Abs(x - half + 0.5) < half * Math.Pow(1 - y / 3 * 3.0 / length, 1.3) ? colour : '.');
                var left = i * Width / 28 + Scatter(i, seed + 1, 14);
                cave.Stamp(i % 2 == 0 ? spike : spike.Flipped(), left, i % 2 * (Height - length));
            }
        }
        return cave.Sprinkle(Grid(".z.\nzsz\n.z."), 9, 7).Sprinkle(Grid("v"), 16, 11);
    }
}

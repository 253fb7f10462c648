/*
 * Composes the props of a level by chaining drawing calls on a canvas, where a later call covers
 * an earlier one and y runs downwards. All lists the sprites and draws the simple ones on the
 * spot, while the larger shapes have methods of their own. Tree and the bush both get their leaves
 * from Foliage, and the crystal is three Shards. Cloud and Tree can also be used by other classes;
 * Tree comes without its outline, which All adds.
 */
namespace Quillmar.Assets;

/// <summary>Props that dress a level.</summary>
static class Scenery
{
    static readonly Picture Flowers = Grid("""
        .......w........
        ......wyw.......
        ..p....w.....y..
        .pyp...g....yoy.
        ..p..l.g.....y..
        ..g...gg.l...g..
        l.g.l..gg..l.g.l
        .gfg...f....gfg.
        """);

    static readonly Picture Mushroom = Grid("""
        ...rrrrrr...
        .rrwwprrrre.
        .rpwwrrrwwe.
        rprrrrrrwwre
        rwrrrwwrrree
        .eeeeeeeeee.
        ....tttt....
        ....wcct....
        ...wccctt...
        """);

    /// <summary>
    /// Paint leaves a pixel alone where its function gives a dot. That is why the battlement first
    /// marks its gap with '#' and then recolours the mark to a dot. The torch's flame is stamped
    /// after Outlined and so gets no outline. The plate's slab sinks from row 11 to 13 while the
    /// base, drawn over it, starts at row 14: three rows show when up, one when pressed.
    /// </summary>
    public static Sprite[] All() =>
    [
        new("tree", "Broad and leafy", Tree().Outlined('d')),
        new("bush", "With berries", Foliage(32, 16, 9, [1, 6, 19, 6, 6, 2, 15, 3, 10, 8])
            .Stamp(Grid("pr\nre"), 9, 7).Stamp(Grid("pr\nre"), 20, 9).Outlined('d')),
        new("flowers", "Three in a row", Blank().Stamp(Flowers, 0, 8)),
        new("mushroom", "Red", Mushroom.Standing()),
        new("rock", "Mossy", Blank(24, 16).Ball(2, 4, 15, 17, "12234").Ball(13, 9, 10, 11, "12234").Oval(5, 3, 8, 3, 'g')
            .Box(6, 3, 4, 1, 'l').Stroke('3', 1, 9, 9, 11, 11, 10, 14).Outlined()),
        new("cloud", "Decoration, or a platform", Cloud()),
        new("crystal", "For caves", Blank().Stamp(Shard(5, 7, "pvxq"), 0, 8).Stamp(Shard(5, 9, "pvxq"), 9, 6)
            .Stamp(Shard(5, 14, "wisuz"), 4, 1)),
        new("torch", "0-2 flicker", Frames(3, i => Blank(16, 24).Slab(6, 14, 4, 9, Palette.Wood).Slab(4, 13, 8, 3, "234").Outlined()
            .Stamp(Effects.Flame(9 + i), 4, -3))),
        new("battlement", "A parapet behind a castle's walk; tiles sideways", Masonry.Bricks(32, 16, 8, "3445")
            .Paint((x, y) => y < 8 && x >= 16 ? '#' : '.').Recoloured("#", ".")),
        new("lily-pad", "From above", LilyPad()),
        new("cottage", "0 with a red roof, 1 with a blue one; a door goes at (0, -1.5)",
            Cottage(), Cottage().Recoloured("pre", "suz")),
        new("beanstalk", "Tiles upwards", Blank().Stroke('f', 3, 8, -2, 6, 4, 10, 12, 8, 18).Stroke('g', 1, 7, -2, 5, 4, 9, 12, 7, 18)
            .Ball(8, 2, 7, 4, "lgf").Ball(1, 10, 7, 4, "lgf")),
        new("seedbed", "Dug earth with a sprout", Blank(32, 16).Ball(1, 11, 30, 12, Palette.Wood).Box(15, 7, 2, 5, 'f')
            .Ball(10, 4, 6, 4, "lgf").Ball(16, 3, 6, 4, "lgf").Outlined()),
        new("plate", "A switch in the floor: 0 up, 1 pressed", Frames(2, i => Blank(48, 16)
            .Slab(4, 11 + 2 * i, 40, 4, i == 0 ? Palette.Gold : Palette.Green).Box(1, 14, 46, 2, '3').Outlined())),
        new("wheel", "Shows its spin", Blank()
            .Radial((r, turn) => r > 0.85 ? '.' : r > 0.6 ? 'a' : r < 0.25 ? 'y' : turn * 4 % 1 < 0.25 ? 'o' : '.')
            .Outlined()),
    ];

    static Picture Cottage()
    {
        var window = Blank(14, 16).Box(0, 0, 14, 16, 'm').Slab(1, 1, 12, 12, "wyya").Box(6, 1, 2, 12, 'n').Box(1, 6, 12, 1, 'n')
            .Box(0, 13, 14, 1, 'g');
        var roof = Blank(96, 40).Polygon('r', 1, 38, 18, 8, 78, 8, 95, 38);
        // Dark lines part the courses every 6 rows, with upright joints every 8 columns in the
        // lower half of a course. Each course shifts its joints by 4: row 9 has one at x = 20, row
        // 15 at x = 24. Elsewhere the dot keeps the red.
        var tiles = roof.Copy().Paint((x, y) => roof.Has(x, y) && (y % 6 == 1 || (x + y / 6 * 4) % 8 == 0 && y % 6 > 2) ? 'e' : '.');
        // The chimney comes first and the roof last, so that the roof hides the chimney's foot
        // (rows 8 to 12) and the top of the walls. The posts leave columns 34 to 61 free for the
        // door, around the middle at 48.
        return Blank(96, 80).Slab(66, 1, 9, 12, Palette.Stone)
            .Box(8, 38, 80, 42, 'c').Box(8, 38, 80, 3, 't').Slab(8, 73, 80, 7, Palette.Stone)
            .Box(8, 38, 3, 35, 'n').Box(85, 38, 3, 35, 'n').Box(32, 38, 2, 35, 'n').Box(62, 38, 2, 35, 'n')
            .Stamp(window, 14, 49).Stamp(window, 68, 49).Stamp(tiles.Bevelled('p', 'e'), 0, 0).Outlined();
    }

    /// <summary>
    /// A gap of 0.08 of a turn makes the notch, and seven thin wedges make the veins, which stop at
    /// 0.7 of the radius.
    /// </summary>
    static Picture LilyPad() => Blank(24, 24)
        .Radial((r, turn) => r > 0.92 || Math.Abs(turn - 0.88) < 0.04 ? '.' : r < 0.7 && turn * 7 % 1 < 0.16 ? 'l' : 'g')
        .Bevelled('l', 'f').Outlined('d');

    /// <summary>
    /// The two boxes come last to join the separate puffs into one flat base.
    /// </summary>
    public static Picture Cloud() => Blank(48, 20)
        .Ball(0, 9, 16, 11, "wwwi").Ball(31, 8, 17, 12, "wwwi").Ball(22, 3, 17, 16, "wwwi").Ball(8, 1, 21, 19, "wwwwi")
        .Box(8, 14, 32, 3, 'w').Box(7, 17, 34, 3, 'i');

    public static Picture Tree() => Blank(48, 64)
        .Polygon('n', 20, 30, 28, 30, 28, 58, 33, 64, 15, 64, 20, 58).Stroke('n', 3, 24, 46, 34, 35).Bevelled('b', 'm')
        .Stroke('m', 1, 23, 50, 23, 56).Stroke('m', 1, 25, 58, 26, 62).Box(20, 38, 8, 6, 'm')
        .Stamp(Foliage(48, 44, 17, [14, 1, 4, 8, 24, 7, 1, 19, 27, 18, 8, 23, 20, 23, 13, 11]), 0, 0);

    /// <summary>Overlapping clumps of leaves, with corners given as x, y, x, y...</summary>
    static Picture Foliage(int width, int height, int size, int[] corners)
    {
        var clump = Blank(size + 3, size + 2).Ball(0, 0, size + 3, size + 2, "lggfd");
        int[] scallop = [0, 1, 2, 2, 1];
        // Each column takes its shade from up to 2 pixels higher, in a pattern of five columns,
        // which turns the smooth bands into leafy lobes. It reads other pixels than the one it
        // paints, hence the copy.
        var leafy = clump.Copy().Paint((x, y) => clump.Has(x, y) ? clump[x, y - scallop[x % scallop.Length]] : '.');
        var foliage = Blank(width, height);
        // Later clumps overlap earlier ones. The list must hold an even count of numbers, or the
        // last pair has no y and the index fails.
        foreach (var corner in corners.Chunk(2)) foliage.Stamp(leafy, corner[0], corner[1]);
        return foliage;
    }

    /// <summary>
    /// The function's x and y count from the painted area's corner. With width 5 the tip is column
    /// 2, and the outer columns start two rows lower. No row is spare below, so a shard stands on
    /// the last row of its picture.
    /// </summary>
    static Picture Shard(int width, int height, string ramp) => Blank(width + 2, height + 1)
        .Paint(1, 1, width, height, (x, y) => y < Math.Abs(x - width / 2) ? '.' : Palette.Shade(ramp, (x + 0.5) / width))
        .Outlined();
}

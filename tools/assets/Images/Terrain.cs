/*
 * Makes the ground, wall and floor images, together with the borders that let some of them
 * stretch. Block does the shared work for the side-view blocks: it shapes and bevels a square,
 * fills it with a repeating pattern such as Soil or Ice, and may lay a topping over it. The
 * patterns are properties that draw a new picture at each use. Planks, Water, Lawn and Mud are
 * drawn by their own methods.
 */
namespace Quillmar.Assets;

/// <summary>Ground and walls. Blocks are three units square and repeat every unit, so they fit any whole size.</summary>
static class Terrain
{
    /// <summary>
    /// A block's borders take one unit of its three in each direction, so the part that repeats is
    /// two whole units and the pattern meets itself.
    /// </summary>
    const int Unit = 16, Size = 3 * Unit;

    // Opposite edges add up to one unit, so that even a block one unit thick is not squeezed. The top holds the turf.
    static readonly int[] BlockBorder = [8, 6, 8, 10];

    /// <summary>
    /// Used by index: turf, snow, castle stone, cave floor. Dots let the pattern below show
    /// through. The nine rows land on rows 1 to 9 of a block, inside its top border of 10; a tenth
    /// would fall into the repeating part.
    /// </summary>
    static readonly Picture[] Toppings = Grids("""
        llllllllllllllll wwwwwwwwwwwwwwww 1111111111111111 hhhhhhhhhhhhhhhh
        lglllgllllgllglg wwwwwwwwwwwwwwww 2222222122222221 jhhjjjhhhjjjjhjj
        gggggggggggggggg wwiwwwwwwwiwwwww 2222222322222223 jjjjdjjjjjddjjjj
        ggfgggggfggggfgg iiiiwwiiiiiiwwii 3333333433333334 djjd5ddjdd55djdd
        fgffgfgfffgfgffg uu.iiiiu.uuiiiuu 5555555555555555 5dd5.55d55..5d55
        dffdfffdmdfffddf ....uiu.....uu.. ................ .55....5.....5..
        mddmdfdmnmdfdmmd .....u.......... ................ ................
        nmmnmdmn.nmdmnnm ................ ................ ................
        .nn.nmn...nmn..n ................ ................ ................
        """);

    static Picture Soil => Tile(Unit, Unit, 'b').Stamp(Grid(".tt.\ntttn\n.nn."), 2, 11).Stamp(Grid("tt\nnn"), 11, 4)
        .Box(5, 3, 2, 1, 'n').Box(12, 13, 1, 1, 'n').Box(8, 8, 1, 1, 't');

    static Picture Boulders => Tile(Unit, Unit, '4').Slab(0, 0, 11, 8, "233", 4).Slab(6, 9, 9, 6, "233", 3)
        .Slab(12, 3, 3, 3, "333", 1).Slab(0, 10, 5, 4, "333", 2).Box(3, 8, 6, 1, '5').Box(8, 15, 5, 1, '5');

    static Picture Ice => Tile(Unit, Unit, 's').Stroke('i', 1, 2, 13, 7, 8).Stroke('i', 1, 6, 13, 8, 11)
        .Stroke('8', 1, 10, 5, 13, 2);

    static Picture Leaves => Tile(Unit, Unit, 'd').Ball(0, 0, 9, 8, "gffd").Ball(8, 2, 9, 8, "gffd").Ball(3, 7, 9, 8, "gffd")
        .Ball(11, 10, 9, 8, "gffd");

    /// <summary>
    /// Each stem leaves the bottom at the column where it enters the top, 4 and 12, so that stacked
    /// tiles join.
    /// </summary>
    static Picture Vines => Masonry.Bricks(Unit, 16, 8, "3445").Stroke('f', 2, 4, 0, 6, 4, 3, 11, 4, 16)
        .Stroke('f', 2, 12, 0, 10, 6, 13, 12, 12, 16)
        .Ball(1, 2, 4, 3, "lgg").Ball(5, 9, 4, 3, "lgg").Ball(11, 4, 4, 3, "lgg").Ball(9, 13, 4, 3, "lgg");

    public static Sprite[] All() =>
    [
        Block("grass", "Earth under turf", Soil, "tn", Toppings[0]),
        Block("earth", "Bare earth", Soil, "tn"),
        Block("cave", "Cave stone", Boulders, "25", Toppings[3]),
        Block("castle", "Castle brick", Masonry.Bricks(Unit, 16, 8, "1234"), "13", Toppings[2]),
        Block("ice", "Ice under snow", Ice, "iu", Toppings[1]),
        Block("climb-wall", "A wall with vines to climb", Vines, "35"),
        Block("hedge", "A maze's wall, from above", Leaves, "gd"),
        new("planks", "A wooden ledge, of any width", Planks()) { Border = [8, 0, 8, 0] },
        new("water", "See-through, with a surface on top", Water()) { Border = [0, 0, 0, 4] },
        new("top-floor", "Flagstones from above; tiles", Masonry.Bricks(32, 16, 16, "cttb").Sprinkle(Grid("bb"), 5, 2)),
        new("top-grass", "From above; tiles", Lawn()),
        new("top-mud", "From above", Mud()) { Border = BlockBorder },
        new("top-water", "From above; tiles", Tile(48, 48, 'u').Sprinkle(Grid("8...8\n.888."), 9, 4).Sprinkle(Grid("ii"), 4, 9)),
        new("texture-grass", "For 3D; tiles", Lawn()),
        new("texture-path", "For 3D; tiles", Masonry.Cobbles(32, 3, "cttb")),
        new("texture-stone", "For 3D; tiles", Masonry.Bricks(32, 16, 8, "1234").Sprinkle(Grid("3"), 10, 5)),
        new("texture-hedge", "For 3D; tiles", Leaves),
        new("texture-crate", "For 3D; one face", Machines.Crate()),
    ];

    static Sprite Block(string name, string note, Picture pattern, string edges, Picture? topping = null)
    {
        // The '#' fill marks the inside; Bevelled then recolours the edge pixels, which tells the
        // two apart in the next step.
        var shape = Blank(Size, Size).Rounded(1, 1, Size - 2, Size - 2, 3, '#').Bevelled(edges[0], edges[1]);
        // Just the pixels still marked '#' take the pattern, so the bevel stays. The copy keeps
        // shape unchanged for the tests here and below.
        var block = shape.Copy().Paint((x, y) => shape[x, y] == '#' ? pattern[x % Unit, y % Unit] : '.');
        // The topping covers the bevel too, as Has is true for it. The shape starts at row 1,
        // hence y - 1; below the topping's last row the pattern is kept.
        if (topping != null) block.Paint((x, y) => shape.Has(x, y) ? topping[x % Unit, y - 1] : '.');
        return new(name, note, block.Outlined()) { Border = BlockBorder };
    }

    /// <summary>
    /// Rows count from 0 inside the outline, so the string must have six letters. A joint falls on
    /// every 16th column, with nails at 1 and 12 of each plank.
    /// </summary>
    static Picture Planks() => Blank(Size, 8)
        .Paint(1, 1, Size - 2, 6, (x, y) => x % Unit == 14 ? 'm' : y == 2 && x % Unit is 1 or 12 ? 'm' : "tbbbbn"[y]).Outlined();

    /// <summary>
    /// The right half of each unit lies one pixel lower, which makes the wave. The crest thus fills
    /// rows 0 to 2, within the top border of 4, and the rows that stretch are all one colour.
    /// </summary>
    static Picture Water() => Blank(Unit, 2 * Unit).Paint((x, y) => (y - (x % Unit < 8 ? 0 : 1)) switch
    {
        < 0 => '.',
        0 => 'w',
        1 => 's',
        _ => '~',
    });

    static Picture Lawn() => Tile(48, 48, 'g').Sprinkle(Grid("f.f\n.f."), 9, 1).Sprinkle(Grid("l.l\nl.l"), 7, 6)
        .Sprinkle(Grid(".w.\nwyw\n.w."), 1, 12);

    static Picture Mud()
    {
        var ooze = Tile(Unit, Unit, 'n').Oval(1, 2, 7, 3, 'm').Box(2, 5, 5, 1, 'b').Stamp(Grid(".b.\nbtm\n.m."), 10, 10);
        var puddle = Blank(Size, Size).Rounded(1, 1, Size - 2, Size - 2, 7, 'n');
        // Painting and testing the same picture works without a copy, because each pixel asks
        // about itself alone, before it is painted. The ooze is one unit wide but is read across
        // all three, so it has to be a Tile.
        return puddle.Paint((x, y) => puddle.Has(x, y) ? ooze[x, y] : '.').Bevelled('m', 'b').Outlined('m');
    }
}

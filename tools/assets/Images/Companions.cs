/*
 * Draws the bird, the owl and the other companions, partly from character grids and partly from
 * shapes. All picks the frames and places them in cells, while Mount, Balloon, Boat and Cart
 * compose their pictures from parts. Outlining adds a pixel around what is already drawn, so it
 * comes after the parts that need a line, and the art keeps a free pixel at the cell's edge for
 * it.
 */
namespace Quillmar.Assets;

/// <summary>The mount, the owl, and what the player steers in the bonus levels.</summary>
static class Companions
{
    /// <summary>
    /// The body has no legs, as Mount adds those for each frame. At 30 pixels wide it leaves one
    /// column on either side of the 32-pixel cell for the outline.
    /// </summary>
    static readonly Picture Bird = Grid("""
        ..................r.r.........
        .................rrprr........
        ..................rssss.......
        ..................siissu......
        .................ssiswwku.....
        .................sssswwkyyy...
        .................usssssyyyyya.
        ..................uspssaaaoo..
        ww................ussuu.......
        iiw...............ussi........
        .siiw.............usii........
        wwssii...........ussii........
        .iisssssrrrrrrrrsssiiii.......
        ..uussssrpprrrresssiiii.......
        .iiuusssyrrrrreysssiiii.......
        ...uussssyyyaaasssssiii.......
        ....uusziiisssssussiii........
        ....zuuuzssssssuussiii........
        .....zuuuzzuuuuzusiii.........
        ......zzuuuzzzzuuuss..........
        ........zzzuuuuuzz............
        """);

    // Knee and foot of each leg, in each frame: far leg first.
    static readonly int[][] Strides =
    [
        [14, 26, 15, 30, 10, 26, 11, 30], [8, 26, 4, 27, 16, 25, 20, 29], [10, 25, 12, 27, 12, 26, 13, 30],
        [17, 25, 21, 29, 8, 26, 4, 27], [13, 26, 14, 30, 9, 25, 11, 27], [10, 25, 6, 26, 9, 25, 9, 28],
    ];

    /// <summary>
    /// The columns are frames 0, 1 and 2. A space separates pictures, so clear pixels must be dots,
    /// and every row needs a word for every frame because Grids reads them by index.
    /// </summary>
    static readonly Picture[] Owls = Grids("""
        .b..........b. .b..........b. .b..........b.
        .bbttttbbbbbn. .bbttttbbbbbn. .bbttttbbbbbn.
        .btcccbbcccbn. .btcccbbcccbn. .btcccbbcccbn.
        .tcwwwccwwwcn. .tcccccccccccn .tcwwwccwwwcn.
        .bcwkkccwkkcn. .bcccccccccccn .bcwkkccwkkcn.
        .bcwkkyawkkcn. .bckkkyakkkcn. .bcwkkyawkkcn.
        .bbcccaocccbn. .bbcccaocccbn. tbbccceecccbnb
        tbbbbbbobbbbnn tbbbbbbobbbbnn tbbbbbaobbbbnb
        tbncccccccctnn tbncccccccctnn bbncccccccctnn
        bbnctcctcctcmn bbnctcctcctcmn .nnctcctcctcm.
        bbncccccccctmn bbncccccccctmn ..ncccccccctm.
        .bncctcctcttm. .bncctcctcttm. ..ncctcctcttm.
        ..nnccccctnm.. ..nnccccctnm.. ..nnccccctnm..
        ...aya..aya... ...aya..aya... ...aya..aya...
        """);

    static readonly Picture[] Fireflies = Grids("""
        ...ww.ww...... ..............
        ...wiiwi...b.b ...........b.b
        ....iiii..b.b. .wwwiiww..b.b.
        ..yyyiin.rrr.. ..yiiiin.rrr..
        .ywwyynnrpwkr. .ywwyynnrpwkr.
        yywyyannrrwkr. yywyyannrrwkr.
        yyyyyanmerrre. yyyyyanmerrre.
        .yyaaamm.eee.. .yyaaamm.eee..
        ..aaa.m.m..... ..aaa.m.m.....
        """);

    static readonly Picture[] Frogs = Grids("""
        .............. .......ww.ww..
        .......ww.ww.. ......lwkgwk..
        ......lwkgwk.. .....llgggggg.
        ....lllgggggg. ....lgggpgkkk.
        ..llggggpgkkk. ...lggfggcccc.
        .lggfgggggccc. ..lgggggcccg..
        .gfffggggcccc. .ffggfccc..gg.
        .fgggfggcccc.. .fgff.........
        .fgggffgcgf... gff...........
        ..ffgggg.ggg.. gg............
        """);

    /// <summary>
    /// Offsets in the notes are in units of 16 pixels with y up: the rider sits 5 pixels left of
    /// the bird's middle and 12 above it, and the balloon's portrait is 13 below. Frame numbers
    /// follow the order of the grids and of Strides, so reordering either changes what a note
    /// means.
    /// </summary>
    public static Sprite[] All() =>
    [
        new("bird", "The mount: 0 stand, 1-4 run, 5 jump. A rider's middle is at (-0.3125, 0.75)", Frames(Strides.Length, Mount)),
        new("owl", "0 idle, 1 blink, 2 talk", Frames(3, i => Owls[i].Standing())),
        new("ball", "Shows its spin", Blank().Ball(1, 1, 14, 14, Palette.Red).Stamp(Pickups.SmallStar).Outlined()),
        new("firefly", "0-1 fly", Frames(2, i => Fireflies[i].Centred())),
        new("frog", "0 sit, 1 leap", Frames(2, i => Frogs[i].Standing())),
        new("balloon", "Empty; a portrait at y -0.8125 stands in its basket", Balloon()),
        new("boat", "From above, bow to the right", Boat()),
        new("cart", "From the side", Cart()),
    ];

    static Picture Mount(int frame)
    {
        var legs = Strides[frame];
        // The far leg is drawn first, then the near one, then the body over both, which hides the
        // hips at row 22. Odd frames lift the body by a pixel to make it bob. Feet reach row 30 at
        // the lowest, which leaves row 31 for the outline.
        return Blank(32, 32)
            .Stroke('o', 1.6f, 15, 22, legs[0], legs[1], legs[2], legs[3], legs[2] + 3, legs[3])
            .Stroke('a', 1.6f, 12, 22, legs[4], legs[5], legs[6], legs[7], legs[6] + 3, legs[7])
            .Stamp(Bird, 1, 3 - frame % 2).Outlined();
    }

    static Picture Balloon()
    {
        var cloth = Blank(32, 48).Polygon('e', 5, 19, 27, 19, 20, 28, 12, 28).Ball(2, 1, 28, 25, Palette.Red);
        // Recoloured makes a copy, so the stripes keep the shading of the ball and can be painted
        // back over the cloth in bands.
        var stripes = cloth.Recoloured("pre", "wct");
        // Half the balloon's width at a row, about 14.8 at row 13, makes the stripes narrow
        // towards the top and the neck. The minimum of 1 keeps the root real and the divisor above
        // zero from row 28 down, where the cloth has ended.
        double HalfWidth(int y) => Math.Sqrt(Math.Max(1, 220 - (y - 13) * (y - 13)));
        cloth.Paint((x, y) => Math.Round(Math.Abs(x - 15.5) / HalfWidth(y) * 4.6) % 2 == 1 ? stripes[x, y] : '.');
        // The ropes follow Outlined so that they stay thin lines without an outline of their own.
        return cloth.Slab(8, 40, 16, 7, Palette.Wood, 2).Box(7, 40, 18, 2, 't').Outlined()
            .Stroke('m', 1, 8, 25, 7, 39).Stroke('m', 1, 23, 25, 24, 39);
    }

    static Picture Boat() => Blank(28, 16)
        .Polygon('r', 1, 4, 7, 2, 17, 2, 23, 4, 27, 8, 23, 12, 17, 14, 7, 14, 1, 12).Bevelled('p', 'e')
        .Polygon('n', 3, 5, 8, 4, 17, 4, 24, 8, 17, 12, 8, 12, 3, 11).Box(3, 7, 19, 2, 'b')
        .Slab(6, 4, 4, 8, "ctb").Slab(15, 4, 4, 8, "ctb").Outlined();

    /// <summary>
    /// Bevelled shades the edges of whatever is drawn so far, so the body gets its bevel before the
    /// rim and wheels change the silhouette.
    /// </summary>
    static Picture Cart() => Blank(24, 16)
        .Polygon('b', 2, 2, 22, 2, 20, 12, 4, 12).Bevelled('t', 'n').Box(4, 7, 16, 1, 'n').Slab(1, 1, 22, 3, Palette.Stone)
        .Ball(4, 9, 6, 6, "2345").Ball(14, 9, 6, 6, "2345").Box(6, 11, 2, 2, 'y').Box(16, 11, 2, 2, 'y').Outlined();
}

/*
 * Cuts hats and neckwear out of character grids and outlines each in the middle of its cell, with
 * the wearing position given in the note.
 */
namespace Quillmar.Assets;

/// <summary>Things to wear, drawn to fit any of the heroes.</summary>
static class Costumes
{
    /// <summary>
    /// One offset, 12 pixels up, serves all the hats because their grids are the same size and
    /// their brims lie on the bottom row. A hat that breaks this would sit too high or too low.
    /// </summary>
    const string OnHead = "Worn at (0, 0.75) from a hero's middle, in front";

    static readonly Picture[] Hats = Grids("""
        .............. ......xx...... ..............
        .............. ....xvxxq..... ..............
        .rr........... ...q.vxxq..... ..............
        .prr.......... .....vxxxq.... ..............
        ..prr.lg...... ....vxyxxq.... ..w...wy...y..
        ...rrlgggg.... ....vxxxxqq... ..yy..yy..ya..
        ...lrgggggf... ...vxxxxyxq... ..yyyyyyyyya..
        ..lggggggggf.. ...yyyaaaaao.. ..yuyyrryyua..
        .nnnnnnnnnyngg vvxxxxxxxxxxqq ..yyyyreyyaa..
        fffffffffffff. .qqqqqqqqqqqq. ..aaaaaaaooo..
        """);

    /// <summary>
    /// At 18 by 8 pixels these need the wider cell of 20 by 12, which leaves room for the outline
    /// at both sides.
    /// </summary>
    static readonly Picture[] Neckwear = Grids("""
        .........rrrrrrr.. ..................
        .......rrprrree... .w......vvwvvwvvx.
        .....rrprrrre..... wvvw..vwxxwxxwxxx.
        ...rrprrrerre..... .xvwvvxwqqq..vx...
        .rrprrrrerree..... w.xwvxx......ww...
        rrrrrrrerree...... ....xx.......vx...
        .yyrrreerree...... ..................
        ...yyyaaaaa....... ..................
        """);

    public static Sprite[] All() =>
    [
        new("hat-scout", OnHead, Hats[0].Centred()),
        new("hat-wizard", OnHead, Hats[1].Centred()),
        new("hat-crown", OnHead, Hats[2].Centred()),
        new("cape", "Worn at (-0.3125, -0.375), behind", Neckwear[0].Centred(20, 12)),
        new("scarf", "Worn at (-0.25, -0.25), in front", Neckwear[1].Centred(20, 12)),
    ];
}

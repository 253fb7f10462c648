/*
 * Draws the things a player collects, from letter grids and simple shapes, where a letter is a
 * colour and a dot is an empty pixel. All wraps the drawings as named sprites, recolours some to
 * make a second item, and calls Coin for each frame of the spin. Heart, Star and SmallStar hand
 * out the drawings as they are, without the step through Centred.
 */
namespace Quillmar.Assets;

/// <summary>Things to collect. The bare drawings also serve the interface.</summary>
static class Pickups
{
    /// <summary>
    /// Spaces part the four drawings, which are picked by position: heart, star, gem, clock.
    /// </summary>
    static readonly Picture[] Treasures = Grids("""
        ..rrr...rrr.. ......y...... ............. ....1yy1.....
        .rpwpr.rrrre. .....wya..... ...iiwiiss... .....aa......
        rpwprrrrrrrre .....wya..... ..iwwisssuu.. ...yyyyaa....
        rpprrrrrrrrre ....ywyya.... .iiwissssuuz. ..ywwwwwwa...
        rrrrrrrrrrrre ywwwwyyyyyyya .sssiiiiiuzz. .ywwwkwwwwa..
        rrrrrrrrrrree .yyywyyyyyya. .usssisssuzz. .ywwwkwwwwa..
        .rrrrrrrrree. ..yyyyyyyya.. ..ussissuzz.. .ywwwkkrw1a..
        ..rrrrrrree.. ...yyyyyya... ...usisuzz... .awwwwwww1o..
        ...rrrrree... ..yyyyayyya.. ....usuzz.... .awwwwww11o..
        ....rrree.... ..yyaa.aaya.. .....uzz..... ..aww1111o...
        .....ree..... .yaa.....aao. ......z...... ...aaoooo....
        ......e...... .a.........o. ............. .............
        """);

    public static Picture Heart => Treasures[0];
    public static Picture Star => Treasures[1];
    public static Picture SmallStar => Grid("...y...\n..wyy..\nywwyyya\n.yyyya.\n..yyy..\n.ya.ya.\n.a...a.");

    static readonly Picture Key = Grid("""
        .wyya.........
        wy..ya........
        y....ywwyyyyya
        y....aaaaayaya
        ya..ao....a.ao
        .aaoo.....o.o.
        """);

    public static Sprite[] All() =>
    [
        new("coin", "0-5 spin", [.. new[] { 12, 10, 6, 2, 6, 10 }.Select(Coin)]),
        new("gem", "Blue", Treasures[2].Centred()),
        new("gem-red", "Red", Treasures[2].Recoloured("isuz", "cpre").Centred()),
        new("heart", "Health", Heart.Centred()),
        new("life", "An extra life", Heart.Recoloured("pre", "lgf").Box(5, 3, 3, 6, 'w').Box(3, 5, 7, 2, 'w').Centred()),
        new("clock", "More time", Treasures[3].Centred()),
        new("star", "Gold", Star.Centred()),
        new("key", "Gold", Key.Centred()),
    ];

    static Picture Coin(int width)
    {
        var coin = Blank(width, 12).Oval(0, 0, width, 12, 'y').Bevelled('w', 'o');
        // Ball and the calls after it draw on the coin in place, so the result can be dropped. The
        // edge-on frame is 2 wide, and width - 4 would be negative there; it stays plain and loses
        // its dark edge below instead.
        if (width > 2) coin.Ball(2, 2, width - 4, 8, "aaa").Slab(width / 2 - 1, 3, 2, 6, "wyy").Box(width / 2 - 1, 4, 1, 3, 'w');
        return (width > 2 ? coin : coin.Recoloured("o", "y")).Centred();
    }
}

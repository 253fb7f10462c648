/*
 * Builds the power-up badges and the mystery box. All walks the Badges table, draws a rounded tile
 * in the row's colours, stamps on the emblem with the same index and outlines the result last, so
 * that tile and emblem share one finished picture.
 */
namespace Quillmar.Assets;

/// <summary>Badges that stand for the power-ups, in a level and in the shop.</summary>
static class PowerUps
{
    /// <summary>
    /// Seven drawings of 10 by 9, in the order of Badges: a new badge needs its emblem in the same
    /// place here.
    /// </summary>
    static readonly Picture[] Emblems = Grids("""
        .......www .www..www. .....yyyy. wwwwwiiiss .....wyya. ..w..w..w. .rr....rr.
        ....wwwwww .111..111. ....yy..yy wssssuuuuz ....wyaaya .rrrrrree. prre..prre
        ..wwwwww1. .prr..rre. ........yy wsswwwwuuz ....yawyao wrprrrrrew w112nnw112
        .wwwww11.. .prr..rre. w.w....yy. wssswwuuuz .w..yayyao .rrwwwwre. w112bbw112
        .wwwwwwww. .prr..rre. .w...yyy.. isssswuuuz .w..ayaayo wrrkwwkrew w112nnw112
        wwwww111.. .prr..rre. w.w.yy.... .ssssuuuz. w12..aooo. .rrwwwwre. 1223..1223
        www1www... .rrrrrrre. ....yyyyyy .usssuuuz. w12....l.. ..rrwwre.. .44....44.
        ww1111.... .errrrree. ....aaaaaa ..ussuuz.. w122..lll. .w.rrre.w. .ya....ya.
        w1........ ..eeeeee.. .......... ....uz.... 2233.lll.. ....re.... .o.....o..
        """);

    static readonly (string Name, string Note, string Ramp)[] Badges =
    [
        ("flight", "Flight", "suz"), ("magnet", "Magnet", "cya"), ("double", "Double score", "vxq"),
        ("shield", "Protecting shield", "lgf"), ("converter", "Trap converter", "pre"), ("killer", "Killer shield", "345"),
        ("jetpack", "Jetpack", "yao"),
    ];

    /// <summary>
    /// The tile starts at 1 and is 18 wide on a canvas of 20, which leaves a pixel all round for
    /// the outline. On the mystery box the inner slab covers the crossing of the two bands, so they
    /// show just at the rim.
    /// </summary>
    public static Sprite[] All() =>
    [
        .. Badges.Select((badge, i) => new Sprite($"power-{badge.Name}", badge.Note,
            Blank(20, 20).Slab(1, 1, 18, 18, badge.Ramp, 6).Stamp(Emblems[i].Centred(12, 11)).Outlined())),
        new("mystery-box", "A random power-up", Blank().Slab(1, 1, 14, 14, "vxq").Box(7, 1, 2, 14, 'y').Box(1, 7, 14, 2, 'a')
            .Slab(3, 3, 10, 10, "qqq", 3).Stamp(Grid(".wwww.\nww..ww\n....ww\n..www.\n..ww..\n......\n..ww..")).Outlined()),
    ];
}

/*
 * Draws the enemies as small letter pictures and hands them out as named sprites through All.
 * Walking animals combine one fixed body with interchangeable legs, the ghost and the bat are
 * whole drawings, and the slime, the turret and the guards are assembled from shapes placed by
 * arithmetic. In the grids a letter is a pixel's colour, a dot is an empty pixel, and spaces part
 * the frames that share a row. The descriptions in All number the frames by position, so the two
 * must change together.
 */
namespace Quillmar.Assets;

/// <summary>The creatures and machines that stand in the heroes' way.</summary>
static class Enemies
{
    static readonly Picture Beetle = Grid("""
        ...rrrrr.....1
        ..rpwprrr....1
        .rpprrmmre..21
        .rprrrmmre443.
        rrmmrrrrre4444
        rrmmrrrree4wk4
        rrrrrmmree4wk4
        errrrmmeee5445
        .eeeeeeee.555.
        """);

    /// <summary>
    /// Each frame is 14 wide like Beetle, because Walker takes its canvas width from the body alone
    /// and sets the legs at column 0.
    /// </summary>
    static readonly Picture[] BeetleLegs = Grids("""
        ..3..3..3..... ..3..3..3.....
        .33.33..33.... ..33.33.3.....
        """);

    static readonly Picture Boar = Grid("""
        ......m.m.m...........
        ....mmmmmmmmm..nn.....
        ...nbbbbmmmmmmnpn.....
        b.nbttbbbbbnmnbpnn....
        .nbbtbbbbbbbnbbbbbn...
        .nbbbbbbbbbnbbbkkbbn..
        .nbbbbnbbbbnbbbwrkbnpp
        .nnbbbbbnbbnbbbbbbwnpe
        .nnnbbbbbbnnnbbbbnwnpp
        .mnnnnnnnnnnmnnnwwnne.
        ..mmnnnnnnnmmmnnnnmm..
        """);

    static readonly Picture[] BoarLegs = Grids("""
        ..nn.mm....nn.mm...... .nnn.mm....mm.nnn..... ....nnm...mnn.........
        ..nn.mm....nn.mm...... 4n..5m......m5..n4.... .....nn...nn..........
        ..44.55....44.55...... ...................... .....44...44..........
        """);

    static readonly Picture[] Ghosts = Grids("""
        ....wwwww..... ....wwwww.....
        ..wwwwwwwwi... ..wwwwwwwwi...
        .wwwwwwwwwwi.. .wwwwwwwwwwi..
        .wwwwwwwwwwi.. .wwwwwwwwwwi..
        .wwwwkkwwkki.. .wwwwkkwwkki..
        .wwwwkqwwkqi.. .wwwwkqwwkqi..
        .wwwpwwwwwwp.. .wwwpwwkkwwpwi
        .iwwwwwkkwwiwi .iwwiwwkewwiii
        .iwiiwwwwwwiii .iwwiiwrrwwi..
        .iwwiwwwwwi6.. .iwwwwwwwwi6..
        iiiwwwwwwii6.. .iiwwwwwwii6..
        6iiiiiiiii66.. .6iiiiiiii66..
        66.66i.666.6.. ..666.666.66..
        """);

    /// <summary>
    /// Wings raised, level and lowered. All plays them as 0, 1, 2, 1, so three drawings give a
    /// four-frame beat that passes the level wings both ways and joins its own start.
    /// </summary>
    static readonly Picture[] Bats = Grids("""
        v................v .................. ..................
        xv....v....v....vx ......v....v...... ......v....v......
        xxvv..xv..vx..vvxx ......xv..vx...... ......xv..vx......
        qxxxv.xxxxxx.vxxxq ..vvv.xxxxxx.vvv.. ......xxxxxx......
        .qqxxvxykxykvxxqq. vvxxxvxykxykvxxxvv ....vvxykxykvv....
        .q.qqqxxxxxxqqq.q. xxqxqqxxxxxxqqxqxx ..vvxqxxxxxxqxvv..
        .....qxwxxwqq..... q..q..xwxxwq..q..q .vxxqqxwxxwqqqxxv.
        .......qqqq....... .......qqqq....... .xxq...qqqq...qxx.
        .................. .................. .xq............qx.
        """);

    static readonly Picture Guard = Grid("""
        .......rr.......
        .....rrpr.......
        ....re1122......
        ....1w11222.....
        ...1w1122223....
        ...112kkkkkk....
        ...122kykkyk....
        ...2223kkkk3....
        ....33322233....
        ..12xvxxxxq23...
        ..23xxxyyxq33...
        ....xxxyxqq.....
        ....qqqqqqq.....
        """);

    /// <summary>
    /// The squashed beetle is the bare body pressed from 9 rows to 5. It bypasses Walker and so has
    /// no legs.
    /// </summary>
    public static Sprite[] All() =>
    [
        new("beetle", "0-1 walk, 2 squashed", Walker(Beetle, BeetleLegs[0], 16), Walker(Beetle, BeetleLegs[1], 16),
            Beetle.Resized(14, 5).Standing()),
        new("slime", "0-1 idle, 2 about to hop, 3 in the air", Slime(12, 10), Slime(14, 9), Slime(14, 7), Slime(10, 13)),
        new("boar", "0 stand, 1-2 run", Frames(3, i => Walker(Boar, BoarLegs[i], 24))),
        new("ghost", "0-1 float", Frames(2, i => Ghosts[i].Centred())),
        new("bat", "0-3 fly", [.. new[] { 0, 1, 2, 1 }.Select(i => Bats[i].Centred(20, 12))]),
        new("turret", "0 at rest, 1 with its lamp lit", Frames(2, Turret)),
        new("turret-gun", "Turns behind the turret's middle; the muzzle is at (0.8, 0)", [TurretGun]),
        new("guard", "Upright, for levels seen from above: 0 stand, 1-2 walk", Frames(3, GuardStep)),
        new("guard-top", "From straight above, to be turned: 0-1 walk", Frames(2, GuardFromAbove)),
    ];

    /// <summary>
    /// The legs start in the row just under the body: the boar's 11 rows and 3 rows of legs make a
    /// canvas of 14, with the legs at row 11.
    /// </summary>
    static Picture Walker(Picture body, Picture legs, int cellWidth) =>
        Blank(body.Width, body.Height + legs.Height).Stamp(body, 0, 0).Stamp(legs, 0, body.Height).Standing(cellWidth);

    static Picture Slime(int width, int height)
    {
        // The face is 6 wide, so width / 2 - 3 would centre it; taking off only 2 shifts it one
        // pixel right, the way the slime looks. At 12 by 10 it starts at column 4, row 4.
        int eye = width / 2 - 2, brow = height / 2 - 1;
        // The ball is half as tall again as the canvas, 15 rows for 10, so its lower part falls
        // outside and the slime sits flat on the row of q.
        return Blank(width, height).Ball(0, 0, width, height * 3 / 2, "vvvxq").Box(1, height - 1, width - 2, 1, 'q')
            .Box(3, 2, 2, 1, 'w').Stamp(Grid("ww..ww\nwk..wk\nwk..wk\n..ee.."), eye, brow).Standing();
    }

    static Picture Turret(int lamp) => Blank()
        .Ball(2, 2, 12, 12, "2345").Ball(6, 5, 4, 4, lamp == 0 ? "pre" : "wya").Slab(1, 11, 14, 4, Palette.Wood)
        .Box(3, 12, 1, 1, 'y').Box(12, 12, 1, 1, 'y').Outlined();

    /// <summary>
    /// The barrel starts at column 14, the middle of the 28, so that the gun swings about its near
    /// end. Everything left of that stays empty for the same reason.
    /// </summary>
    static Picture TurretGun => Blank(28, 10).Slab(14, 3, 11, 4, "234").Slab(24, 2, 3, 6, "yao").Outlined();

    /// <summary>
    /// Steps 1 and 2 shorten one leg from three rows to one, which lifts that foot; step 0 leaves
    /// both down. The shaft comes after the body and so passes in front of it.
    /// </summary>
    static Picture GuardStep(int step) => Blank(18, 20)
        .Box(6, 16, 2, step == 1 ? 1 : 3, '3').Box(10, 16, 2, step == 2 ? 1 : 3, '3').Stamp(Guard, 1, 3)
        .Box(14, 5, 1, 13, 'b').Stamp(Grid(".w.\n.w.\nw12\n.2."), 13, 1).Outlined();

    /// <summary>
    /// The guard faces right. The foot shows at row 4 or 10 by turns, and since the body is drawn
    /// over it, only its front two columns stick out.
    /// </summary>
    static Picture GuardFromAbove(int step) => Blank()
        .Box(9, 4 + step * 6, 4, 2, '4').Ball(3, 1, 8, 14, "vxxq").Box(4, 13, 9, 1, 'b').Box(12, 13, 3, 1, 'w')
        .Ball(4, 4, 8, 8, Palette.Steel).Box(11, 6, 1, 4, 'y').Slab(2, 7, 7, 2, "prr").Outlined();
}

/*
 * Builds each hero's side view, back view and portrait by stacking tail, head and body on one
 * canvas and outlining the result. The bodies are drawn once, with capital letters that Recoloured
 * swaps for a hero's own colours, while heads and tails are drawn for each hero. A hero's number
 * picks the same position in all four arrays of heads and tails, so a new hero needs a drawing in
 * each. All calls Hero, which runs Pose over the bodies and FromBehind over the strides.
 */
namespace Quillmar.Assets;

/// <summary>The playable animals. They share their poses, and differ in head, tail and colours.</summary>
static class Heroes
{
    /// <summary>
    /// A standing body's 9 rows start at row 14 and end at 22, which leaves row 23 for the outline.
    /// The feet thus reach the bottom edge, 12 pixels below the middle: the -0.75 of the
    /// description, at 16 pixels to a unit.
    /// </summary>
    const int Cell = 24;

    // The poses' stand-in colours: tunic, its shade, paws and neckerchief.
    const string Outfit = "TUPS";

    /// <summary>
    /// These numbers are positions in Bodies, and Pose tests for 2, 4, 8 and 15 by value. Inserting
    /// a pose means changing all three places.
    /// </summary>
    const string Layout = "0-1 idle, 2-5 run, 6 jump, 7 fall, 8 crouch, 9-10 climb, 11-12 swim, 13-14 attack, 15 hurt, 16 ride";

    /// <summary>
    /// The eyes are the only k pixels in each head, and they lie in rows 6 and 7. Wincing relies on
    /// both facts.
    /// </summary>
    static readonly Picture[] Heads = Grids("""
        .....t...t....... ...m......m...... .................
        ..t..bt.tbb...... ...mo....mmo..... ...11......11....
        ..btbbbbbbbbb.... ...opo...opo..... ..1441333ww441...
        t..bbbtbbbbnbb... ...oppaaaoooo.... ..1432w33ww33....
        btbbbbbncccnccc.. ...oaaaaoooooo... ...32ww22ww22w...
        .nbbtbncccccccc.. ..oaaoooooooooo.. ..32ww222ww222w..
        ..nbbtnckccckcc.. ..ooooookoookoo.. ..33ww2k2ww2k2w..
        tbbbtpcckccckcccm .oooooookoookooom .333ww2k2ww2k2ww4
        .nnbbncpcccccccct wwwooowwwooooowww .3331wp22www2www1
        ..nnbbncccerccc.. .wwwwwwpwwwwwwww. ..431wwwwwwwwww..
        .nnnnnntcccccc... ..cwwwwwwwerww... ..4411wwwwerw1...
        ....nn..ttttt.... ....ccccccccc.... ....411111111....
        """);

    static readonly Picture[] Tails = Grids("""
        ........ ww...... ........
        ....tbbb wwwo.... ........
        .....nbb wwaoo... ........
        ...tbbbn .oaooo.. ........
        .....nnn .ooooooo .....223
        ....nnnn ..eooooo ....1233
        ........ ...eeee. .....33.
        """);

    /// <summary>
    /// Six, six and five drawings make poses 0 to 16, so the two swimming frames fall in different
    /// grids. Only the capitals are recoloured; small letters such as m, b and n look the same on
    /// every hero. The crouching body leaves its first five rows empty, which Pose allows for.
    /// </summary>
    static readonly Picture[] Bodies =
    [
        .. Grids("""
            ...SSSSSSS.... ...SSSSSSS.... ...SSSSSSS.... ...SSSSSSS.... ...SSSSSSS.... ...SSSSSSS....
            ..TTTTSSSTU... ..TTTTSSSTU... .TTTTTSSSTUPP. ...TTTSSST.... ..UTTTTSST.... ...TTTSSST....
            ..TUTTTSTUU... .TTUTTTSTUUU.. PPUTTTTSTUUPP. ..TTUTTSTU.... .PUUTTTTPP.... ...UTTUSTU....
            ..PPTTTTTUP... .PPUTTTTTUPP.. PP.TTTTTTU.... ..UPPTTTTU.... .P.TTUUUPP.... ...UTPPTTU....
            ..PPmmmymmP... .PPmmmmymmPP.. ...mmmmymm.... ...PPmmymm.... ...mmmmymm.... ...mmPPymm....
            ...UUUUUUU.... ...UUUUUUU.... .nnUUUUUUUP.b. ...UUUUUUU.... .bbUUUUUUUP.n. ...UUUUUUU....
            ....PP.PP..... ....PP.PP..... .nnPP...PPbbb. ...nnPPP...... .bbPP...PPnnn. ...bbPPP......
            ....bb.nn..... ....bb.nn..... .n.......bbb.. ...n.bb....... .b.......nnn.. ...b.nn.......
            ....bbbnnn.... ....bbbnnn.... .............. .....bbb...... .............. .....nnn......
            """),
        .. Grids("""
            ...SSSSSSS.PP. PP.SSSSSSS..PP .............. ...SSSSSSSUUPP ...SSSSSSS.... ...SSSSSSS....
            ..TTTTSSSTUPP. PPTTTTSSSTUUPP .............. ...TTTTTSS.... ...TTTTTSS.... ..TTTTSSSTTTPP
            .TTUTTTSTUU... ..UTTTTSTU.... .............. ...TTUTTTU.... ...TTUTTTTTPP. ..TTTTTSTUUUPP
            .PPTTTTTTU.... ...TTTTTTU.... .............. ...TTTUPPU.... ...TTTUUUUUPP. .mmTTTTTTU....
            .PPmmmmymm.... ...mmmmymm.... .............. ...mmmmPPPPb.. ...mmmmmym.... .UUmmmyU......
            ...UUUUUUPP... ...UUUUUUU.... ..TSSSSSSST... ...UUUUUU.bb.. ...UUUUUUU.... bPPUUUU.......
            ...PP...nnn... ...PP...PP.... ..PPTTTSTUPP.. ....PP....b... ....PP.PPn.... bb.PP.........
            ..bbP...nn.... ..bbb...nnn... ..PPUUUUUUPP.. ....nn........ ....bbb.nnn... b.nn..........
            ..bb.......... ..bb.....nn... ...bbbb.nnnn.. ....nnn....... .....bb....... ..n...........
            """),
        .. Grids("""
            ...SSSSSSS.... PP.SSSSSSS.... ...SSSSSSS..... PP.SSSSSSS.PP. ...SSSSSSS....
            ..TTTTSSST.... PPTTTTSSSTU... ...TTTSSTTTTTPP PPTTTTSSSTUPP. ...TTTSSST....
            ..TTUPPSTU.... ..UTTTTSTUPP.. ..PTTTTSUUUUUPP ...TTTTSTU.... ...TTUTTTTPP..
            .mmTTPPTTU.... ...TTTTTTUPP.. ..PTTTTTTU..... ...TTTTTTU..n. ...TTTUUUUPP..
            bPUmmmyU...... ...mmmmymm.... ...mmmmymm..... ...mmmmymmPnn. ...mmmmymm....
            bbPUUUU....... ...UUUUUUU.... ...UUUUUUUP.... ....UUUUUPP... ...UUUUUPP....
            .nnPP......... ...PP...PP.... ..PP.....PP.... ......PPb..... .......PPP....
            .nn........... ..bb....nn.... .bb......nn.... ......bbb..... .......bb.....
            .............. ..bbb...nnn... .bbb.....nnn... .............. .......bbb....
            """),
    ];

    static readonly Picture[] HeadsFromBehind = Grids("""
        ...t..tt..t... .m..........m. ..............
        ..tbttbbttbt.. .mm........mm. .11........11.
        t.bbbbbbbbbb.t .ooo......ooo. 1221.3ww3.1221
        btbbtbbbbtbbtb .oooaaaaaaooo. .12333ww33321.
        .bbbnbbtbnbbb. .ooaaaaaaoooo. .33333ww33332.
        cpbtbbbnbbtbpc .oaaooooooooo. 333333ww333332
        ccbnbtbbtbnbcc oooooooooooooo 333333ww333332
        tbbbbnbbnbbbbt oooooooooooooo w333333333332w
        .nbtbbbtbbtbn. woooooooooooow w233333333322w
        nnbnbtbnbbnbnn wwooooooooooww .w2233333222w.
        .nnbbnbbbnbnn. .wweooooooeww. ..2222222222..
        ..n.nnnnnn.n.. ...eeeeeeee... ...11111111...
        """);

    /// <summary>
    /// The hedgehog shows no tail from behind, but its blank drawing must stay so that the hero
    /// numbers still find the right tails.
    /// </summary>
    static readonly Picture[] TailsFromBehind = Grids("""
        .... .oo. ....
        .... oaoo .33.
        .... oooe 3322
        .... wooe .22.
        .... .ww. ....
        """);

    static readonly Picture[] StridesFromBehind = Grids("""
        ...SSSSSSSS.PP ...SSSSSSSS... PP.SSSSSSSS...
        ..TTTTSSTTUUPP ..TTTTSSTTUU.. PPTTTTSSTTUU..
        .TTUTTTSTTU... .TTUTTSTTTUUU. ...UTTSTTTUUU.
        .PPTTTTTTTU... .PPTTTTTTTUPP. ...TTTTTTTUPP.
        .PPmmmmmmmm... ...mmmmmmmm... ...mmmmmmmmPP.
        ...UUUUUUUU... ...UUUUUUUU... ...UUUUUUUU...
        ....PP..nnn... ....PP..PP.... ...nnn..PP....
        ....bb..nnn... ....bb..bb.... ...nnn..bb....
        ...bbb........ ...bbb..bbb... ........bbb...
        """);

    /// <summary>
    /// Each colour string is matched to Outfit by position: with "gftr", T becomes g, U becomes f,
    /// P becomes t and S becomes r.
    /// </summary>
    public static Sprite[] All() =>
    [
        .. Hero(0, "quill", "A hedgehog scout", "gftr"),
        .. Hero(1, "marla", "A fox", "uzoy"),
        .. Hero(2, "bram", "A badger", "re3s"),
    ];

    /// <summary>
    /// The portrait reuses pose 0, but from row 14 of a canvas 20 high only the top six rows of the
    /// body fit, so the legs are cut off.
    /// </summary>
    static Sprite[] Hero(int hero, string name, string description, string colours) =>
    [
        new(name, $"{description}, about 0.75 × 1.35, feet at y -0.75: {Layout}",
            Frames(Bodies.Length, pose => Pose(hero, pose, colours))),
        new($"{name}-back", "From behind: 0 and 2 stride, 1 stand",
            Frames(StridesFromBehind.Length, stride => FromBehind(hero, stride, colours))),
        new($"{name}-portrait", "Head and shoulders",
            Blank(20, 20).Stamp(Bodies[0].Recoloured(Outfit, colours), 3, 14).Stamp(Heads[hero], 1, 2).Outlined()),
    ];

    static Picture Pose(int hero, int pose, string colours)
    {
        const int Crouch = 8, Hurt = 15;
        var head = pose == Hurt ? Wincing(Heads[hero]) : Heads[hero];
        // The crouching body begins at row 19 of the cell, five lower than the others. Lowering
        // the head by five puts its 12 rows at 7 to 18, so it still touches the body.
        var drop = pose == Crouch ? 5 : 0;
        // In the two wide strides of the run, head and body rise together by one pixel; the tail
        // takes no part.
        var bounce = pose is 2 or 4 ? -1 : 0;
        // The tail goes first so that head and body cover its root. Odd poses raise it one pixel,
        // which makes it wag between neighbouring frames, and crouching lowers it by 5 / 2 = 2.
        // Outlining comes last, so that the line follows the whole figure and not each part.
        return Blank(Cell, Cell)
            .Stamp(Tails[hero], 1, 14 + drop / 2 - pose % 2)
            .Stamp(head, 3, 2 + drop + bounce)
            .Stamp(Bodies[pose].Recoloured(Outfit, colours), 5, 14 + bounce)
            .Outlined();
    }

    /// <summary>
    /// Stride 1 stands one row lower than strides 0 and 2, which gives the walk its bob. Here the
    /// tail is nearest the viewer, so it is drawn over the body, and it sways from column 11 to 9
    /// as the strides advance.
    /// </summary>
    static Picture FromBehind(int hero, int stride, string colours) => Blank(Cell, Cell)
        .Stamp(StridesFromBehind[stride].Recoloured(Outfit, colours), 5, 13 + stride % 2)
        .Stamp(TailsFromBehind[hero], 11 - stride, 17)
        .Stamp(HeadsFromBehind[hero], 5, 1 + stride % 2)
        .Outlined();

    /// <summary>
    /// Wipes out the open eyes by giving k the colour found between them, at column 9 of row 6: c
    /// for the hedgehog, o for the fox, w for the badger. The stamp then adds two closed lids in
    /// row 7 and a small mouth in rows 9 and 10.
    /// </summary>
    static Picture Wincing(Picture head) =>
        head.Recoloured("k", head[9, 6].ToString()).Stamp(Grid("kkk.kkk\n.......\n...ee..\n...ee.."), 7, 7);
}

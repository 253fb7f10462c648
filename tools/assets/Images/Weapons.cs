/*
 * Draws the weapons, their shots and a box of ammunition. Most are letter grids that All centres
 * on a canvas and names; the enemy's shot is a shaded ball in two colourings, and Ammunition
 * builds its box from slabs and a loop.
 */
namespace Quillmar.Assets;

/// <summary>Weapons, which are also their own icons, and what they fire.</summary>
static class Weapons
{
    static readonly Picture[] Arms = Grids("""
        ...y.......... ...2........ya ...fff......r. ......y.w.....
        ...y.......... ..1w111111yyya .22lllllllg2rr .....tbo......
        ...awwwwwwww1. .b22222223aaao 322gggyyggg2rr ....22.y......
        ybbr11111111ww tbbnnnn3....ao 333fffaafff3ee ..llggf.......
        annr222222222. tbn.a......... .33dddddddd3e. .lwlgggf......
        ...a.......... bbnaa......... ...bn..n...... .llfgfgf......
        ...o.......... nnm........... ...nm......... .ggggggd......
        ...o.......... .............. .............. .fgfgfdd......
        .............. .............. .............. ..ffddd.......
        """);

    static readonly Picture Missile = Grid("""
        ..rr........
        .a.ewwwwwpr.
        ayw21111wrrr
        .o.e22222re.
        ..ee........
        """);

    /// <summary>
    /// Arms is read by position. The muzzle points in the notes are in units of 16 pixels from the
    /// middle, with y upwards: (0.45, 0.2) is about 7 pixels right and 3 up. Redrawing or moving a
    /// barrel means changing its note.
    /// </summary>
    public static Sprite[] All() =>
    [
        new("sword", "Held by its left end", Arms[0].Centred()),
        new("pistol", "The muzzle is at (0.45, 0.2)", Arms[1].Centred()),
        new("launcher", "The muzzle is at (0.45, 0.15)", Arms[2].Centred()),
        new("grenade", "In the hand and in flight", Arms[3].Centred()),
        new("bullet", "The pistol's shot", Grid(".ayyw.\noayyww\n.oaay.").Centred(8, 8)),
        new("missile", "The launcher's shot", Missile.Centred(16, 8)),
        new("enemy-shot", "0-1 pulse", Frames(2, i => Blank(8, 8).Ball(1, 1, 6, 6, i == 0 ? "wpre" : "wpvx").Outlined())),
        new("ammo", "A box of ammunition", Ammunition()),
    ];

    static Picture Ammunition()
    {
        var box = Blank(14, 11).Slab(0, 2, 14, 9, "gfd").Slab(0, 0, 14, 3, "lgd");
        // Three rounds, 2 wide, at x = 3, 6 and 9: a pixel lies between them and 3 columns stay
        // free on either side of the 14.
        for (var x = 3; x < 11; x += 3) box.Stamp(Grid("wy\nya\nya\nya\noo"), x, 4);
        return box.Standing();
    }
}

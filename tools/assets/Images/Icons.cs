/*
 * Makes the signs for buttons and counters from drawn glyphs, from the heart and star of Pickups,
 * and from variants of these. All pairs Names with Glyphs by position and passes each pair to
 * Icon, which adds the margin and the common settings. Left, up and down come from the one drawn
 * arrow, so a change to it shows in all four directions.
 */
namespace Quillmar.Assets;

/// <summary>Small signs for buttons and counters.</summary>
static class Icons
{
    static readonly Picture[] Glyphs =
    [
        .. Grids("""
            .www..www. ..ww...... ....ww.... ...wwww..w ....ww.... ww........ ....ww....
            .www..www. ..www..... ...wwww... .wwwwwwwww .w.wwww.w. .wwwwwwwww ....www...
            .www..www. ..wwww.... ..wwwwww.. .ww...wwww wwwwwwwwww .wwwwwwwww ....wwww..
            .www..www. ..wwwww... .wwwwwwww. ww...wwwww .www..www. ..wwwwwww. wwwwwwwww.
            .www..www. ..wwwwww.. wwwwwwwwww ww........ www....www ..wwwwwww. wwwwwwwwww
            .www..www. ..wwwwww.. .wwwwwwww. ww........ www....www ..ww...... wwwwwwwwww
            .www..www. ..wwwww... .wwwwwwww. ww......ww .www..www. ..wwwwwww. wwwwwwwww.
            .www..www. ..wwww.... .www..www. .ww....ww. wwwwwwwwww .......... ....wwww..
            .www..www. ..www..... .www..www. .wwwwwwww. .w.wwww.w. ..ww..ww.. ....www...
            .www..www. ..ww...... .www..www. ...wwww... ....ww.... ..ww..ww.. ....ww....
            """),
        .. Grids("""
            .......... ww......ww ....w...w. ....w..... .......... .......... wrrrr..... ...1111...
            ........ww www....www ...ww....w ...ww..... wwwwwww... ....www... wrprrrrrr. ..11..22..
            .......www .www..www. ..www.w..w ..www..... wwwwwww..w ...wwwww.. wrrrrrrrrr ..1....2..
            ......www. ..wwwwww.. wwwww..w.w wwwww.r..r ww4wwww.ww .wwwwwww.. wrrrrrrre. ..1....2..
            ww...www.. ...wwww... wwwww..w.w wwwww..rr. ww44wwwwww wwwwwwwww. weeerrre.. wyyyyyyyya
            www.www... ...wwww... wwwww..w.w wwwww..rr. ww444wwwww wwwwwwwwww w...eeeee. yyyykkyyya
            .wwwww.... ..wwwwww.. wwwww..w.w wwwww.r..r ww44www.ww wwwwwwwwww w......... yyyykkyyya
            ..www..... .www..www. ..www.w..w ..www..... ww4wwww..w wwwwwwwwww w......... yyyyykyyya
            ...w...... www....www ...ww....w ...ww..... wwwwwww... .wwwwwwww. w......... yyyyyyyyaa
            .......... ww......ww ....w...w. ....w..... .......... .......... w......... aaaaaaaooo
            """),
    ];

    /// <summary>
    /// Laid out in two lines to match the two grids, seven glyphs and then eight. Zip stops
    /// silently at the shorter list, so a name or glyph added alone at the end gives no icon, and
    /// one put in the middle shifts every later pair.
    /// </summary>
    static readonly string[] Names =
    [
        "pause", "play", "home", "retry", "cog", "cart", "right",
        "tick", "cross", "sound-on", "sound-off", "video", "cloud", "flag", "lock",
    ];

    static Picture Arrow => Glyphs[Array.IndexOf(Names, "right")];

    /// <summary>
    /// The empty heart and star are the full ones in greys, swapped by position: w and p become 3,
    /// r becomes 4, e becomes 5. A right turn is clockwise, so the left arrow comes to point up and
    /// the right one down.
    /// </summary>
    public static Sprite[] All() =>
    [
        Icon("heart", Pickups.Heart), Icon("heart-empty", Pickups.Heart.Recoloured("wpre", "3345")),
        Icon("star", Pickups.Star), Icon("star-empty", Pickups.Star.Recoloured("wyao", "3455")),
        .. Names.Zip(Glyphs, Icon),
        Icon("left", Arrow.Mirrored()), Icon("up", Arrow.Mirrored().TurnedRight()), Icon("down", Arrow.TurnedRight()),
    ];

    /// <summary>
    /// Leaves one pixel free on every side, so a 10 by 10 glyph becomes 12 by 12.
    /// </summary>
    static Sprite Icon(string name, Picture glyph) =>
        new($"icon-{name}", "An icon", glyph.Centred(glyph.Width + 2, glyph.Height + 2)) { Zoom = 4 };
}

/*
 * Draws the props, mostly from shapes and formulas that give each pixel its colour. Paint's
 * functions count x and y from the corner of the painted area, and a dot leaves the pixel as it
 * was. Drawing calls change the picture they are called on and return it, so their order decides
 * what covers what. Props that tile need patterns whose period divides their size, and the looping
 * ones a shift per frame that adds up to a whole period.
 */
namespace Quillmar.Assets;

/// <summary>Props that do something when a hero meets them.</summary>
static class Machines
{
    public static Sprite[] All() =>
    [
        new("spring", "0 at rest, 1 pressed, 2 released", Spring(10), Spring(6), Spring(14)),
        new("brick", "0 whole, 1 with a prize, 2 spent", Block(Masonry.Bricks(16, 8, 5, "aoem")),
            Block(Blank().Slab(1, 1, 14, 14, "yao").Stamp(Pickups.SmallStar.Recoloured("ya", "wc").Centred().Recoloured("k", "o"))),
            Block(Blank().Slab(1, 1, 14, 14, "bnm").Slab(4, 4, 8, 8, "mnb"))),
        new("platform", "A moving platform, of any width", Platform()) { Border = [8, 0, 8, 0] },
        new("ladder", "Tiles upwards", Ladder()),
        new("spikes", "Tiles sideways; the points fill the lower 0.6", Spike().Repeated(16, 16)),
        new("saw", "0-1 spin", Frames(2, Saw)),
        new("sign", "A signpost", Blank().Slab(6, 9, 4, 6, "bnm").Slab(1, 2, 14, 9, "ctb", 2)
            .Stamp(Grid("nnn.nn.nnn\n..........\nnn.nnnn.n."), 3, 5).Outlined()),
        new("flag", "A save point: 0 down, 1-2 up and waving", Flag(16, 0, "123"), Flag(4, 0, "lgf"), Flag(4, 3, "lgf")),
        new("goal", "The end of a level", Goal()),
        new("door", "0 shut, 1 open", Door(open: false), Door(open: true)),
        new("gate", "Iron bars; tiles upwards", Gate()),
        new("lever", "0 off, 1 on", Lever(3, Palette.Red), Lever(12, Palette.Green)),
        new("portal", "0-3 swirl", Frames(4, Portal)),
        new("crate", "To carry or push", Crate()),
        new("barrel", "To break", Barrel()),
        new("belt", "0-3 run to the right; tiles sideways", Frames(4, Belt)),
        new("gravity-arrow", "0 up, 1 down; tiles", GravityArrow(), GravityArrow().Flipped()),
    ];

    public static Picture Crate() => Block(Blank().Slab(1, 1, 14, 14, "ctn").Box(3, 3, 10, 10, 'n')
        .Paint(4, 4, 9, 9, (x, _) => x % 3 == 2 ? 'n' : 'b').Stroke('n', 2, 4, 12, 12, 4).Stroke('t', 2, 3, 12, 12, 3));

    /// <summary>
    /// Takes the face's inner 14 by 14 pixels at their own places and puts a k frame round them, so
    /// whatever a face has in its outermost ring is lost.
    /// </summary>
    static Picture Block(Picture face) => Blank().Box(0, 0, 16, 16, 'k').Paint(1, 1, 14, 14, (x, y) => face[x + 1, y + 1]);

    /// <summary>
    /// Only the coil changes with the height: between top plate and foot 5 rows of it show at
    /// height 10, 1 at 6 and 9 at 14. Odd rows leave out the end pixels, which makes the windings.
    /// </summary>
    static Picture Spring(int height) => Blank(14, height)
        .Paint(3, 3, 8, height - 4, (x, y) => y % 2 == 0 ? (x < 5 ? '1' : '2') : x is > 0 and < 7 ? '4' : '.')
        .Slab(0, 0, 14, 3, "pre").Slab(1, height - 2, 12, 2, "234").Box(1, height - 2, 12, 1, '2').Standing();

    /// <summary>
    /// The metal caps lie within the 8 columns that Border sets aside at each end, and the plank
    /// marks between them repeat every 8 pixels.
    /// </summary>
    static Picture Platform() => Blank(48, 8).Slab(1, 1, 46, 6, "ctb").Box(1, 6, 46, 1, 'n')
        .Paint(8, 2, 32, 4, (x, _) => x % 8 == 4 ? 'b' : '.').Slab(1, 1, 6, 6, "123").Slab(41, 1, 6, 6, "123")
        .Box(3, 3, 2, 2, 'y').Box(43, 3, 2, 2, 'y').Outlined();

    /// <summary>
    /// Rungs repeat every 8 rows, twice in the tile, so stacked tiles join. The rails are painted
    /// second and cover the rung ends.
    /// </summary>
    static Picture Ladder() => Blank()
        .Paint((x, y) => x is > 0 and < 15 ? "..ktbk.."[y % 8] : '.').Paint((x, _) => "ktbk........ktbk"[x]);

    static Picture Spike() => Blank(8, 16).Stamp(Grid("""
        ...w1...
        ...w2...
        ...w2...
        ..ww23..
        ..w123..
        ..w123..
        .ww1223.
        .w11223.
        33333344
        """), 0, 7).Outlined();

    /// <summary>
    /// Each eighth of a turn is one tooth, whose edge climbs from 0.68 to 0.94 of the radius and
    /// then drops back. Frame 1 is half a tooth further on, so two frames make a loop.
    /// </summary>
    static Picture Saw(int frame) => Blank(24, 24)
        .Radial((r, turn) => r < 0.68 + 0.26 * ((turn * 8 + frame * 0.5) % 1) ? r > 0.62 ? 'w' : r > 0.5 ? '1' : '2' : '.')
        .Ball(8, 8, 8, 8, Palette.Red).Box(11, 11, 2, 2, 'k').Outlined();

    static Picture Flag(int top, int ripple, string ramp)
    {
        // A band about 9 rows high whose middle waves up and down by a pixel. The second test cuts
        // the swallowtail: the middle row stops after 7 columns, the outer rows run the full 10.
        var cloth = Blank(24, 32).Paint(13, top, 10, 11, (x, y) =>
            Math.Abs(y - 5 - Math.Sin(x * 0.7 + ripple)) < 4.5 && x < 7 + Math.Abs(y - 5) ? ramp[1] : '.');
        return cloth.Bevelled(ramp[0], ramp[2]).Box(11, 4, 1, 25, 'c').Box(12, 4, 1, 25, 'b').Ball(10, 1, 4, 4, Palette.Gold)
            .Slab(7, 28, 10, 3, Palette.Stone).Outlined();
    }

    /// <summary>
    /// The posts are the four columns left at either end of the second Paint, striped by diagonal
    /// bands. The star is stamped after the outline so that it isn't outlined with the gate.
    /// </summary>
    static Picture Goal() => Blank(40, 48)
        .Paint(4, 12, 32, 9, (x, y) => (x / 4 + y / 3) % 2 == 0 ? 'w' : '4')
        .Paint(2, 10, 36, 35, (x, y) => x is > 3 and < 32 ? '.' : ((x + y) / 4 % 2 == 0 ? "prre" : "www1")[x % 4])
        .Ball(1, 6, 6, 6, Palette.Gold).Ball(33, 6, 6, 6, Palette.Gold).Slab(1, 43, 7, 4, Palette.Stone)
        .Slab(32, 43, 7, 4, Palette.Stone).Outlined().Stamp(Pickups.Star.Centred(), 12, 0);

    static Picture Door(bool open)
    {
        // The shape is 44 high on a canvas of 32, so its lower round corners fall outside and the
        // arch stands on straight sides.
        var arch = Blank(24, 32).Rounded(1, 1, 22, 44, 11, '2');
        var stones = Masonry.Bricks(32, 8, 5, "1234");
        var door = arch.Copy().Paint((x, y) => arch.Has(x, y) ? stones[x, y] : '.').Rounded(4, 4, 16, 40, 8, 'k')
            .Rounded(5, 5, 14, 40, 7, '5');
        if (open) return door.Outlined();
        // The 5 of the opening acts as a mask for planks and hinges, so the stones' ramp must not
        // contain a 5.
        return door.Paint((x, y) => door[x, y] != '5' ? '.' : y is 12 or 13 or 26 or 27 ? "34"[y % 2] : "ntbb"[x % 4])
            .Ball(14, 18, 4, 4, Palette.Gold).Outlined();
    }

    static Picture Gate() => Blank().Paint((x, _) => "k13k..k13k..k13k"[x]).Box(0, 5, 16, 5, 'k').Slab(1, 6, 14, 3, "234");

    /// <summary>
    /// The tips 3 and 12 lie equally far from the pivot at 7.5, and the knob, 5 wide, is centred on
    /// the tip.
    /// </summary>
    static Picture Lever(int tip, string knob) => Blank()
        .Stroke('t', 2, 7.5f, 12, tip, 5).Ball(tip - 2, 2, 5, 5, knob).Slab(3, 11, 10, 4, Palette.Stone, 2)
        .Box(7, 12, 2, 2, '4').Outlined();

    /// <summary>
    /// Two arms, bent by the radius. Each frame moves them a quarter of a cycle, so the fourth
    /// leads back to the first; the 4.0 keeps the division from rounding down to zero.
    /// </summary>
    static Picture Portal(int frame) => Blank(24, 32).Radial((r, turn) =>
        r > 0.92 ? '.' : r > 0.8 ? 'v' : r < 0.16 ? 'w' : Palette.Shade("isvxqqx", (turn * 2 + r * 1.6 + frame / 4.0) % 1))
            .Outlined();

    /// <summary>
    /// The first case must stay on top: it clears the corners in rows 0, 1, 12 and 13 before the
    /// lid and the staves can fill them.
    /// </summary>
    static Picture Barrel() => Blank()
        .Paint(2, 1, 12, 14, (x, y) => y switch
        {
            < 2 or > 11 when x is 0 or 11 => '.',
            0 => "tccttttttbbn"[x],
            3 or 10 => "211122222334"[x],
            _ => "bttnbtbnbbnm"[x],
        }).Outlined();

    /// <summary>
    /// The marks move 2 pixels right per frame and repeat every 8, so four frames close the loop.
    /// Adding 8 keeps the remainder from going negative, and the extra 1 sets the outer rows back a
    /// pixel, which makes the marks point right.
    /// </summary>
    static Picture Belt(int frame) => Blank(16, 8).Paint((_, y) => "k255554k"[y])
        .Paint(0, 2, 16, 4, (x, y) => (x + 8 - frame * 2 + (y is 0 or 3 ? 1 : 0)) % 8 < 3 ? 'y' : '.');

    static Picture GravityArrow() => Blank().Stroke('%', 2, 3, 8, 7.5f, 3.5f, 12, 8).Stroke('v', 2, 3, 13, 7.5f, 8.5f, 12, 13);
}

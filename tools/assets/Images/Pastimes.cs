/*
 * Draws the scenery and figures of the bonus levels from ovals, strokes, polygons and radial
 * formulas. All lists the sprites, and the methods below it each build one picture, taking a
 * number or a colour ramp where frames differ. Coordinates are pixels from the top left, except in
 * Radial, which gives the distance from the middle, 1 being the rim, and the share of a full turn.
 */
namespace Quillmar.Assets;

/// <summary>What furnishes the garden, the night wood, the sky, the pond and the lake of the bonus levels.</summary>
static class Pastimes
{
    /// <summary>
    /// Storm is called twice because Stamp draws on the very picture it is called on; the lightning
    /// would otherwise show in both frames.
    /// </summary>
    public static Sprite[] All() =>
    [
        new("hole", "For the marble, from above",
            Blank(28, 28).Oval(0, 0, 28, 28, 'l').Oval(3, 3, 22, 22, 'n').Oval(4, 6, 20, 18, 'k')),
        new("toadstool", "From above", Toadstool()),
        new("glow", "A white haze, to be tinted", Glow()),
        new("beam", "White light that spreads to the right from the middle", Beam()),
        new("lantern", "0 dark, 1 lit", Lantern("3445"), Lantern(Palette.Gold)),
        new("gull", "0-2 fly", Frames(3, i => Gull(wingTip: 2 + 6 * i))),
        new("storm", "0 brooding, 1 with lightning", Storm(), Storm().Stamp(Lightning(), 18, 15)),
        new("pike", "From above: 0-1 swim", Pike(sway: -2), Pike(sway: 2)),
        new("reeds", "Three bulrushes", Reeds()),
        new("lotus", "A water lily", Lotus()),
        new("ring", "White, to be tinted", Blank(48, 48).Radial((far, _) => far is > 0.88 and < 1 ? '#' : far < 1 ? ':' : '.')),
        new("buoy", "0 red, 1 green", Buoy(Palette.Red), Buoy(Palette.Green)),
        new("duck", "Afloat", Duck()),
        new("wake", "0-2 foam behind a boat", Frames(3, Wake)),
        new("arrow", "White, to be tinted", Blank().Stroke('#', 3.2f, 5, 2, 11, 7.5f, 5, 13)),
        new("chequer", "A finishing line; tiles", Blank().Paint((x, y) => (x / 8 + y / 8) % 2 == 0 ? 'w' : '5')),
        new("shore", "Grass with a sandy rim, from above", Shore()) { Border = [16, 16, 16, 16] },
    ];

    static Picture Toadstool() => Blank(20, 20).Ball(1, 1, 18, 18, Palette.Purple)
        .Oval(5, 4, 4, 4, 'w').Oval(12, 6, 4, 4, 'w').Oval(4, 11, 3, 3, 'c').Oval(9, 12, 4, 4, 'c').Outlined();

    static Picture Glow() => Blank(48, 48).Radial((far, _) => far switch { < 0.35 => '#', < 0.65 => '%', < 1 => ':', _ => '.' });

    /// <summary>
    /// Only the right half is painted, so the light starts at the middle of the canvas and can be
    /// turned about it. The cone's half-width grows from 1 to about 21 rows, inside the 24
    /// available, and the distance from the source picks the band of brightness.
    /// </summary>
    static Picture Beam() => Blank(112, 48).Paint(56, 0, 56, 48, (x, y) => Math.Abs(y - 23.5) > x * 0.36 + 1 ? '.'
        : double.Hypot(x, y - 23.5) switch { < 22 => '#', < 40 => '%', < 55 => ':', _ => '.' });

    /// <summary>
    /// The fourth colour of paper draws the ribs, so a ramp needs at least four letters.
    /// </summary>
    static Picture Lantern(string paper) => Blank(16, 24).Box(7, 0, 2, 6, 'n').Ball(1, 6, 14, 14, paper)
        .Stroke(paper[3], 1, 5, 7, 4, 12, 5, 18).Stroke(paper[3], 1, 10, 7, 11, 12, 10, 18)
        .Slab(4, 4, 8, 3, Palette.Wood).Slab(4, 19, 8, 3, Palette.Wood).Outlined();

    /// <summary>
    /// The wing runs from the shoulder at row 8 to wingTip, which All sets to 2, 8 and 14: raised,
    /// level and lowered.
    /// </summary>
    static Picture Gull(int wingTip) => Blank(24, 16).Polygon('1', 1, 6, 8, 8, 8, 11, 2, 10).Ball(5, 6, 13, 6, "ww12")
        .Ball(14, 4, 6, 6, "ww1").Box(20, 7, 3, 2, 'a').Box(17, 6, 1, 1, 'k')
        .Stroke('2', 3, 12, 8, 8, wingTip).Stroke('3', 2, 8, wingTip, 5, wingTip).Outlined();

    static Picture Storm() => Blank(48, 32).Ball(2, 9, 18, 13, "2334").Ball(28, 8, 18, 14, "2334").Ball(12, 1, 24, 21, "2334")
        .Stroke('k', 1, 17, 9, 21, 11).Stroke('k', 1, 30, 9, 26, 11).Box(19, 12, 2, 2, 'y').Box(27, 12, 2, 2, 'y')
        .Stroke('k', 1, 21, 17, 23, 16, 24, 16, 26, 17).Outlined();

    static Picture Lightning() => Blank(12, 17).Polygon('y', 5, 5, 11, 5, 7, 9, 10, 9, 2, 17, 5, 11, 2, 11).Outlined('o');

    /// <summary>
    /// sway moves the two rear corners of the tail fin but not its root at row 8, so the tail
    /// swings while the body keeps still.
    /// </summary>
    static Picture Pike(int sway) => Blank(32, 16).Polygon('e', 1, 4 + sway, 9, 8, 1, 12 + sway).Polygon('e', 15, 1, 22, 8, 15, 15)
        .Ball(6, 4, 25, 8, "aoor").Stroke('e', 1, 10, 8, 20, 8)
        .Box(23, 4, 3, 3, 'w').Box(23, 9, 3, 3, 'w').Box(25, 5, 1, 2, 'k').Box(25, 9, 1, 2, 'k').Outlined();

    static Picture Reeds() => Blank(16, 24).Stroke('f', 1, 6, 22, 3, 8).Stroke('g', 1, 8, 22, 8, 3).Stroke('f', 1, 10, 22, 13, 10)
        .Ball(2, 6, 3, 7, "bnm").Ball(7, 1, 3, 7, "bnm").Ball(12, 8, 3, 7, "bnm").Outlined('d');

    /// <summary>
    /// The cosine peaks six times in a turn, giving six petals that reach from 0.56 of the radius
    /// in the gaps to 0.88 at the tips.
    /// </summary>
    static Picture Lotus() => Blank().Radial((far, turn) =>
        far < 0.22 ? 'y' : far < 0.45 ? 'w' : far < 0.72 + 0.16 * Math.Cos(turn * Math.Tau * 6) ? 'p' : '.').Outlined('e');

    /// <summary>
    /// The buoy is outlined on a canvas of its own before it is stamped, which keeps the line off
    /// the water patch under it. Duck does the same.
    /// </summary>
    static Picture Buoy(string paint) => Blank(20, 28).Oval(0, 19, 20, 9, '%').Stamp(Blank(20, 28)
        .Ball(3, 14, 14, 11, paint).Box(3, 18, 14, 2, 'w').Box(9, 2, 2, 13, '1').Polygon(paint[1], 11, 1, 19, 5, 11, 9).Outlined());

    static Picture Duck() => Blank().Oval(0, 11, 16, 5, '%').Stamp(Blank().Polygon('y', 1, 6, 6, 9, 3, 12).Ball(2, 8, 11, 6, "yyya")
        .Ball(7, 3, 6, 6, "yyya").Box(13, 6, 2, 2, 'o').Box(10, 5, 1, 1, 'k').Box(5, 10, 4, 1, 'a').Outlined());

    /// <summary>
    /// Two foam lines start 11 rows from the middle at the left edge and close in by one row every
    /// 4 columns, towards the boat on the right. Dashes of 4 pixels and gaps of 2 move left by 2 a
    /// frame, so three frames make a loop.
    /// </summary>
    static Picture Wake(int frame) => Blank(32, 24).Paint((x, y) =>
        Math.Abs(Math.Abs(y - 11.5) - (11 - x / 4.0)) < 1.3 && (x + 2 * frame) % 6 < 4 ? x > 12 ? '%' : ':' : '.');

    /// <summary>
    /// Each layer covers the one before. The sand is 72 high on a base of 76, which leaves a
    /// thicker edge below than above, and the grass has two rows of f under it in the same way. The
    /// sprinkled tile of 48 is as wide as the part between the 16-pixel borders: 80 - 2 × 16.
    /// </summary>
    static Picture Shore() => Blank(80, 80)
        .Rounded(0, 0, 80, 80, 15, '%').Rounded(2, 2, 76, 76, 13, 't').Rounded(3, 3, 74, 72, 12, 'c')
        .Rounded(8, 8, 64, 63, 8, 'f').Rounded(8, 8, 64, 61, 8, 'g').Stamp(Tile(48, 48, 'g').Sprinkle(Grid("l.l\nl.l"), 5, seed: 3));
}

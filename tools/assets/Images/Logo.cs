/*
 * Draws the title with pen strokes, gives the letters depth and lays them over a quill. Draw first
 * gathers all letters in one flat shape, which then serves both as a mask for shading and as a
 * stamp for the sides. The quill is the bottom layer, so the letters cover it where they meet.
 */
namespace Quillmar.Assets;

/// <summary>The title, in fat golden letters over a quill.</summary>
static class Logo
{
    const int Width = 184, Height = 56;

    // Each letter's advance, and the paths of the pen through it.
    static readonly (int Advance, float[][] Paths)[] Letters =
    [
        (29, [[7, -4, 13, -4, 18, -1, 20, 5, 20, 14, 18, 20, 13, 23, 7, 23, 2, 20, 0, 14, 0, 5, 2, -1, 7, -4],
            [11, 16, 18, 26, 24, 28]]),
        (22, [[0, 1, 0, 16, 2, 20, 6.5f, 21, 11, 20, 13, 16, 13, 1]]),
        (12, [[1.5f, 1, 1.5f, 21], [0, 1, 3, 1], [0, 21, 3, 21]]),
        (19, [[0, 1, 0, 21, 10, 21, 10, 19]]),
        (19, [[0, 1, 0, 21, 10, 21, 10, 19]]),
        (27, [[0, 21, 0, 1, 2, 1, 9, 13, 16, 1, 18, 1, 18, 21]]),
        (24, [[0, 21, 2, 9, 6, 1, 9, 1, 13, 9, 15, 21], [2, 15, 13, 15]]),
        (20, [[0, 21, 0, 1, 8, 1, 12, 3, 13, 7, 11, 11, 7, 12, 0, 12], [7, 12, 12, 20, 15, 22]]),
    ];

    public static Sprite Draw()
    {
        var shape = Blank(Width, Height);
        var left = 7;
        foreach (var (advance, paths) in Letters)
        {
            // The sine lifts the letters into a low arch: the first, centred at 21, rises 1 pixel
            // to 13, and one near the middle rises 4 to 10.
            var top = 14 - (int)Math.Round(4 * Math.Sin((left + advance / 2) * Math.PI / Width));
            // Paths list x and y by turns, so even positions shift by left and odd ones by top.
            foreach (var path in paths) shape.Stroke('y', 5.6f, [.. path.Select((value, i) => value + (i % 2 == 0 ? left : top))]);
            left += advance;
        }
        // Works on a copy, since the flat shape is needed again below. Rows 23 and 24 turn to a in
        // a chequer and everything lower turns fully, which softens the change of colour.
        var face = shape.Copy().Paint((x, y) => shape.Has(x, y) && y + (x + y) % 2 * 2 > 24 ? 'a' : '.').Bevelled('w', 'o');
        var logo = Quill();
        // The deepest copy goes first, so that each nearer one covers it.
        for (var depth = 3; depth > 0; depth--) logo.Stamp(shape.Recoloured("y", "e").Outlined(), 0, depth);
        logo.Stamp(shape.Recoloured("y", "e"), 0, 2).Stamp(face.Outlined('m'), 0, 0);
        return new("logo", "The title", logo.Outlined()) { Zoom = 4 };
    }

    static Picture Quill() => Blank(Width, Height)
        .Polygon('w', 66, 47, 84, 42, 112, 40, 118, 43, 119, 40, 140, 41, 166, 45,
            146, 51, 130, 53, 126, 50, 124, 53, 100, 53, 94, 50, 92, 53, 78, 51)
        .Bevelled('w', 's').Stroke('u', 1, 52, 47, 110, 47, 152, 45).Polygon('y', 40, 47.5f, 54, 45, 58, 47.5f, 54, 50).Outlined();
}

/*
 * Draws the parts of the interface at a small size, most of them to be enlarged by Zoom. All names
 * them through two helpers: Plain sets the zoom, and Sliced adds an equal border on the four sides
 * for parts that stretch. Plate and Button are the base shapes that most entries start from, while
 * Panel, Ribbon and Rim build the special ones. Rim is the exception to the zoom, as it is drawn
 * smooth at full size.
 */
namespace Quillmar.Assets;

/// <summary>Panels, buttons and the other parts that screens are made of.</summary>
static class Widgets
{
    /// <summary>
    /// Notes that speak of shown pixels depend on this: the bar's fill sits 2 drawn pixels inside
    /// its frame, which makes the 8 in the note.
    /// </summary>
    const int Zoom = 4;

    static readonly Picture[] Languages = Grids("""
        wwww.w..w wwww..www
        w....ww.w w....w...
        www..w.ww www...ww.
        w....w..w w.......w
        wwww.w..w wwww.www.
        """);

    /// <summary>
    /// Each row yields both a wide and a round button. The ramp needs three letters, since Button
    /// reads the third for its lower edge.
    /// </summary>
    static readonly (string Name, string Ramp)[] ButtonColours =
        [("green", "gfd"), ("blue", "uzq"), ("red", "pre"), ("grey", "234")];

    public static Sprite[] All() =>
    [
        Sliced("panel", "Dark, for light text", Panel(), 8),
        Sliced("card", "A tile on a panel", Plate(16, 16, "345"), 4),
        Sliced("card-selected", "The chosen tile", Plate(16, 16, "yya").Rounded(3, 3, 10, 10, 1, '4'), 4),
        new("ribbon", "A header, of any width", Ribbon()) { Zoom = Zoom, Border = [14, 0, 14, 0] },
        .. ButtonColours.Select(colour => Sliced($"button-{colour.Name}", "For white text", Button(32, 16, 3, colour.Ramp), 4)),
        Sliced("bar-frame", "The fill goes 8 px inside it", Plate(16, 8, "112", 2).Box(2, 2, 12, 4, '5'), 3),
        Sliced("bar-fill", "Pale, to be tinted", Blank(8, 4).Paint((_, y) => "###1"[y]), 1),
        Plain("slider-knob", "Gold", Button(8, 10, 2, "yao")),
        Plain("toggle-box", "Empty", Plate(12, 12, "112", 2).Box(2, 2, 8, 8, '5')),
        Plain("toggle-tick", "Goes over the box", Blank(12, 12).Stroke('l', 2, 2, 6, 4.5f, 8.5f, 9.5f, 2.5f).Outlined()),
        Sliced("speech", "Parchment, for dark text", Plate(24, 24, "tbn", 4).Slab(3, 3, 18, 18, "wct", 2), 6),
        Sliced("rounded", "White, to be tinted", Blank(12, 12).Rounded(0, 0, 12, 12, 4, '#'), 4),
        new("plate-rim", "The edge of a plate, white, to be tinted", Rim(34, 14, 2)) { Border = [16, 16, 16, 16] },
        Plain("circle", "White, to be tinted", Blank(32, 32).Oval(0, 0, 32, 32, '#')),
        Plain("stick-base", "See-through", Blank(44, 44).Radial((r, _) => r > 1 ? '.' : r > 0.92 ? '%' : '&')),
        Plain("stick-knob", "The stick's thumb", Button(20, 20, 9, "w12")),
        .. ButtonColours.Select(colour => Plain($"round-{colour.Name}", "Put an icon on it", Button(24, 24, 11, colour.Ramp))),
        Plain("language-en", "EN", Plate(17, 13, "uzq").Stamp(Languages[0])),
        Plain("language-es", "ES", Plate(17, 13, "pre").Stamp(Languages[1].Recoloured("w", "y"))),
    ];

    static Sprite Plain(string name, string note, Picture picture) => new(name, note, picture) { Zoom = Zoom };

    static Sprite Sliced(string name, string note, Picture picture, int edge) =>
        Plain(name, note, picture) with { Border = [edge, edge, edge, edge] };

    static Picture Plate(int width, int height, string ramp, int radius = 3) =>
        Blank(width, height).Slab(1, 1, width - 2, height - 2, ramp, radius).Outlined();

    /// <summary>
    /// The slab is one row shorter than the dark shape under it, so a single dark row shows at the
    /// bottom and gives the button its thickness.
    /// </summary>
    static Picture Button(int width, int height, int radius, string ramp) => Blank(width, height)
        .Rounded(1, 1, width - 2, height - 2, radius, ramp[2]).Slab(1, 1, width - 2, height - 3, ramp, radius).Outlined();

    /// <summary>
    /// A smooth white ring along the edge of a rounded box, drawn as large as it is shown: each pixel is as see-through as the
    /// ring leaves it uncovered.
    /// </summary>
    static Picture Rim(int size, int radius, int thickness)
    {
        const int Samples = 4;
        bool InBox(double x, double y, double inset)
        {
            // Moving the edge inwards shrinks the corner's radius by as much, so both outlines
            // share their corner centres and the ring is equally thick all along. For the plate's
            // rim, an inset of 2 turns side 34 and radius 14 into 30 and 12.
            double side = size - 2 * inset, corner = radius - inset, u = x - inset, v = y - inset;
            // The distance past the corner's centre, or 0 along the straight sides, where the
            // circle test below then always passes.
            double dx = Math.Max(0, corner - Math.Min(u, side - u)), dy = Math.Max(0, corner - Math.Min(v, side - v));
            return u >= 0 && v >= 0 && u <= side && v <= side && dx * dx + dy * dy <= corner * corner;
        }
        return Blank(size, size).Paint((x, y) =>
        {
            var covered = Enumerable.Range(0, Samples * Samples).Count(i =>
            {
                // Sixteen points, in a 4 by 4 grid of cell centres at 0.125, 0.375, 0.625 and
                // 0.875 of the pixel.
                double u = x + (i % Samples + 0.5) / Samples, v = y + (i / Samples + 0.5) / Samples;
                return InBox(u, v, 0) && !InBox(u, v, thickness);
            });
            var share = covered / (double)(Samples * Samples);
            // Of 16 points, 13 or more give a solid pixel, 8 to 12 and 2 to 7 the two fainter
            // ones, and 0 or 1 a clear one.
            return share > 0.8 ? '#' : share > 0.45 ? '%' : share > 0.1 ? ':' : Palette.Clear;
        });
    }

    static Picture Panel()
    {
        var panel = Plate(32, 32, Palette.Wood).Rounded(4, 4, 24, 24, 2, 'k').Rounded(5, 5, 22, 22, 1, '5');
        var stud = Blank(7, 7).Slab(1, 1, 5, 5, "wyo", 2).Outlined();
        // The studs are 7 wide and lie in the corners, inside the border of 8 that All gives the
        // panel, so they keep their shape when it stretches.
        return panel.Stamp(stud, 0, 0).Stamp(stud, 25, 0).Stamp(stud, 0, 25).Stamp(stud, 25, 25);
    }

    static Picture Ribbon()
    {
        // The tail is drawn on the full 64 columns so that its mirror image lands at the other
        // end. The tails and the band's rounded ends stay within the border of 14.
        var tail = Blank(64, 20).Polygon('e', 1, 6, 13, 6, 13, 19, 1, 19, 5, 12.5f).Box(9, 15, 4, 3, 'm').Outlined();
        var band = Blank(64, 20).Slab(9, 1, 46, 15, "pre").Box(10, 14, 44, 1, 'a').Outlined();
        return tail.Copy().Stamp(tail.Mirrored(), 0, 0).Stamp(band, 0, 0);
    }
}

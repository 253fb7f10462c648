/*
 * Generates the effect sprites, mostly by formula: a helper takes the frame number, or an age from
 * 0 to 1, and works out the picture for that moment. Those built on Radial get the distance from
 * the centre, 1 at the edge, and an angle from 0.5 to 1.5 turns, where 0.75 is up and 1 is right.
 */
namespace Quillmar.Assets;

/// <summary>Short animations, and what a power-up adds to a hero.</summary>
static class Effects
{
    /// <summary>
    /// Only the left wing is drawn; All mirrors it and leaves 6 pixels between the two.
    /// </summary>
    static readonly Picture[] Wings = Grids("""
        www........... ..............
        wwwwww........ ..............
        .1wwwwww...... ..............
        ww11wwwww..... .....wwwww....
        .wwwwwwwww.... ..wwwwwwwwww..
        ..11w1wwwww... wwwwwwwwwwwww.
        ...www1wwwww.. .11www1www1www
        .....11w1w1www www11ww11w1111
        ........111111 ..www1.w1.....
        """);

    public static Sprite[] All() =>
    [
        new("slash", "0-2 a sword's sweep", Frames(3, Slash)),
        new("wings", "0-1 flap; behind a hero's middle", Frames(2, i =>
            Blank(34, 9).Stamp(Wings[i], 0, 0).Stamp(Wings[i].Mirrored(), 20, 0).Centred(36, 16))),
        new("shield", "0-1 a protecting bubble", Frames(2, i => Bubble(i, "is", 0))),
        new("shield-killer", "0-1 a spiked bubble", Frames(2, i => Bubble(i, "yr", 0.2))),
        new("jetpack", "Worn on the back; its flame goes 0.85 below", Blank(10, 14)
            .Slab(3, 10, 4, 3, "345").Slab(2, 3, 6, 8, Palette.Steel, 1).Slab(2, 1, 6, 4, Palette.Red, 2).Outlined()),
        new("jet-flame", "0-2 flicker, pointing down", Frames(3, i => Flame(10 + i * 2).Flipped())),
        new("magnet-ring", "0-2 draw inwards", Frames(3, i => Blank(48, 48).Radial((r, turn) =>
            Math.Abs(r - (0.95 - i * 0.17)) < 0.035 && turn * 12 % 1 < 0.6 ? 'y' : '.'))),
        new("sparkle", "0-3 once", [.. new[] { 0.4, 1, 0.7, 0.3 }.Select(Sparkle)]),
        new("puff", "0-3 once", Frames(4, i => Burst(16, i / 3.0, "ww12"))),
        new("explosion", "0-4 once", Frames(5, i => Burst(40, i / 4.0, new[] { "wwy", "wyya", "yaor", "aore", "2334" }[i]))),
        new("splash", "0-3 once", Frames(4, Splash)),
        new("shadow", "Goes under feet", Blank(16, 6).Oval(0, 0, 16, 6, '&')),
        new("dot", "White, for tinted particles", Blank(4, 4).Oval(0, 0, 4, 4, '#')),
    ];

    /// <summary>A tongue of fire that rises from the bottom of its cell.</summary>
    public static Picture Flame(int height)
    {
        // Heights 10, 12 and 14 give leans of 1, 0 and 2, which sway the outer tip from side to
        // side. A height above 15 would push the tip out of the cell.
        var lean = height % 3;
        return Blank(8, 16).Polygon('o', 1, 12, 3 + lean, 15 - height, 7, 12).Oval(1, 10, 6, 6, 'o')
            .Polygon('y', 2, 13, 4, 19 - height, 6, 13).Oval(2, 11, 4, 4, 'y').Box(3, 13, 2, 2, 'w');
    }

    static Picture Slash(int frame) => Blank(24, 24).Radial((r, turn) =>
    {
        // Runs from 0 to 1 along the arc, which covers turns 0.7 to 1.14 in frame 0 and 0.86 to
        // 1.3 in frame 2, clear of the jump in angle at the left.
        var along = (turn - 0.7 - frame * 0.08) / 0.44;
        // Squaring moves the thickest point to about 0.71 of the way, nearer the leading end, and
        // both ends taper to nothing.
        var thickness = Math.Sin(along * along * Math.PI) * (frame == 2 ? 0.3 : 0.65);
        return along is < 0 or > 1 || r > 1 || r < 1 - thickness ? '.' : r > 0.72 ? 'w' : r > 0.55 ? 'i' : 's';
    });

    static Picture Bubble(int frame, string rim, double spikes) => Blank(36, 36).Radial((r, turn) =>
    {
        const double Radius = 0.82;
        // Ten spikes go round the rim, each filling half of its tenth of a turn; frame 1 shifts
        // them by half a step. With spikes at 0 the rim is a plain circle.
        if (r > Radius + spikes * Math.Max(0, Math.Abs((turn * 10 + frame * 0.5) % 1 - 0.5) * 4 - 1)) return '.';
        if (r > Radius - 0.1) return rim[r > Radius - 0.05 ? 1 : 0];
        return r is > 0.55 and < 0.64 && Math.Abs(turn - 0.62 - frame * 0.02) < 0.06 ? 'w' : ':';
    });

    static Picture Sparkle(double size) => Blank(15, 15).Paint((x, y) =>
    {
        // Square roots pull the shape into a four-pointed star: at size 1 the arms reach 7 pixels
        // along the axes but only 1 along the diagonals.
        var reach = (Math.Sqrt(Math.Abs(x - 7)) + Math.Sqrt(Math.Abs(y - 7))) / Math.Sqrt(size * 8);
        return reach < 0.72 ? 'w' : reach < 1 ? 'y' : '.';
    });

    static Picture Burst(int size, double age, string ramp)
    {
        const int Lobes = 7;
        var burst = Blank(size, size);
        for (var i = 0; i < Lobes; i++)
        {
            var (sin, cos) = Math.SinCos(i * Math.Tau / Lobes);
            var reach = size * (0.1 + 0.3 * Math.Sqrt(age));
            // Lobes swell from 0.3 of the size to about 0.39 at age 0.37, then shrink to 0.12,
            // while the noise varies each by its index.
            var lobe = (int)(size * (0.3 + 0.5 * age - 0.68 * age * age) * (0.8 + 0.3 * Noise(i, 1)) + 1);
            burst.Ball((int)((size - lobe) / 2.0 + cos * reach), (int)((size - lobe) / 2.0 + sin * reach), lobe, lobe, ramp);
        }
        // The core is left out from age 0.6 on, so the cloud opens in the middle as it fades.
        return age < 0.6 ? burst.Ball(size * 3 / 10, size * 3 / 10, size * 2 / 5, size * 2 / 5, ramp[..2]) : burst;
    }

    static Picture Splash(int frame)
    {
        var splash = Blank(24, 16).Oval(8 - frame * 2, 13, 8 + frame * 4, 3, frame < 3 ? 'i' : '%');
        var size = frame < 2 ? 3 : 2;
        for (var side = -2; side <= 2; side++)
        {
            // The drops follow an arc over the frames: the middle one rises 7.4, 11.6, 12.6 and
            // then 10.4 pixels, while the outermost end at -1.6, back in the pool.
            var rise = (frame + 1) * (9 - Math.Abs(side) * 1.5 - 1.6 * (frame + 1));
            splash.Ball(11 + side * (frame + 2), 13 - (int)rise, size, size + 1, "wis");
        }
        return splash;
    }
}

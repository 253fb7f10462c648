namespace Quillmar.Assets;

sealed partial class Picture
{
    static readonly Vector3 Light = Vector3.Normalize(new(-0.55f, -0.7f, 0.6f));

    /// <summary>Asks for the colour of every pixel; a clear answer leaves the pixel as it is.</summary>
    public Picture Paint(Func<int, int, char> colourAt) => Paint(0, 0, Width, Height, colourAt);

    /// <summary>Paints a rectangle, counting from its own corner.</summary>
    public Picture Paint(int left, int top, int w, int h, Func<int, int, char> colourAt)
    {
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                if (colourAt(x, y) is var colour and not Palette.Clear) this[left + x, top + y] = colour;
        return this;
    }

    /// <summary>Paints by distance from the centre (1 at the edge) and by angle (in turns).</summary>
    public Picture Radial(Func<double, double, char> colourAt) => Paint((x, y) =>
    {
        double dx = (x + 0.5) * 2 / Width - 1, dy = (y + 0.5) * 2 / Height - 1;
        return colourAt(Math.Sqrt(dx * dx + dy * dy), Math.Atan2(dy, dx) / Math.Tau + 1);
    });

    public Picture Stamp(Picture other, int left, int top) => Paint(left, top, other.Width, other.Height, (x, y) => other[x, y]);
    public Picture Stamp(Picture other) => Stamp(other, (Width - other.Width) / 2, (Height - other.Height) / 2);
    public Picture Box(int left, int top, int w, int h, char colour) => Paint(left, top, w, h, (_, _) => colour);
    public Picture Oval(int left, int top, int w, int h, char colour) => Ball(left, top, w, h, colour.ToString());

    /// <summary>A box with a lit edge, a face and a shadowed edge: the first three shades of the ramp.</summary>
    public Picture Slab(int left, int top, int w, int h, string ramp, int radius = 0) =>
        Stamp(Blank(w, h).Rounded(0, 0, w, h, radius, ramp[1]).Bevelled(ramp[0], ramp[2]), left, top);

    public Picture Rounded(int left, int top, int w, int h, int radius, char colour) => Paint(left, top, w, h, (x, y) =>
    {
        double dx = Math.Max(0, radius - 0.5 - Math.Min(x, w - 1 - x)), dy = Math.Max(0, radius - 0.5 - Math.Min(y, h - 1 - y));
        return dx * dx + dy * dy <= radius * radius ? colour : Palette.Clear;
    });

    /// <summary>An oval shaded as a ball that is lit from the top left.</summary>
    public Picture Ball(int left, int top, int w, int h, string ramp) => Paint(left, top, w, h, (x, y) =>
    {
        var flat = new Vector2((x + 0.5f) * 2 / w - 1, (y + 0.5f) * 2 / h - 1);
        if (flat.LengthSquared() > 1) return Palette.Clear;
        var lit = Vector3.Dot(new Vector3(flat, MathF.Sqrt(1 - flat.LengthSquared())), Light);
        return Palette.Shade(ramp, Math.Acos(Math.Min(lit, 1)) / 1.9);
    });

    /// <summary>A line with round ends through points given as x, y, x, y...</summary>
    public Picture Stroke(char colour, float thickness, params float[] path) => Paint((x, y) =>
    {
        for (var i = 0; i + 3 < path.Length; i += 2)
        {
            Vector2 along = new(path[i + 2] - path[i], path[i + 3] - path[i + 1]), to = new(x - path[i], y - path[i + 1]);
            var nearest = along * Math.Clamp(Vector2.Dot(to, along) / along.LengthSquared(), 0, 1);
            if (Vector2.Distance(to, nearest) <= thickness / 2) return colour;
        }
        return Palette.Clear;
    });

    /// <summary>A filled shape with corners given as x, y, x, y...</summary>
    public Picture Polygon(char colour, params float[] corners) => Paint((x, y) =>
    {
        var inside = false;
        for (int i = 0, j = corners.Length - 2; i < corners.Length; j = i, i += 2)
        {
            var part = (y + 0.5f - corners[i + 1]) / (corners[j + 1] - corners[i + 1]);
            if (corners[i + 1] > y + 0.5f != corners[j + 1] > y + 0.5f)
                inside ^= x + 0.5f < corners[i] + part * (corners[j] - corners[i]);
        }
        return inside ? colour : Palette.Clear;
    });

    /// <summary>Stamps copies at repeatable random places, no lower than the depth if one is given.</summary>
    public Picture Sprinkle(Picture speck, int count, int seed, int? depth = null)
    {
        for (var i = 0; i < count; i++) Stamp(speck, Scatter(i, seed, Width), Scatter(i, seed + 100, depth ?? Height));
        return this;
    }
}

/*
 * Turns shapes given in an object's own units into entries of a shared draw list, adding the pose
 * and multiplying each colour by the tint. Panel draws through the list or, for rounded corners
 * without a sprite, through RoundedBox. That method and DownArrow build an outline with outward
 * directions, which SmoothPolygon fills and surrounds with a soft edge.
 */
namespace Quillmar.Engine;

/// <summary>Draws in one UI object's space, under the tint of the controls at and above it.</summary>
readonly record struct UiPainter(DrawList List, CanvasSpace Space, Matrix4x4 Pose, Color Tint)
{
    const int StepsPerCorner = 8;

    /// <summary>The width, in canvas units, over which the edge of a shape fades out so that it is not jagged.</summary>
    const float Feather = 1;

    public bool IsInView(Rect area) => Space == CanvasSpace.Screen || List.View.Sees(Bounds.Of(area).Placed(Pose));

    /// <summary>
    /// Returns a copy and leaves this painter as it was. Fading multiplies: 0.5 on a tint alpha of
    /// 0.8 gives 0.4.
    /// </summary>
    public UiPainter Faded(float alpha) => this with { Tint = Tint with { A = Tint.A * Maths.Clamp01(alpha) } };

    public void PushClip(Rect area) => List.PushClip(Pose, area);

    public void PopClip() => List.PopClip();

    public void Texture(Rect area, Texture? texture, Rect uv, Color color) => List.Image(Pose, area, texture, uv, color * Tint);

    public void Text(Rect area, string? text, TextStyle style) =>
        List.Text(Pose, area, text, style with { Color = style.Color * Tint });

    /// <summary>A sprite, or without one a plain rectangle whose corners may be rounded.</summary>
    public void Panel(
        Rect area, Sprite? sprite, Color color, float cornerRadius, SpriteFit fit = SpriteFit.Sliced, float pixelSize = 1)
    {
        // Held to half the shorter side, or the corner circles would overlap. A 100 by 20 box that
        // asks for 16 gets 10, and its ends become half circles.
        float radius = Math.Min(cornerRadius, Math.Min(area.Width, area.Height) / 2);
        if (sprite is null && radius > 0) RoundedBox(area, radius, color);
        else List.Sprite(Pose, area, sprite, color * Tint, fit, pixelSize);
    }

    public void DownArrow(Rect area, Color color)
    {
        ReadOnlySpan<Vector2> corners = [new(area.X, area.Max.Y), area.Max, new(area.Center.X, area.Y)];
        // Longer than unit vectors, since a sharp corner must travel further than the edges that
        // meet in it.
        SmoothPolygon(corners, [new(-2, 1), new(2, 1), new(0, -2)], color);
    }

    void RoundedBox(Rect area, float radius, Color color)
    {
        var core = area.Inset(new(radius));
        ReadOnlySpan<Vector2> centers = [core.Max, new(core.X, core.Max.Y), core.Min, new(core.Max.X, core.Y)];
        // Four corners of nine points make 36, as both ends of each quarter circle are included.
        // The straight sides are simply the gaps between one corner's last point and the next
        // one's first.
        Span<Vector2> outline = stackalloc Vector2[centers.Length * (StepsPerCorner + 1)];
        Span<Vector2> outwards = stackalloc Vector2[outline.Length];
        for (int i = 0; i < outline.Length; i++)
        {
            var (corner, step) = Math.DivRem(i, StepsPerCorner + 1);
            // The angle is in units of π. Point 13 is corner 1, step 4: (1 + 0.5) / 2 = 0.75, or
            // 135 degrees, up and to the left of the top left centre.
            var (sin, cos) = float.SinCosPi((corner + (float)step / StepsPerCorner) / 2);
            outwards[i] = new(cos, sin);
            outline[i] = centers[corner] + outwards[i] * radius;
        }
        SmoothPolygon(outline, outwards, color);
    }

    void SmoothPolygon(ReadOnlySpan<Vector2> outline, ReadOnlySpan<Vector2> outwards, Color color)
    {
        color *= Tint;
        if (color.A <= 0) return;
        uint solid = DrawVertex.Pack(color), clear = DrawVertex.Pack(color with { A = 0 });
        Span<DrawVertex> inner = stackalloc DrawVertex[outline.Length], outer = stackalloc DrawVertex[outline.Length];
        for (int i = 0; i < outline.Length; i++)
        {
            // The fade straddles the true outline, half a feather to each side, so the shape keeps
            // its apparent size.
            inner[i] = Corner(outline[i] - outwards[i] * Feather / 2, solid);
            outer[i] = Corner(outline[i] + outwards[i] * Feather / 2, clear);
        }
        List.Polygon(texture: null, inner);
        // Here last trails i and starts at the final point, which closes the ring: three corners
        // give the edges 2–0, 0–1 and 1–2.
        for (int i = 0, last = outline.Length - 1; i < outline.Length; last = i++)
            List.Polygon(texture: null, [inner[last], outer[last], outer[i], inner[i]]);
    }

    DrawVertex Corner(Vector2 point, uint tint) => new(Vector3.Transform(point.XYZ, Pose), default, tint);
}

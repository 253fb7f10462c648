namespace Quillmar.Engine;

/// <summary>A corner of a triangle, laid out as a graphics card reads it.</summary>
/// <param name="Position">In the world, or in pixels on the screen.</param>
/// <param name="Tint">Red in the lowest byte, opacity in the highest.</param>
public readonly record struct DrawVertex(Vector3 Position, Vector2 Uv, uint Tint)
{
    public Color Color => new((Tint & 0xff) / 255f, (Tint >> 8 & 0xff) / 255f, (Tint >> 16 & 0xff) / 255f, (Tint >> 24) / 255f);

    public static uint Pack(Color color)
    {
        var bytes = Vector4.Clamp(new(color.R, color.G, color.B, color.A), Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }

    internal static DrawVertex Lerp(in DrawVertex from, in DrawVertex to, float t) =>
        new(Vector3.Lerp(from.Position, to.Position, t), Vector2.Lerp(from.Uv, to.Uv, t), Pack(Color.Lerp(from.Color, to.Color, t)));
}

/// <summary>The stages of a picture, in the order in which they are drawn.</summary>
public enum DrawPass
{
    /// <summary>In the world; hides what is behind it.</summary>
    Solid,

    /// <summary>In the world; blended back to front, and hidden by what is solid.</summary>
    Blended,

    /// <summary>In pixels, over the world.</summary>
    Screen,
}

/// <summary>A stretch of <see cref="DrawList.Vertices"/> that is drawn in one go. Without a texture it is plain colour.</summary>
public record struct DrawBatch(DrawPass Pass, Texture? Texture, int First, int Count);

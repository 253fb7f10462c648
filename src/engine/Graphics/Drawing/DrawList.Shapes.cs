using System.Runtime.InteropServices;

namespace Quillmar.Engine;

// Flat shapes are given as an area in a space of their own, with the pose that takes that space to the world or the screen.
public sealed partial class DrawList
{
    const int PlanesPerClip = 4;

    readonly List<Plane> clips = [];

    /// <summary>Until the matching <see cref="PopClip"/>, flat shapes and texts are cut off outside an area. Clips nest.</summary>
    internal void PushClip(in Matrix4x4 pose, Rect area)
    {
        Vector3 right = pose.X.AsVector3(), up = pose.Y.AsVector3(), facing = Vector3.Cross(right, up);
        Vector3 min = Vector3.Transform(area.Min.XYZ, pose), max = Vector3.Transform(area.Max.XYZ, pose);
        Vector3 rightwards = Vector3.Normalize(Vector3.Cross(up, facing)), upwards = Vector3.Normalize(Vector3.Cross(facing, right));
        ReadOnlySpan<Plane> sides =
            [Through(min, rightwards), Through(max, -rightwards), Through(min, upwards), Through(max, -upwards)];
        clips.AddRange(sides);

        // An area that is scaled to nothing has no directions, and lets nothing through.
        static Plane Through(Vector3 point, Vector3 normal) =>
            normal.Finite ? new(normal, -Vector3.Dot(normal, point)) : new(Vector3.Zero, -1);
    }

    internal void PopClip() => clips.RemoveRange(clips.Count - PlanesPerClip, PlanesPerClip);

    /// <summary>A part of a texture, which repeats outside 0 to 1. Without a texture, a plain rectangle.</summary>
    internal void Image(in Matrix4x4 pose, Rect area, Texture? texture, Rect uv, Color color)
    {
        if (color.A <= 0) return;
        Quad(pose, new(area.X, area.Max.X, uv.X, uv.Max.X), new(area.Y, area.Max.Y, uv.Y, uv.Max.Y), texture, DrawVertex.Pack(color));
    }

    /// <summary>A convex polygon whose corners are already in the world or on the screen.</summary>
    internal void Polygon(Texture? texture, ReadOnlySpan<DrawVertex> corners)
    {
        if (clips.Count > 0) ClippedFan(texture, corners);
        else Fan(texture, corners);
    }

    void Quad(in Matrix4x4 pose, Strip x, Strip y, Texture? texture, uint tint)
    {
        if (texture is not null) y = texture.Opacity.Trim(y);
        Vector4 left = pose.W + pose.X * x.From, right = pose.W + pose.X * x.To, bottom = pose.Y * y.From, top = pose.Y * y.To;
        Polygon(texture,
        [
            new((left + bottom).AsVector3(), new(x.UvFrom, y.UvFrom), tint),
            new((left + top).AsVector3(), new(x.UvFrom, y.UvTo), tint),
            new((right + top).AsVector3(), new(x.UvTo, y.UvTo), tint),
            new((right + bottom).AsVector3(), new(x.UvTo, y.UvFrom), tint),
        ]);
    }

    void ClippedFan(Texture? texture, ReadOnlySpan<DrawVertex> corners)
    {
        Span<DrawVertex> cut = stackalloc DrawVertex[corners.Length + clips.Count];
        corners.CopyTo(cut);
        Fan(texture, cut[..Clipping.Cut(cut, corners.Length, CollectionsMarshal.AsSpan(clips))]);
    }

    void Fan(Texture? texture, ReadOnlySpan<DrawVertex> corners)
    {
        if (corners.Length < 3) return;
        var room = Reserve(texture, 3 * (corners.Length - 2));
        for (int i = 2, at = 0; i < corners.Length; i++, at += 3)
            (room[at], room[at + 1], room[at + 2]) = (corners[0], corners[i - 1], corners[i]);
    }

    /// <summary>The part of an area that the camera sees, or a little more.</summary>
    Rect VisiblePart(in Matrix4x4 pose, Rect area)
    {
        if (place.Pass == DrawPass.Screen) return area;
        ReadOnlySpan<Vector2> corners = [area.Min, new(area.X, area.Max.Y), area.Max, new(area.Max.X, area.Y)];
        Span<DrawVertex> cut = stackalloc DrawVertex[corners.Length + view.Planes.Length];
        // Each corner carries its own place in the area as its texture coordinates, which the cut keeps in step.
        for (int i = 0; i < corners.Length; i++) cut[i] = new(Vector3.Transform(corners[i].XYZ, pose), corners[i], 0);
        Vector2 min = area.Max, max = area.Min;
        foreach (var corner in cut[..Clipping.Cut(cut, corners.Length, view.Planes)])
            (min, max) = (Vector2.Min(min, corner.Uv), Vector2.Max(max, corner.Uv));
        return new(min, max - min);
    }
}

/*
 * Turns a camera and a pose into a projection, culling planes and conversions between pixels and
 * the world. The constructor derives all of it once, and the methods only read it. ScreenToWorld
 * and WorldToScreen share HalfSizeAt, so that one undoes the other.
 */
using System.Runtime.CompilerServices;

namespace Quillmar.Engine;

/// <summary>What a camera sees from one pose on the current screen.</summary>
readonly struct View
{
    const float Least = 1e-3f;

    readonly Vector3 right, up;
    readonly Vector2 screen;
    readonly float near, far;
    readonly Sides sides;

    /// <summary>Half the width and height of the view; with perspective, at a distance of 1.</summary>
    readonly Vector2 half;

    public View(Camera lens, in Matrix4x4 pose)
    {
        Position = pose.Translation;
        var turn = Rotations.Look(pose.Z.AsVector3(), pose.Y.AsVector3());
        (right, up, Forward) = (turn.Rotate(Vector3.UnitX), turn.Rotate(Vector3.UnitY), turn.Rotate(Vector3.UnitZ));
        IsFlat = lens.orthographic;
        screen = Vector2.Max(new(Application.ScreenSize.X, Application.ScreenSize.Y), Vector2.One);
        // A flat view starts just behind the camera, so that things at its own depth are kept;
        // perspective needs a near distance above 0.
        near = IsFlat ? -Least : MathF.Max(lens.nearClip, Least);
        far = MathF.Max(lens.farClip, MathF.BitIncrement(near + 1));

        float angle = Maths.Clamp(lens.fieldOfView, 1, 179) * Maths.DegreesToRadians;
        half = new Vector2(screen.X / screen.Y, 1) * (IsFlat ? MathF.Max(lens.orthographicSize, Least) : MathF.Tan(angle / 2));
        Projection = Matrix4x4.CreateLookToLeftHanded(Position, Forward, up) * (IsFlat
            ? Matrix4x4.CreateOrthographicLeftHanded(2 * half.X, 2 * half.Y, near, far)
            : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(angle, screen.X / screen.Y, near, far));

        // Points are row vectors, so transposing brings the column behind each clip coordinate
        // into a row. The planes are not of unit length: only signs and ratios of their distances
        // count.
        var rows = Matrix4x4.Transpose(Projection);
        (sides[0], sides[1]) = (new(rows.W + rows.X), new(rows.W - rows.X));
        (sides[2], sides[3]) = (new(rows.W + rows.Y), new(rows.W - rows.Y));
        (sides[4], sides[5]) = (new(rows.Z), new(rows.W - rows.Z));
    }

    public Vector3 Position { get; }
    public Vector3 Forward { get; }
    public bool IsFlat { get; }

    /// <summary>From the world to clip space, whose depth runs from 0 to 1.</summary>
    public Matrix4x4 Projection { get; }

    /// <summary>The planes around what it sees, facing inwards.</summary>
    [System.Diagnostics.CodeAnalysis.UnscopedRef]
    public ReadOnlySpan<Plane> Planes => sides;

    public float DistanceTo(Vector3 point) => Vector3.Dot(point - Position, Forward);

    /// <summary>The direction in which it looks at a point; not of unit length.</summary>
    public Vector3 LineOfSight(Vector3 point) => IsFlat ? Forward : point - Position;

    public float PixelsPerUnitAt(Vector3 point) => screen.Y / 2 / HalfSizeAt(MathF.Max(DistanceTo(point), near)).Y;

    public bool Sees(in Bounds box)
    {
        // The second term is the box's reach along the plane's normal: a centre at -2 with a reach
        // of 3 gives 1, so the box stays. NaN fails the comparison and counts as unseen.
        foreach (var side in sides)
            if (!(Plane.DotCoordinate(side, box.Center) + Vector3.Dot(Vector3.Abs(side.Normal), box.Extents) >= 0)) return false;
        return true;
    }

    public Vector3 ScreenToWorld(Vector2 pixel, float distance)
    {
        var offset = (pixel / screen * 2 - Vector2.One) * HalfSizeAt(distance);
        return Position + right * offset.X + up * offset.Y + Forward * distance;
    }

    /// <summary>
    /// In perspective a negative distance mirrors the pixel through the centre of the screen, so
    /// the returned Z tells whether the point lies ahead. Least stands in for 0 to avoid dividing
    /// by it.
    /// </summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        float distance = DistanceTo(point);
        var offset = new Vector2(Vector3.Dot(point - Position, right), Vector3.Dot(point - Position, up));
        return new((offset / HalfSizeAt(distance == 0 ? Least : distance) + Vector2.One) / 2 * screen, distance);
    }

    public Ray ScreenToRay(Vector2 pixel) =>
        new(ScreenToWorld(pixel, MathF.Max(near, 0)), LineOfSight(ScreenToWorld(pixel, 1)).Normalized);

    Vector2 HalfSizeAt(float distance) => IsFlat ? half : half * distance;

    /// <summary>
    /// Keeps the six planes inside the view without an array, so the span from Planes must not
    /// outlive the view.
    /// </summary>
    [InlineArray(6)]
    struct Sides
    {
        Plane first;
    }
}

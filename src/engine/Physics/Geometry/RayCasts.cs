namespace Quillmar.Engine;

/// <summary>Where a ray with a unit direction first meets a shape.</summary>
static class RayCasts
{
    /// <returns>False when it misses. A ray that starts inside meets the shape at distance 0, with a normal against itself.</returns>
    public static bool Meets(in Shape shape, in Ray ray, out float distance, out Vector3 normal)
    {
        Vector3 origin = shape.Axes.ToLocal(ray.Origin - shape.Center), direction = shape.Axes.ToLocal(ray.Direction);
        (distance, normal) = (0, -ray.Direction);
        if (FromCore(shape, origin).LengthSquared() <= shape.Radius * shape.Radius) return true;

        distance = shape.IsBox ? ToBox(shape.Half, origin, direction) : ToRound(shape, origin, direction);
        if (!float.IsFinite(distance)) return false;
        var point = origin + direction * distance;
        normal = shape.Axes * (shape.IsBox ? SideAt(shape.Half, origin, direction) : FromCore(shape, point).Normalized);
        return true;
    }

    static Vector3 FromCore(in Shape shape, Vector3 point) => point - Vector3.ClampNative(point, -shape.Half, shape.Half);

    static float ToBox(Vector3 half, Vector3 origin, Vector3 direction)
    {
        float enter = 0, leave = float.PositiveInfinity;
        return Slabs.Clip(origin, direction, half, ref enter, ref leave) ? enter : float.PositiveInfinity;
    }

    /// <summary>A ray enters a box by the last of the sides that it starts outside of.</summary>
    static Vector3 SideAt(Vector3 half, Vector3 origin, Vector3 direction)
    {
        var outside = Vector3.Abs(origin) - half;
        var isOutside = Vector3.GreaterThan(outside, Vector3.Zero);
        var delays = Vector3.ConditionalSelect(isOutside, outside / Vector3.Abs(direction), -Vector3.One);
        int axis = delays.X > delays.Y && delays.X > delays.Z ? 0 : delays.Y >= delays.Z ? 1 : 2;
        return Vector3.Zero.WithElement(axis, Maths.Sign(origin[axis]));
    }

    static float ToRound(in Shape shape, Vector3 origin, Vector3 direction)
    {
        float toSide = ToBall(origin with { Y = 0 }, direction with { Y = 0 }, shape.Radius);
        return MathF.Abs(origin.Y + direction.Y * toSide) <= shape.Half.Y
            ? toSide
            : MathF.Min(ToBall(origin - shape.Half, direction, shape.Radius), ToBall(origin + shape.Half, direction, shape.Radius));
    }

    /// <summary>Measured back from the ray's nearest approach, which stays exact for a far origin.</summary>
    static float ToBall(Vector3 origin, Vector3 direction, float radius)
    {
        float pace = direction.LengthSquared(), nearest = -Vector3.Dot(origin, direction) / pace;
        float distance = nearest - MathF.Sqrt((radius * radius - (origin + direction * nearest).LengthSquared()) / pace);
        return distance >= 0 ? distance : float.PositiveInfinity;
    }
}

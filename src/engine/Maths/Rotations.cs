namespace Quillmar.Engine;

/// <summary>
/// Rotations in degrees. Euler angles apply about z, then x, then y; <c>a * b</c> applies b first.
/// </summary>
public static class Rotations
{
    public static Quaternion Euler(float x, float y, float z) => Quaternion.CreateFromYawPitchRoll(
        y * Maths.DegreesToRadians, x * Maths.DegreesToRadians, z * Maths.DegreesToRadians);

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Quaternion About(Vector3 axis, float angle) => axis.Normalized == Vector3.Zero
        ? Quaternion.Identity
        : Quaternion.CreateFromAxisAngle(axis.Normalized, angle * Maths.DegreesToRadians);

    /// <summary>Turns +z to <paramref name="forward"/> and keeps +y as near to the world's up as it can.</summary>
    public static Quaternion Look(Vector3 forward) => Look(forward, Vector3.UnitY);

    /// <summary>Turns +z to <paramref name="forward"/> and keeps +y as near to <paramref name="up"/> as it can.</summary>
    public static Quaternion Look(Vector3 forward, Vector3 up)
    {
        var z = forward.Normalized;
        if (z == Vector3.Zero) return Quaternion.Identity;
        var x = Vector3.Cross(up, z).Normalized;
        if (x == Vector3.Zero) return FromTo(Vector3.UnitZ, z);
        var y = Vector3.Cross(z, x);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(
            new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)));
    }

    /// <summary>The smallest rotation that takes one direction to another.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from.Normalized, to.Normalized).Normalized;
        if (axis == Vector3.Zero)
            axis = Vector3.Cross(from, MathF.Abs(from.Normalized.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
        return About(axis, Maths.Angle(from, to));
    }

    /// <summary>The angle of the shortest turn from one rotation to the other.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var turn = Quaternion.Conjugate(a) * b;
        return 2 * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * Maths.RadiansToDegrees;
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxAngle)
    {
        float angle = Angle(from, to);
        return angle <= maxAngle || angle == 0 ? to : Quaternion.Normalize(Quaternion.Slerp(from, to, maxAngle / angle));
    }

    /// <summary>Blends the short way round, with <paramref name="t"/> clamped to [0, 1].</summary>
    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Lerp(from, to, Maths.Clamp01(t));

    /// <summary>As <see cref="Lerp"/>, at an even angular speed.</summary>
    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, Maths.Clamp01(t)));

    extension(Quaternion rotation)
    {
        /// <summary>Each angle in [0, 360). Looking straight up or down, the roll is folded into the yaw.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                double x = rotation.X, y = rotation.Y, z = rotation.Z, w = rotation.W;
                double xx = x * x, yy = y * y, zz = z * z, ww = w * w;
                double sinPitch = 2 * (w * x - y * z) / (xx + yy + zz + ww);
                if (Math.Abs(sinPitch) > 0.9999999)
                    return new(sinPitch > 0 ? 90 : 270, Wrap(Math.Atan2(2 * (w * y - x * z), ww + xx - yy - zz)), 0);
                return new(
                    Wrap(Math.Asin(sinPitch)),
                    Wrap(Math.Atan2(2 * (w * y + x * z), ww - xx - yy + zz)),
                    Wrap(Math.Atan2(2 * (w * z + x * y), ww - xx + yy - zz)));
            }
        }

        public Vector3 Rotate(Vector3 vector) => Vector3.Transform(vector, rotation);
    }

    // Rounding noise just below zero must read as 0, not as 359.9999.
    static float Wrap(double radians) => Maths.Repeat((float)Math.Round(radians * 180 / Math.PI, 4), 360);
}

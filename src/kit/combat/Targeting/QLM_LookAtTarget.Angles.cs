namespace QLMSpace;

public partial class QLM_LookAtTarget
{
    /// <summary>Beyond this sine of the pitch, yaw and roll can hardly be told apart.</summary>
    const float PoleSine = 0.999f;

    /// <summary>Takes an angle in [0, 360) to (−180, 180]. A negative one only loses its whole turns.</summary>
    public static float WrapEulerAngle(float angle) => angle % 360 > 180 ? angle % 360 - 360 : angle % 360;

    /// <summary>Takes a negative angle to (0, 360], and leaves any other alone.</summary>
    public static float UnwrapEulerAngle(float angle) => angle >= 0 ? angle : 360 - -angle % 360;

    public static Quaternion ToQ(float yaw, float pitch, float roll) => Rotations.Euler(pitch, yaw, roll);

    public static Quaternion FromEulerAnglesToQuaternion(Vector3 v) => Rotations.Euler(v);

    /// <summary>Each angle from 0 to 360. Within a few degrees of straight up or down, the pitch snaps and the roll is 0.</summary>
    public static Vector3 FromQuaternionToEulerAngles(Quaternion q)
    {
        float pitchSine = 2 * (q.X * q.W - q.Y * q.Z) / q.LengthSquared();
        if (MathF.Abs(pitchSine) <= PoleSine) return q.EulerAngles;
        float yaw = Maths.Sign(pitchSine) * 2 * MathF.Atan2(q.Y, q.X) * Maths.RadiansToDegrees;
        return new(pitchSine > 0 ? 90 : 270, UnwrapEulerAngle(yaw), 0);
    }

    /// <summary>The rotation about z, in [0, 360), that points an object's y axis along a direction.</summary>
    public static float AngleToPointUpAlong(Vector2 way) =>
        Maths.Repeat(MathF.Atan2(way.Y, way.X) * Maths.RadiansToDegrees - 90, 360);
}

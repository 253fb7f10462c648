namespace Quillmar.Engine;

/// <summary>The number and vector operations that System.Numerics lacks. Angles are degrees.</summary>
public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180;
    public const float RadiansToDegrees = 180 / MathF.PI;

    /// <summary>Vectors no longer than this have no direction.</summary>
    const float Negligible = 1e-5f;

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    /// <summary>
    /// Unlike <see cref="Math.Clamp(float, float, float)"/>, accepts limits that a designer got the wrong way round.
    /// </summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    /// <summary>Rounds half to even.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    /// <summary>1 for zero and above, otherwise −1.</summary>
    public static float Sign(float value) => value >= 0 ? 1 : -1;

    /// <summary>Wraps a value into [0, length).</summary>
    public static float Repeat(float value, float length)
    {
        float wrapped = value - MathF.Floor(value / length) * length;
        return wrapped >= 0 && wrapped < length ? wrapped : 0;
    }

    /// <summary>Interpolates with <paramref name="t"/> clamped to [0, 1].</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    /// <inheritdoc cref="Lerp(float, float, float)"/>
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>Where a value lies between two others, clamped to [0, 1]; 0 when they are equal.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>The shortest turn from one angle to another, in (−180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        float turn = Repeat(to - from, 360);
        return turn > 180 ? turn - 360 : turn;
    }

    public static float LerpAngle(float from, float to, float t) => from + DeltaAngle(from, to) * Clamp01(t);

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + Sign(to - from) * maxStep;

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        float distance = Vector3.Distance(from, to);
        return distance == 0 || distance <= maxStep ? to : from + (to - from) / distance * maxStep;
    }

    /// <summary>
    /// Advances a critically damped spring that arrives in about <paramref name="smoothTime"/> and never overshoots.
    /// The caller keeps <paramref name="velocity"/> between calls.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 from, Vector3 to, ref Vector3 velocity, float smoothTime, float delta)
    {
        if (delta <= 0) return from;
        float stiffness = 2 / MathF.Max(smoothTime, 1e-4f);
        float decay = MathF.Exp(-stiffness * delta);
        var offset = from - to;
        var drift = (velocity + stiffness * offset) * delta;
        var remaining = (offset + drift) * decay;
        bool overshot = Vector3.Dot(offset, remaining) < 0;
        velocity = overshot ? Vector3.Zero : (velocity - stiffness * drift) * decay;
        return overshot ? to : to + remaining;
    }

    /// <inheritdoc cref="SmoothDamp(Vector3, Vector3, ref Vector3, float, float)"/>
    public static float SmoothDamp(float from, float to, ref float velocity, float smoothTime, float delta)
    {
        var motion = new Vector3(velocity, 0, 0);
        float result = SmoothDamp(new Vector3(from, 0, 0), new Vector3(to, 0, 0), ref motion, smoothTime, delta).X;
        velocity = motion.X;
        return result;
    }

    /// <summary>The unsigned angle between two directions; 0 when either has no length.</summary>
    public static float Angle(Vector3 a, Vector3 b) =>
        MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b) + 0f) * RadiansToDegrees;

    extension(Vector3 vector)
    {
        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>The direction at length 1, or zero for a vector too short to have one.</summary>
        public Vector3 Normalized => vector.Length() is > Negligible and var length ? vector / length : Vector3.Zero;

        public bool Finite => float.IsFinite(vector.X) && float.IsFinite(vector.Y) && float.IsFinite(vector.Z);
    }

    extension(Vector2 vector)
    {
        /// <summary>The same point at z = 0.</summary>
        public Vector3 XYZ => new(vector, 0);

        /// <summary>The direction at length 1, or zero for a vector too short to have one.</summary>
        public Vector2 Normalized => vector.Length() is > Negligible and var length ? vector / length : Vector2.Zero;

        public Vector2 LimitedTo(float maxLength) => vector.Length() > maxLength ? vector.Normalized * maxLength : vector;
    }
}

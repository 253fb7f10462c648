namespace Quillmar.Engine;

/// <summary>A body of the 2D world: it moves in x and y and turns about z.</summary>
public sealed class RigidBody2D() : RigidBody(is3D: false)
{
    /// <summary>A rotation that differs by fewer degrees than this from the counted angle is only rounding.</summary>
    const float AngleNoise = 1e-3f;

    float countedAngle;

    public BodyConstraints2D constraints
    {
        get => (BodyConstraints2D)((int)Constraints >> 1) & BodyConstraints2D.Position
            | (freezeRotation ? BodyConstraints2D.Rotation : 0);
        set => Constraints = (BodyConstraints)((int)(value & BodyConstraints2D.Position) << 1)
            | (value.HasFlag(BodyConstraints2D.Rotation) ? BodyConstraints.Rotation : 0);
    }

    /// <summary>In units a second.</summary>
    public Vector2 velocity
    {
        get => Velocity.XY;
        set => Velocity = value.XYZ;
    }

    /// <summary>In degrees a second, counter-clockwise.</summary>
    public float angularVelocity
    {
        get => AngularVelocity.Z;
        set => AngularVelocity = new(0, 0, value);
    }

    /// <summary>In degrees, counter-clockwise. It is not wrapped: two full turns read 720.</summary>
    public float Angle
    {
        get
        {
            var up = Transform.Up;
            float turnedSince = Maths.DeltaAngle(countedAngle, MathF.Atan2(-up.X, up.Y) * Maths.RadiansToDegrees);
            return MathF.Abs(turnedSince) < AngleNoise ? countedAngle : countedAngle += turnedSince;
        }
        set
        {
            if (!Accepts(value, "rotation")) return;
            Transform.Rotation = Rotations.About(Vector3.UnitZ, value - Angle) * Transform.Rotation;
            countedAngle = value;
        }
    }

    internal void CountTurn(float radians) => countedAngle += radians * Maths.RadiansToDegrees;
}

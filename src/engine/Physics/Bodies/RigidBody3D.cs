namespace Quillmar.Engine;

/// <summary>A body of the 3D world.</summary>
public sealed class RigidBody3D() : RigidBody(is3D: true)
{
    public BodyConstraints constraints
    {
        get => Constraints;
        set => Constraints = value;
    }

    /// <summary>In units a second.</summary>
    public Vector3 velocity
    {
        get => Velocity;
        set => Velocity = value;
    }

    /// <summary>In radians a second, about the world's axes.</summary>
    public Vector3 angularVelocity
    {
        get => AngularVelocity;
        set => AngularVelocity = value;
    }
}

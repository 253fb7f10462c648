namespace Quillmar.Engine;

/// <summary>
/// Lets physics move its object, in either dimension: a 2D body ignores z in vectors, and x and y in turns. Writing the
/// transform moves the body and keeps its velocity. Under a moving parent it is carried, and its velocity counts on top.
/// </summary>
public abstract partial class RigidBody : Behaviour
{
    Vector3 force, torque;
    bool rotationFrozenByFlag;

    private protected RigidBody(bool is3D) => Is3D = is3D;

    public bool Is3D { get; }

    /// <summary>The physics of its dimension, for queries and gravity.</summary>
    public PhysicsWorld World => PhysicsWorld.Of(Is3D);

    /// <summary>In kilograms. Zero or less counts as very light.</summary>
    public float mass { get; set => field = Accepts(value, "mass") ? value : field; } = 1;

    /// <summary>Slows it down: each step divides the velocity by 1 + drag × step.</summary>
    public float drag { get; set => field = Accepts(value, "drag") ? value : field; }

    /// <summary>Slows its turning, as drag slows its moving.</summary>
    public float angularDrag { get; set => field = Accepts(value, "angular drag") ? value : field; } = 0.05f;

    /// <summary>How much of the world's gravity it feels.</summary>
    public float gravityScale { get; set => field = Accepts(value, "gravity scale") ? value : field; } = 1;

    /// <summary>Only its velocity and its transform move it: no gravity, force or contact does. Turning this on stops it.</summary>
    public bool isKinematic
    {
        get;
        set
        {
            if (value && !field && IsPresent) linear = spin = default;
            field = value;
        }
    }

    /// <summary>Keeps it from turning. In content it adds to the constraints.</summary>
    public bool freezeRotation
    {
        get => Constraints.HasFlag(Is3D ? BodyConstraints.Rotation : BodyConstraints.RotationZ);
        set
        {
            rotationFrozenByFlag = value;
            Constraints = value ? Constraints | BodyConstraints.Rotation : Constraints & ~BodyConstraints.Rotation;
        }
    }

    public BodyConstraints Constraints
    {
        get;
        set => field = rotationFrozenByFlag && GameObject is null or { IsDormant: true } ? value | BodyConstraints.Rotation : value;
    }

    /// <summary>In units a second.</summary>
    public Vector3 Velocity
    {
        get => linear;
        set => linear = Accepts(value, "velocity") ? value * MovingAxes : linear;
    }

    /// <summary>About the world's axes: radians a second for a 3D body; degrees a second, in z, for a 2D body.</summary>
    public Vector3 AngularVelocity
    {
        get => spin / RadiansPerUnit;
        set => spin = Accepts(value, "angular velocity") ? value * TurningAxes * RadiansPerUnit : spin;
    }

    float RadiansPerUnit => Is3D ? 1 : Maths.DegreesToRadians;
    Vector3 MovingAxes => new(1, 1, Is3D ? 1 : 0);
    Vector3 TurningAxes => Is3D ? Vector3.One : Vector3.UnitZ;

    /// <summary>Pushes it throughout the next physics step. Forces add up until then.</summary>
    public void AddForce(Vector3 newtons)
    {
        if (Accepts(force + newtons, "force") && IsDynamic) force += newtons;
    }

    /// <summary>Changes its velocity at once, by the impulse over its mass.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (Accepts(impulse, "force") && IsDynamic) Velocity += impulse * FreeToMove / Mass;
    }

    /// <summary>Twists it about the world's axes throughout the next physics step; in 2D, positive z is counter-clockwise.</summary>
    public void AddTorque(Vector3 newtonMetres)
    {
        if (Accepts(torque + newtonMetres, "torque") && IsDynamic) torque += newtonMetres;
    }

    private protected bool Accepts(float value, string what) => FiniteInput.Accepts(this, float.IsFinite(value), what);

    bool Accepts(Vector3 value, string what) => FiniteInput.Accepts(this, value.Finite, what);
}

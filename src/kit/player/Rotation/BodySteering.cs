namespace QLMSpace;

/// <summary>What turning a body by tilt and by input have in common: the speed gate and the limits of the angle.</summary>
public abstract class BodySteering : Behaviour
{
    /// <summary>The strength of the torque; when a 2D body is turned by tilt, degrees in each physics step.</summary>
    public float rotationSpeed;

    /// <summary>The faster the body goes, the harder it turns.</summary>
    public bool rotationDependingOnVelocity;

    /// <summary>With that option, a slower body does not turn at all.</summary>
    public float minimumVelocityToRotate = 0.05f;

    public bool limitRotation;

    /// <summary>Degrees.</summary>
    public float minimumRotation = -50, maximumRotation = 50;

    RigidBody? body;

    /// <summary>0, 1 or 2: the world axis about which a 3D body turns.</summary>
    protected abstract int AxisNumber { get; }

    protected Vector3 TurningAxis => Vector3.Zero.WithElement(AxisNumber, 1);

    /// <param name="strength">The rotation speed, scaled by the body's speed where that is asked for.</param>
    protected abstract void Steer(RigidBody body, float strength);

    protected override void OnBegin() => body = GameObject.RequireBody();

    protected override void OnPhysicsStep()
    {
        if (body is null) return;
        float speed = body.Velocity.Length();
        if (!rotationDependingOnVelocity) Steer(body, rotationSpeed);
        else if (speed >= minimumVelocityToRotate) Steer(body, rotationSpeed * speed);

        if (!limitRotation) return;
        if (body is RigidBody2D flat) Limit2DRotation(flat);
        else Limit3DRotation();
    }

    void Limit2DRotation(RigidBody2D flat)
    {
        float limited = Maths.Clamp(flat.Angle, minimumRotation, maximumRotation);
        if (limited != flat.Angle) flat.Angle = limited;
    }

    /// <summary>Where the limit acts, it also levels the other two axes.</summary>
    void Limit3DRotation()
    {
        float angle = QLM_LookAtTarget.WrapEulerAngle(Transform.EulerAngles[AxisNumber]);
        float limited = Maths.Clamp(angle, minimumRotation, maximumRotation);
        if (limited != angle) Transform.EulerAngles = TurningAxis * limited;
    }
}

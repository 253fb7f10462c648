namespace QLMSpace;

/// <summary>Moves a 2D or 3D body by tilting the device.</summary>
public class QLM_MovementWithAccelerometer : Behaviour
{
    public enum MovementType { SpeedAppliedToTheAxis = 0, SpeedAppliedToOneDirection = 1 }

    public enum SpeedType { ConstantSpeed = 0, MultiplySpeedByAccelerometerSpeed = 1 }

    public enum YAndZAxis { Y = 0, Z = 1 }

    /// <summary>
    /// To the axis: tilt adds to the velocity in every physics step, so drag sets the top speed.
    /// To one direction: one tilt sets the velocity along one of the object's own axes.
    /// </summary>
    public MovementType movementType;

    /// <summary>The object's own axis that leads: red is x, green y, blue z.</summary>
    public DirectionalAxis forwardIs = DirectionalAxis.GreenAxis;

    /// <summary>The world axis for up and down, on a 3D body; a 2D body always uses y.</summary>
    public YAndZAxis upAndDownIs;

    public Axis accelerometerAxisToGoForward = Axis.Y;
    public YAndZAxis accelerometerAxisForUpAndDown;
    public bool canMoveRightAndLeft = true;
    public bool canMoveUpAndDown = true;
    public SpeedType speedType = SpeedType.MultiplySpeedByAccelerometerSpeed;

    /// <summary>A smaller tilt, in g, does nothing.</summary>
    public float deadZoneRightAndLeft;

    /// <summary>Also applies to the tilt that drives it in one direction.</summary>
    public float deadZoneUpAndDown;

    /// <summary>
    /// To the axis: the velocity gained in a physics step. To one direction: units a second. For each g, unless constant.
    /// </summary>
    public float speed = 1;

    /// <summary>When off, only the stronger of the two tilts acts.</summary>
    public bool allowMovementToTheCorners = true;

    /// <summary>Publishes the player's direction states, from the body's velocity.</summary>
    public bool usePlayerStates = true;

    /// <summary>Allows the four diagonal direction states.</summary>
    public bool usePlayerStatesForTheMovementToTheCorners;

    RigidBody? body;
    Vector2 push;
    float speedToGoForward;

    bool GoesOneWay => movementType == MovementType.SpeedAppliedToOneDirection;

    MovementPlane Plane => new(body!, GoesOneWay ? forwardIs == DirectionalAxis.BlueAxis : upAndDownIs == YAndZAxis.Z);

    protected override void OnBegin() => body = GameObject.RequireBody();

    protected override void OnFrame()
    {
        var tilt = Input.Acceleration;
        if (GoesOneWay) speedToGoForward = SpeedFor(tilt[(int)accelerometerAxisToGoForward], deadZoneUpAndDown);
        else ReadPush(new(tilt.X, accelerometerAxisForUpAndDown == YAndZAxis.Y ? tilt.Y : tilt.Z));
        if (usePlayerStates && body is not null)
            PlayerHeading.PublishMotion(
                Plane.Velocity, usePlayerStatesForTheMovementToTheCorners && (allowMovementToTheCorners || GoesOneWay));
    }

    protected override void OnPhysicsStep()
    {
        if (body is null) return;
        if (GoesOneWay) body.Velocity = Transform.Along(forwardIs) * speedToGoForward;
        else Plane.SetVelocity(Plane.Velocity + push);
    }

    void ReadPush(Vector2 tilt)
    {
        var read = new Vector2(
            canMoveRightAndLeft ? SpeedFor(tilt.X, deadZoneRightAndLeft) : push.X,
            canMoveUpAndDown ? SpeedFor(tilt.Y, deadZoneUpAndDown) : push.Y);
        if (allowMovementToTheCorners || !canMoveRightAndLeft || !canMoveUpAndDown) push = read;
        else if (MathF.Abs(tilt.X) > MathF.Abs(tilt.Y)) push = read with { Y = 0 };
        else if (MathF.Abs(tilt.Y) > MathF.Abs(tilt.X)) push = read with { X = 0 };
        else if (tilt == Vector2.Zero) push = Vector2.Zero;
    }

    float SpeedFor(float reading, float deadZone)
    {
        float tilt = DeadZone.Excess(reading, deadZone);
        return speed * (speedType == SpeedType.ConstantSpeed ? MathF.Sign(tilt) : tilt);
    }
}

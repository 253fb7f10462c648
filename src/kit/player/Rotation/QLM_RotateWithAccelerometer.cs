namespace QLMSpace;

/// <summary>Turns a body by tilting the device: a 2D body by degrees in each physics step, a 3D body by a torque.</summary>
public class QLM_RotateWithAccelerometer : BodySteering
{
    public enum Axis { X = 0, Y = 1, Z = 2 }

    public enum SpeedType { ConstantSpeed = 0, MultiplyRotationSpeedByAccelerometerSpeed = 1 }

    /// <summary>For a 3D body.</summary>
    public Axis axisUsedToRotate = Axis.Z;

    /// <summary>Tilting towards its positive end turns clockwise.</summary>
    public Axis accelerometerAxis;

    /// <summary>A smaller tilt, in g, does nothing.</summary>
    public float deadZone;

    public SpeedType speedType;

    public QLM_RotateWithAccelerometer() => rotationSpeed = 1;

    protected override int AxisNumber => (int)axisUsedToRotate;

    protected override void Steer(RigidBody body, float strength)
    {
        float tilt = DeadZone.Excess(Input.Acceleration[(int)accelerometerAxis], deadZone);
        if (tilt == 0) return;
        float amount = -strength * (speedType == SpeedType.ConstantSpeed ? MathF.Sign(tilt) * (1 - deadZone) : tilt);
        if (body is RigidBody2D flat) flat.Angle += amount;
        else body.AddTorque(TurningAxis * amount);
        PlayerHeading.NoteStart();
    }
}

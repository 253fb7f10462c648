namespace QLMSpace;

/// <summary>Turns a 2D or 3D body by a torque while one of two inputs is held.</summary>
public class QLM_RotateWithInput : BodySteering
{
    public enum RotateOverAxis { X = 0, Y = 1, Z = 2 }

    const float TorqueScale = 200;

    /// <summary>Turns a 2D body clockwise, and a 3D body in the positive sense of its axis.</summary>
    public int inputToRotateForward;

    public int inputToRotateBackward;

    /// <summary>For a 3D body.</summary>
    public RotateOverAxis axisUsedToRotate = RotateOverAxis.Z;

    public QLM_RotateWithInput() => rotationSpeed = 5;

    protected override int AxisNumber => (int)axisUsedToRotate;

    protected override void Steer(RigidBody body, float strength)
    {
        var torque = (body.Is3D ? TurningAxis : -Vector3.UnitZ) * strength * Time.Delta * TorqueScale;
        TwistWhileHeld(inputToRotateForward, body, torque);
        TwistWhileHeld(inputToRotateBackward, body, -torque);
    }

    static void TwistWhileHeld(int input, RigidBody body, Vector3 torque)
    {
        if (!CrossPlatformInputs.GetInput(input)) return;
        body.AddTorque(torque);
        PlayerHeading.NoteStart();
    }
}

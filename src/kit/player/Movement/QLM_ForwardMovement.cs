namespace QLMSpace;

/// <summary>
/// Drives a 2D or 3D body along one of its own axes, so that it goes where it is turned. It replaces the whole velocity in
/// every physics step, including what gravity added.
/// </summary>
public class QLM_ForwardMovement : Behaviour
{
    public enum ConstantMovement { Disabled = 0, ConstantMovementToForward = 1, ConstantMovementToBackward = 2 }

    /// <summary>Smooth closes a share of the gap in each second; Uniform changes by a fixed amount and arrives exactly.</summary>
    public enum AccelerationMethod { Smooth = 0, Uniform = 1 }

    /// <summary>The object's own axis that leads: red is x, green y, blue z.</summary>
    public DirectionalAxis forwardIs = DirectionalAxis.GreenAxis;

    /// <summary>What it does while no input is held.</summary>
    public ConstantMovement constantMovement;

    /// <summary>Units a second.</summary>
    public float constantSpeed = 1;

    /// <summary>Units a second with the forward or the backward input.</summary>
    public float maxSpeed = 1;

    public bool enableAcceleration;

    /// <summary>For the constant movement only; the inputs accelerate by stopMethod.</summary>
    public AccelerationMethod accelerationMethod = AccelerationMethod.Uniform;

    /// <summary>Uniform: the speed gained in a second. Smooth: the share of the gap that is closed, per second.</summary>
    public float accelerationSpeed = 1;

    /// <summary>When off and without a constant movement, it keeps its speed after an input is released.</summary>
    public bool enableDeceleration;

    public AccelerationMethod decelerationMethod;

    /// <summary>As the acceleration speed, for slowing down.</summary>
    public float decelerationSpeed = 1;

    public bool enableForwardInput;
    public int forwardInput;
    public bool enableBackwardInput;
    public int backwardInput;
    public bool enableStopInput;
    public int stopInput;

    /// <summary>As the acceleration speed, for braking while the stop input is held.</summary>
    public float speedToStop = 1;

    /// <summary>For stopping, and also for accelerating by the forward and backward inputs.</summary>
    public AccelerationMethod stopMethod;

    /// <summary>Publishes the player's direction states, from the body's velocity.</summary>
    public bool usePlayerStates;

    /// <summary>Allows the four diagonal direction states.</summary>
    public bool usePlayerStatesForTheMovementToTheCorners;

    RigidBody? body;
    float currentSpeed;

    protected override void OnBegin() => body = GameObject.RequireBody();

    protected override void OnPhysicsStep()
    {
        currentSpeed = NextSpeed();
        body?.Velocity = Transform.Along(forwardIs) * currentSpeed;
    }

    protected override void OnFrame()
    {
        if (!usePlayerStates || body is null) return;
        var plane = new MovementPlane(body, forwardIs == DirectionalAxis.BlueAxis);
        PlayerHeading.PublishMotion(plane.Velocity, usePlayerStatesForTheMovementToTheCorners);
    }

    float NextSpeed()
    {
        if (enableStopInput && CrossPlatformInputs.GetInput(stopInput)) return Approach(0, stopMethod, speedToStop);
        if (enableForwardInput && CrossPlatformInputs.GetInput(forwardInput)) return Throttle(maxSpeed);
        if (enableBackwardInput && CrossPlatformInputs.GetInput(backwardInput)) return Throttle(-maxSpeed);
        return constantMovement switch
        {
            ConstantMovement.ConstantMovementToForward => Cruise(constantSpeed),
            ConstantMovement.ConstantMovementToBackward => Cruise(-constantSpeed),
            _ => enableDeceleration ? Approach(0, decelerationMethod, decelerationSpeed) : currentSpeed,
        };
    }

    float Throttle(float target) => enableAcceleration ? Approach(target, stopMethod, accelerationSpeed) : target;

    // The law goes by the signed speed against the forward cruising speed, also when cruising backwards.
    float Cruise(float target)
    {
        if (enableDeceleration && currentSpeed > constantSpeed) return Approach(target, decelerationMethod, decelerationSpeed);
        if (enableAcceleration && currentSpeed < constantSpeed) return Approach(target, accelerationMethod, accelerationSpeed);
        return target;
    }

    float Approach(float target, AccelerationMethod method, float rate) => method == AccelerationMethod.Smooth
        ? Maths.Lerp(currentSpeed, target, rate * Time.Delta)
        : Maths.MoveTowards(currentSpeed, target, rate * Time.Delta);
}

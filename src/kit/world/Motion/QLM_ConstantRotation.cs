namespace QLMSpace;

/// <summary>Spins an object about one of its own axes: a saw, a windmill, a coin.</summary>
public class QLM_ConstantRotation : ConstantMotion
{
    public enum HowToStart
    {
        WhenTheObjectStartsAtTheScene,
        OnEnter,
        OnExit,
        OnClickOrTouch,
        WhileInsideTheCollider,
        ActivatingInputWhileInsideTheCollider,
        ActivatingInput,
    }

    public enum Axis { X, Y, Z }

    const float DegreesPerUnitOfSpeed = 100;

    public HowToStart howToStart;

    /// <summary>In hundreds of degrees a second.</summary>
    public float rotationSpeed = 1;

    public Axis _axis = Axis.Z;

    /// <summary>Its own object, when left empty.</summary>
    public Transform? objectToRotate;

    [RunTime] public bool startRotation;

    protected override EventMode? StartMode => SharedMode<EventMode>.Of(howToStart);

    protected override void StartRotation() => startRotation = true;

    protected override void StopRotation() => startRotation = false;

    protected override void OnBegin()
    {
        if (!objectToRotate.Exists()) objectToRotate = Transform;
        base.OnBegin();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!startRotation || !objectToRotate.Exists()) return;
        objectToRotate.Rotate(Vector3.Zero.WithElement((int)_axis, rotationSpeed * DegreesPerUnitOfSpeed * Time.Delta));
    }
}

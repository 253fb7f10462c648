namespace QLMSpace;

/// <summary>
/// Aims its object at the mouse, or at the first touch on a mobile platform: in 2D about z, in 3D about the vertical
/// towards the ground under the pointer.
/// </summary>
public class QLM_RotateToMousePosition : Behaviour
{
    public enum RotationMethod { InstantRotation = 0, Lerp = 1, RotateTowards = 2 }

    public enum Perspective { _2D = 0, _3D = 1 }

    public enum DirectionToLook { Right = 0, Left = 1, Up = 2, Down = 3 }

    public enum DirectionToLook3D { Forward = 0, Backward = 1 }

    public enum HowToRotate { RotateToMousePosition = 0, RotateToClickPosition = 1, RotateWhileClickIsPressed = 2 }

    const float DegreesPerRotationSpeed = 100;

    /// <summary>A target nearer than this gives no direction.</summary>
    const float LeastDistance = 0.01f;

    public RotationMethod rotationMethod = RotationMethod.Lerp;
    public Perspective perspective;

    /// <summary>In 2D, the side of the object that points at the target.</summary>
    public DirectionToLook directionToLook;

    /// <summary>In 3D, the side of the object that points at the target.</summary>
    public DirectionToLook3D directionToLook3D;

    public HowToRotate howToRotate;

    /// <summary>RotateTowards: hundreds of degrees a second. Lerp: the share of the gap that is closed, per second.</summary>
    public float rotationSpeed = 3;

    /// <summary>Degrees added to the aim.</summary>
    public float rotationOffset;

    public bool limitRotation;

    /// <summary>Degrees, from −180 to 180.</summary>
    public float minimumRotation = -50, maximumRotation = 50;

    Camera? cam;
    Vector3 mousePosition;

    /// <summary>The aim so far, kept apart from the transform, which a parent's mirroring would disturb.</summary>
    Quaternion? ownAim;

    /// <summary>Setting it to false starts an aim of its own, which goes on smoothly when a parent is mirrored.</summary>
    public bool AffectedByParentScale
    {
        get;
        set
        {
            field = value;
            ownAim = value ? null : Quaternion.Identity;
        }
    }

    protected override void OnBegin() => cam = PointerTarget.RequireCamera(this);

    protected override void OnFrame()
    {
        if (!cam.Exists()) return;
        if (PointerTarget.Read((PointerTracking)howToRotate) is { } pixel)
        {
            mousePosition = perspective == Perspective._3D
                ? PointerTarget.OnGround(cam, pixel) ?? mousePosition
                : PointerTarget.InWorld(cam, pixel, Transform.Position);
        }
        else if (howToRotate == HowToRotate.RotateWhileClickIsPressed) return;

        var way = mousePosition - Transform.Position;
        // Measured in the plane of the aim: in 3D height says nothing of the direction, and a target straight ahead or
        // behind differs only in z.
        if ((perspective == Perspective._3D ? new Vector2(way.X, way.Z) : way.XY).Length() > LeastDistance) Rotate(way);
    }

    void Rotate(Vector3 way)
    {
        float angle = Maths.DeltaAngle(0, AngleAlong(way) + rotationOffset);
        if (limitRotation) angle = Maths.Clamp(angle, minimumRotation, maximumRotation);
        var wanted = perspective == Perspective._3D ? Rotations.Euler(0, angle, 0) : Rotations.Euler(0, 0, angle);

        var aim = ((StepMethod)rotationMethod).Turn(ownAim ?? Transform.Rotation, wanted, rotationSpeed, DegreesPerRotationSpeed);
        if (ownAim is not null) ownAim = aim;
        Transform.Rotation = aim;
        PlayerHeading.NoteStart();
    }

    float AngleAlong(Vector3 way)
    {
        if (perspective == Perspective._3D)
            return MathF.Atan2(way.X, way.Z) * Maths.RadiansToDegrees + (directionToLook3D == DirectionToLook3D.Backward ? 180 : 0);
        return MathF.Atan2(way.Y, way.X) * Maths.RadiansToDegrees + directionToLook switch
        {
            DirectionToLook.Left => 180,
            DirectionToLook.Up => -90,
            DirectionToLook.Down => 90,
            _ => 0,
        };
    }
}

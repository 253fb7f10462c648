namespace QLMSpace;

/// <summary>Turns its object to one of eight orientations, local Euler angles each, by the direction inputs that are held.</summary>
public class QLM_RotateToDirection : Behaviour
{
    public enum RotationMethod { InstantRotation = 0, Lerp = 1, RotateTowards = 2 }

    const float DegreesPerRotationSpeed = 100;

    public RotationMethod rotationMethod;
    public bool canRotateToLeft;
    public int inputToGoLeft;
    public Vector3 rotationLeft = new(0, 0, 90);
    public bool canRotateToRight;
    public int inputToGoRight;
    public Vector3 rotationRight = new(0, 0, 270);
    public bool canRotateToUp;
    public int inputToGoUp;
    public Vector3 rotationUp;
    public bool canRotateToDown;
    public int inputToGoDown;
    public Vector3 rotationDown = new(0, 0, 180);

    /// <summary>Two held inputs choose a corner. When off, up and down win.</summary>
    public bool enableRotationToTheCorners;

    public Vector3 rotationRightUp = new(0, 0, 315);
    public Vector3 rotationRightDown = new(0, 0, 225);
    public Vector3 rotationLeftUp = new(0, 0, 45);
    public Vector3 rotationLeftDown = new(0, 0, 135);
    public bool enablePlayerDirectionStates;

    /// <summary>Allows the four diagonal direction states.</summary>
    public bool usePlayerStatesForTheMovementToTheCorners;

    /// <summary>RotateTowards: hundreds of degrees a second. Lerp: the share of the gap that is closed, per second.</summary>
    public float rotationSpeed = 3;

    /// <summary>The orientation it is turning to.</summary>
    Vector3 rot;

    protected override void OnFrame()
    {
        bool left = canRotateToLeft && CrossPlatformInputs.GetInput(inputToGoLeft);
        bool right = canRotateToRight && CrossPlatformInputs.GetInput(inputToGoRight);
        bool up = canRotateToUp && CrossPlatformInputs.GetInput(inputToGoUp);
        bool down = canRotateToDown && CrossPlatformInputs.GetInput(inputToGoDown);
        if (left || right || up || down) Choose(left, right, up, down);

        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new(Step(angles.X, rot.X), Step(angles.Y, rot.Y), Step(angles.Z, rot.Z));
    }

    // Of opposite inputs held together, down wins over up; right wins as a side, and left in a corner.
    void Choose(bool left, bool right, bool up, bool down)
    {
        int vertical = down ? -1 : up ? 1 : 0;
        bool corner = enableRotationToTheCorners && vertical != 0 && (left || right);
        int horizontal = corner ? (left ? -1 : 1) : vertical != 0 ? 0 : right ? 1 : -1;
        rot = (horizontal, vertical) switch
        {
            (-1, -1) => rotationLeftDown,
            (-1, 0) => rotationLeft,
            (-1, 1) => rotationLeftUp,
            (1, -1) => rotationRightDown,
            (1, 0) => rotationRight,
            (1, 1) => rotationRightUp,
            (_, -1) => rotationDown,
            _ => rotationUp,
        };
        PlayerHeading.NoteStart();
        if (enablePlayerDirectionStates) PlayerHeading.Publish(new(horizontal, vertical), usePlayerStatesForTheMovementToTheCorners);
    }

    float Step(float from, float to) => rotationMethod switch
    {
        RotationMethod.Lerp => Maths.LerpAngle(from, to, rotationSpeed * Time.Delta),
        RotationMethod.RotateTowards =>
            Maths.MoveTowards(from, from + Maths.DeltaAngle(from, to), rotationSpeed * DegreesPerRotationSpeed * Time.Delta),
        _ => to,
    };
}

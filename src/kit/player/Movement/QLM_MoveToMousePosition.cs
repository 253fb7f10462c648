namespace QLMSpace;

/// <summary>Moves the player in x and y towards the mouse, or towards the first touch on a mobile platform.</summary>
public class QLM_MoveToMousePosition : Behaviour
{
    public enum MovementMethod { InstantMovement = 0, Lerp = 1, MoveTowards = 2, AddForceToTheRigidbody = 3 }

    public enum HowToMove { MoveToMousePosition = 0, MoveToClickPosition = 1, MoveWhileClickIsPressed = 2 }

    const float ForceScale = 10_000;

    /// <summary>Above this speed it counts as moving.</summary>
    const float MovingSpeed = 0.01f;

    /// <summary>Above this distance in one frame it counts as moving on an axis.</summary>
    const float MovingDistance = 0.0005f;

    public MovementMethod movementMethod = MovementMethod.Lerp;
    public HowToMove howToMove;

    /// <summary>
    /// Lerp: the share of the gap that is closed, per second. MoveTowards: units a second. Otherwise the force's strength.
    /// </summary>
    public float movementSpeed = 5;

    public bool followXAxis = true;
    public bool followYAxis = true;

    /// <summary>Added to the pointer's place in the world.</summary>
    public Vector2 offset;

    /// <summary>Publishes the player's direction, velocity and moving states.</summary>
    public bool usePlayerStates;

    /// <summary>Allows the four diagonal direction states.</summary>
    public bool usePlayerStatesForTheMovementToTheCorners;

    Camera? cam;
    RigidBody? body;

    /// <summary>Null until the pointer has given a target.</summary>
    Vector3? mousePosition;

    protected override void OnBegin()
    {
        cam = PointerTarget.RequireCamera(this);
        body = GameObject.RequireBody();
    }

    protected override void OnFrame()
    {
        if (!cam.Exists()) return;
        if (PointerTarget.Read((PointerTracking)howToMove) is { } pixel)
            mousePosition = PointerTarget.InWorld(cam, pixel, Transform.Position) + offset.XYZ;
        else if (howToMove == HowToMove.MoveWhileClickIsPressed) return;

        if (mousePosition is not { } target) return;
        if (movementMethod == MovementMethod.AddForceToTheRigidbody) PushTowards(target);
        else Move(target);
    }

    void PushTowards(Vector3 target)
    {
        if (body is null) return;
        var direction = Stepping.OnAxes(Vector3.Zero, (target - Transform.Position).Normalized, followXAxis, followYAxis, z: false);
        body.AddForce(direction * movementSpeed * ForceScale * Time.Delta);
        if (usePlayerStates) PlayerHeading.PublishMotion(body.Velocity.XY, usePlayerStatesForTheMovementToTheCorners);
    }

    void Move(Vector3 target)
    {
        var from = Transform.Position;
        var stepped = ((StepMethod)movementMethod).Move(from, target with { Z = from.Z }, movementSpeed);
        Transform.Position = Stepping.OnAxes(from, stepped, followXAxis, followYAxis, z: false);
        // A paused frame has no length to measure a speed by.
        if (usePlayerStates && Time.Delta > 0) VerifyPlayerStates(Transform.Position - from);
    }

    void VerifyPlayerStates(Vector3 moved)
    {
        var distances = Vector3.Abs(moved);
        PlayerStates.SetFloatState(PlayerState.PlayerXAxisVelocity_FloatValue, distances.X / Time.Delta);
        PlayerStates.SetFloatState(PlayerState.PlayerYAxisVelocity_FloatValue, distances.Y / Time.Delta);
        PlayerStates.SetFloatState(PlayerState.PlayerZAxisVelocity_FloatValue, distances.Z / Time.Delta);
        PlayerStates.SetBoolState(PlayerState.PlayerIsMoving, moved.Length() / Time.Delta > MovingSpeed);
        PlayerStates.SetBoolState(PlayerState.PlayerIsMovingInXAxis, distances.X > MovingDistance);
        PlayerStates.SetBoolState(PlayerState.PlayerIsMovingInYAxis, distances.Y > MovingDistance);
        PlayerStates.SetBoolState(PlayerState.PlayerIsMovingInZAxis, distances.Z > MovingDistance);
        PlayerHeading.PublishMotion(moved.XY, usePlayerStatesForTheMovementToTheCorners);
    }
}

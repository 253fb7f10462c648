namespace QLMSpace;

/// <summary>
/// What the player's side-scrolling movement and the enemies' have in common: a 2D or 3D body driven along x, with an optional
/// smooth start and stop, on an object that is mirrored when it turns. Platforms and gravity act on either through this class.
/// </summary>
public abstract class SideScrollingMover : Behaviour
{
    /// <summary>The way the object faces as it was made; later, the way it faces now.</summary>
    public DirectionsXAxisEnum currentDirection;

    /// <summary>Gathers and loses speed gradually.</summary>
    public bool smoothStartAndStop;

    /// <summary>The higher, the sooner a smooth stop ends: at the latest after 1 / stopSpeed seconds.</summary>
    public float stopSpeed;

    /// <summary>The higher, the sooner a smooth start ends: at the latest after 1 / startSpeed seconds.</summary>
    public float startSpeed;

    /// <summary>A smooth stop is under way.</summary>
    [RunTime] public bool startToReduceVelocityInX;

    /// <summary>The progress of the smooth stop, complete at 1.</summary>
    [RunTime] public float velocityTimeOfReduction;

    /// <summary>The progress of the smooth start, complete at 1.</summary>
    [RunTime] public float timerForGradualVelocity;

    // As the designer set them, for platforms to put back.
    [RunTime] public float originalStopSpeed;
    [RunTime] public float originalStartSpeed;
    [RunTime] public bool originalSmoothStartAndStop;

    List<BoxCollider3D> childBoxCollider = [];

    /// <summary>Null, after an error in the log, on an object without a body.</summary>
    public RigidBody? Body { get; private set; }

    protected float VelocityX
    {
        get => Body?.Velocity.X ?? 0;
        set => Body?.Velocity = Body.Velocity with { X = value };
    }

    /// <summary>The direction states that it keeps.</summary>
    protected abstract Facing Facing { get; }

    protected override void OnCreate()
    {
        (originalStopSpeed, originalStartSpeed, originalSmoothStartAndStop) = (stopSpeed, startSpeed, smoothStartAndStop);
        if (ActionReceiverInitializer.GetRigidbodyViewType(GameObject) == ActionReceiverInitializer.ViewType._3D)
            childBoxCollider = GameObject.GetComponentsInChildren<BoxCollider3D>();
        Body = GameObject.Body;
    }

    protected override void OnBegin() => Facing.StartFacing(currentDirection);

    /// <summary>Sets the x velocity, or takes one step of the smooth start towards it.</summary>
    public virtual void ChangeSpeed(float newVelocityX)
    {
        if (smoothStartAndStop) timerForGradualVelocity += Time.Delta * startSpeed;
        VelocityX = smoothStartAndStop ? Maths.Lerp(VelocityX, newVelocityX, timerForGradualVelocity) : newVelocityX;
    }

    /// <summary>One step of the smooth stop.</summary>
    public void VelocityReduction()
    {
        velocityTimeOfReduction += Time.Delta * stopSpeed;
        VelocityX = Maths.Lerp(VelocityX, 0, velocityTimeOfReduction);
        if (VelocityX == 0) startToReduceVelocityInX = false;
    }

    /// <summary>Mirrors the object, and the 3D boxes in it. The direction states stay as they are.</summary>
    public virtual void InvestCharacter()
    {
        Transform.Mirror();
        foreach (var box in childBoxCollider) box.size *= new Vector3(-1, 1, 1);
    }

    /// <summary>Stops at once, or starts a smooth stop, which the subclass advances by <see cref="VelocityReduction"/>.</summary>
    protected void Stop()
    {
        if (smoothStartAndStop) (startToReduceVelocityInX, velocityTimeOfReduction) = (true, 0);
        else VelocityX = 0;
    }

    /// <summary>Faces a side, mirroring the object unless it already did.</summary>
    protected void TurnTo(DirectionsXAxisEnum side)
    {
        if (Facing.TurnTo(side)) InvestCharacter();
        currentDirection = side;
    }
}

namespace Quillmar.Engine;

/// <summary>A movement and a turn together: a velocity, or a displacement. Turns are in radians about the world's axes.</summary>
struct Twist(Vector3 linear, Vector3 angular)
{
    public Vector3 Linear = linear, Angular = angular;

    public static Twist operator *(in Twist twist, float factor) => new(twist.Linear * factor, twist.Angular * factor);

    /// <summary>The same, with any -0 made +0.</summary>
    public readonly Twist WithoutNegativeZeros => new(Linear + Vector3.Zero, Angular + Vector3.Zero);
}

/// <summary>A body as the solver sees it during one step. A new one is immovable and at rest.</summary>
sealed class Motion
{
    public Twist Velocity;

    /// <summary>The velocity before this step's gravity and forces.</summary>
    public Twist Earlier;

    /// <summary>How far it goes in this step.</summary>
    public Twist Travel;

    /// <summary>Its centre of mass.</summary>
    public Vector3 Center;

    /// <summary>For each axis of the world; 0 where it cannot be pushed.</summary>
    public Vector3 InverseMass;

    public Axes InverseInertia;
    public bool IsDynamic;

    /// <summary>The furthest that its turning moves any point of it in this step.</summary>
    public float Swing;

    /// <summary>Its number among the world's bodies.</summary>
    public int Index;

    /// <summary>The last of the solver's passes that changed its velocity by more than the solver's precision.</summary>
    public int Stirred;

    /// <summary>
    /// Sets how far its velocity takes it in a step. A body that does not move keeps no -0 in its speeds or its travel
    /// (a frozen axis or a tiny speed would give one): contacts solved one by one write those back less a zero, which turns
    /// a -0 into +0, and contacts solved eight at once never write them, so a -0 there would tell the two apart.
    /// </summary>
    public void SetTravel(float step)
    {
        if (IsDynamic) Travel = Velocity * step;
        else (Velocity, Travel) = (Velocity.WithoutNegativeZeros, (Velocity * step).WithoutNegativeZeros);
    }
}

namespace Quillmar.Engine;

/// <summary>The current run's 2D physics.</summary>
public static class Physics2D
{
    /// <summary>Its queries and its ignored pairs.</summary>
    public static PhysicsWorld World => PhysicsWorld.Of(is3D: false);

    /// <inheritdoc cref="PhysicsWorld.Gravity"/>
    public static Vector2 Gravity
    {
        get => World.Gravity.XY;
        set => World.Gravity = value.XYZ;
    }
}

/// <summary>The current run's 3D physics.</summary>
public static class Physics3D
{
    /// <summary>Its queries and its ignored pairs.</summary>
    public static PhysicsWorld World => PhysicsWorld.Of(is3D: true);

    /// <inheritdoc cref="PhysicsWorld.Gravity"/>
    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }
}

namespace QLMSpace;

/// <summary>A body's velocity as seen on the plane that it is steered in: x across, and y or z up and down.</summary>
/// <param name="UpIsZ">Only a 3D body can follow it; a 2D body always uses y.</param>
readonly record struct MovementPlane(RigidBody Body, bool UpIsZ)
{
    int UpAxis => UpIsZ && Body.Is3D ? 2 : 1;

    public Vector2 Velocity => new(Body.Velocity.X, Body.Velocity[UpAxis]);

    /// <summary>The component across the plane stays as it is.</summary>
    public void SetVelocity(Vector2 velocity) =>
        Body.Velocity = (Body.Velocity with { X = velocity.X }).WithElement(UpAxis, velocity.Y);
}

namespace QLMSpace;

/// <summary>Splashes the water above it when a 2D body enters its trigger. The water makes one for each of its strips.</summary>
public class QLM_WaterDetector : Behaviour, ITriggerListener
{
    /// <summary>The momentum that gives the surface a velocity of one unit per physics step.</summary>
    const float SurfaceInertia = 40;

    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<RigidBody2D>() is { } body && Transform.Parent?.GetComponent<QLM_Water2D>() is { } water)
            water.Splash(Transform.Position.X - water.Transform.Position.X, body.Velocity.Y * body.mass / SurfaceInertia);
    }
}

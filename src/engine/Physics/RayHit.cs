namespace Quillmar.Engine;

/// <summary>Where a ray meets a collider, and the surface's outward direction there. In 2D the point lies at z = 0.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public GameObject GameObject => Collider.GameObject;
}

/*
 * Decides what a query finds: Reaches rules out bounds cheaply, while Visit tests the layer and
 * exact shape and adds to a list that the caller clears before the search and sorts after it.
 */
namespace Quillmar.Engine;

/// <summary>Collects the colliders that overlap a shape.</summary>
readonly struct OverlapSearch(in Shape shape, LayerMask mask, List<Collider> found, bool anyOnly) : ITreeSearch
{
    readonly Shape shape = shape;
    readonly Bounds box = shape.Bounds;

    public bool Reaches(in Bounds bounds) => box.Overlaps(bounds) && !(anyOnly && found.Count > 0);

    public void Visit(Collider collider)
    {
        // Touching at distance 0 counts, so a ball of radius 0 can stand for a point.
        if (mask.Contains(collider.GameObject.Layer) && Separation.Of(shape, collider.Shape).Distance <= 0) found.Add(collider);
    }
}

/// <summary>Collects the hits of a ray. When only the nearest is wanted, each hit shortens the ray.</summary>
struct RaySearch(Ray ray, float length, LayerMask mask, List<RayHit> hits, bool nearestOnly) : ITreeSearch
{
    public readonly bool Reaches(in Bounds bounds)
    {
        // Starting at 0 leaves out bounds behind the origin.
        float enter = 0, leave = length;
        return Slabs.Clip(ray.Origin - bounds.Center, ray.Direction, bounds.Extents, ref enter, ref leave);
    }

    public void Visit(Collider collider)
    {
        if (!mask.Contains(collider.GameObject.Layer)) return;
        if (!RayCasts.Meets(collider.Shape, ray, out float distance, out var normal)) return;
        if (distance > length || (distance == 0 && collider.Is3D)) return;
        hits.Add(new(collider, ray.PointAt(distance), normal, distance));
        // After hits at 5 and then 3, both stay listed and one at 4 is refused; another at 3 is
        // still added, and the caller's sort settles the tie by serial.
        if (nearestOnly) length = distance;
    }
}

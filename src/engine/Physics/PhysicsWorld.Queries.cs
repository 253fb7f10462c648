namespace Quillmar.Engine;

// Queries see transforms as they are now, find triggers too, and allocate nothing. Those that take a list clear it, fill it
// and return it: overlaps oldest collider first, ray hits nearest first. Without a mask, LayerMask.Raycast is used.
public sealed partial class PhysicsWorld
{
    /// <summary>Whether any collider overlaps a sphere, or a circle in 2D.</summary>
    public bool CheckSphere(Vector3 center, float radius, LayerMask? mask = null) => Any(Ball(center, radius), mask);

    /// <summary>Whether any collider overlaps a box of this full size.</summary>
    public bool CheckBox(Vector3 center, Vector3 size, Quaternion rotation, LayerMask? mask = null) =>
        Any(Box(center, size, rotation), mask);

    /// <summary>The colliders that contain a point.</summary>
    public List<Collider> OverlapPoint(Vector3 point, List<Collider> results, LayerMask? mask = null) =>
        Overlap(Ball(point, 0), results, mask);

    /// <summary>The colliders that overlap a sphere, or a circle in 2D.</summary>
    public List<Collider> OverlapSphere(Vector3 center, float radius, List<Collider> results, LayerMask? mask = null) =>
        Overlap(Ball(center, radius), results, mask);

    /// <summary>The colliders that overlap a box of this full size.</summary>
    public List<Collider> OverlapBox(
        Vector3 center, Vector3 size, Quaternion rotation, List<Collider> results, LayerMask? mask = null) =>
        Overlap(Box(center, size, rotation), results, mask);

    /// <summary>The nearest hit of a ray, as <see cref="RaycastAll"/> finds them; null when there is none.</summary>
    public RayHit? Raycast(Vector3 origin, Vector3 direction, float distance = float.PositiveInfinity, LayerMask? mask = null)
    {
        using var hits = Scratch<RayHit>.Rent();
        return Cast(origin, direction, distance, mask, hits.Items, nearestOnly: true) is [var nearest, ..] ? nearest : null;
    }

    /// <summary>
    /// Every collider along a ray. A collider that contains the origin is hit at distance 0 in 2D, even by a ray without
    /// direction, and is passed over in 3D.
    /// </summary>
    public List<RayHit> RaycastAll(
        Vector3 origin, Vector3 direction, List<RayHit> results, float distance = float.PositiveInfinity, LayerMask? mask = null) =>
        Cast(origin, direction, distance, mask, results, nearestOnly: false);

    /// <summary>The first hit on the way from one point to another; null when there is none.</summary>
    public RayHit? Linecast(Vector3 from, Vector3 to, LayerMask? mask = null) =>
        Raycast(from, to - from, InWorld(to - from).Length(), mask);

    /// <summary>Every collider on the way from one point to another.</summary>
    public List<RayHit> LinecastAll(Vector3 from, Vector3 to, List<RayHit> results, LayerMask? mask = null) =>
        RaycastAll(from, to - from, results, InWorld(to - from).Length(), mask);

    Vector3 InWorld(Vector3 vector) => Is3D ? vector : vector with { Z = 0 };

    Shape Ball(Vector3 center, float radius)
    {
        var ball = Shape.At(center, Quaternion.Identity, flat: !Is3D);
        ball.MakeRound(radius);
        return ball;
    }

    Shape Box(Vector3 center, Vector3 size, Quaternion rotation)
    {
        var box = Shape.At(center, rotation, flat: !Is3D);
        box.MakeBox(size);
        return box;
    }

    bool Any(in Shape shape, LayerMask? mask)
    {
        using var found = Scratch<Collider>.Rent();
        return Overlap(shape, found.Items, mask, anyOnly: true).Count > 0;
    }

    List<Collider> Overlap(in Shape shape, List<Collider> results, LayerMask? mask, bool anyOnly = false)
    {
        results.Clear();
        var search = new OverlapSearch(shape, mask ?? LayerMask.Raycast, results, anyOnly);
        Simulation.BroadPhase.Search(ref search);
        results.Sort(static (a, b) => a.Serial.CompareTo(b.Serial));
        return results;
    }

    List<RayHit> Cast(Vector3 origin, Vector3 direction, float distance, LayerMask? mask, List<RayHit> hits, bool nearestOnly)
    {
        hits.Clear();
        if (!origin.Finite || !direction.Finite || !(distance >= 0)) return hits;
        var ray = new Ray(InWorld(origin), InWorld(direction).Normalized);
        var search = new RaySearch(ray, distance, mask ?? LayerMask.Raycast, hits, nearestOnly);
        Simulation.BroadPhase.Search(ref search);
        hits.Sort(static (a, b) => (a.Distance, a.Collider.Serial).CompareTo((b.Distance, b.Collider.Serial)));
        return hits;
    }
}

namespace QLMSpace;

/// <summary>
/// The eyes of an enemy, a weapon or a homing projectile. Five times a second it finds the targets in its field of view that
/// no obstacle hides, and keeps the closest.
/// </summary>
public partial class QLM_TargetDetector : Behaviour
{
    public enum ViewType { _2D = 0, _3D = 1 }

    public enum ViewDirection { Forward = 0, [Means(OwnDirection.Backward)] Back = 1, Up = 2, Down = 3, Right = 4, Left = 5 }

    const float SecondsBetweenSearches = 0.2f;

    /// <summary>2D: the view lies in the x-y plane. 3D: in the x-z plane.</summary>
    public ViewType viewType = ViewType._2D;

    /// <summary>Lets a 2D view see 3D colliders instead of 2D ones.</summary>
    public bool use3DPhysics;

    public float viewRadius = 20;

    /// <summary>The whole opening of the view, in degrees, up to 360.</summary>
    public float viewAngle = 360;

    /// <summary>The object's own axis along which it looks.</summary>
    public ViewDirection viewDirection = ViewDirection.Up;

    /// <summary>The layers of what it looks for.</summary>
    public LayerMask targetMask;

    /// <summary>The layers of what blocks its view.</summary>
    public LayerMask obstacleMask;

    /// <summary>Rays for each degree of the drawn view, up to 10.</summary>
    public float meshResolution = 1;

    /// <summary>Shows the field of view, cut off by obstacles, through the view mesh filter.</summary>
    public bool drawMesh;

    /// <summary>Shows the view. It belongs on this object, or on a child that is not moved, turned or scaled.</summary>
    public MeshRenderer? viewMeshFilter;

    public bool drawResolutionLinesInEditor;

    [RunTime] public List<Transform> visibleTargets = [];

    /// <summary>Of the last search, so it may have been destroyed since.</summary>
    [RunTime] public Transform? closestTarget;

    PhysicsWorld World => PhysicsWorld.Of(viewType == ViewType._3D || use3DPhysics);

    protected override void OnEnable() => StartRoutine(FindTargetsWithDelay(SecondsBetweenSearches));

    protected override void OnBegin()
    {
        ForgetTargets();
        if (viewMeshFilter.Exists()) viewMeshFilter.mesh = viewMesh = new("View Mesh");
    }

    protected override void AfterFrame()
    {
        if (drawMesh) DrawFieldOfView();
    }

    protected override void OnDisable() => StopAllRoutines();

    /// <summary>Where it looks, in the world.</summary>
    public Vector3 GetDirection() => Transform.Along(SharedMode<OwnDirection>.Of(viewDirection) ?? OwnDirection.Forward);

    public void FindVisibleTargets()
    {
        ForgetTargets();
        using var candidates = Scratch<Collider>.Rent();
        float closest = float.MaxValue;
        foreach (var candidate in World.OverlapSphere(Transform.Position, viewRadius, candidates.Items, targetMask))
        {
            if (DistanceIfVisible(candidate.Transform) is not { } distance) continue;
            visibleTargets.Add(candidate.Transform);
            if (distance < closest) (closest, closestTarget) = (distance, candidate.Transform);
        }
    }

    /// <summary>A whole circle at most: the drawn view casts a ray for each step of it.</summary>
    float Opening => FieldCheck.Size(this, nameof(viewAngle), viewAngle, 0, 360, "a view cannot open wider than a whole turn");

    float? DistanceIfVisible(Transform target)
    {
        var way = target.Position - Transform.Position;
        if (Maths.Angle(GetDirection(), way.Normalized) >= Opening / 2) return null;
        float distance = viewType == ViewType._3D ? way.Length() : way.XY.Length();
        return DistanceToObstacle(way.Normalized, distance) is null ? distance : null;
    }

    float? DistanceToObstacle(Vector3 direction, float reach) =>
        World.Raycast(Transform.Position, direction, reach, obstacleMask)?.Distance;

    void ForgetTargets()
    {
        visibleTargets.Clear();
        closestTarget = null;
    }

    IEnumerator<Wait> FindTargetsWithDelay(float delay)
    {
        while (true)
        {
            yield return Wait.Seconds(delay);
            FindVisibleTargets();
        }
    }
}

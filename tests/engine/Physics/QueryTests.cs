/*
 * Checks raycasts, linecasts and overlap queries, first against known answers and then in a random
 * scene against a slow reference built on Nearest. The random test spawns colliders, and Meddle
 * changes the scene between steps and also from inside contact callbacks. Count keeps a tally of
 * enters and exits per pair, which must end at zero. Draws come from one seeded generator, so
 * adding or moving a draw changes everything after it for a given seed.
 */
namespace Quillmar.Engine.Tests;

public sealed class Query2DTests() : QueryTests(is3D: false);

public sealed class Query3DTests() : QueryTests(is3D: true);

public abstract class QueryTests(bool is3D) : PhysicsTest(is3D)
{
    /// <summary>The oracle is not asked about shapes this close to just touching.</summary>
    const float Doubt = 0.01f;

    /// <summary>
    /// Holds the colliders that Spawn made; destroyed ones stay in it until the next Meddle removes
    /// them.
    /// </summary>
    readonly List<Collider> made = [];
    /// <summary>
    /// The value is 1 while the object's log has an enter without its exit, and 0 afterwards. A
    /// pair of logged objects has one entry from either side.
    /// </summary>
    readonly Dictionary<(GameObject Own, Collider Other), int> open = [];
    Random random = new(0);
    int enters;
    bool clearingUp;

    [Fact]
    public void Queries_heed_masks_and_see_a_transform_as_it_is_now()
    {
        Collider far = Fixed(Form.Box, new(9, 0, 0), Vector3.One), near = Zone(new(3, 0, 0), Vector3.One);
        near.GameObject.Layer = Layers.IgnoreRaycast;
        // The direction has length 2, yet the distance is 8.5 in world units, up to the face of
        // the box at 9. The nearer zone is passed over because the default mask leaves out its
        // layer.
        Assert.Equal(new RayHit(far, new(8.5f, 0, 0), -Vector3.UnitX, 8.5f), World.Raycast(default, new(2, 0, 0)));
        Assert.Equal([near, far], World.RaycastAll(default, Vector3.UnitX, [], mask: LayerMask.All).Select(hit => hit.Collider));
        // The line ends at 8, half a unit short of the box.
        Assert.Null(World.Linecast(default, new(8, 0, 0)));
        Assert.Null(PhysicsWorld.Of(!Is3D).Raycast(default, Vector3.UnitX));

        // No step is taken between the move and the queries, so they must read the transform
        // itself and not the state of the last step.
        far.Transform.Position = new(3, 0, 0);
        Assert.Equal([far, near], World.OverlapPoint(new(3, 0, 0), [], LayerMask.All));
        Assert.False(World.CheckSphere(new(3, 0, 0), 1, LayerMask.Of("Ground")));
        // The flat world ignores the z of 40 and still finds the box; the solid one does not.
        Assert.Equal(!Is3D, World.CheckSphere(new(3, 0, 40), 1));
        // A 3D ray that starts inside a collider does not report it. In 2D it does, and CheckRay
        // makes the same distinction.
        Assert.Equal(Is3D ? null : far, World.Raycast(new(3, 0, 0), Vector3.UnitZ)?.Collider);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void While_callbacks_wreck_a_random_scene_every_enter_has_one_exit_and_queries_agree_with_brute_force(int seed)
    {
        random = new(seed);
        World.Gravity = default;
        for (int i = 0; i < 40; i++) Spawn();
        for (int frame = 0; frame < 150; frame++)
        {
            Meddle();
            stage.Step();
            var present = made.FindAll(collider => collider.Exists() && collider.IsRunning);
            CheckOverlaps(present);
            CheckRay(present);
        }
        // Guards against a scene so sparse that the checks on enters and exits would prove little.
        Assert.True(enters > 200, $"Only {enters} contacts began.");
        foreach (var log in Scene.FindAll<ContactLog>(Search.IncludeInactive)) log.GameObject.Destroy();
        // This must be set before the step that reports the last exits. Otherwise a callback could
        // spawn new colliders whose contacts would still be open at the check.
        clearingUp = true;
        stage.Step();
        Assert.All(open, pair => Assert.Equal(0, pair.Value));
    }

    void Spawn()
    {
        var collider = Fixed((Form)random.Next(3), Somewhere(), AnySize());
        (collider.Transform.Rotation, collider.isTrigger) = (AnyRotation(), random.Next(3) == 0);
        // The x scale is -1 or 1, so mirrored shapes are covered while sizes stay true, which
        // Nearest relies on.
        collider.Transform.LocalScale = new(random.Next(2) * 2 - 1, 1, 1);
        // Three in four get a body, with a velocity that would take it to another random place in
        // the area within a second, so that many paths cross.
        if (random.Next(4) > 0) AddBody(collider.GameObject).Velocity = Somewhere() - collider.Transform.Position;
        made.Add(collider);
        var log = Listen(collider);
        (log.Entered, log.Left) = (other => Count(collider.GameObject, other, 1), other => Count(collider.GameObject, other, -1));
    }

    void Count(GameObject own, Collider other, int change)
    {
        // A second enter without an exit would give 2, and an exit without an enter -1; both fall
        // outside the range.
        Assert.InRange(open[(own, other)] = open.GetValueOrDefault((own, other)) + change, 0, 1);
        enters += Math.Max(change, 0);
        // One callback in four changes the scene while the engine is still reporting contacts,
        // which is the hard case that this test is for.
        if (!clearingUp && random.Next(4) == 0) Meddle();
    }

    void Meddle()
    {
        made.RemoveAll(collider => !collider.Exists());
        Collider victim = made[random.Next(made.Count)], other = made[random.Next(made.Count)];
        // A transform may not be put under its own descendant, nor under an object about to go. In
        // those cases the victim is moved to the top level instead.
        bool canAdopt = !other.Transform.IsWithin(victim.Transform) && !other.IsDoomed;
        switch (random.Next(9))
        {
            case 0: victim.GameObject.Destroy(); break;
            case 1: victim.Enabled = !victim.Enabled; break;
            case 2: victim.GameObject.SetActive(!victim.GameObject.ActiveSelf); break;
            case 3: victim.Transform.SetParent(canAdopt ? other.Transform : null); break;
            case 4: victim.Transform.Position = Somewhere(); break;
            case 5: victim.isTrigger = !victim.isTrigger; break;
            case 6: victim.Body?.isKinematic = random.Next(2) == 0; break;
            // The rolls 7 and 8 both end here, so spawning is twice as likely as destroying and
            // the scene does not run empty; 60 keeps it from growing without end.
            default: if (made.Count < 60) Spawn(); break;
        }
    }

    void CheckOverlaps(List<Collider> present)
    {
        var (center, size, rotation) = (Somewhere(), AnySize(), AnyRotation());
        // The size serves as the sphere's radius and as the box's half extents, hence the doubling
        // for a query that takes full sizes.
        List<Collider> inSphere = World.OverlapSphere(center, size.X, []), inBox = World.OverlapBox(center, size * 2, rotation, []);
        Assert.Empty(inSphere.Concat(inBox).Except(present));
        foreach (var collider in present)
        {
            float distance = Vector3.Distance(center, Nearest(collider, center)) - size.X;
            if (MathF.Abs(distance) > Doubt) Assert.Equal(distance < 0, inSphere.Contains(collider));
            // A collider that was found must touch the box grown by the doubt, and one that was
            // not must stay clear of the box shrunk by it. In between, either answer passes.
            if (inBox.Contains(collider)) Assert.True(DistanceToBox(collider, center, size + new Vector3(Doubt), rotation) < Doubt);
            else Assert.True(DistanceToBox(collider, center, size - new Vector3(Doubt), rotation) > 1e-4f);
        }
    }

    void CheckRay(List<Collider> present)
    {
        Vector3 from = Somewhere(), to = Somewhere();
        var hits = World.LinecastAll(from, to, []);
        Assert.Equal(hits.Count > 0 ? hits.MinBy(hit => hit.Distance) : null, World.Linecast(from, to));
        // A distance of zero means that the line began inside the collider, where there is no
        // surface point to compare.
        foreach (var hit in hits.Where(hit => hit.Distance > 0))
        {
            // From one unit out along the normal, the nearest point of a convex shape is the hit
            // point again, which tests the point and the normal together.
            AssertNear(hit.Point, Nearest(hit.Collider, hit.Point + hit.Normal), Doubt);
            Assert.True(Vector3.Dot(hit.Normal, to - from) <= 0);
        }
        // The line is sampled at 100 points, and none may lie in a collider that was not reported.
        // In 3D, colliders around the start are excused.
        foreach (var missed in present.Except(hits.Select(hit => hit.Collider)).Where(collider => !Is3D || !Holds(collider, from)))
            Assert.DoesNotContain(Enumerable.Range(0, 100), i => Holds(missed, Vector3.Lerp(from, to, i / 100f)));
    }

    static bool Holds(Collider collider, Vector3 point) => Vector3.Distance(Nearest(collider, point), point) < 1e-5f;

    /// <summary>Going to and fro between the nearest points of two convex shapes closes in on their distance.</summary>
    static float DistanceToBox(Collider collider, Vector3 center, Vector3 half, Quaternion rotation)
    {
        Vector3 inBox = center, inCollider = default;
        // Shapes with centres 4 or more apart get a single round. Both points lie in their shapes,
        // so the result can only be too large, never too small.
        for (int i = 0, rounds = Vector3.Distance(center, collider.Bounds.Center) < 4 ? 1000 : 1; i < rounds; i++)
        {
            inCollider = Nearest(collider, inBox);
            inBox = center + rotation.Rotate(Vector3.Clamp(Quaternion.Conjugate(rotation).Rotate(inCollider - center), -half, half));
            if (Vector3.Distance(inBox, inCollider) < 1e-5f) break;
        }
        return Vector3.Distance(inBox, inCollider);
    }

    static Vector3 Nearest(Collider collider, Vector3 point)
    {
        // Each form is taken as a core box with a radius around it: a ball's core is a point and a
        // capsule's a segment. A capsule of height 2 and radius 0.5 has a segment reaching 0.5 up
        // and down; one lower than it is wide becomes a ball.
        var (half, radius) = collider switch
        {
            BoxCollider2D box => (box.size.XYZ / 2, 0),
            BoxCollider3D box => (box.size / 2, 0),
            CircleCollider2D ball => (default, ball.radius),
            SphereCollider3D ball => (default, ball.radius),
            CapsuleCollider2D capsule => (Vector3.UnitY * MathF.Max(capsule.height / 2 - capsule.radius, 0), capsule.radius),
            CapsuleCollider3D capsule => (Vector3.UnitY * MathF.Max(capsule.height / 2 - capsule.radius, 0), capsule.radius),
            _ => default((Vector3, float)),
        };
        var core = collider.Transform.TransformPoint(Vector3.Clamp(collider.Transform.InverseTransformPoint(point), -half, half));
        // A point within the radius of the core is returned unchanged, so its distance is zero,
        // which is how Holds tells that it is inside.
        return Maths.MoveTowards(core, point, radius);
    }

    /// <summary>
    /// The flat area is wider, since shapes in a plane have less room to pass each other.
    /// </summary>
    Vector3 Somewhere() => new Vector3(Between(-1, 1), Between(-1, 1), Is3D ? Between(-1, 1) : 0) * (Is3D ? 3 : 6);

    Vector3 AnySize() => new(Between(0.3f, 1.5f), Between(0.3f, 2.5f), Between(0.3f, 1.5f));

    Quaternion AnyRotation() => Rotations.Euler(Is3D ? Between(0, 360) : 0, Is3D ? Between(0, 360) : 0, Between(0, 360));

    float Between(float low, float high) => low + random.NextSingle() * (high - low);
}

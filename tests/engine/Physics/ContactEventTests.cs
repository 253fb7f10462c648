/*
 * Checks what colliders are told as contacts begin, last and end, for solid and trigger pairs,
 * with the same tests run in 2D and in 3D. A test sets up bodies and zones, attaches logs with
 * Listen before the steps that matter, then steps the stage and compares the logs. Callbacks run
 * inside the step, so some tests change a velocity or switch an object off from one and check how
 * that step goes on.
 */
namespace Quillmar.Engine.Tests;

public sealed class ContactEvent2DTests() : ContactEventTests(is3D: false);

public sealed class ContactEvent3DTests() : ContactEventTests(is3D: true);

public abstract class ContactEventTests(bool is3D) : PhysicsTest(is3D)
{
    [Fact]
    public void A_landing_is_told_to_both_with_the_speed_of_impact_and_a_velocity_written_then_stands()
    {
        var floor = Listen(Floor());
        var body = Body(Form.Ball, new(2, 0.6f, 0));
        var log = Listen(body);
        (body.Velocity, floor.Entered) = (new(0, -10, 0), other => other.Body!.Velocity = new(0, 20, 0));
        stage.Step();
        // Solving the contact must not overwrite what the callback wrote, so the comparison is
        // exact.
        Assert.Equal(new(0, 20, 0), body.Velocity);
        stage.Step();
        Assert.Equal(["enter Floor", "exit Floor"], log.Events);
        Assert.Equal(["enter Body", "exit Body"], floor.Events);

        var hit = log.Hits[0];
        // The listener's own velocity is taken from the other's: 0 - (-10) gives +10, with one
        // step of gravity added. The floor sees the same with its sign turned.
        AssertNear(new(0, 10 + Gravity * Step, 0), hit.RelativeVelocity, 1e-4f);
        Assert.Equal(-hit.RelativeVelocity, floor.Hits[0].RelativeVelocity);
        AssertNear(Vector3.UnitY, hit.Normal, 1e-4f);
        AssertNear(new(2, 0, 0), hit.Points[0], 0.11f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fast_body_enters_and_leaves_a_thin_trigger_but_not_one_that_it_passes_by(bool kinematic)
    {
        // At 0.02 s a step the body moves 1 along each axis, standing at 5 and then at 6, so only
        // its path between steps meets this zone.
        Zone(new(5.5f, 5.5f, 0), new(0.02f, 1, 1));
        // Within the bounds of the step from 3 to 4, but off the diagonal: while the body overlaps
        // it in x, its top reaches y 3.41 at most.
        Zone(new(3.2f, 3.6f, 0), new(0.02f, 0.02f, 1), "Aside");
        var body = Body(Form.Box, default, new(0.2f));
        (body.isKinematic, body.gravityScale, body.Velocity) = (kinematic, 0, new(50, 50, 0));
        var log = Listen(body);
        stage.Step(10);
        Assert.Equal(["enter trigger Zone", "exit trigger Zone"], log.Events);
        Assert.Equal(new(50, 50, 0), body.Velocity);
    }

    [Fact]
    public void A_pair_needs_a_body_and_stays_in_every_step_after_its_enter()
    {
        var log = Listen(Zone(default, Vector3.One));
        var visitor = Fixed(Form.Ball, default, Vector3.One, "Visitor");
        var wall = Listen(Fixed(Form.Box, default, Vector3.One, "Wall"));
        stage.Step(3);
        Assert.Empty(log.Events);
        AddBody(visitor.GameObject).isKinematic = true;
        stage.Step(5);
        Assert.Equal(["enter trigger Visitor"], log.Events);
        Assert.Equal(["enter Visitor"], wall.Events);
        // The first of the five steps is the enter, which is no stay, so four remain. The zone and
        // the wall overlap too, but neither has a body, so they report nothing of each other.
        Assert.Equal((4, 4), (log.Stays, wall.Stays));
    }

    [Fact]
    public void Stepping_from_one_zone_into_another_leaves_the_first_before_entering_the_second()
    {
        // Made before First, so going through the zones in order of creation would enter it too
        // early.
        Zone(new(1.3f, 0, 0), Vector3.One, "Second");
        Zone(default, Vector3.One, "First");
        var body = Body(Form.Box, new(0.5f, 0, 0), new(0.1f));
        body.isKinematic = true;
        var log = Listen(body);
        stage.Step()["Body"].Transform.Position = new(0.8f, 0, 0);
        stage.Step();
        Assert.Equal(["enter trigger First", "exit trigger First", "enter trigger Second"], log.Events);
    }

    /// <summary>
    /// The words after the change are what must follow "enter Body". With none, the contact goes on
    /// or, for "unload", the floor's log hears no exit.
    /// </summary>
    [Theory]
    [InlineData("disable", "exit Body")]
    [InlineData("deactivate", "exit Body")]
    [InlineData("destroy", "exit Body")]
    [InlineData("remove", "exit Body")]
    [InlineData("teleport", "exit Body")]
    [InlineData("ignore", "exit Body")]
    [InlineData("ignore layers", "exit Body")]
    [InlineData("become a trigger", "exit Body", "enter trigger Body")]
    [InlineData("reparent")]
    [InlineData("adopt")]
    [InlineData("turn kinematic")]
    [InlineData("unload")]
    public void A_contact_ends_with_one_exit_or_goes_on(string change, params string[] expected)
    {
        var floor = Floor();
        var log = Listen(floor);
        var body = Body(Form.Box, new(0, 0.5f, 0));
        var collider = ColliderOf(body);
        stage.Step(3);
        switch (change)
        {
            case "disable": collider.Enabled = false; break;
            case "deactivate": body.GameObject.SetActive(false); break;
            case "destroy": body.GameObject.Destroy(); break;
            case "remove": collider.Remove(); break;
            case "teleport": body.Transform.Position = new(0, 50, 0); break;
            case "ignore": World.IgnoreCollision(floor, collider); break;
            case "ignore layers": World.IgnoreLayerCollision(body.GameObject.Layer = Layers.NumberOf("Enemy"), Layers.Default); break;
            case "become a trigger": collider.isTrigger = true; break;
            case "reparent": body.Transform.SetParent(floor.Transform); break;
            case "adopt": floor.Transform.SetParent(body.Transform); break;
            case "turn kinematic": body.isKinematic = true; break;
            case "unload": Scene.Load(Stage.SceneName); break;
        }
        stage.Step(5);
        Assert.Equal(["enter Body", .. expected], log.Events);
    }

    [Fact]
    public void A_shot_that_switches_itself_off_at_its_first_hit_hits_exactly_one_target()
    {
        var shot = Body(Form.Ball, default);
        Listen(shot).Entered = _ => shot.GameObject.SetActive(false);
        ContactLog[] targets = [Listen(Zone(default, Vector3.One)), Listen(Zone(default, Vector3.One))];
        stage.Step();
        // Both zones overlap the shot in the same step. Which is hit first is left open: the
        // joined logs must hold one enter and its exit.
        Assert.Equal(["enter trigger Body", "exit trigger Body"], targets.SelectMany(target => target.Events));
    }

    [Fact]
    public void Stepping_on_tiles_with_listeners_and_queries_allocates_nothing()
    {
        for (int i = 0; i < 20; i++) Fixed(Form.Box, new(i, -0.5f, 0), Vector3.One);
        var walker = Walker(Form.Capsule, default);
        walker.GameObject.AddComponent<Listener>();
        var found = new List<Collider>();
        EveryStep(() =>
        {
            var position = walker.Transform.Position;
            // The walker starts at 0 and turns back past 18, so it keeps crossing tile borders
            // without leaving the row.
            if (position.X is < 1 or > 18) walker.Velocity = new(position.X < 1 ? 8 : -8, 0, 0);
            World.OverlapSphere(position, 1, found);
            World.Raycast(position, -Vector3.UnitY);
        });
        // Run before counting, so that lists such as found have grown and the walker has turned at
        // both ends.
        stage.Step(500);
        long before = GC.GetAllocatedBytesForCurrentThread();
        stage.Step(250);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Stores nothing, so the test's own listener adds no bytes to the count.
    /// </summary>
    sealed class Listener : Component, ICollisionListener, ICollisionStayListener
    {
        public void OnCollisionStay(Collision collision) { }
    }
}

/*
 * Plays small scenes step by step and compares the resulting positions, velocities and overlaps
 * with numbers worked out from mechanics. The cases in the abstract class run twice, through the
 * 2D and the 3D subclass, and the 2D one adds cases of its own about angles in degrees and
 * content. A case puts bodies into the empty scene that the base constructor started, changes
 * them, then moves time on through the stage. A step lasts 0.02 seconds unless a case changes it,
 * so 50 steps are one second. Where flat and solid shapes differ, the expected value is chosen by
 * Is3D.
 */
namespace Quillmar.Engine.Tests;

public sealed class Motion2DTests() : MotionTests(is3D: false)
{
    [Fact]
    public void The_angle_counts_whole_turns_and_follows_the_transform()
    {
        // Without drag, -400 degrees a second for 100 steps of 0.02 s gives -800, so the angle
        // must not be wrapped into one turn.
        var body = (RigidBody2D)Body(Form.Box, default);
        (body.angularDrag, body.angularVelocity) = (0, -400);
        stage.Step(100);
        Assert.Equal(-800, body.Angle, 0.1f);
        body.Angle = 370;
        Assert.Equal(370, body.Angle);
        Assert.Equal(10, body.Transform.EulerAngles.Z, 0.01f);
        // The turn made through the transform is added to the 370 that was set, which gives 340.
        // An angle read back from the transform alone would lose the whole turn and give -20.
        body.Transform.Rotate(new(0, 0, -30));
        Assert.Equal(340, body.Angle, 0.01f);
    }

    [Fact]
    public void Content_sets_a_body_and_a_copy_takes_it_over()
    {
        // The constraints of 1 hold x and freezeRotation adds the bit 4, hence the 5 expected
        // below. The capsule reaches 3 up and down from its offset of 1, which gives bounds from
        // -2 to 4.
        stage.Play("""
            { "name": "Lift", "components": [
                { "type": "RigidBody2D", "freezeRotation": true, "constraints": 1, "velocity": [3, 4], "isKinematic": true },
                { "type": "CapsuleCollider2D", "radius": 1, "height": 6, "offset": [0, 1] } ] }
            """);
        var copy = stage["Lift"].Copy(default, Quaternion.Identity);
        var body = copy.GetComponent<RigidBody2D>()!;
        Assert.Equal((BodyConstraints2D)5, body.constraints);
        Assert.Equal(new Bounds(new(-1, -2, 0), new(1, 4, 0)), copy.GetComponent<Collider>()!.Bounds);
        // After one second only y has moved by its velocity of 4. The x velocity of 3 is held back
        // by the constraint although the body is kinematic.
        stage.Step(50);
        AssertNear(new(0, 4, 0), copy.Transform.Position, 1e-3f);
        body.constraints = BodyConstraints2D.None;
        Assert.False(body.freezeRotation);
    }
}

public sealed class Motion3DTests() : MotionTests(is3D: true);

public abstract class MotionTests(bool is3D) : PhysicsTest(is3D)
{
    [Fact]
    public void A_body_falls_by_the_gravity_of_its_own_world()
    {
        // Gravity set on the other world must not reach these bodies, or they would drift along x.
        PhysicsWorld.Of(!Is3D).Gravity = new(5, 5, 0);
        RigidBody plain = Body(Form.Box, default), inverted = Body(Form.Ball, new(5, 0, 0));
        inverted.gravityScale = -2;
        // A step changes the velocity before the position, so the fall is 9.81 * 0.02² * (1 + 2 +
        // ... + 50) = 9.81 * 0.0004 * 1275 = 5.003, and not the 4.905 of the continuous formula. A
        // gravity scale of -2 turns this into a rise of 10.006.
        stage.Step(50);
        AssertNear(new(0, -5.003f, 0), plain.Transform.Position, 0.001f);
        AssertNear(new(5, 10.006f, 0), inverted.Transform.Position, 0.002f);
    }

    [Fact]
    public void Gravity_ignored_layers_time_scale_and_step_outlive_a_scene_but_not_the_run()
    {
        int enemy = Layers.NumberOf("Enemy");
        (World.Gravity, Time.Scale, Time.PhysicsStep) = (new(0, 4, 0), 0.5f, 0.01f);
        World.IgnoreLayerCollision(enemy, Layers.Default);
        // Loading the scene anew must keep the values set above; only the new start of play
        // further down may reset them.
        Scene.Load(Stage.SceneName);
        stage.Step();
        // The underside of the ceiling is at 1.1 and the top of the body at 1.0. The body rises by
        // about 0.5, so it reaches its full speed only if the ignored layer pair still lets it
        // through.
        Fixed(Form.Box, new(0, 1.6f, 0), Vector3.One, "Ceiling");
        var body = Body(Form.Box, new(0, 0.5f, 0));
        body.GameObject.Layer = enemy;
        stage.Step(50);
        Assert.Equal((0.5f, 0.01f), (Time.Scale, Time.PhysicsStep));
        AssertNear(new(0, 4 * 0.5f, 0), body.Velocity, 1e-3f);

        // From here the defaults must be back, the layer pair included: the enemy box would fall
        // through the ground by about 0.8 in 20 steps if the pair were still ignored.
        stage.Play();
        Assert.Equal((new Vector3(0, -Gravity, 0), 1f, Step), (World.Gravity, Time.Scale, Time.PhysicsStep));
        Fixed(Form.Box, new(0, -0.5f, 0), Vector3.One, "Ground");
        body = Body(Form.Box, new(0, 0.5f, 0));
        body.GameObject.Layer = enemy;
        stage.Step(20);
        AssertNear(new(0, 0.5f, 0), body.Transform.Position, 0.01f);
    }

    [Fact]
    public void Forces_add_up_for_one_step_and_drag_divides_the_velocity()
    {
        var body = Body(Form.Box, default);
        (body.gravityScale, body.mass) = (0, 2);
        body.AddForce(new(100, 0, 0));
        body.AddForce(new(200, 0, 0));
        body.AddImpulse(new(0, 8, 0));
        // The forces give 300 / 2 * 0.02 = 3 along x and the impulse gives 8 / 2 = 4 along y. The
        // second step shows that the forces are used up after the first, as x would be 6
        // otherwise.
        stage.Step(2);
        AssertNear(new(3, 4, 0), body.Velocity, 1e-4f);
        // Drag divides the velocity by 1 + 50 * 0.02 = 2. Subtracting the same share instead would
        // stop the body dead.
        body.drag = 50;
        stage.Step();
        AssertNear(new(1.5f, 2, 0), body.Velocity, 1e-4f);
    }

    [Theory]
    [InlineData(Form.Box, 5 / 12f, 5 / 12f)]
    [InlineData(Form.Ball, 0.125f, 0.1f)]
    [InlineData(Form.Capsule, 0.3517f, 0.3025f)]
    public void A_torque_turns_a_body_by_its_inertia(Form form, float flatInertia, float solidInertia)
    {
        // The inertias in the data are for a mass of 1 and this size. A ball of radius 0.5 has r²
        // / 2 = 0.125 as a disc and 2r² / 5 = 0.1 as a sphere; a box has (1² + 2²) / 12 in both
        // worlds.
        var body = Body(form, default, new(1, 2, 1));
        (body.mass, body.angularDrag) = (3, 0);
        body.AddTorque(new(0, 0, 30));
        stage.Step();
        // The 2D body gives its angular velocity in degrees, the 3D one in radians. For the box
        // both must come to 30 * 0.02 / (3 * 5 / 12) = 0.48.
        float radians = body.AngularVelocity.Z * (Is3D ? 1 : Maths.DegreesToRadians);
        Assert.Equal(30 * Step / (3 * (Is3D ? solidInertia : flatInertia)), radians, 0.002f);
    }

    [Fact]
    public void Constraints_hold_against_gravity_forces_and_blows()
    {
        var rail = Body(Form.Box, default);
        rail.Constraints = BodyConstraints.PositionY | BodyConstraints.Rotation;
        // The ball strikes the side of the rail 0.4 above its centre, so the blow would turn the
        // rail if its rotation were free.
        var ball = Body(Form.Ball, new(-1.2f, 0.4f, 0));
        (ball.Velocity, ball.gravityScale) = (new(10, 0, 0), 0);
        rail.AddForce(new(0, 100, 0));
        rail.AddTorque(Vector3.One);
        stage.Step(20);
        // Two equal masses share the ball's speed of 10, which leaves 5 for the rail.
        AssertNear(new(5, 0, 0), rail.Velocity, 0.01f);
        // The comparison is exact: a held axis may not drift even by a rounding error.
        Assert.Equal((0, Quaternion.Identity), (rail.Transform.Position.Y, rail.Transform.Rotation));
    }

    [Fact]
    public void A_sliding_box_stops_where_friction_says()
    {
        // The frictions combine as the root of their product, √(0.8 * 0.2) = 0.4. The box then
        // stops after 5² / (2 * 0.4 * 9.81) = 3.19, and a little sooner because the velocity is
        // lowered before each move.
        Floor().friction = 0.8f;
        var box = Body(Form.Box, new(0, 0.5f, 0));
        (ColliderOf(box).friction, box.Velocity) = (0.2f, new(5, 0, 0));
        stage.Step(100);
        AssertNear(new(3.15f, 0.5f, 0), box.Transform.Position, 0.05f);
        AssertNear(default, box.Velocity, 1e-3f);
    }

    [Fact]
    public void A_box_on_a_gentle_slope_does_not_creep()
    {
        Floor().Transform.EulerAngles = new(0, 0, 15);
        var box = Body(Form.Box, Vector3.UnitY).Transform;
        // The box first gets two seconds to drop onto the slope and settle. Only the 20 seconds
        // after that count as creep.
        stage.Step(100);
        var resting = box.Position;
        stage.Step(1000);
        AssertNear(resting, box.Position, 0.005f);
    }

    [Fact]
    public void A_sliding_ball_ends_up_rolling_at_the_speed_that_its_inertia_leaves()
    {
        Floor();
        var ball = Body(Form.Ball, new(0, 0.5f, 0));
        (ball.Velocity, ball.angularDrag) = (new(7, 0, 0), 0);
        stage.Step(100);
        // Friction slows the slide and speeds up the spin until the ball rolls at v / (1 + I /
        // mr²): 7 / 1.4 = 5 for a sphere and 7 / 1.5 = 14 / 3 for a disc. Angular drag is off, as
        // it would eat into the roll.
        Assert.Equal(Is3D ? 5 : 14 / 3f, ball.Velocity.X, 0.02f);
    }

    [Fact]
    public void A_dropped_ball_rises_by_its_bounciness_and_comes_to_rest()
    {
        Floor();
        var ball = Body(Form.Ball, new(0, 5.5f, 0));
        ColliderOf(ball).bounciness = 0.8f;
        // The first wait ends at the bounce and the second at the top of the rise. The ball falls
        // 5 and keeps 0.8 of its speed, so it rises by about 0.8² * 5 = 3.2.
        stage.StepUntil(() => ball.Velocity.Y > 0);
        stage.StepUntil(() => ball.Velocity.Y <= 0);
        Assert.InRange(ball.Transform.Position.Y - 0.5f, 3, 3.4f);
        stage.Step(600);
        AssertNear(default, ball.Velocity, 1e-3f);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.05f, 0.1f)]
    public void A_stack_of_ten_boxes_stands_for_a_minute(float stagger, float gap)
    {
        Floor();
        // With a gap of 0.1 the box at index i starts i * 0.1 too high, so the stack also has to
        // survive its own landing. The top box starts at 10.4 and must end at 9.5.
        var boxes = Enumerable.Range(0, 10)
            .Select(i => Body(Form.Box, new(i % 3 * stagger, 0.5f + i * (1 + gap), i % 2 * stagger))).ToList();
        // In 3D the boxes are also turned about the vertical, by 5 degrees per unit of height when
        // staggered, so that their edges cross. Without stagger the turn is zero.
        if (Is3D) boxes.ForEach(box => box.Transform.Rotate(new(0, box.Transform.Position.Y * stagger * 100, 0)));
        stage.Step(3000);
        // The last index is 9, so its x offset is 9 % 3 = 0 and its z offset is one stagger.
        AssertNear(new(0, 9.5f, stagger), boxes[^1].Transform.Position, 0.1f);
        AssertNear(default, boxes[^1].Velocity, 0.01f);
    }

    [Theory]
    [InlineData(0.0045f)]
    [InlineData(0.03f)]
    [InlineData(0.5f)]
    public void A_body_set_down_too_deep_comes_out_to_the_allowed_overlap_and_rests(float depth)
    {
        var floor = Floor();
        var box = Body(Form.Box, new(0, 0.5f - depth, 0));
        stage.Step(100);
        float overlap = -Separation.Of(floor.Shape, ColliderOf(box).Shape).Distance;
        // The lower limit matters too: a box that is pushed out too far would float or hop instead
        // of resting.
        Assert.InRange(overlap, 0, Tolerances.Slop);
        AssertNear(default, box.Velocity, 0.01f);
    }

    /// <summary>
    /// A box thrown down onto a short column pushes every box of it into the one below within a step. The push must reach
    /// the floor within that step too, or the column is left pressed into itself, beyond the allowed overlap, for the steps
    /// that follow.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void A_box_thrown_onto_a_short_column_sinks_into_it_by_no_more_than_the_allowed_overlap(int height)
    {
        var floor = Floor();
        var column = Enumerable.Range(0, height).Select(i => Body(Form.Box, new(0, 0.5f + i, 0))).ToList();
        var thrown = Body(Form.Box, new(0.3f, height + 10, 0));
        thrown.Velocity = new(0, -20, 0);
        // The list runs from the floor up to the thrown box, so neighbours in it are the pairs
        // that touch. It holds height + 2 colliders, which is why the loop below may use below + 1
        // up to height + 1.
        var colliders = column.Append(thrown).Select(ColliderOf).Prepend(floor).ToList();
        float deepest = 0;
        // Measuring in every physics step catches a brief squeeze that has gone again by the time
        // the boxes rest. Pairs that are apart give a negative number and leave the maximum alone.
        EveryStep(() =>
        {
            for (int below = 0; below <= height; below++)
                deepest = MathF.Max(deepest, -Separation.Of(colliders[below].Shape, colliders[below + 1].Shape).Distance);
        });
        // The thrown box starts at -20 and gets faster as it falls, so a speed above -1 means that
        // it has landed.
        stage.StepUntil(() => thrown.Velocity.Y > -1);
        stage.Step(5);
        Assert.InRange(thrown.Transform.Position.Y, height + 0.4f, height + 0.6f);
        Assert.InRange(deepest, 0, Tolerances.Slop + Tolerances.Meeting);
    }

    [Fact]
    public void Every_shape_dropped_at_any_rotation_settles_in_a_pit_without_sinking_or_escaping()
    {
        Floor();
        // A wall is 1 thick and centred 3 away, so its inner face is at 2.5 and the bounds checked
        // below allow 0.02 more. The flat world needs only the two walls along x.
        foreach (var side in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ }.Take(Is3D ? 4 : 2))
            Fixed(Form.Box, side * 3, new Vector3(8, 200, 8) - Vector3.Abs(side) * 7);
        var random = new Random(4);
        // Neighbours start 1.8 apart in height, more than a box and a capsule reach at any
        // rotation (0.90 + 0.75), so nothing overlaps at the start. The fixed seed keeps the
        // jumble the same in each run.
        var bodies = Enumerable.Range(0, 30)
            .Select(i => Body((Form)(i % 3), new(random.NextSingle() - 0.5f, 1 + i * 1.8f, 0), new(0.8f, 1.5f, 0.6f))).ToList();
        foreach (var body in bodies)
        {
            body.Transform.EulerAngles = new(Is3D ? random.Next(360) : 0, Is3D ? random.Next(360) : 0, random.Next(360));
            body.angularDrag = 2;
        }
        stage.Step(1000);
        Assert.All(bodies, body =>
        {
            Assert.True(new Bounds(new(-2.52f, -0.02f, -2.52f), new(2.52f, 12, 2.52f)).Contains(ColliderOf(body).Bounds));
            AssertNear(default, body.Velocity, 0.05f);
        });
    }

    [Theory]
    [InlineData(Form.Box)]
    [InlineData(Form.Capsule)]
    public void A_tilted_body_topples_and_lies_flat(Form form)
    {
        Floor();
        var body = Body(form, new(0, 2, 0), new(0.5f, 2, 0.5f));
        // A box of this shape falls over beyond about 14 degrees, where its centre passes its
        // lower edge, so 40 leaves no doubt. Lying flat, its centre is at half its width, 0.25.
        body.Transform.EulerAngles = new(0, 0, 40);
        stage.Step(300);
        Assert.Equal(0.25f, body.Transform.Position.Y, 0.01f);
        Assert.Equal(0, body.Transform.Up.Y, 0.01f);
    }

    [Fact]
    public void Colliders_below_a_body_move_with_it_under_a_mirrored_scale()
    {
        Floor();
        var body = AddBody(new GameObject("Table"));
        // The legs are attached while the table is at the origin, so their positions become their
        // offsets from it. The scale of -2 then takes leg 3 from x = 3 to -6 and makes it 2 high;
        // its centre comes to rest at 1 and the table 2 above that.
        foreach (float x in new[] { 1f, 3 })
            Fixed(Form.Box, new(x, -1, 0), Vector3.One, $"Leg {x}").Transform.SetParent(body.Transform);
        (body.Transform.Position, body.Transform.LocalScale) = (new(0, 5, 0), new(-2, 2, 2));
        stage.Step(150);
        var leg = stage.Get<Collider>("Leg 3");
        Assert.Same(body, leg.Body);
        AssertNear(new(-6, 1, 0), leg.Bounds.Center, 0.02f);
        AssertNear(new(0, 3, 0), body.Transform.Position, 0.02f);
    }

    [Fact]
    public void A_kinematic_body_stops_when_switched_and_pushes_what_is_in_its_way()
    {
        RigidBody pusher = Body(Form.Box, default), crate = Body(Form.Box, new(1, 0, 0));
        (pusher.Velocity, crate.gravityScale) = (new(0, -9, 0), 0);
        // The switch must clear the fall of -9, and the impulse must have no effect on a kinematic
        // body. The velocity added next therefore starts from zero: 5 * 0.04 s = 0.2.
        pusher.isKinematic = true;
        pusher.AddImpulse(Vector3.One);
        pusher.Velocity += new Vector3(5, 0, 0);
        stage.Step(2);
        AssertNear(new(0.2f, 0, 0), pusher.Transform.Position, 1e-5f);
        AssertNear(new(5, 0, 0), crate.Velocity, 0.01f);
    }

    [Fact]
    public void Numbers_that_are_not_finite_are_refused_by_name_and_harm_nothing()
    {
        Floor();
        var body = Body(Form.Box, new(0, 0.5f, 0), name: "Victim");
        Action<Vector3>[] writes =
        [
            bad => body.Transform.Position = bad, bad => body.Velocity = bad, bad => body.AngularVelocity = bad, body.AddForce,
            body.AddImpulse, body.AddTorque, bad => body.mass = bad.X, bad => ColliderOf(body).friction = bad.X,
        ];
        foreach (var write in writes)
            foreach (var bad in new[] { Vector3.NaN, Vector3.PositiveInfinity })
            {
                write(bad);
                stage.Step();
                // One bad write may give just one error, counted over the write and the step after
                // it, and it must name the object. The errors are taken in each round so that they
                // do not add up.
                Assert.Contains("Victim", Assert.Single(stage.TakeErrors()));
            }
        World.Gravity = Vector3.NaN;
        Assert.Single(stage.TakeErrors());
        Assert.Null(World.Raycast(Vector3.NaN, Vector3.UnitX));
        // The box still resting in its place shows that none of the refused values got into its
        // state.
        AssertNear(new(0, 0.5f, 0), stage.Step(5)["Victim"].Transform.Position, 0.01f);
    }

    [Fact]
    public void Zero_sizes_masses_scales_and_steps_and_absurd_forces_spread_no_NaN()
    {
        Floor();
        var bystander = Body(Form.Box, new(-20, 0.5f, 0));
        var odd = new List<RigidBody>();
        foreach (var form in Enum.GetValues<Form>())
        {
            // For each form, the first body has no size, the second no mass and the third no
            // scale, all in one spot so that they also collide. The fourth is far off, has no mass
            // and gets the largest forces that a float can hold.
            odd.AddRange([Body(form, Vector3.UnitY, Vector3.Zero), Body(form, Vector3.UnitY), Body(form, Vector3.UnitY)]);
            odd.Add(Body(form, new(50, 9, 0)));
            (odd[^3].mass, odd[^2].Transform.LocalScale, odd[^1].mass) = (0, Vector3.Zero, 0);
            odd[^1].AddForce(new(float.MaxValue, float.MaxValue, 0));
            odd[^1].AddTorque(new(float.MaxValue));
        }
        stage.Step(50);
        Time.PhysicsStep = 0;
        stage.Step(5);
        Assert.All(odd, body => Assert.True(body.Velocity.Finite && body.AngularVelocity.Finite));
        // The bystander touches none of them, so it would move only if a bad number spread through
        // the work that bodies share.
        AssertNear(new(-20, 0.5f, 0), bystander.Transform.Position, 0.01f);
    }
    /// <summary>
    /// A ball falls with the box that it rests on, onto the corner of a lower box beside it. At the end of the step the corner
    /// lies behind the falling box's top, yet the ball, following that box down, comes down on it: the corner's contact may not
    /// be left out as a seam, or the ball sinks into the lower box.
    /// </summary>
    [Fact]
    public void A_body_that_follows_its_support_down_does_not_sink_into_a_corner_beside_it()
    {
        var ball = Body(Form.Ball, new(0.45f, 1.5f, 0));
        var support = Body(Form.Box, new(0, 0.5f, 0));
        var corner = Body(Form.Box, new(1, 0.31f, 0));
        // Ball and support fall together by about 0.2 in the first step, which takes the support's
        // top from 1.0 to just below the corner's top at about 0.81.
        ball.Velocity = support.Velocity = new(0, -10, 0);
        float deepest = 0;
        for (int i = 0; i < 3; i++)
        {
            stage.Step();
            deepest = MathF.Max(deepest, -Separation.Of(ColliderOf(ball).Shape, ColliderOf(corner).Shape).Distance);
        }
        Assert.InRange(deepest, float.NegativeInfinity, Tolerances.Slop);
    }

    /// <summary>
    /// Boxes dropped in a jumble land on each other at every angle. A box that rests on two others meets both, and none of
    /// those contacts may be left out as a seam once it has sunk in: a pair pressed together stays pressed otherwise.
    /// </summary>
    [Fact]
    public void A_tumbling_pile_settles_with_no_pair_sunk_into_each_other()
    {
        Floor();
        int across = Is3D ? 8 : 30, deep = Is3D ? 8 : 1;
        for (int level = 0; level < (Is3D ? 6 : 16); level++)
            for (int column = 0; column < across; column++)
                for (int row = 0; row < deep; row++)
                {
                    // Odd levels are shifted by half a box, which puts a box's centre above the
                    // edge of the one below, so that the pile tumbles instead of stacking up.
                    float shift = level % 2 == 1 ? 0.5f : 0;
                    Body(Form.Box, new(2 * (column - across / 2f) + shift, 2 * (level + 1), Is3D ? 2 * (row - deep / 2f) + shift : 0));
                }
        stage.Step(400);
        float deepest = 0;
        // Only pairs that the broad phase holds are measured, which spares comparing hundreds of
        // boxes with one another.
        foreach (var contact in World.Simulation.BroadPhase.Contacts)
            if (contact.A.Owner is not null && contact.B.Owner is not null)
                deepest = MathF.Max(deepest, -Separation.Of(contact.A.Shape, contact.B.Shape).Distance);
        Assert.InRange(deepest, 0, 2 * Tolerances.Slop);
    }
}

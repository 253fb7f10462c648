/*
 * Runs scenes of bodies on tiles, slopes, crates and platforms, and checks how they move step by
 * step. The abstract class holds the tests, and its two sealed subclasses run them all once in 2D
 * and once in 3D. A test builds its scene first, hooks steering into the steps through EveryStep
 * or sets velocities by hand, then advances the stage and compares positions and velocities. A
 * walker's centre rests 0.8 above the ground and it is 0.4 wide to each side, which is where many
 * expected numbers come from.
 */
namespace Quillmar.Engine.Tests;

public sealed class Footing2DTests() : FootingTests(is3D: false);

public sealed class Footing3DTests() : FootingTests(is3D: true);

/// <summary>What a character in a platform game needs of the ground, of walls and of platforms.</summary>
public abstract class FootingTests(bool is3D) : PhysicsTest(is3D)
{
    public enum Drive { Transform, Velocity }

    /// <summary>
    /// Six cases: each way of driving the platform, with it rising, sinking and moving sideways.
    /// </summary>
    public static IEnumerable<object[]> PlatformMoves =>
        Enum.GetValues<Drive>().SelectMany(drive => new object[][] { [drive, 0, 3], [drive, 0, -3], [drive, 4, 0] });

    [Theory]
    [InlineData(Form.Box, 1, 0, 0)]
    [InlineData(Form.Capsule, 1, 0, 0)]
    [InlineData(Form.Box, 8, 3.3f, 0)]
    [InlineData(Form.Capsule, 8, 3.3f, 0)]
    [InlineData(Form.Box, 3, -0.003f, 0.5f)]
    [InlineData(Form.Capsule, 3, -0.003f, 0.45f)]
    public void A_walker_crosses_two_hundred_tiles_without_a_snag_or_a_hop(Form form, float gravityScale, float drop, float z)
    {
        // Two rows of 200 tiles with their tops at y = 0. The rows meet at z = 0.5, so a walker
        // started there runs along a seam as well as across the joints.
        for (int i = 0; i < 400; i++) Fixed(Form.Box, new(i % 200, -0.5f, i / 200), Vector3.One);
        var walker = Walker(form, new(0, drop, z));
        (walker.Velocity, walker.gravityScale) = (new(8, 0, 0), gravityScale);
        // Landing has to be over first, since the loop allows almost no vertical speed.
        stage.StepUntil(() => walker.Transform.Position.Y < 0.801f);
        while (walker.Transform.Position.X < 198)
        {
            stage.Step();
            AssertNear(new(8, 0, 0), walker.Velocity, 0.01f);
            Assert.Equal(0.8f, walker.Transform.Position.Y, 0.005f);
        }
    }

    [Theory]
    [InlineData(Form.Box)]
    [InlineData(Form.Capsule)]
    public void A_walker_that_presses_into_a_tiled_wall_and_turns_about_jumps_and_falls_freely(Form form)
    {
        // The wall's near face is at 0.9 - 0.5 = 0.4, so a walker at x = 0 touches it from the
        // start.
        for (int i = -3; i < 10; i++) Fixed(Form.Box, new(0.9f, i + 0.5f, 0), Vector3.One);
        Floor();
        RigidBody walker = Walker(form, default), free = Walker(form, new(-5, 0, 0));
        walker.Velocity = free.Velocity = new(0, 12, 0);
        EveryStep(() =>
        {
            walker.Velocity = walker.Velocity with { X = 8 };
            walker.Transform.LocalScale *= new Vector3(-1, 1, 1);
        });
        for (int i = 0; i < 150; i++)
        {
            stage.Step();
            // The twin jumps out of the wall's reach, so any friction or catching on a tile joint
            // shows as a difference in height.
            AssertNear(free.Transform.Position with { X = 0 }, walker.Transform.Position, 0.01f);
        }
    }

    [Theory]
    [InlineData(Form.Box)]
    [InlineData(Form.Capsule)]
    public void A_walker_is_stopped_by_a_low_step_and_lifted_out_of_the_floor_without_being_thrown(Form form)
    {
        Floor();
        Fixed(Form.Box, new(3, 0.25f, 0), new(1, 0.5f, 1));
        var walker = Walker(form, new(0, -0.5f, 0));
        EveryStep(() => walker.Velocity = walker.Velocity with { X = 5 });
        // The walker starts half a unit deep, so it must be raised without gaining upward speed.
        for (int i = 0; i < 60; i++) Assert.InRange(stage.Step().Get<RigidBody>().Velocity.Y, -0.01f, 0.01f);
        // The step's near face is at 2.5, less the walker's half width of 0.4.
        AssertNear(new(2.1f, 0.8f, 0), walker.Transform.Position, 0.01f);
    }

    [Theory]
    [InlineData(Form.Box)]
    [InlineData(Form.Ball)]
    [InlineData(Form.Capsule)]
    public void A_fast_body_is_stopped_by_a_thin_wall_but_not_by_a_corner_that_it_only_passes(Form form)
    {
        World.Gravity = default;
        Fixed(Form.Box, new(10, 0, 0), new(0.1f, 100, 4));
        // Staggered starts make the bodies meet the wall at different points within a step.
        for (int i = 0; i < 20; i++)
            Body(form, new(i * 0.13f, i * 2 - 20, 0), new(0.1f, 0.2f, 0.1f)).Velocity = new(100, i % 4 * 3, 0);
        // The wall ends at y = 50, and a box 0.2 tall centred at 50.15 clears it by 0.05.
        var passer = Body(form, new(0.9f, 50.15f, 0), new(0.1f, 0.2f, 0.1f));
        passer.Velocity = new(100, 0, 0);
        stage.Step(20);
        Assert.Equal([passer], Scene.FindAll<RigidBody>().Where(body => body.Transform.Position.X > 10));
        Assert.Equal(new(100, 0, 0), passer.Velocity);
    }

    [Theory]
    [InlineData(Form.Box)]
    [InlineData(Form.Ball)]
    [InlineData(Form.Capsule)]
    public void A_body_hurled_about_a_room_of_tiles_with_a_ramp_never_sinks_into_them(Form form)
    {
        var random = new Random(2);
        int depth = Is3D ? 3 : 0;
        var places =
            from x in Enumerable.Range(-3, 7)
            from y in Enumerable.Range(-3, 7)
            from z in Enumerable.Range(-depth, 2 * depth + 1)
            select new Vector3(x, y, z);
        var walls = places.Where(place => Vector3.Abs(place) is { X: 3 } or { Y: 3 } or { Z: 3 });
        // Shuffled creation order keeps the result from leaning on neighbouring tiles being made
        // in sequence; the fixed seed repeats the same run.
        foreach (var place in walls.OrderBy(_ => random.Next()))
            Fixed(Form.Box, place, Vector3.One);
        Fixed(Form.Box, new(2.5f, -2.5f, 0), new(1.4f, 1.4f, 5), "Ramp").Transform.EulerAngles = new(0, 0, 45);
        var body = Walker(form, default);
        // Keeps the overlap checks below from finding the body itself.
        body.GameObject.Layer = Layers.IgnoreRaycast;
        for (int i = 0; i < 2000; i++)
        {
            if (i % 20 == 0) body.Velocity = new(random.Next(-40, 41), random.Next(-40, 41), random.Next(-40, 41));
            var center = stage.Step()["Walker"].Transform.Position;
            // Taking 0.1 off the size tolerates a depth of 0.05 on each side.
            var core = ColliderOf(body).Bounds.Size - new Vector3(0.1f);
            bool sunk = form == Form.Box
                ? World.CheckBox(center, core, Quaternion.Identity)
                : World.CheckSphere(center - new Vector3(0, core.Y - core.X, 0) / 2, core.X / 2);
            // The distance catches a body that has left the room, where no tile overlaps it; the
            // inner corners are at most 4.33 away.
            Assert.False(sunk || center.Length() > 4.5f, $"Frame {i}: at {center}, moving at {body.Velocity}.");
        }
    }

    [Theory]
    [InlineData(Form.Box)]
    [InlineData(Form.Capsule)]
    public void A_walker_that_runs_and_jumps_at_random_over_small_tiles_goes_exactly_where_it_is_steered(Form form)
    {
        var start = new Vector3(500, 100, 0.2f);
        // The shift rounds down, so -2 and -1 share a column just as 0 and 1 do, one tile in each
        // row.
        for (int i = -200; i < 200; i++) Fixed(Form.Box, new(start.X + (i >> 1) / 2f, start.Y - 0.25f, (i & 1) / 2f), new(0.5f));
        var walker = Walker(form, start);
        (walker.gravityScale, walker.Transform.EulerAngles) = (4, new(0, 180, 0));
        var random = new Random(1);
        for (int i = 0; i < 3000; i++)
        {
            var from = walker.Transform.Position - start;
            // The pull towards the start outweighs the largest run at 40 units, short of the
            // floor's end near 50.
            float run = random.Next(-20, 21) - from.X / 2;
            float rise = from.Y < 0.81f && random.Next(10) == 0 ? random.Next(25) : walker.Velocity.Y;
            walker.Velocity = new(run, rise, 0);
            stage.Step();
            // Gravity changes the speed before the speed moves the body, and the floor cuts the
            // fall at 0.8.
            float height = MathF.Max(from.Y + (rise - 4 * Gravity * Step) * Step, 0.8f);
            AssertNear(new(from.X + run * Step, height, 0), walker.Transform.Position - start, 0.006f);
        }
    }

    [Fact]
    public void A_walker_crosses_a_row_of_loose_crates_and_a_heavy_one_does_not_crush_them()
    {
        Floor();
        for (int i = 0; i < 20; i++) Body(Form.Box, new(i, 0.5f, 0));
        var walker = Walker(Form.Box, Vector3.UnitY);
        walker.mass = 20;
        stage.Step(20);
        EveryStep(() => walker.Velocity = walker.Velocity with { X = 8 });
        stage.Step(100);
        // 8 a second over 100 steps of 0.02 gives 16.
        AssertNear(new(16, 1.8f, 0), walker.Transform.Position, 0.02f);
    }

    [Fact]
    public void A_body_on_a_rail_is_not_shot_along_it_by_something_that_it_overlaps()
    {
        Floor().Transform.EulerAngles = new(0, 0, 0.1f);
        var body = Walker(Form.Box, new(0, -0.3f, 0));
        // With height locked, only sliding could end the overlap, and on a slope of 0.1 degrees
        // clearing 0.3 would take about 170 units.
        body.Constraints |= BodyConstraints.PositionY;
        stage.Step(20);
        AssertNear(new(0, 0.5f, 0), body.Transform.Position, 0.05f);
    }

    [Theory]
    [MemberData(nameof(PlatformMoves))]
    public void A_rider_parented_to_a_moving_platform_stays_on_it_with_one_enter(Drive drive, float x, float y)
    {
        var velocity = new Vector3(x, y, 0);
        var platform = Fixed(Form.Box, new(0, -0.5f, 0), new(12, 1, 4), "Platform").Transform;
        var body = drive == Drive.Transform ? null : AddBody(platform.GameObject);
        body?.isKinematic = true;
        EveryStep(() =>
        {
            // Reads the captured variable afresh at each step, so the reversal below takes effect
            // here.
            if (drive == Drive.Transform) platform.Position += velocity * Step;
            else body!.Velocity = velocity;
        });
        var rider = Body(Form.Box, new(0, 1, 0));
        var log = Listen(rider);
        (log.Entered, log.Left) = (_ => rider.Transform.SetParent(platform), _ => rider.Transform.SetParent(null));
        // The path finds the rider only once the enter callback has parented it.
        float seat = stage.Step(120)["Platform/Body"].Transform.LocalPosition.X;
        for (int i = 0; i < 200; i++)
        {
            if (i == 100) velocity = -velocity;
            stage.Step();
            AssertNear(new(seat, 1, 0), rider.Transform.LocalPosition, 0.01f);
        }
        Assert.Equal(["enter Platform"], log.Events);
    }
}

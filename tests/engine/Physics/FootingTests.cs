namespace Quillmar.Engine.Tests;

public sealed class Footing2DTests() : FootingTests(is3D: false);

public sealed class Footing3DTests() : FootingTests(is3D: true);

/// <summary>What a character in a platform game needs of the ground, of walls and of platforms.</summary>
public abstract class FootingTests(bool is3D) : PhysicsTest(is3D)
{
    public enum Drive { Transform, Velocity, Destination }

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
        for (int i = 0; i < 400; i++) Fixed(Form.Box, new(i % 200, -0.5f, i / 200), Vector3.One);
        var walker = Walker(form, new(0, drop, z));
        (walker.Velocity, walker.gravityScale) = (new(8, 0, 0), gravityScale);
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
        for (int i = 0; i < 60; i++) Assert.InRange(stage.Step().Get<RigidBody>().Velocity.Y, -0.01f, 0.01f);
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
        for (int i = 0; i < 20; i++) Body(form, new(i * 0.13f, i * 2 - 20, 0), new(0.1f, 0.2f, 0.1f)).Velocity = new(100, i % 4 * 3, 0);
        var passer = Body(form, new(0.9f, 50.15f, 0), new(0.1f, 0.2f, 0.1f));
        passer.Velocity = new(100, 0, 0);
        stage.Step(20);
        Assert.Equal([passer], Scene.FindAll<RigidBody>().Where(body => body.Transform.Position.X > 10));
        Assert.Equal(new(100, 0, 0), passer.Velocity);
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
            if (drive == Drive.Transform) platform.Position += velocity * Step;
            else if (drive == Drive.Velocity) body!.Velocity = velocity;
            else body!.MovePosition(platform.Position + velocity * Step);
        });
        var rider = Body(Form.Box, new(0, 1, 0));
        var log = Listen(rider);
        (log.Entered, log.Left) = (_ => rider.Transform.SetParent(platform), _ => rider.Transform.SetParent(null));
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

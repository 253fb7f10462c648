namespace Quillmar.Kit.Tests;

public class PlatformTests : TerrainTest
{
    const string Carrier = """{ "type": "MovingPlatform" }""";

    /// <summary>Moves its object within the frame, as a path follower moves a platform.</summary>
    public class Drift : Behaviour
    {
        protected override void OnFrame() => Transform.Position += new Vector3(2, 0, 0) * Time.Delta;
    }

    [Theory]
    [InlineData("2D", "Y", 0, 0.5f)]
    [InlineData("3D", "Z", 0.5f, 0)]
    public void A_brick_bumps_out_and_back_and_ignores_hits_until_its_pause_is_over(string dimension, string axis, float z, float y)
    {
        PlayOn(dimension, """{ "name": "Face", "id": "face" }, """ + Zone("Brick", dimension, x: 10, component:
            $$"""{ "type": "BouncerBrick", "objectToMove": "@face", "axisToMove": "{{axis}}", "quantityToMove": 0.5 }"""), body: Weightless);
        var face = stage["Face"].Transform;
        void Hit()
        {
            Put("Hero", 10);
            Put("Hero", 0);
        }

        Hit();
        Hit();
        Assert.Equal(7, stage.StepUntil(() => face.Position == new Vector3(0, y, z)));
        Hit();
        Assert.Equal(8, stage.StepUntil(() => face.Position == Vector3.Zero));
        Hit();
        stage.Step(5);
        Assert.Equal(Vector3.Zero, face.Position);
        stage.Step(10);
        Hit();
        Assert.NotEqual(Vector3.Zero, face.Position);
    }

    [Theory]
    [InlineData("2D", -3, true, true)]
    [InlineData("3D", -3, true, true)]
    [InlineData("2D", 3, true, false)]
    [InlineData("3D", 3, false, true)]
    public void A_springboard_throws_a_body_up_and_can_spare_one_that_rises(string dimension, float y, bool onlyFalling, bool thrown)
    {
        string spring = $$"""{ "type": "BouncingPlatform", "jumpOnlyIfObjectIsFalling": {{(onlyFalling ? "true" : "false")}} }""";
        PlayOn(dimension, Slab("Spring", dimension, spring, y: y), body: Weightless);
        Body.Velocity = new(2, y * 2, 0);
        stage.StepUntil(() => Body.Velocity.Y != y * 2);
        if (!thrown) stage.Step(3);
        else stage.StepUntil(() => Body.Velocity.Y == 20, limit: 1);
        AssertNear(new(2, thrown ? 20 : 0, 0), Body.Velocity, 0.05f);
    }

    /// <remarks>A body walking on the ground moves down a little in every step, as gravity pulls it, but it is not falling.</remarks>
    [Theory]
    [InlineData("2D")]
    [InlineData("3D")]
    public void A_springboard_for_falling_bodies_spares_one_that_walks_into_its_side_and_throws_one_that_lands_on_it(string dimension)
    {
        const string Spring = """{ "type": "BouncingPlatform", "jumpOnlyIfObjectIsFalling": true }""";
        PlayOn(dimension, Slab("Ground", dimension) + "," + Slab("Spring", dimension, Spring, x: 3, width: 1, y: 0));
        float highest = float.NegativeInfinity;
        stage.Input.Press("right");
        for (int frame = 0; frame < 60; frame++, stage.Step()) highest = MathF.Max(highest, Hero.Position.Y);
        stage.Input.Release("right");
        Assert.InRange(Hero.Position.X, 1.9f, 2.1f);
        Assert.InRange(highest, -0.05f, 0.05f);

        Put("Hero", 3, y: 3);
        stage.StepUntil(() => Body.Velocity.Y == 20, limit: 60);
    }

    [Theory]
    [InlineData("true", "Error. If you enable \"Jump only if object is falling\" option, the collider should not be marked as Trigger.")]
    [InlineData("false", "Collision Detection is only available with Colliders not marked as Trigger. Error in component: BouncingPlatform")]
    public void A_springboard_that_is_a_trigger_says_so_and_throws_nothing(string onlyFalling, string error)
    {
        PlayOn("2D", Zone("Spring", "2D", $$"""{ "type": "BouncingPlatform", "jumpOnlyIfObjectIsFalling": {{onlyFalling}} }"""), body: Weightless);
        Assert.Equal([error], stage.Step(3).TakeErrors());
        Assert.Equal(Vector3.Zero, Body.Velocity);
    }

    [Theory]
    [InlineData("2D")]
    [InlineData("3D")]
    public void A_rider_moves_with_the_platform_stays_upright_and_is_free_once_it_jumps(string dimension)
    {
        PlayOn(dimension, Slab("Lift", dimension, Carrier, width: 4));
        var lift = stage.Step(5)["Lift"].Transform;
        for (int i = 0; i < 50; i++)
        {
            lift.Position += new Vector3(0.1f, -0.04f, 0);
            lift.Rotate(new(0, 0, 0.04f));
            stage.Step();
        }
        AssertNear(new(5, -2, 0), Hero.Position, 0.25f);
        AssertNear(Vector3.UnitY, Hero.Up);
        stage.Hold("space").Step(3);
        Assert.Null(Hero.Parent);
    }

    [Theory]
    [InlineData("right", "Second")]
    [InlineData("left", "First")]
    public void A_rider_that_straddled_two_platforms_rides_the_one_it_stays_on(string key, string platform)
    {
        PlayOn("2D", Slab("First", "2D", Carrier, width: 6) + "," + Slab("Second", "2D", Carrier, x: 6, width: 6));
        stage.Step(5).Hold("right", 19);
        Assert.Equal("Second", Hero.Parent?.Name);
        stage.Hold(key, 15);
        Assert.Equal(platform, Hero.Parent?.Name);
    }

    [Fact]
    public void A_rider_crossing_between_drifting_platforms_is_carried_in_every_frame()
    {
        const string Drifting = Carrier + """, { "type": "Drift" }""";
        PlayOn("2D", Slab("First", "2D", Drifting, width: 6) + "," + Slab("Second", "2D", Drifting, x: 6, width: 6));
        var second = stage.Step(5)["Second"].Transform;
        Assert.Equal("First", Hero.Parent?.Name);
        float Offset() => Hero.Position.X - second.Position.X;
        stage.Input.Press("right");
        List<float> strides = [];
        for (float before = Offset(); strides.Count < 40; before = Offset())
        {
            stage.Step();
            strides.Add(Offset() - before);
        }
        Assert.Equal("Second", Hero.Parent?.Name);
        // Up to speed, it walks as far over the platform in every frame, also in the one in which the first lets it go.
        var steady = strides.Skip(5).ToList();
        Assert.InRange(steady.Max() - steady.Min(), 0, 0.01f);
    }
}

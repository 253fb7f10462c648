/*
 * Checks that poses changed only in fixed physics steps are drawn evenly at a different frame
 * rate. The constructor sets the frame time and a weightless body moving along X, which each test
 * then parents, spins or teleports. Tests compare the drawn pose across frames, or with the real
 * pose, which stays on the steps.
 */
namespace Quillmar.Engine.Tests;

public sealed class SmoothDrawingTests : PhysicsTest
{
    const float Frame = 1 / 144f;

    readonly RigidBody body;

    public SmoothDrawingTests() : base(is3D: false)
    {
        stage.FrameTime = Frame;
        // Without gravity Y stays 0 until a teleport, which the wait for Y above 0 relies on.
        body = Body(Form.Box, default);
        (body.gravityScale, body.Velocity) = (0, new(10, 0, 0));
    }

    [Fact]
    public void What_moves_in_steps_is_drawn_at_an_even_pace_with_its_children_and_through_reparenting()
    {
        var hat = new GameObject("Hat", body.Transform).Transform;
        var lift = new GameObject("Lift").Transform;
        // Moving 4 * Step in each step makes 4 units a second, so a frame should draw 4 / 144,
        // about 0.028.
        EveryStep(() => lift.Position += new Vector3(0, 4 * Step, 0));
        stage.Step(5);
        for (int frame = 0; frame < 20; frame++)
        {
            // Read before the reparenting, so a jump in the drawn position at frame 10 would show
            // in the difference.
            var (hatBefore, liftBefore) = (hat.DrawnPosition, lift.DrawnPosition);
            if (frame == 10) body.Transform.SetParent(new GameObject("Holder") { Transform = { Position = new(7, 7, 0) } }.Transform);
            stage.Step();
            AssertNear(new(10 * Frame, 0, 0), hat.DrawnPosition - hatBefore, 1e-3f);
            AssertNear(new(0, 4 * Frame, 0), lift.DrawnPosition - liftBefore, 1e-3f);
            // The real position stays on whole steps of travel; the signed remainder is near zero
            // on either side of a multiple.
            Assert.Equal(0, MathF.IEEERemainder(hat.Position.X, 10 * Step), 1e-4f);
        }
    }

    [Theory]
    [InlineData(false, 90f)]
    [InlineData(true, 90f)]
    [InlineData(false, 9000f)]
    [InlineData(true, 9000f)]
    public void What_turns_in_steps_is_drawn_turning_at_an_even_pace_unless_it_flips(bool underTurnedParent, float degreesASecond)
    {
        if (underTurnedParent) body.Transform.SetParent(new GameObject("Holder") { Transform = { EulerAngles = new(0, 0, 30) } }.Transform);
        body.AngularVelocity = new(0, 0, degreesASecond);
        stage.Step(5);

        // Over a third of a turn in a step is drawn at once, as a flip is; a slower spin is drawn between the steps.
        bool flips = degreesASecond * Step > 120;
        for (int frame = 0; frame < 20; frame++)
        {
            float before = Degrees(body.Transform.DrawnRotation);
            stage.Step();
            // The wrapped difference keeps a crossing of the angle's ends from counting as a turn;
            // 90 degrees a second gives 0.625 a frame.
            float turned = Maths.DeltaAngle(before, Degrees(body.Transform.DrawnRotation));
            float drawnNow = Maths.DeltaAngle(Degrees(body.Transform.Rotation), Degrees(body.Transform.DrawnRotation));
            if (flips) Assert.Equal(0, drawnNow, 1e-2f);
            else Assert.Equal(degreesASecond * Frame, turned, 1e-2f);
        }

        // Holds only for turns about Z, where Z and W are the half angle's sine and cosine.
        static float Degrees(Quaternion turn) => 2 * MathF.Atan2(turn.Z, turn.W) * Maths.RadiansToDegrees;
    }

    [Theory]
    [InlineData("between steps", 1)]
    [InlineData("in a callback", 1)]
    [InlineData("in a step", 30)]
    public void A_teleport_does_not_smear(string when, float height)
    {
        void Teleport() => body.Transform.Position = body.Transform.Position with { Y = height };
        stage.Step(4);
        if (when == "between steps") Teleport();
        else if (when == "in a step") EveryStep(Teleport);
        else Listen(Zone(new(2, 0, 0), Vector3.One)).Entered = _ => Teleport();
        stage.StepUntil(() => body.Transform.Position.Y > 0);
        // Blending from the old place would draw a height between 0 and the target.
        Assert.Equal(height, body.Transform.DrawnPosition.Y, 1e-5f);
    }
}

/*
 * Checks how an enemy's movement states follow from its body's velocity or from its change of
 * position, depending on the mode. Play builds one enemy with a gravity-free body and returns that
 * body, the test moves it and steps the stage, and Float and Bool read the resulting states by
 * name.
 */
namespace Quillmar.Kit.Tests;

public class EnemyTests : KitTest
{
    QLM_Enemy Enemy => stage.Get<QLM_Enemy>();

    [Theory]
    [InlineData("WithRigidbodyVelocity", -3, true)]
    [InlineData("WithEnemyPosition", 3, true)]
    [InlineData("None", 0, false)]
    public void Movement_is_measured_with_a_sign_only_from_the_body(string mode, float velocityX, bool moving)
    {
        // The velocity is picked for round magnitudes: 3 over X and Y, and 5 over X and Z (3-4-5
        // triangle). Measured from position, the X value loses its sign, hence 3 instead of -3.
        Play(mode).Velocity = new(-3, 0, 4);
        stage.Step(3);

        Assert.Equal(velocityX, Float("EnemyXAxisVelocity_FloatValue"), 0.001f);
        Assert.Equal(moving ? 3 : 0, Float("SpeedMagnitudeForXAndYAxes_FloatValue"), 0.001f);
        Assert.Equal(moving ? 5 : 0, Float("SpeedMagnitudeForXAndZAxes_FloatValue"), 0.001f);
        Assert.Equal((moving, false, moving), (Bool("EnemyIsMoving"), Bool("EnemyIsMovingInYAxis"), Bool("EnemyIsMovingInZAxis")));
    }

    [Fact]
    public void A_velocity_right_at_the_threshold_leaves_moving_as_it_was()
    {
        var body = Play("WithRigidbodyVelocity");
        // At exactly 0.1 the general flag keeps its last value, false at first and true after the
        // 1, while the X axis flag needs more than 0.1 and is false both times.
        foreach (var (speed, moving) in new[] { (0.1f, false), (1, true), (0.1f, true), (0.05f, false) })
        {
            body.Velocity = new(speed, 0, 0);
            stage.Step();
            Assert.Equal((moving, speed > 0.1f), (Bool("EnemyIsMoving"), Bool("EnemyIsMovingInXAxis")));
        }
    }

    [Fact]
    public void Reactivation_keeps_its_states_and_does_not_count_the_jump_as_movement()
    {
        var holder = Play("WithEnemyPosition").GameObject;
        EnemyStates.SetBoolState(Enemy, "EnemyIsGrounded", true);
        EnemyStates.SetBoolState(Enemy, "EnemyLosesHealthPoint_TriggerValue", true);
        holder.SetActive(false);
        // Moved while inactive: a jump of 50 measured against the old position would count as
        // movement in the next step.
        holder.Transform.Position = new(50, 0, 0);
        holder.SetActive(true);
        stage.Step();

        Assert.Equal(
            (true, false, false), (Bool("EnemyIsGrounded"), Bool("EnemyIsMoving"), Bool("EnemyLosesHealthPoint_TriggerValue")));
    }

    RigidBody Play(string mode) => stage.Play($$"""
        { "components": [{ "type": "RigidBody3D", "gravityScale": 0 }, { "type": "Enemy", "howToCheckTheMovementStates": "{{mode}}" }] }
        """).Get<RigidBody>();

    float Float(string state) => EnemyStates.GetFloatState(Enemy, state);

    bool Bool(string state) => EnemyStates.GetBoolState(Enemy, state);
}

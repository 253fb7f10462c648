/*
 * Checks when the camera shakes, for how long and how far, by comparing its position before and
 * after a frame or a call. PlayShaker puts a shake activator into a zone of an inherited test
 * level, and the tests then visit the zone, set states or call the shake manager directly.
 * ShakenFrames turns the movement into a count of frames, and it advances the stage while it
 * counts.
 */
namespace Quillmar.Kit.Tests;

public class CameraShakeTests : LevelTest
{
    Vector3 View => stage["Camera"].Transform.Position;

    /// <summary>
    /// A duration of 0.03 seconds spans two frames of 0.02, which is where the expected count of 2
    /// comes from.
    /// </summary>
    void PlayShaker(string how, string fields = "", string objects = "") => PlayLevel(objects + Zone($$"""
        { "type": "CameraShakeActivator", "howToShake": "{{how}}", "requiredTags": [{}], "requiredInput": {{Inputs.Use}},
          "shakeDuration": 0.03, "shakeForce": 0.01, {{fields}} }
        """));

    int ShakenFrames(int frames) => Enumerable.Range(0, frames).Count(_ =>
    {
        var before = View;
        stage.Step();
        return View != before;
    });

    [Theory]
    [InlineData("OnEnter", "PressingTheInput", "enter")]
    [InlineData("OnExit", "WhileHoldingDown", "leave")]
    [InlineData("OnClickOrTouch", "PressingTheInput", "click")]
    [InlineData("WhileInsideTheCollider", "PressingTheInput", "enter press release")]
    [InlineData("ActivatingInputWhileInsideTheCollider", "ReleasingTheInput", "release")]
    [InlineData("ActivatingInputWhileInsideTheCollider", "WhileHoldingDown", "press")]
    [InlineData("PressingTheInput", "PressingTheInput", "outside press")]
    [InlineData("WithEnemyState", "PressingTheInput", "")]
    public void The_camera_shakes_at_the_chosen_moment(string how, string input, string moments)
    {
        PlayShaker(how, $""" "inputAction": "{input}" """);
        Assert.Equal(moments, Tour(() => View));
    }

    /// <summary>
    /// The states go off, on, off and on again, so the second "on" shows that a single shake is
    /// ready again once its state has ended.
    /// </summary>
    [Theory]
    [InlineData("WithPlayerState", "ShakeOnce", 2)]
    [InlineData("WithPlayerState", "ShakeWhileConditionIsMet", 10)]
    [InlineData("WithEnemyState", "ShakeOnce", 2)]
    public void States_shake_each_time_that_they_hold(string how, string type, int frames)
    {
        PlayShaker(how, $""" "shakeType": "{type}", "enemy": "@enemy" """,
            """{ "id": "enemy", "components": [{ "type": "IdleEnemy" }] },""");
        foreach (bool holds in new[] { false, true, false, true })
        {
            if (how == "WithPlayerState") PlayerStates.SetBoolState(PlayerState.PlayerHasLostTheLevel, holds);
            else EnemyStates.SetBoolState(stage.Get<QLM_Enemy>(), EnemyState.EnemyDies, holds);
            Assert.Equal(holds ? frames : 0, ShakenFrames(10));
        }
    }

    /// <summary>
    /// The 30 paused frames last 0.6 seconds, longer than the 0.21 of the timed shake, so a shake
    /// whose time ran on during the pause would be over by the end of it.
    /// </summary>
    [Fact]
    public void A_pause_stills_every_shake_and_a_timed_one_keeps_the_time_it_had_left()
    {
        PlayShaker("WhileInsideTheCollider");
        stage.EnterZone();
        QLM_CameraShakeManager.OneShake(9, 1);
        QLM_CameraShakeManager.OneShake(0.21f, 1);
        QLM_GamePauseManager.instance!.Pause(showPauseUI: false);
        Assert.Equal(0, ShakenFrames(30));

        QLM_GamePauseManager.instance.Resume();
        // Leaving comes before the count because the zone would otherwise keep the camera shaking
        // in all 30 frames.
        stage.LeaveZone();
        // The second call has replaced the first, whose 9 seconds would fill the whole count; 0.21
        // seconds is about ten frames.
        Assert.Equal(9, ShakenFrames(30));
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void A_step_is_no_longer_than_its_force_and_leaves_locked_axes_alone(bool lockX, bool lockY, bool lockZ)
    {
        PlayLevel();
        var shaker = stage.Get<CameraShakeManager>();
        (shaker.doNotMoveTheXAxis, shaker.doNotMoveTheYAxis, shaker.doNotMoveTheZAxis) = (lockX, lockY, lockZ);
        for (int i = 0; i < 20; i++)
        {
            var before = View;
            // The call moves the camera at once, so the step can be read without advancing a
            // frame.
            QLM_CameraShakeManager.ConstantShake(0.5f);
            var step = View - before;
            Assert.Equal((lockX, lockY, lockZ), (step.X == 0, step.Y == 0, step.Z == 0));
            // The small margin above 0.5 allows for rounding in the sums.
            Assert.InRange(step.Length(), 0, 0.5001f);
        }
    }
}

/*
 * Checks in which frame routines, delayed calls and physics steps run. The constructor plays a
 * scene with one Diarist, which leaves the stage at frame 1, and the tests start routines on it.
 * Note writes its name and the frame number to the shared list when it starts and when its wait
 * ends, so the list shows both timing and order. The expected frames fit 0.02 s a frame.
 */
namespace Quillmar.Engine.Tests;

public class TimeAndRoutineTests : EngineTest
{
    readonly List<string> seen = [];
    readonly Diarist owner;

    public TimeAndRoutineTests() => owner = stage.Play("""{ "name": "a", "components": [{ "type": "Diarist" }] }""").Get<Diarist>();

    [Fact]
    public void Routines_start_at_once_and_resume_by_due_time_then_start_order()
    {
        owner.StartRoutine(Note("late", Wait.Seconds(0.3f)));
        owner.StartRoutine(Note("tie", Wait.Seconds(0.3f)));
        owner.StartRoutine(Note("soon", Wait.Seconds(0.29f)));
        owner.StartRoutine(Note("zero", Wait.Seconds(0)));
        stage.Step(20);

        // 0.3 s is 15 frames and 0.29 s rounds up to the same, so three resume on frame 16: soon
        // by its earlier due time, then late before tie by start.
        Assert.Equal("late@1 tie@1 soon@1 zero@1 zero@2 soon@16 late@16 tie@16", string.Join(' ', seen));
    }

    [Fact]
    public void A_wait_that_starts_in_a_begin_step_lasts_until_a_later_frame()
    {
        void StartOnBegin(string step)
        {
            if (step == "begin") owner.StartRoutine(Note("r", Wait.NextFrame));
        }

        // The new object begins in the first step, frame 2, so the wait may not end in that same
        // frame.
        new GameObject("b").AddComponent(new Diarist { onStep = StartOnBegin });
        stage.Step(3);
        Assert.Equal(["r@2", "r@3"], seen);
    }

    [Fact]
    public void A_pause_stops_physics_and_scaled_waits_but_not_frames()
    {
        owner.StartRoutine(Note("scaled", Wait.Seconds(0.04f)));
        owner.StartRoutine(Note("unscaled", Wait.UnscaledSeconds(0.04f)));
        Time.Scale = 0;
        Diarist.Take();
        stage.Step(2);

        Assert.Equal("a.frame a.after a.frame a.after", Diarist.Take());
        Assert.Equal(["scaled@1", "unscaled@1", "unscaled@3"], seen);
        Assert.Equal(0, Time.Delta);
    }

    [Fact]
    public void A_routine_survives_disabling_and_a_delayed_call_deactivation_too()
    {
        owner.StartRoutine(Note("short", Wait.NextFrame));
        owner.StartRoutine(Note("long", Wait.Seconds(0.1f)));
        owner.CallAfter(0.1f, () => seen.Add("call"));
        owner.CallAfter(1, () => seen.Add("too late"));
        owner.Enabled = false;
        stage.Step();
        // Ends "long", while the call due at the same 0.1 s still comes. A routine started from
        // here on does not even run its first stretch.
        owner.GameObject.SetActive(false);
        owner.StartRoutine(Note("inactive", Wait.NextFrame));
        stage.Step(10);
        // Only 0.22 s have passed, so the call due at 1 s is dropped here; the 60 frames after
        // would have reached it.
        owner.Remove();
        stage.Step(60);

        Assert.Equal(["short@1", "long@1", "short@2", "call"], seen);
    }

    [Fact]
    public void Stopping_all_routines_from_inside_one_lets_its_stretch_finish()
    {
        owner.StartRoutine(Note("other", Wait.NextFrame));
        owner.StartRoutine(StopEverything());
        stage.Step(3);
        Assert.Equal(["other@1", "finished"], seen);

        IEnumerator<Wait> StopEverything()
        {
            owner.StopAllRoutines();
            seen.Add("finished");
            yield return Wait.NextFrame;
            seen.Add("resumed");
        }
    }

    /// <summary>
    /// Steps are elapsed time over step length: 600 frames of 1/60 s make 10 s, or 500 steps of
    /// 0.02 s. Two limits hold within a frame: 3600 s gives just 16 steps, and a tiny length stops
    /// at 20. A length of 0 gives none.
    /// </summary>
    [Theory]
    [InlineData(0.02, 0.02f, 1000, 1000)]
    [InlineData(1 / 60.0, 0.02f, 600, 500)]
    [InlineData(0.02, 0.005f, 10, 40)]
    [InlineData(3600, 0.02f, 1, 16)]
    [InlineData(0.02, 1e-9f, 1, 20)]
    [InlineData(0.02, 0, 10, 0)]
    public void Physics_steps_keep_pace_with_the_frames_up_to_a_cap(double frameTime, float step, int frames, int expected)
    {
        var deltas = new List<float>();
        owner.onStep = name => deltas.AddRange(name == "physics" ? [Time.Delta] : []);
        (stage.FrameTime, Time.PhysicsStep) = (frameTime, step);
        stage.Step(frames);
        Assert.Equal(Enumerable.Repeat(step, expected), deltas);
    }

    IEnumerator<Wait> Note(string name, Wait wait)
    {
        seen.Add($"{name}@{Time.Frame}");
        yield return wait;
        seen.Add($"{name}@{Time.Frame}");
    }
}

/*
 * Tests the animator against small state machines that each test writes as JSON. Play stores the
 * machine, starts a scene with a toy that has an arm and a hand, and gives back the animator; the
 * test then sets parameters, steps the stage and compares the state, the transforms or the diary
 * that the machine's calls have written. Frame counts rest on steps of 0.02 seconds, so 5 steps
 * are 0.1 seconds, except where a test sets its own frame time. A machine starts in the state
 * listed first.
 */
namespace Quillmar.Engine.Tests;

public class AnimatorTests : EngineTest
{
    public class CallDiary : Behaviour
    {
        /// <summary>
        /// Words are appended as calls arrive, so one comparison checks both their order and their
        /// number.
        /// </summary>
        public string entries = "";

        public void Note(string word) => entries += word;

        /// <summary>
        /// Called from a state, this switches off the very object whose animator is making the
        /// call.
        /// </summary>
        public void Vanish() => GameObject.SetActive(false);
    }

    /// <summary>
    /// Spliced into each machine that Play writes, so conditions in these tests can name only these
    /// four.
    /// </summary>
    const string Parameters = """ "parameters": { "on": "bool", "speed": "float", "lives": "int", "hit": "trigger" } """;

    /// <summary>
    /// The arm rests at height 5 rather than at zero, so that a restored position can be told from
    /// a cleared one. Faults in the machine surface here as a ContentException.
    /// </summary>
    Animator Play(string states, string transitions = "") => stage
        .With("Animations/A", $$"""{ {{Parameters}}, "states": { {{states}} }, "transitions": [{{transitions}}] }""")
        .Play("""
            { "name": "Toy", "components": [{ "type": "Animator", "machine": "Animations/A" }, { "type": "CallDiary" }],
              "children": [{ "name": "Arm", "position": [0, 5, 0], "children": [{ "name": "Hand" }] }] }
            """)
        .Get<Animator>();

    string Diary => stage.Get<CallDiary>().entries;

    [Theory]
    [InlineData("on", true)]
    [InlineData("!on", false)]
    [InlineData("hit", false)]
    [InlineData("speed > 0.1", false)]
    [InlineData("speed>=0.1", true)]
    [InlineData("speed == 0.1", true)]
    [InlineData("lives < -2", false)]
    [InlineData("lives <= -2", true)]
    [InlineData("on, lives != -2", false)]
    [InlineData("on, lives != 3", true)]
    public void A_transition_is_taken_when_all_its_conditions_hold(string when, bool taken)
    {
        // A lasts one frame and can be left at the end of its first pass, so a single step
        // decides. The comma in a condition means "and", and the 0.1 in the text must become the
        // same float as 0.1f for the two equality cases to hold.
        var animator = Play(
            """ "A": { "length": 0.02 }, "B": {} """,
            $$"""{ "from": "A", "to": "B", "when": "{{when}}", "exitTime": 1 }""");
        animator.SetBool("on", true);
        animator.SetFloat("speed", 0.1f);
        animator.SetInt("lives", -2);
        stage.Step();
        Assert.Equal(taken ? "B" : "A", animator.State);
    }

    [Fact]
    public void A_trigger_waits_for_its_transition_and_is_used_up_by_it()
    {
        // The trigger is set at once, but the exit time is half of 0.2 seconds, so it has to wait
        // 5 steps. B has no condition and leaves at its end, after 0.1 seconds. The 30 further
        // steps pass A's exit point again, and A stays only because the trigger was used up.
        var animator = Play(""" "A": { "length": 0.2 }, "B": { "length": 0.1 } """,
            """{ "from": "A", "to": "B", "when": "hit", "exitTime": 0.5 }, { "from": "B", "to": "A" }""");
        animator.SetTrigger("hit");
        Assert.Equal(5, stage.StepUntil(() => animator.State == "B"));
        Assert.Equal(5, stage.StepUntil(() => animator.State == "A"));
        stage.Step(30);
        Assert.Equal(("A", false), (animator.State, animator.IsTriggerSet("hit")));
    }

    [Theory]
    [InlineData(0, "a")]
    [InlineData(1, "aaa")]
    public void A_named_state_that_leads_to_itself_starts_over_only_at_an_exit_time(int exitTime, string starts)
    {
        // The state does not loop, so only the transition can start it again. Twelve steps are
        // 0.24 seconds: with exit time 1 the passes begin at 0, 0.1 and 0.2 and write "aaa", while
        // exit time 0 never restarts it.
        var animator = Play(""" "A": { "length": 0.1, "loop": false, "calls": [{ "call": "Note", "argument": "a" }] } """,
            $$"""{ "from": ["A"], "to": "A", "when": "on", "exitTime": {{exitTime}} }""");
        animator.SetBool("on", true);
        stage.Step(12);
        Assert.Equal(starts, Diary);
    }

    [Fact]
    public void Transitions_from_any_state_are_priorities_and_only_a_trigger_restarts_a_state()
    {
        // No transition names a state to leave, so all three apply everywhere and the earlier one
        // wins. While "on" holds, the second keeps the last from leading back to Idle, yet does
        // not restart On; the trigger does, which adds the second "o".
        var animator = Play("""
            "Idle": { "calls": [{ "call": "Note", "argument": "i" }] }, "On": { "calls": [{ "call": "Note", "argument": "o" }] }
            """, """{ "to": "On", "when": "hit" }, { "to": "On", "when": "on" }, { "to": "Idle" }""");
        animator.SetBool("on", true);
        stage.Step(5);
        Assert.Equal("io", Diary);
        animator.SetTrigger("hit");
        stage.Step(5);
        animator.SetBool("on", false);
        stage.Step(5);
        Assert.Equal("iooi", Diary);
    }

    [Fact]
    public void Keys_are_blended_in_game_time_held_at_the_end_and_undone_when_the_state_is_left()
    {
        // The position keys are listed out of order on purpose of the check: 0.1 seconds must
        // still give a quarter of the way, 4 / 4 = 1. The turn is blended in degrees, since 0 and
        // 360 are the same orientation and blending orientations would show no turn at 90.
        var animator = Play("""
            "Wave": { "loop": false, "scale": [2, 2, 2], "children": {
                "Arm": { "position": { "0.4": [4, 0, 0], "0": [0, 0, 0] }, "rotation": { "0": [0, 0, 0], "0.4": [0, 0, 360] } },
                "Arm/Hand": { "active": { "0": true, "0.2": false } } } },
            "Rest": {}
            """, """{ "to": "Rest", "when": "on" }""");
        var (arm, hand) = (stage["Arm"].Transform, stage["Hand"]);
        stage.Step(5);
        // Steps at time scale 0 must not advance the state, otherwise the arm would be at 2
        // instead of 1 below.
        Time.Scale = 0;
        stage.Step(5);
        Time.Scale = 1;
        Assert.Equal(1, arm.LocalPosition.X, 0.001f);
        Assert.Equal(90, arm.LocalEulerAngles.Z, 0.01f);
        Assert.Equal(5, stage.StepUntil(() => !hand.ActiveSelf));
        stage.Step(50);
        Assert.Equal((new Vector3(4, 0, 0), new Vector3(2)), (arm.LocalPosition, animator.Transform.LocalScale));

        // Leaving the state puts back the values from the scene, not zeros, for everything that
        // the state had touched.
        animator.SetBool("on", true);
        stage.Step();
        Assert.Equal((new Vector3(0, 5, 0), Vector3.One, true), (arm.LocalPosition, animator.Transform.LocalScale, hand.ActiveSelf));
    }

    [Theory]
    [InlineData(0.02, 30)]
    [InlineData(0.15, 4)]
    public void Calls_come_once_in_each_pass_and_not_for_a_pass_that_never_starts(double frameTime, int frames)
    {
        stage.FrameTime = frameTime;
        // The calls are listed out of order and must come by time. The latest, at 0.2, ends the
        // pass, so three passes take 0.6 seconds: 30 frames of 0.02 or 4 of 0.15. A long frame
        // spans several calls and the start of the next pass. The 5 spare steps would show a
        // fourth "a" if the pass that would begin at 0.6 were started.
        Play("""
            "Walk": { "calls": [{ "time": 0.2, "call": "Note", "argument": "c" }, { "call": "Note", "argument": "a" },
                                { "time": 0.1, "component": "CallDiary", "call": "Note", "argument": "b" }] },
            "Rest": {}
            """, """{ "from": "Walk", "to": "Rest", "exitTime": 3 }""");
        stage.Step(frames + 5);
        Assert.Equal("abcabcabc", Diary);
    }

    [Fact]
    public void An_animator_that_is_enabled_again_starts_over_with_its_flags_but_without_its_triggers()
    {
        // The flag "on" blocks the transition, so the trigger is still waiting when the object
        // vanishes at 0.1 seconds.
        var animator = Play(
            """ "Puff": { "calls": [{ "time": 0.1, "call": "Vanish" }] }, "Hit": {} """,
            """{ "to": "Hit", "when": "hit, !on" }""");
        for (int life = 0; life < 2; life++)
        {
            animator.SetBool("on", true);
            animator.SetTrigger("hit");
            Assert.Equal(5, stage.StepUntil(() => !animator.IsRunning));
            animator.GameObject.SetActive(true);
            // This step shows the start of the new life and uses none of its time, which is why
            // the second round counts 5 steps again.
            stage.Step();
            Assert.Equal((true, false), (animator.GetBool("on"), animator.IsTriggerSet("hit")));
        }
    }

    [Fact]
    public void A_copy_has_its_own_parameters_and_animates_its_own_objects()
    {
        var animator = Play(""" "A": {}, "B": { "children": { "Arm": { "active": false } } } """, """{ "to": "B", "when": "on" }""");
        // Only the copy's flag is set, so a shared parameter would switch off the original's arm,
        // and a shared target would leave the copy's arm on.
        var copy = animator.GameObject.Copy();
        copy.GetComponent<Animator>()!.SetBool("on", true);
        stage.Step();
        Assert.False(copy.Transform.Find("Arm")!.GameObject.ActiveSelf);
        Assert.True(animator.Transform.Find("Arm")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_unknown_parameter_is_one_warning()
    {
        var animator = Play(""" "A": {} """);
        for (int i = 0; i < 3; i++)
        {
            // The first name does not exist, the second exists as a float; both count as unknown
            // for the type asked, and three rounds give one warning for each.
            animator.SetBool("of", true);
            animator.SetInt("speed", 1);
            stage.Step();
        }
        Assert.Equal(
            ["Animations/A has no bool parameter \"of\".", "Animations/A has no int parameter \"speed\"."],
            stage.TakeLog(LogLevel.Warning));
    }

    [Theory]
    [InlineData("", "", "at least one state")]
    [InlineData(""" "A": { "lop": true } """, "", "\"loop\"")]
    [InlineData(""" "A": { "scale": { "soon": [1, 1, 1] } } """, "", "not a time")]
    [InlineData(""" "A": { "cells": [] } """, "", "cell numbers")]
    [InlineData(""" "A": { "cells": [0], "fps": 0 } """, "", "above 0")]
    [InlineData(""" "A": { "calls": [{ "time": 1 }] } """, "", "needs a \"call\"")]
    [InlineData(""" "Idle": {} """, """{ "to": "Idel" }""", "\"Idle\"")]
    [InlineData(""" "A": {} """, """{ "to": "A", "when": "sped > 1" }""", "\"speed\"")]
    [InlineData(""" "A": {} """, """{ "to": "A", "when": "speed" }""", "cannot be asked")]
    [InlineData(""" "A": {} """, """{ "to": "A", "when": "lives = 1" }""", "not a condition")]
    public void A_fault_in_the_file_is_reported_with_its_place(string states, string transitions, string expected)
    {
        var fault = Assert.Single(Assert.Throws<ContentException>(() => Play(states, transitions)).Faults);
        Assert.Equal(("Animations/A.json", 1), (fault.File, fault.Line));
        Assert.Contains(expected, fault.Text);
    }

    [Fact]
    public void What_the_objects_lack_is_reported_once_and_the_rest_plays()
    {
        // Three things are missing: the child, the operation and a renderer to colour. They share
        // a single error over several frames, and the scale is still applied.
        Play("""
            "A": { "scale": [3, 3, 3], "color": "#ff0000", "calls": [{ "call": "Remove" }], "children": { "Leg": { "active": false } } }
            """);
        stage.Step(3);
        string error = Assert.Single(stage.TakeErrors());
        Assert.All(["no child \"Leg\"", "no operation \"Remove\"", "draws nothing"], part => Assert.Contains(part, error));
        Assert.Equal(new Vector3(3), stage["Toy"].Transform.LocalScale);
    }
}

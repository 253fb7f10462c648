using static QLMSpace.PathFollowerStatesEnum;

namespace Quillmar.Kit.Tests;

public class PathFollowerTests : ZoneTest
{
    const string Finishes = """ "howToMove": "FinishMovementWhenItReachesTheEnd", "loopMovement": false """;

    static readonly Vector3[] Waypoints = [new(0, 0, 0), new(4, 0, 0), new(4, 4, 0)];
    static readonly Vector3[] Controls = [new(0, -2, 0), new(4, -2, 0), new(6, 0, 0), new(6, 4, 0), new(-2, 2, 0), new(2, 6, 0)];

    QLM_PathFollower Path => stage.Get<QLM_PathFollower>();
    QLM_PathFollower.ObjectToMove Mover => Path.objectsToMove[0];
    Transform Cart => stage["Cart"].Transform;
    int CurrentPoint => Path.states.GetIntState(0, CurrentPointOfObject_IntValue);

    bool Is(PathFollowerStatesEnum state, int index = 0) => Path.states.GetBoolState(index, state);

    static string Marker(string id, Vector3 at) =>
        $$"""{ "name": "{{id}}", "id": "{{id}}", "position": [{{at.X}}, {{at.Y}}, {{at.Z}}] }""";

    /// <summary>Three waypoints with the velocities 1, 2 and 3, and a cart on the first.</summary>
    void PlayPath(string fields, string point = "", string mover = "", string otherMovers = "", string beside = "")
    {
        var points = Enumerable.Range(0, 3).Select(i => $$"""
            { "wayPointPosition": "@p{{i}}", "velocityAtThisPoint": {{i + 1}},
              "bezierPoint1": "@c{{2 * i}}", "bezierPoint2": "@c{{2 * i + 1}}", {{point}} }
            """);
        PlayZone($$"""
            {{beside}} { "type": "PathFollower", "points": [{{string.Join(',', points)}}],
              "objectsToMove": [{ "objectToMove": "@Cart", {{mover}} }, {{otherMovers}}], {{fields}} }
            """, [Marker("Cart", default), Marker("Late", new(-4, 0, 0)), Target,
            .. Waypoints.Select((at, i) => Marker($"p{i}", at)), .. Controls.Select((at, i) => Marker($"c{i}", at))]);
    }

    void StepToArrival() => stage.Step().StepUntil(() => Is(ObjectHittedAPoint_TriggerValue));

    [Theory]
    [InlineData(false, 0, "01 12 21 10 01 12")]
    [InlineData(true, 0, "01 12 20 01 12 20")]
    [InlineData(false, 2, "21 10 01 12 21 10")]
    [InlineData(true, 2, "20 01 12 20 01 12")]
    public void Objects_go_back_and_forth_or_around_and_publish_their_leg(bool loop, int start, string legs)
    {
        PlayPath($""" "whenToMoveTheObject": "None", "loopMovement": {(loop ? "true" : "false")} """, mover: $"\"startPointNumber\": {start}");
        Cart.Position = Waypoints[start];
        Path.ResumeObject(0);
        foreach (string leg in legs.Split(' '))
        {
            Assert.Equal(leg, $"{CurrentPoint}{Path.states.GetIntState(0, NextPointOfObject_IntValue)}");
            AssertNear(Waypoints[CurrentPoint], Cart.Position, 0.12f);
            StepToArrival();
        }
    }

    [Theory]
    [InlineData("MoveTowards", "false", 0.04f, 0)]
    [InlineData("Lerp", "false", 0.16f, 0)]
    [InlineData("MoveTowards", "true", 0.032f, 0.024f)]
    public void A_straight_leg_takes_the_speed_of_the_point_ahead(string method, string followInZ, float x, float z)
    {
        PlayPath($""" "followInZ": {followInZ} """, $""" "movementMethod": "{method}" """);
        Cart.Position = new(0, 0, -3);
        stage.Step();
        AssertNear(new(x, 0, z - 3), Cart.Position);
    }

    [Fact]
    public void It_waits_at_the_start_and_at_each_point_but_publishes_only_the_latter()
    {
        PlayPath("", """ "timeToWaitAtThisPoint": 0.07 """);
        Assert.False(Is(ObjectIsWaitingInAPoint));
        Assert.Equal("0011", Act("....", () => Is(ObjectIsMoving)));
        StepToArrival();
        var rest = Cart.Position;
        Assert.Equal(
            "1100", Act("....", () => Is(ObjectIsWaitingInAPoint) && !Is(ObjectHittedAPoint_TriggerValue) && Cart.Position == rest));
    }

    [Theory]
    [InlineData("true", 2, 2, 5, 4, 0)]
    [InlineData("false", 0, 0, 0, 1, 1)]
    [InlineData("false", 2, 1, 3, 2, 1)]
    public void A_curve_is_shaped_and_paced_by_the_point_that_owns_it(
        string loop, int start, int owner, int first, int second, int end)
    {
        PlayPath($"""
            "usingCurves": true, "manteinConstantSpeedForMoveTowards": false, "loopMovement": {loop}, "whenToMoveTheObject": "None"
            """);
        Cart.Position = Waypoints[start];
        Path.ChangeStartingPoint(0, start, 0.25f);
        Path.SetInitialValuesForObjectToMove(Mover);
        Path.ResumeObject(0);
        stage.Step(10);
        float t = 0.25f + 10 * 0.02f * (owner + 1) / 3;
        AssertNear(new Bezier(Waypoints[start], Controls[first], Controls[second], Waypoints[end]).At(t), Cart.Position);
        StepToArrival();
        Assert.InRange(Mover.bezierTime, 0.001f, 0.03f);
    }

    [Fact]
    public void A_lap_of_curves_allocates_nothing_after_the_first()
    {
        PlayPath(""" "usingCurves": true, "howToRotateInCurves": "RotateAtTheSameAngleOfTheCurve" """);
        stage.Step(300);
        long before = GC.GetAllocatedBytesForCurrentThread();
        stage.Step(300);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void Lerp_on_a_curve_covers_a_share_of_what_is_left()
    {
        stage.FrameTime = 0.1;
        PlayPath(""" "usingCurves": true """, """ "movementMethod": "Lerp" """);
        stage.Step(2);
        Assert.Equal(0.271f, Mover.bezierTime, 0.0001f);
    }

    [Theory]
    [InlineData("", 4)]
    [InlineData("""{ "type": "UiRect" },""", 40)]
    public void Constant_speed_holds_along_a_curve_also_after_it_is_reshaped(string beside, float speed)
    {
        stage.FrameTime = 0.04 / speed;
        PlayPath(""" "usingCurves": true """, beside: beside);
        foreach (float depth in new[] { -2, -6 })
        {
            stage["c1"].Transform.Position = new(4, depth, 0);
            stage.Step(3);
            for (int frame = 0; frame < 40; frame++)
            {
                var before = Cart.Position;
                stage.Step();
                Assert.InRange(Vector3.Distance(before, Cart.Position), 0.037f, 0.043f);
            }
        }
    }

    [Theory]
    [InlineData("Right", 0)]
    [InlineData("Left", 180)]
    [InlineData("Up", 90)]
    [InlineData("Down", -90)]
    public void Its_front_follows_the_curve_or_looks_at_the_next_point(string facing, float front)
    {
        string mover = $""" "currentDirection": "{facing}" """;
        Vector3 Front() => Cart.Rotation.Rotate(Rotations.Euler(0, 0, front).Rotate(Vector3.UnitX));

        PlayPath(""" "usingCurves": true, "howToRotateInCurves": "RotateAtTheSameAngleOfTheCurve", "rotationSpeed": 200 """, mover: mover);
        var before = stage.Step(50)["Cart"].Transform.Position;
        stage.Step();
        AssertNear((Cart.Position - before).Normalized, Front(), 0.1f);

        PlayPath(""" "whenToMoveTheObject": "None", "rotationOrLookAt": "LookAt2D", "rotationSpeed": 50 """, mover: mover);
        Cart.Position = new(4, 3, 0);
        stage.Step();
        AssertNear(-Vector3.UnitY, Front());
    }

    [Theory]
    [InlineData("LookAt3D", "RotateTowards", 3)]
    [InlineData("LookAt3D", "Slerp", 27)]
    [InlineData("CopyRotationOfEachWayPoint", "Lerp", 26.26f)]
    public void The_rotation_method_sets_how_far_a_frame_turns_it(string rule, string method, float degrees)
    {
        PlayPath($""" "whenToMoveTheObject": "None", "rotationOrLookAt": "{rule}", "rotationMethod": "{method}" """);
        (Cart.Rotation, stage["p0"].Transform.EulerAngles) = (Quaternion.Identity, new(0, 90, 0));
        stage.Step();
        AssertNear(new(0, degrees, 0), Cart.EulerAngles, 0.1f);
    }

    [Theory]
    [InlineData("Left", -1, 1)]
    [InlineData("Up", 1, -1)]
    public void It_is_mirrored_at_both_ends(string facing, float x, float y)
    {
        PlayPath(""" "turnObjWhenIsGoingBack": true """, mover: $""" "currentDirection": "{facing}" """);
        foreach (var scale in new[] { Vector3.One, new(x, y, 1), Vector3.One })
        {
            StepToArrival();
            Assert.Equal(scale, Cart.LocalScale);
        }
        Assert.Equal(facing, Mover.currentDirection.ToString());
    }

    [Theory]
    [InlineData("OnEnter", "PressingTheInput", ".el.", "0111")]
    [InlineData("OnExit", "PressingTheInput", ".el.", "0011")]
    [InlineData("WhileInsideTheCollider", "PressingTheInput", ".ele", "0101")]
    [InlineData("ActivatingInputWhileInsideTheCollider", "PressingTheInput", "duedul", "000111")]
    [InlineData("ActivatingInputWhileInsideTheCollider", "WhileHoldingDown", "edudlud", "0101000")]
    [InlineData("None", "PressingTheInput", "edul", "0000")]
    public void Each_start_mode_moves_it_when_it_should(string mode, string input, string script, string moving)
    {
        PlayPath($""" "whenToMoveTheObject": "{mode}", "inputType": "{input}" """);
        Assert.Equal(moving, Act(script, () => Is(ObjectIsMoving)));
    }

    [Theory]
    [InlineData("ActivatingInputWhileInsideTheCollider", "el", "10", "10")]
    [InlineData("WhileInsideTheCollider", "el", "00", "00")]
    public void In_the_input_mode_the_input_counts_while_its_flag_says_a_tagged_object_is_inside(
        string mode, string script, string inside, string movingWhenSet)
    {
        PlayPath($""" "whenToMoveTheObject": "{mode}", "inputType": "WhileHoldingDown" """);
        Assert.Equal(inside, Act(script, () => Path.isInCollider));

        Path.isInCollider = true;
        Assert.Equal(movingWhenSet, Act("du", () => Is(ObjectIsMoving)));
    }

    [Theory]
    [InlineData("OnEnter", "true", "el el el", "202")]
    [InlineData("OnEnter", "false", "el el", "22")]
    [InlineData("ActivatingInputWhileInsideTheCollider", "true", "edu du le du", "2202")]
    public void A_finishing_object_stops_at_the_end_and_may_be_sent_home(string mode, string returns, string scripts, string stops)
    {
        PlayPath($""" {Finishes}, "whenToMoveTheObject": "{mode}", "theObjectCanBeReturned": {returns} """);
        foreach (var (script, stop) in scripts.Split(' ').Zip(stops))
        {
            Act(script);
            stage.Step(400);
            AssertNear(Waypoints[stop - '0'], Cart.Position, 0.05f);
        }
        Path.ResumeAllObjects();
        Assert.Equal("1", Act(".", () => Is(ObjectIsMoving)));
    }

    [Fact]
    public void A_score_condition_is_heard_at_score_events_while_enabled_and_at_the_start()
    {
        const string Mode = """ "whenToMoveTheObject": "WithScoreCondition" """;
        PlayPath($$""" {{Mode}}, "scoreCondition": { "condition": "GreaterThan", "valueToCompare": 10 } """);
        bool MovesAtScore(float score)
        {
            PlayerData.Scores.SetCurrentScore(0, score);
            QLM_ScoreIncreaser.InvokeOnIncreasedScore();
            return Mover.continueTheMovement;
        }
        Assert.Equal([false, true, true], new float[] { 10, 11, 0 }.Select(MovesAtScore));
        Path.PauseObject(0);
        Path.Enabled = false;
        Assert.False(MovesAtScore(12));

        PlayPath(Mode);
        Assert.True(Is(ObjectIsMoving));
    }

    [Theory]
    [InlineData("WhenAnObjectReachesTheLastPoint", "0111", "0")]
    [InlineData("WhenAnObjectReachesTheLastPointOrIfThereAreNoObjectsToMove", "0111", "1")]
    [InlineData("WhenAllObjectsReachTheLastPoint", "0011", "1")]
    [InlineData("WhenAllObjectsReachTheLastPointOrIfThereAreNoObjectsToMove", "0011", "1")]
    [InlineData("WhenThereAreNoObjectsToMove", "0001", "1")]
    [InlineData("DontDestroy", "0000", "0")]
    public void The_destruction_rule_watches_arrivals_and_losses(string rule, string goneByStage, string goneWhenNoneArrives)
    {
        Func<string> Begin()
        {
            PlayPath($""" {Finishes}, "destroyWhen": "{rule}", "objectToDestroy": "@target" """, otherMovers: """{ "objectToMove": "@Late" }""");
            var target = stage["Target"];
            return () => Act("........", () => !target.Exists())[^1..];
        }
        var gone = Begin();
        string seen = gone();
        stage.StepUntil(() => CurrentPoint == 2);
        seen += gone();
        stage["Late"].Destroy();
        seen += gone();
        Assert.True(Is(ObjectIsNull, 1) && !Is(ObjectIsNull));
        stage["Cart"].Destroy();
        Assert.Equal(goneByStage, seen + gone());

        gone = Begin();
        stage["Late"].Destroy();
        stage["Cart"].Destroy();
        Assert.Equal(goneWhenNoneArrives, gone());
    }

    [Theory]
    [InlineData(""" "points": [] """)]
    [InlineData(""" "points": [{ "wayPointPosition": "@target" }], "loopMovement": false """)]
    [InlineData(""" "points": [null, {}] """)]
    [InlineData(""" "points": [{ "wayPointPosition": "@zone" }, { "wayPointPosition": "@target" }], "usingCurves": true """)]
    public void A_broken_path_leaves_its_object_where_it_is(string fields)
    {
        PlayZone($$"""
            { "type": "PathFollower", "objectsToMove": [{ "objectToMove": "@zone" }, {}, null], "rotationOrLookAt": "LookAt2D", {{fields}} }
            """, Target);
        Assert.Equal(Vector3.Zero, stage.Step(3)["Zone"].Transform.Position);
    }
}

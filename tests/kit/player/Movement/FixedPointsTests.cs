/*
 * Sends a body along three points at x 0, 4 and 8 by key presses and checks where it ends, how
 * smoothly it moves and which way it turns. PlayPath builds the points and the controller from
 * JSON fields, and the tests then press keys and read the body's position or the mover's
 * nextPointNumber. The speed is 5 units a second and a frame lasts 0.02 seconds, so a straight
 * move covers 0.1 a frame and 40 frames lead from one point to the next.
 */
namespace Quillmar.Kit.Tests;

public class FixedPointsTests : ControllerTest
{
    QLM_PlayerMovementToFixedPoints Mover => stage.Get<QLM_PlayerMovementToFixedPoints>();

    /// <summary>
    /// The path loops unless told otherwise, so a third right leads from 8 to 0 and a first left
    /// from 0 to 8. In "right right left" the last press comes while the body is still short of 4
    /// and sends it back to 0. If the position changes only at a point, the presses add up to one
    /// step forward, 4. Going only forward, a left is ignored.
    /// </summary>
    [Theory]
    [InlineData("", "right right", 8)]
    [InlineData("", "right right right", 0)]
    [InlineData("", "left", 8)]
    [InlineData("", "right right left", 0)]
    [InlineData(""" "ifPressInputMultipleTimes": "ChangePositionOnlyWhenItIsInPoint" """, "right right left", 4)]
    [InlineData(""" "directionsToMove": "OnlyForward", "startPoint": 1 """, "left", 4)]
    [InlineData(""" "loopMovement": false """, "left", 0)]
    [InlineData(""" "usingCurves": true """, "left left", 4)]
    public void Quick_presses_lead_to_the_right_point(string fields, string keys, float endsAt)
    {
        PlayPath(fields);
        foreach (string key in keys.Split(' ')) stage.Hold(key, 3);
        // Far more than the 80 frames that the whole path takes, so the body has come to rest.
        stage.Step(400);
        AssertNear(new(endsAt, 0, 0), Hero.Position, 0.05f);
    }

    [Fact]
    public void A_start_point_that_is_not_there_is_told_once_and_the_first_is_taken()
    {
        PlayPath(""" "startPoint": 9 """);
        stage.Hold("right", 3).Step(200);
        AssertNear(new(4, 0, 0), Hero.Position, 0.05f);
        // The list has exactly one entry, so a repeated warning would fail the test too.
        Assert.Equal(
            ["PlayerMovementToFixedPoints: \"startPoint\" is 9, but the ids in the points run from 0 to 2; 0 is used instead."],
            stage.TakeLog(LogLevel.Warning));
    }

    [Fact]
    public void Holding_travels_on_and_releasing_stops_between_points()
    {
        PlayPath(""" "inputAction": "WhilePressingTheInput", "flipObjWhenItChangesItsDirection": true """);
        // 60 frames at 0.1 lead to 6, between two points. The 10 idle frames show that the release
        // stops the body there, and 30 frames back lead to 3.
        stage.Hold("right", 60).Step(10);
        AssertNear(new(6, 0, 0), Hero.Position, 0.06f);
        stage.Hold("left", 30).Step(10);
        AssertNear(new(3, 0, 0), Hero.Position, 0.06f);
        Assert.Equal(("Left", -1f), (Direction, Hero.LocalScale.X));
    }

    // An easing curve stops short of its end, where a press that finds no further point must leave its progress alone.
    [Theory]
    [InlineData("MoveTowards", 0.3f)]
    [InlineData("Lerp", 0.7f)]
    public void Reversing_on_a_curve_or_at_its_end_never_jumps(string method, float longestStep)
    {
        PlayPath(""" "usingCurves": true, "loopMovement": false, "startPoint": 1 """, $"\"movementMethod\": \"{method}\"");
        // From 4 the keys turn the body around halfway, bring it to the end at 8, press right once
        // more where no point follows, and lead back to 4.
        foreach (var (key, frames) in new[] { ("right", 30), ("left", 10), ("right", 100), ("right", 5), ("left", 100) })
        {
            // Press and release come without a frame between them, so even so short a tap has to
            // count.
            stage.Input.Press(key);
            stage.Input.Release(key);
            // Arguments are evaluated from left to right: the position is read before the step and
            // compared with the one after it, so each frame's movement is measured.
            for (int i = 0; i < frames; i++) AssertNear(Hero.Position, stage.Step()["Hero"].Transform.Position, longestStep);
        }
        AssertNear(new(4, 0, 0), Hero.Position, 0.05f);
    }

    [Fact]
    public void A_release_just_as_it_passes_a_point_does_not_skip_the_next()
    {
        PlayPath(""" "inputAction": "WhilePressingTheInput" """);
        Press("right");
        // Stops at the very frame in which the body passes the point at 4 and takes the one at 8
        // as its next.
        stage.StepUntil(() => Mover.nextPointNumber == 2);
        Release("right");
        Press("right", 10);
        Assert.Equal(2, Mover.nextPointNumber);
        // Ten frames from 4 give about 5. A skipped point would show in nextPointNumber, and a
        // jump in the position.
        Assert.InRange(Hero.Position.X, 5, 5.2f);
    }

    [Fact]
    public void Surplus_presses_are_forgotten_at_the_end_of_the_path()
    {
        PlayPath(""" "loopMovement": false """);
        // Two presses reach the end; the other four must not be saved up, or the single left that
        // follows would only cancel one of them.
        for (int i = 0; i < 6; i++) stage.Hold("right");
        stage.Step(200).Hold("left").Step(200);
        Assert.Equal(1, Mover.nextPointNumber);

        for (int i = 0; i < 6; i++) stage.Hold("left");
        stage.Step(200).Hold("right").Step(200);
        AssertNear(new(4, 0, 0), Hero.Position, 0.05f);
    }

    /// <summary>
    /// The body stands at 8 and its way leads towards smaller x. In 2D that is a turn of 180
    /// degrees about z, in 3D one of 270 about y. The copying mode takes the 45 degrees of the
    /// waypoint where the body stands.
    /// </summary>
    [Theory]
    [InlineData("LookAt2D", "RotateTowards", 0, 180)]
    [InlineData("LookAt3D", "Slerp", 270, 0)]
    [InlineData("CopyRotationOfEachWayPoint", "Lerp", 0, 45)]
    public void It_turns_to_the_next_point_or_as_the_waypoint_is(string mode, string method, float y, float z)
    {
        PlayPath($$""" "startPoint": 2, "rotationOrLookAt": "{{mode}}", "rotationMethod": "{{method}}", "rotationSpeed": 30 """);
        stage.Step(60);
        Assert.InRange(Rotations.Angle(Rotations.Euler(0, y, z), Hero.Rotation), 0, 0.1f);
    }

    /// <summary>
    /// The control points lie 2 above the line, so the height of the curve is 6t(1 - t), which
    /// peaks at 1.5 for t = 0.5.
    /// </summary>
    [Theory]
    [InlineData("false", 0)]
    [InlineData("true", 1.5f)]
    public void The_editor_shows_the_way_that_will_be_travelled(string curves, float height)
    {
        stage.Host = stage.Host with { Platform = PlatformKind.Editor };
        PlayPath($$""" "usingCurves": {{curves}}, "loopMovement": false, "wayColor": "#ff0000" """);
        // The way is the only thing looked for in red, so the colour picks its vertices out of the
        // draw list. The camera turns them back into world places that can be compared with the
        // points.
        var way = new DrawList().Build().Vertices.ToArray().Where(vertex => vertex.Color == Color.Red)
            .Select(vertex => stage.Get<Camera>().ScreenToWorld(vertex.Position.XY)).ToList();
        Assert.Equal(height, way.Max(place => place.Y), 0.02f);
        Assert.Equal(0, way.Min(place => place.X), 0.02f);
    }

    /// <summary>
    /// Fields go to the controller and pointFields to each of the three points. The latter bring
    /// their own comma only when there are some.
    /// </summary>
    void PlayPath(string fields, string pointFields = "")
    {
        var numbers = Enumerable.Range(0, 3).ToList();
        string points = string.Join(',', numbers.Select(i => $$"""
            { "wayPointPosition": "@p{{i}}", "velocityInThisPoint": 5, "bezierPoint1": "@p{{i}}/Near", "bezierPoint2": "@p{{i}}/Far"
              {{(pointFields == "" ? "" : ", " + pointFields)}} }
            """));
        // Near and Far lie 1 and 3 units on from their point, which makes the curve to the next
        // point, 4 units away, symmetrical. Only the last point is rotated, so a copied rotation
        // shows where it came from.
        string places = string.Concat(numbers.Select(i => $$"""
            , { "id": "p{{i}}", "position": [{{4 * i}}, 0, 0], "rotation": [0, 0, {{(i == 2 ? 45 : 0)}}],
                "children": [{ "name": "Near", "position": [1, 2, 0] }, { "name": "Far", "position": [3, 2, 0] }] }
            """));
        Play("2D", $$"""
            { "type": "PlayerMovementToFixedPoints", "objectToMove": "@hero", "inputToGoForward": 1, "points": [{{points}}], {{fields}} }
            """, more: places);
    }
}

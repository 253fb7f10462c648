/*
 * Plays small scenes written as JSON and checks how the 2D and 3D following cameras move. Play2D
 * and Play3D build a scene with a target named Hero and a camera named Eye; a test then moves Hero
 * or lets it move, steps the inherited stage and compares transforms. Eye and Hero look their
 * objects up in the stage at each access, so a scene has to be played before they are read. The
 * expected numbers follow from the marker distances and from steps of 0.02 seconds, except where
 * Judder changes the frame time.
 */
namespace Quillmar.Kit.Tests;

public class CameraFollowTests : KitTest
{
    /// <summary>
    /// Moves once per frame, whereas a rigid body moves in fixed steps, so the 2D steadiness test
    /// covers both rhythms.
    /// </summary>
    public class Walker : Behaviour
    {
        protected override void OnFrame() => Transform.Position += new Vector3(6, 0, 0) * Time.Delta;
    }

    static readonly string[] Sides = ["Up", "Down", "Right", "Left"];
    /// <summary>
    /// Paired with Sides by index: Marks zips the two and the limit test takes an index as its
    /// side, so both must keep the same order.
    /// </summary>
    static readonly Vector3[] Outwards = [Vector3.UnitY, -Vector3.UnitY, Vector3.UnitX, -Vector3.UnitX];

    Transform Eye => stage["Eye"].Transform;
    Transform Hero => stage["Hero"].Transform;

    /// <summary>
    /// The velocity gets a third number for the 3D kind alone. Without extra fields the object ends
    /// in a comma, so the scene reader has to accept trailing commas.
    /// </summary>
    static string Body(string kind, Vector3 velocity, string fields = "") => $$"""
        { "type": "RigidBody{{kind}}", "gravityScale": 0, "angularDrag": 0,
          "velocity": [{{velocity.X}}, {{velocity.Y}}{{(kind == "3D" ? $", {velocity.Z}" : "")}}], {{fields}} }
        """;

    static string Marks(string name, int distance) => string.Join(", ", Sides.Zip(Outwards, (side, way) =>
        $$"""{ "id": "{{name}}{{side}}", "position": [{{way.X * distance}}, {{way.Y * distance}}, 0] }"""));

    /// <summary>A view of 20 by 10, with smooth markers 1 and instant markers 3 from its middle.</summary>
    void Play2D(string hero = "", string fields = "", int limit = 500, int heroX = 0)
    {
        string links = string.Concat(Sides.Select(side => $"""
            "positionToGo{side}": "@instant{side}", "positionToGo{side}Smoothly": "@smooth{side}", "limitCamPosition{side}": "@limit{side}",
            """));
        // The smooth and instant markers are children of Eye and travel with it, while the limits
        // are scene objects and stay put.
        stage.Play($$"""
            { "name": "Hero", "id": "hero", "position": [{{heroX}}, 0, 0], "components": [{{hero}}] }, {{Marks("limit", limit)}},
            { "name": "Eye", "position": [0, 0, -10], "children": [{{Marks("smooth", 1)}}, {{Marks("instant", 3)}}], "components": [
              { "type": "Camera" }, { "type": "CameraMovement", "followPlayer": false, "target": "@hero", {{links}} {{fields}} }] }
            """);
        // Twice as wide as high, so a view 10 units high is 20 wide and one unit covers 50 pixels.
        stage.Run.ScreenSize = new(1000, 500);
    }

    void Play3D(string hero = "", string fields = "") => stage.Play($$"""
        { "name": "Hero", "id": "hero", "components": [{{hero}}] },
        { "name": "Eye", "position": [0, 0, -10], "components": [{ "type": "Camera", "orthographic": false },
          { "type": "CameraMovement3D", "followPlayer": false, "targetToFollow": "@hero", "distanceOfTarget": [0, 0, -10], {{fields}} }] }
        """);

    /// <summary>Once the camera has settled, how far the drawn target strays in the drawn view within a second.</summary>
    float Judder()
    {
        // Sixty frames a second do not line up with fifty fixed steps, so some frames pass without
        // a step. The 600 frames give the camera ten seconds to settle.
        stage.FrameTime = 1 / 60.0;
        stage.Step(600);
        // The query steps the stage as it is read, so it is stored in a list; reading it again
        // would run another second.
        var seen = Enumerable.Range(0, 60).Select(_ =>
        {
            stage.Step();
            Matrix4x4.Invert(Eye.DrawnLocalToWorld, out var toView);
            return Vector3.Transform(Hero.DrawnPosition, toView);
        }).ToList();
        // Measures from the first place seen and not from the middle of the view, so a constant
        // lag behind the target passes.
        return seen.Max(place => Vector3.Distance(place, seen[0]));
    }

    /// <summary>
    /// With three directions forbidden, just the lines on the right remain: 500 + 1 * 50 = 550 for
    /// the smooth marker, 650 for the instant one at 3 and 1000 for the limit at 10.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Editor, "", "Green 550, Yellow 650, Red 1000")]
    [InlineData(PlatformKind.Editor, """ "enableSmoothMovement": false, "disableCameraRightLimit": true """, "Yellow 650")]
    [InlineData(PlatformKind.Editor, """ "showGismozEver": false """, "")]
    [InlineData(PlatformKind.Desktop, "", "")]
    public void The_editor_shows_the_markers_and_limits_that_act(PlatformKind platform, string fields, string pixelsFromLeft)
    {
        stage.Host = stage.Host with { Platform = platform };
        Play2D(fields: """ "doNotMoveToUp": true, "doNotMoveToDown": true, "doNotMoveToLeft": true, """ + fields, limit: 10);
        stage.Step();

        var vertices = new DrawList().Build().Vertices.ToArray();
        (string Name, Color Color)[] colors = [("Green", Color.Green), ("Yellow", Color.Yellow), ("Red", Color.Red)];
        // Averaging the corners of one colour gives the middle of its line. A colour without
        // vertices forms no group and so adds no text.
        var lines = colors.SelectMany(line => vertices.Where(vertex => vertex.Color == line.Color)
            .GroupBy(_ => line.Name, (name, corners) => $"{name} {corners.Average(corner => corner.Position.X):0}"));
        Assert.Equal(pixelsFromLeft, string.Join(", ", lines));
    }

    [Theory]
    [InlineData(true, "")]
    [InlineData(true, """ "enableInstantMovementLimits": false """)]
    [InlineData(false, "")]
    [InlineData(false, """ "enableInstantMovementLimits": false """)]
    public void A_target_is_steady_in_the_2D_view_at_sixty_frames_over_fifty_steps(bool isBody, string fields)
    {
        Play2D(isBody ? Body("2D", new(6, 2, 0)) : """{ "type": "Walker" }""", fields);
        Assert.InRange(Judder(), 0, 0.001f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_is_steady_in_the_3D_view_at_sixty_frames_over_fifty_steps(bool turning)
    {
        Play3D(turning ? Body("3D", default, """ "angularVelocity": [0, 1, 0] """) : Body("3D", new(6, 0, 3)),
            turning ? """ "lookAtTarget": true, "smoothTime": 0.02 """ : "");
        Assert.InRange(Judder(), 0, 0.001f);
        // Shows that the camera has really travelled, as a camera at rest beside a resting target
        // would be steady too.
        Assert.True(Vector3.Distance(Eye.Position, new(0, 0, -10)) > 1);
    }

    /// <summary>
    /// The view reaches 5 units up and down and 10 to the sides, so with limits at 20 the camera
    /// rests at 20 - 5 = 15 or 20 - 10 = 10.
    /// </summary>
    [Theory]
    [InlineData(0, 15)]
    [InlineData(1, 15)]
    [InlineData(2, 10)]
    [InlineData(3, 10)]
    public void The_2D_camera_keeps_up_on_each_side_then_rests_with_its_view_on_the_limit(int side, float rest)
    {
        Play2D(Body("2D", Outwards[side] * 10), """ "enableSmoothMovement": false """, limit: 20);
        stage.Step(10);
        // After 10 steps the target is about 2 units out, still short of the instant marker at 3.
        Assert.Equal(new(0, 0, -10), Eye.Position);
        stage.Step(30);
        // The gap is the 3 units to the marker plus 10 * 0.02 = 0.2, the way the body covers in
        // one step.
        Assert.Equal(3.2f, Vector3.Dot(Hero.Position - Eye.Position, Outwards[side]), 0.001f);
        stage.Step(100);
        for (int i = 0; i < 4; i++, stage.Step()) Assert.Equal(Outwards[side] * rest - Vector3.UnitZ * 10, Eye.Position);
    }

    /// <summary>
    /// The target is 1.5 past the smooth marker sideways but short of it upwards, at 0.9.
    /// MoveTowards covers a fixed 0.026 in the step; the default covers 0.026 * 1.5 = 0.039.
    /// </summary>
    [Theory]
    [InlineData("", 0.039f)]
    [InlineData(""" "smoothMovementMethod": "MoveTowards" """, 0.026f)]
    [InlineData(""" "enableSmoothMovement": false """, 0)]
    [InlineData(""" "doNotMoveToRight": true """, 0)]
    public void Beyond_a_smooth_marker_the_camera_eases_by_its_method_but_only_with_focus(string fields, float step)
    {
        Play2D(fields: fields);
        Hero.Position = new(2.5f, 0.9f, 0);
        // One step runs with focus and the next three without, so the expected value is the
        // movement of a single step.
        stage.Step().Run.SetFocused(false);
        stage.Step(3);
        Assert.Equal(step, Eye.Position.X, 1e-5f);
        Assert.Equal(0, Eye.Position.Y);
    }

    /// <summary>
    /// A target at 8 puts the camera at 8 - 3 = 5, with the target on the instant marker. For 30 it
    /// would be 27, beyond the limit at 20, so it stays at 0.
    /// </summary>
    [Theory]
    [InlineData(8, 5)]
    [InlineData(30, 0)]
    public void The_camera_starts_at_its_target_unless_that_shows_a_limit_even_a_disabled_one(int heroX, float start)
    {
        Play2D(fields: """ "disableCameraRightLimit": true, "enableSmoothMovement": false """, limit: 20, heroX: heroX);
        Assert.Equal(start, Eye.Position.X);
        Hero.Position = new(50, 0, 0);
        stage.Step(2);
        // Once running, the disabled limit no longer holds the camera back: 50 - 3 = 47.
        Assert.Equal(47, Eye.Position.X);
    }

    [Fact]
    public void The_3D_camera_refuses_only_the_forbidden_ways_and_stops_when_its_target_goes()
    {
        Play3D(fields: """ "doNotMoveToRight": true, "doNotMoveToDown": true """);
        Hero.Position = new(5, 5, 5);
        stage.Step(200);
        // The offset of -10 in depth asks for (5, 5, -5), but the way right is forbidden, so x
        // stays 0. The second target asks for y = -5, and there y stays 5.
        Assert.InRange(Vector3.Distance(new(0, 5, -5), Eye.Position), 0, 0.01f);
        Hero.Position = new(-5, -5, 5);
        stage.Step(200)["Hero"].Destroy();
        stage.Step(5);
        Assert.InRange(Vector3.Distance(new(-5, 5, -5), Eye.Position), 0, 0.01f);
    }

    /// <summary>
    /// Turning the target by 90 degrees swings the offset (0, 0, -10) round to (-10, 0, 0). The
    /// roll of 30 leaves that place unchanged and shows up in the rotation alone.
    /// </summary>
    [Fact]
    public void The_looking_camera_stays_behind_its_target_and_shares_its_up()
    {
        Play3D(fields: """ "lookAtTarget": true """);
        Hero.EulerAngles = new(0, 90, 30);
        stage.Step(200);
        Assert.InRange(Vector3.Distance(new(-10, 0, 0), Eye.Position), 0, 0.01f);
        Assert.InRange(Rotations.Angle(Hero.Rotation, Eye.Rotation), 0, 0.1f);
    }

    [Fact]
    public void Both_cameras_find_the_player_or_say_that_there_is_none()
    {
        const string Cameras = """{ "components": [{ "type": "Camera" }, { "type": "CameraMovement" }, { "type": "CameraMovement3D" }] }""";
        // Three steps with one message of each kind show that a missing player is not reported
        // anew in each frame.
        stage.Play(Cameras).Step(3);
        Assert.StartsWith("The CameraMovement is trying to search the Player", Assert.Single(stage.TakeLog(LogLevel.Warning)));
        Assert.StartsWith("Oops, the player was not found", Assert.Single(stage.TakeErrors()));

        stage.Play($$"""{{Cameras}}, { "name": "Hero", "tag": "Player", "components": [{ "type": "RigidBody2D" }, { "type": "Player" }] }""");
        Assert.Equal((Hero, Hero), (stage.Get<QLM_CameraMovement>().target, stage.Get<QLM_CameraMovement3D>().targetToFollow));
    }
}

/*
 * Checks which objects a detector sees, which of them is closest, how long it remembers a target
 * and how it draws its view. Play puts the detector at the origin, looking for the Player layer
 * with Obstacle blocking the sight, and Box supplies the objects around it. Searches run at
 * intervals, so tests either step about ten frames or call FindVisibleTargets themselves.
 */
namespace Quillmar.Kit.Tests;

public class TargetDetectorTests : KitTest
{
    QLM_TargetDetector Detector => stage.Get<QLM_TargetDetector>();

    [Theory]
    [InlineData("2D", """ "viewType": "_2D" """)]
    [InlineData("3D", """ "use3DPhysics": true """)]
    [InlineData("3D", """ "viewType": "_3D" """)]
    public void It_sees_what_is_in_reach_in_its_angle_and_not_hidden(string kind, string view)
    {
        // The view reaches 60° to each side. "Far" is 8.9 away and inside, "Aside" is at 71.6°,
        // "Beyond" is 12.5 away, and "Friend" is on a layer that isn't searched.
        Play($$"""{{view}}, "viewDirection": "Right", "viewAngle": 120, "viewRadius": 10""",
            Box(kind, "Far", "Player", "8, -4, 0"), Box(kind, "Near", "Player", "4, 3, 0"), Box(kind, "Twin", "Player", "4, -3, 0"),
            Box(kind, "Hidden", "Player", "4, 0, 0"), Box(kind, "Wall", "Obstacle", "2, 0, 0"),
            Box(kind, "Aside", "Player", "1, 3, 0"),
            Box(kind, "Beyond", "Player", "11, 6, 0"), Box(kind, "Friend", "Enemy", "1, 1, 0"));

        Assert.InRange(stage.StepUntil(() => Detector.closestTarget is not null), 9, 10);
        Assert.Equal(["Far", "Near", "Twin"], Detector.visibleTargets.Select(target => target.Name));
        // "Near" and "Twin" are both 5 away, and the first one found wins the tie.
        Assert.Equal("Near", Detector.closestTarget!.Name);
    }

    [Fact]
    public void A_flat_view_ignores_depth_and_even_a_full_circle_misses_what_is_right_behind()
    {
        Play(""" "viewAngle": 360 """,
            Box("2D", "Behind", "Player", "0, -1, 0"), Box("2D", "Level", "Player", "3, 0, 0"),
            Box("2D", "Deep", "Player", "2, 0, 50"));
        Detector.FindVisibleTargets();
        // By depth "Deep" would be the farthest, but in the plane it is 2 away against 3. "Behind"
        // is only 1 away, yet at exactly 180° it falls outside.
        Assert.Equal("Deep", Detector.closestTarget!.Name);
    }

    [Fact]
    public void Disabled_it_keeps_its_target_until_that_is_destroyed()
    {
        Play(""" "viewRadius": 5 """, Box("2D", "Prey", "Player", "3, 0, 0"));
        stage.Step(10);
        Detector.Enabled = false;
        // The prey is now far outside the radius of 5, but without a new search the old target
        // stays.
        stage["Prey"].Transform.Position = new(30, 0, 0);
        stage.Step(30);
        Assert.Same(stage["Prey"].Transform, Detector.Sighted);

        stage["Prey"].Destroy();
        stage.Step();
        Assert.Null(Detector.Sighted);
    }

    [Theory]
    [InlineData("2D", 0, 0, 90, "0, 5, 0")]
    [InlineData("3D", 0, -90, 0, "0, 0, 5")]
    public void The_view_mesh_is_a_fan_that_turns_with_it_and_hugs_the_edges_of_obstacles(
        string kind, float x, float y, float z, string wall)
    {
        Play($$"""
            "viewType": "_{{kind}}", "viewDirection": "Right", "viewAngle": 90, "viewRadius": 10, "meshResolution": 0.1,
            "drawMesh": true, "viewMeshFilter": "@eye"
            """, Box(kind, "Wall", "Obstacle", wall));
        var mesh = stage.Get<MeshRenderer>().mesh!;
        // 90° × 0.1 gives 9 slices, hence 10 rim points plus the centre, and 9 × 3 = 27 indices.
        // The wall isn't in view yet.
        Assert.Equal((11, 27), (mesh.Vertices.Length, mesh.Triangles.Length));

        Detector.Transform.EulerAngles = new(x, y, z);
        stage.Step();

        // Free rays end at 10, so a shorter one has hit the wall. Index 0 is the centre and is
        // left out.
        var onWall = mesh.Vertices[1..].ToArray().Where(point => point.Length() < 9).ToList();
        Assert.All(onWall, point => Assert.Equal(4.5f, point.X, 0.001f));
        // Rays 10° apart meet the wall only at -5° and 5°, which are 0.79 apart. Reaching the full
        // width of 1 takes extra points searched for at its edges.
        Assert.Equal(1, Vector3.Distance(onWall[0], onWall[^1]), 0.03f);
        Assert.Equal(3 * (mesh.Vertices.Length - 2), mesh.Triangles.Length);
    }

    static string Box(string kind, string name, string layer, string position) =>
        $$"""{ "name": "{{name}}", "layer": "{{layer}}", "position": [{{position}}], "components": [{ "type": "BoxCollider{{kind}}" }] }""";

    void Play(string fields, params string[] level) => stage.Play($$"""
        { "id": "eye", "components": [{ "type": "MeshRenderer" },
          { "type": "TargetDetector", "targetMask": ["Player"], "obstacleMask": ["Obstacle"], {{fields}} }] },
        {{string.Join(',', level)}}
        """);
}

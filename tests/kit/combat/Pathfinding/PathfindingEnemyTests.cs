/*
 * Tests an enemy that walks along found paths, in whole scenes that are stepped frame by frame.
 * Play sets up a guard at x = -6, a goal at x = 6 and a grid around both, and each test adds its
 * own settings and obstacles. The tests then watch position, path, target and states while the
 * enemy plans, walks, loses its target or wanders. The frame counts they expect are part of the
 * behaviour under test, so a change of timing in the enemy shows up here.
 */
namespace Quillmar.Kit.Tests;

public class PathfindingEnemyTests : KitTest
{
    const string ToGoal = """ "targetType": "SpecificTarget", "target": "@goal" """;

    /// <summary>
    /// This and the properties below look the object up at each use, so they work only after Play,
    /// and a test that destroys the object must take what it needs first.
    /// </summary>
    QLM_EnemyPathfindingAI Guard => stage.Get<QLM_EnemyPathfindingAI>();
    Transform Body => stage["Guard"].Transform;
    Transform Goal => stage["Goal"].Transform;
    float Gap => Vector3.Distance(Body.Position, Goal.Position);

    [Theory]
    [InlineData("2D", true)]
    [InlineData("2D", false)]
    [InlineData("3D", true)]
    [InlineData("3D", false)]
    public void It_walks_round_a_wall_and_stops_short_of_its_target(string kind, bool rotates)
    {
        // Turning by the negative red axis means that the enemy's left side leads, which is why
        // the angle below is measured from -Body.Right.
        Play($$"""{{ToGoal}}, "enableRotation": {{(rotates ? "true" : "false")}}, "directionUsedToRotate": "NegativeRedAxis" """, kind,
            $$""", { "layer": "Obstacle", "scale": [1, 8, 8], "components": [{ "type": "BoxCollider{{kind}}" }] }""");

        stage.StepUntil(() =>
        {
            // The check sits in the condition and so runs in each frame; looking at the end
            // position alone would miss a walk through the wall.
            Assert.False(MathF.Abs(Body.Position.X) < 0.5f && Body.Position.Length() < 4, $"In the wall at {Body.Position}");
            return Gap < 1.3f;
        }, 2000);
        // The enemy must also stay there: 200 more frames may neither carry it into the target nor
        // away from it.
        stage.Step(200);

        Assert.InRange(Gap, 0.6f, 1.3f);
        // The coordinate across the plane of movement, Z in 2D and Y in 3D, must not drift.
        Assert.Equal(0, kind == "2D" ? Body.Position.Z : Body.Position.Y, 0.001f);
        if (rotates) Assert.True(Maths.Angle(-Body.Right, Goal.Position - Body.Position) < 30);
        else Assert.Equal(Quaternion.Identity, Body.Rotation);
    }

    [Theory]
    [InlineData("2D", "PositiveRedAxis", 1, 0, 0)]
    [InlineData("2D", "PositiveGreenAxis", 0, 1, 0)]
    [InlineData("2D", "NegativeGreenAxis", 0, -1, 0)]
    [InlineData("3D", "PositiveRedAxis", 1, 0, 0)]
    [InlineData("3D", "PositiveBlueAxis", 0, 0, 1)]
    [InlineData("3D", "NegativeBlueAxis", 0, 0, -1)]
    public void The_chosen_axis_leads_and_an_idle_enemy_does_not_spin(string kind, string axis, float x, float y, float z)
    {
        Play($$"""
            {{ToGoal}}, "directionUsedToRotate": "{{axis}}", "distanceToKeepOfTarget": 0.4, "continueLookingTargetWhileIdle": false
            """, kind);
        stage.StepUntil(() => Gap <= 4);
        Assert.True(Guard.followingPath);

        // With 0.4 as the distance to keep, the enemy stands still 4 units from the goal. It must
        // go on facing along X for these frames, and the gap must not change.
        for (int frame = 0; frame < 5; frame++)
        {
            stage.Step();
            Assert.True(Maths.Angle(Body.TransformDirection(new(x, y, z)), Vector3.UnitX) < 10);
        }
        Assert.Equal(4, Gap, 0.05f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void It_plans_again_after_being_switched_off_and_on(bool wholeObject)
    {
        Play($$"""{{ToGoal}}, "enableRotation": false""");
        stage.Step(50);
        foreach (bool on in (bool[])[false, true])
        {
            if (wholeObject) stage["Guard"].SetActive(on);
            else Guard.Enabled = on;
            stage.Step(5);
        }
        // The new place lies straight above the starting point and off the old path, so the enemy
        // gets there only if it plans again.
        Goal.Position = new(-6, 6, 0);
        stage.StepUntil(() => Gap < 1.3f);
        Assert.True(Body.Position.Y > 4);
    }

    [Fact]
    public void Only_a_target_that_moves_far_enough_to_a_reachable_place_gives_a_new_path()
    {
        // At speed 0 the enemy stays where it is, so a new path can come from nothing but the
        // target's moves.
        Play($$"""{{ToGoal}}, "speedToFollowTarget": 0""", more:
            """, { "layer": "Obstacle", "position": [0, 9, 0], "scale": [6, 6, 1], "components": [{ "type": "BoxCollider2D" }] }""");
        Assert.InRange(stage.StepUntil(() => Guard.aiPath is not null), 14, 16);
        var first = Guard.aiPath;

        // A move of 0.25 is too small. (0, 9) is the middle of the obstacle, six cells from its
        // nearest edge, and no open cell close by can stand in for it. (6, 0.5) is open and far
        // enough from the first place.
        foreach (var (place, replans) in new[] { (new Vector3(6, 0.25f, 0), false), (new(0, 9, 0), false), (new(6, 0.5f, 0), true) })
        {
            Goal.Position = place;
            stage.Step(40);
            Assert.Equal(replans, Guard.aiPath != first);
        }
    }

    [Fact]
    public void It_waits_for_a_player_that_comes_late()
    {
        Play(""" "targetType": "Player" """);
        stage.Step(50);
        Assert.Null(Guard.aiPath);

        // Until now no object was a player, so the enemy had nothing to plan for; it must notice
        // the component without being restarted.
        Goal.GameObject.AddComponent<QLM_Player>();
        stage.StepUntil(() => Gap < 1.3f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lost_target_ends_the_walk_unless_it_finishes_its_path(bool finishes)
    {
        Play($$"""{{ToGoal}}, "finishLastPathWhenTargetIsNull": {{(finishes ? "true" : "false")}}""");
        stage.Step(50);
        Goal.GameObject.Destroy();
        stage.StepUntil(() => !Guard.followingPath);
        // The walk goes from -6 to 6: an enemy beyond 4.5 has finished its path, and one still
        // below -4 gave up soon after the loss.
        Assert.True(finishes ? Body.Position.X > 4.5f : Body.Position.X < -4);
    }

    [Fact]
    public void It_wanders_within_its_area_pauses_and_leaves_nothing_behind()
    {
        Play("""
            "targetType": "OnlyWalkRandomly", "enableRotation": false, "speedToWalk": 3,
            "defineAMaxWorldAreaToWalk": true, "centerOfWorldAreaToWalk": [-6, 0], "maxWorldAreaToWalk": [3, 4]
            """);
        Assert.InRange(stage.StepUntil(() => Guard.target is not null), 100, 203);

        // The set keeps each distinct place of the wandering target. The upper limit of 40 in 4000
        // frames shows that the target jumps now and then, with time to walk and pause in between,
        // and does not glide along.
        var points = new HashSet<Vector3>();
        for (int frame = 0; frame < 4000; frame++) points.Add(stage.Step().Get<QLM_EnemyPathfindingAI>().target!.Position);

        Assert.InRange(points.Count, 6, 40);
        // The area reaches the full 3 and 4 units to either side of its centre, so these are half
        // sizes.
        Assert.All(points, point => Assert.True(MathF.Abs(point.X + 6) < 3 && MathF.Abs(point.Y) < 4));
        Assert.NotEqual(new(-6, 0, 0), Body.Position);

        // The marker is held here because Guard can no longer be looked up once the object is
        // destroyed.
        var marker = Guard.target;
        stage["Guard"].Destroy();
        stage.Step(2);
        Assert.False(marker.Exists());
    }

    [Theory]
    [InlineData("StopWalking", false)]
    [InlineData("ContinueWalking", true)]
    public void Far_from_its_area_it_wanders_only_if_allowed(string rule, bool walks)
    {
        // The area ends 1 unit around x = 8 and the enemy stands at -6, so it is outside from the
        // start.
        Play($$"""
            "walkRandomlyWhileTargetIsNull": true, "defineAMaxWorldAreaToWalk": true, "centerOfWorldAreaToWalk": [8, 0],
            "maxWorldAreaToWalk": [1, 1], "whatIfEnemyGoesOutOfTheMaxWorldAreaToWalk": "{{rule}}"
            """);
        stage.Step(1000);
        Assert.Equal(walks, Guard.aiPath is not null);
    }

    [Fact]
    public void A_wanderer_that_spots_a_target_chases_it_at_full_speed()
    {
        Play(""" "walkRandomlyWhileTargetIsNull": true, "targetDetector": "@guard" """);
        stage.StepUntil(() => Guard.followingPath);
        Assert.Equal(1, Guard.speed);

        // Until the mask names the goal's layer the detector passes the goal over, so the
        // wandering above is not cut short.
        stage.Get<QLM_TargetDetector>().targetMask = LayerMask.Of("Player");
        stage.StepUntil(() => Gap < 1.3f);
        Assert.Equal((Goal, 2), (Guard.target, Guard.speed));
    }

    [Fact]
    public void A_path_on_which_it_stands_still_is_dropped_at_the_second_check()
    {
        // Speed 0 pins the enemy to its place, so it makes no progress and must give up the path
        // after about 250 frames.
        Play($$"""{{ToGoal}}, "speedToFollowTarget": 0""");
        Assert.InRange(stage.StepUntil(() => !Guard.followingPath), 248, 252);
    }

    [Fact]
    public void Mud_slows_it_and_its_states_show_the_way_it_goes()
    {
        // The mud is 20 wide around x = 10 and so begins at x = 0. The grid that Play sets up
        // halves the speed on Water, from 2 to 1.
        Play($$"""{{ToGoal}}, "enableRotation": false, "useEnemyStates": true""", more:
            """, { "layer": "Water", "position": [10, 0, 0], "scale": [20, 30, 1], "components": [{ "type": "BoxCollider2D" }] }""");
        var enemy = stage.Get<QLM_Enemy>();

        foreach (var (x, speed) in new[] { (-2, 2), (2, 1) })
        {
            stage.StepUntil(() => Body.Position.X > x);
            Assert.Equal(speed, EnemyStates.GetFloatState(enemy, "SpeedMagnitude_FloatValue"), 0.01f);
        }
        Assert.True(EnemyStates.GetBoolState(enemy, "EnemyDirectionIsRight"));
    }

    /// <summary>
    /// Without corners the larger offset decides: (-3, 2) is Left, and the tie (3, 3) goes to Up.
    /// With corners both offsets count, unless one is zero as in (3, 0).
    /// </summary>
    [Theory]
    [InlineData(-3, 2, false, "Left")]
    [InlineData(3, 3, false, "Up")]
    [InlineData(1, -3, false, "Down")]
    [InlineData(-3, 2, true, "UpAndLeft")]
    [InlineData(1, -3, true, "DownAndRight")]
    [InlineData(3, 0, true, "Right")]
    public void Standing_still_its_states_point_at_its_target(float x, float z, bool corners, string expected)
    {
        Play(ToGoal, "3D");
        Guard.useEnemyStatesForCornerDirections = corners;
        // The height of 9 exceeds both other offsets but must not count, since in 3D the enemy
        // moves along X and Z.
        Goal.Position = Body.Position + new Vector3(x, 9, z);
        Guard.ValidateEnemyDirectionStatesDependingOnTargetPos();
        Assert.True(EnemyStates.GetBoolState(stage.Get<QLM_Enemy>(), $"EnemyDirectionIs{expected}"));
    }

    [Fact]
    public void Without_a_grid_it_complains_once_and_stays_idle()
    {
        stage.Play("""{ "components": [{ "type": "Enemy" }, { "type": "EnemyPathfindingAI", "useEnemyStates": true }] }""").Step(200);
        Assert.StartsWith("You should add the QLM_PathfindingGrid component", Assert.Single(stage.TakeErrors()));
    }

    [Theory]
    [InlineData(PlatformKind.Editor)]
    [InlineData(PlatformKind.Desktop)]
    public void Only_the_editor_shows_obstacle_cells_the_path_and_the_rays_of_the_view(PlatformKind platform)
    {
        // The platform has to be set before the scene is played.
        stage.Host = stage.Host with { Platform = platform };
        Play($$"""{{ToGoal}}, "gizmos_LineColor": "#0000ff" """, more: """
            , { "layer": "Obstacle", "components": [{ "type": "BoxCollider2D" }] },
            { "position": [0, 0, -10], "components": [{ "type": "Camera" }] },
            { "components": [{ "type": "TargetDetector", "drawMesh": true, "drawResolutionLinesInEditor": true }] }
            """);
        stage.StepUntil(() => Guard.aiPath is not null);

        var drawn = new DrawList().Build().Vertices.ToArray();
        bool shown = platform == PlatformKind.Editor;
        // The three kinds of drawing are told apart by colour: red for obstacle cells, the blue
        // set above for the path, grey for the rays.
        Assert.Equal(shown, drawn.Any(vertex => vertex.Color is { R: > 0, G: 0, B: 0 }));
        Assert.Equal(shown, drawn.Any(vertex => vertex.Color == Color.Blue));
        Assert.Equal(shown, drawn.Count(vertex => vertex.Tint == DrawVertex.Pack(Color.Grey)) > 360);
    }

    /// <summary>
    /// The fields follow a comma and must not be empty, while more has to begin with a comma of its
    /// own. The grid has 24.5 / 0.5 = 49 cells a side, an odd number, so that one cell is centred
    /// on the origin.
    /// </summary>
    void Play(string fields, string kind = "2D", string more = "") => stage.Play($$"""
        { "name": "Guard", "id": "guard", "position": [-6, 0, 0],
          "components": [{ "type": "EnemyPathfindingAI", {{fields}} }, { "type": "Enemy" }, { "type": "TargetDetector" }] },
        { "name": "Goal", "id": "goal", "layer": "Player", "position": [6, 0, 0], "components": [{ "type": "CircleCollider2D" }] },
        { "components": [{ "type": "PathRequestManager" }, { "type": "Pathfinding" },
          { "type": "PathfindingGrid", "_gameAxis": "_{{kind}}", "gridWorldSize": [24.5, 24.5], "nodeRadius": 0.25,
            "unwalkableMask": ["Obstacle"], "walkableRegions": [{ "terrainMask": ["Water"], "terrainSpeedMultiplierForAI": 0.5 }] }] }
        {{more}}
        """);
}

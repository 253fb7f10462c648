/*
 * Checks a side-scrolling walker against simulated ground, walls, gaps and prey. Play builds the
 * walker at the origin with a feet point, a ground probe ahead and an obstacle trigger, and adds
 * the level's blocks beside it. Most tests then step until a velocity or position shows that the
 * awaited event has happened, and check where it did. The walker faces left at scale 1, walks at 5
 * and chases at 10, so negative X velocities are its normal patrol.
 */
namespace Quillmar.Kit.Tests;

public class WalkerTests : KitTest
{
    const string Patrols = """ "constantMovement": true, "investVelocityInLimit": true """;
    const string Leaps = """ "constantMovement": true, "jumpInLimit": true, "jumpForce": 7 """;

    QLM_SideScrollingEnemyMovementAI Walker => stage.Get<QLM_SideScrollingEnemyMovementAI>();
    Vector3 Position => Walker.Transform.Position;
    Vector3 Velocity => Walker.Body!.Velocity;

    [Theory]
    [InlineData("2D")]
    [InlineData("3D")]
    public void A_patrol_turns_at_both_ledges_and_is_mirrored(string kind)
    {
        // The floor spans -5 to 5 and the probe is 0.7 ahead, so it loses the ground when the
        // walker is near -4.3, and near 4.3 on the way back.
        Play(kind, Patrols, Block(kind, 0, -1, width: 10));

        stage.StepUntil(() => Velocity.X > 0);
        Assert.InRange(Position.X, -5, -4);
        Assert.Equal((DirectionsXAxisEnum.Right, -1), (Walker.currentDirection, Walker.Transform.LocalScale.X));
        Assert.True(EnemyStates.GetBoolState(stage.Get<QLM_Enemy>(), "EnemyIsGrounded"));
        // The 3D collider's width is negated together with the scale, so that the product of the
        // two stays positive.
        if (kind == "3D") Assert.Equal(-1, stage.Get<BoxCollider3D>("Walker").size.X);

        stage.StepUntil(() => Velocity.X < 0);
        Assert.InRange(Position.X, 4, 5);
        Assert.Equal((-5, 1), (Velocity.X, Walker.Transform.LocalScale.X));
    }

    [Theory]
    [InlineData("2D")]
    [InlineData("3D")]
    public void A_wall_of_two_tiles_turns_it_once(string kind)
    {
        // The tiles meet at y 0, the height of the obstacle trigger, so both touch it. Two turns
        // would cancel out and leave the walker pushing against the wall; ending right of 0 proves
        // a single one.
        Play(kind, Patrols, Block(kind, 0, -1, width: 40), Block(kind, -4, 0.5f), Block(kind, -4, -0.5f));
        stage.StepUntil(() => Position.X < -2);
        stage.Step(50);
        Assert.True(Position.X > 0);
    }

    [Theory]
    [InlineData("2D", true)]
    [InlineData("3D", true)]
    [InlineData("2D", false)]
    [InlineData("3D", false)]
    public void A_leaper_jumps_gaps_and_obstacles(string kind, bool gap)
    {
        // The second floor spans -27 to -7, which leaves a gap 2 wide. The obstacle's near face is
        // at -3.5 and the trigger reaches 1 ahead, so that jump starts near -2.5.
        Play(kind, Leaps, Block(kind, 0, -1, width: 10), gap ? Block(kind, -17, -1, width: 20) : Block(kind, -4, 0));
        stage.StepUntil(() => Velocity.Y > 5);
        Assert.InRange(Position.X, gap ? -5.5f : -3, gap ? -4 : -2);
        stage.StepUntil(() => Position.X < (gap ? -8 : -4));
        // A walker that fell into the gap would be lower than this by now.
        Assert.True(Position.Y > -0.1f);
    }

    [Theory]
    [InlineData("AlwaysFollowIfItDetectsTheTarget", true)]
    [InlineData("FollowOnlyIfItIsInDetectionZone", false)]
    public void It_chases_to_its_distance_and_gives_up_only_if_it_may_lose_sight(string followType, bool persists)
    {
        Play("2D", $$""" "followTarget": true, "distanceOfTarget": 2, "followType": "{{followType}}" """,
            Block("2D", 0, -1, width: 200), Prey);
        stage.StepUntil(() => Velocity.X == 10);
        stage.Step(100);
        // The prey is at 8 and the distance to keep is 2, so it should stop from 6 on; the upper
        // bound leaves room for slowing down late.
        Assert.InRange(Position.X, 6, 7.3f);
        Assert.Equal((0, DirectionsXAxisEnum.Right), (Velocity.X, Walker.currentDirection));

        // Far out of view, but still existing: the follow type alone decides whether the chase
        // goes on.
        stage["Prey"].Transform.Position = new(90, 0, 0);
        stage.Step(30);
        Assert.Equal(persists, Walker.isFollowing);
    }

    [Fact]
    public void At_the_end_of_a_chase_it_can_walk_away()
    {
        Play("2D", """ "followTarget": true, "constantMovement": true, "investVelocityWhenFinishFollowing": true """,
            Block("2D", 0, -1, width: 200), Prey);
        stage.StepUntil(() => Velocity.X == 10);
        // Switching the prey off ends the chase. The walker was running right, so -5 shows that it
        // turned its back.
        stage["Prey"].SetActive(false);
        stage.Step(30);
        Assert.Equal((-5, 1), (Velocity.X, Walker.Transform.LocalScale.X));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(-1, false)]
    [InlineData(-1.5f, true)]
    public void A_chaser_jumps_an_obstacle_for_a_target_above_it_or_well_below(float preyY, bool jumps)
    {
        Play("2D", """ "followTarget": true, "jumpInLimit": true, "jumpForce": 7 """, Block("2D", 0, -1, width: 200), Prey);
        stage["Prey"].Transform.Position = new(8, preyY, 0);
        stage.StepUntil(() => Walker.isFollowing);
        // Reports an obstacle directly, without a block in the level. No step follows before the
        // check, so gravity has not yet lowered the jump's 7.
        Walker.ObstacleDetection(new GameObject("Crate").Transform);
        Assert.Equal(jumps, Velocity.Y == 7);
    }

    [Fact]
    public void A_smooth_walker_gathers_and_loses_speed_gradually()
    {
        Play("2D", """ "smoothStartAndStop": true, "constantMovement": true """, Block("2D", 0, -1, width: 200));
        stage.StepUntil(() => Velocity.X != 0);
        // Speed grows by 1 a step, from -1 to -5 in four more steps, and shrinks by 0.2 a step, so
        // a stop from 5 takes 25.
        Assert.Equal(-1, Velocity.X, 0.001f);
        Assert.InRange(stage.StepUntil(() => Velocity.X == -5), 4, 5);

        (Walker.constantMovement, Walker.startToReduceVelocityInX) = (false, true);
        stage.Step();
        Assert.Equal(-4.8f, Velocity.X, 0.001f);
        // One of the 25 slowing steps is already done, so the limit of 25 is enough with one to
        // spare.
        stage.StepUntil(() => !Walker.startToReduceVelocityInX, limit: 25);
        Assert.Equal(0, Velocity.X);
    }

    [Fact]
    public void Missing_parts_are_reported_once_and_the_game_goes_on()
    {
        stage.Play("""
            { "name": "Crate", "children": [{ "components": [{ "type": "ObstacleDetector2D" }] }] },
            { "name": "Walker", "components": [{ "type": "SideScrollingEnemyMovementAI", "constantMovement": true }] }
            """).Step(20);

        // The whole list is compared after 20 steps, so a message repeated per step, or in another
        // order, fails.
        Assert.Equal(
            [
                "The GameObject Walker does not have a Rigidbody or Rigidbody2D. You should to add it.",
                "The GameObject Walker needs an Enemy component for its SideScrollingEnemyMovementAI.",
                "The root GameObject with name \"Crate\" should have the QLM_SideScrollingEnemyMovementAI component " +
                "to be able to use the Obstacle Detector.",
            ],
            stage.TakeErrors());
    }

    /// <summary>
    /// A trigger, so that the walker can detect it without bumping into it. Its collider is 2D,
    /// which is why the chase tests play in 2D.
    /// </summary>
    const string Prey = """
        { "name": "Prey", "layer": "Player", "position": [8, 0, 0], "components": [{ "type": "CircleCollider2D", "isTrigger": true }] }
        """;

    /// <summary>
    /// Invariant formatting keeps 0.5 from becoming "0,5" under another culture, which would break
    /// the JSON list.
    /// </summary>
    static string Block(string kind, float x, float y, float width = 1) => FormattableString.Invariant($$"""
        { "layer": "Ground", "position": [{{x}}, {{y}}, 0], "scale": [{{width}}, 1, 4], "components": [{ "type": "BoxCollider{{kind}}" }] }
        """);

    /// <summary>
    /// The probes are children, so mirroring the walker's scale swings them to its other side. Zero
    /// friction keeps contact with the floor from braking it.
    /// </summary>
    void Play(string kind, string fields, params string[] level) => stage.Play($$"""
        { "name": "Walker", "id": "walker", "components": [
            { "type": "SideScrollingEnemyMovementAI", "groundChecker": "@feet", "frontGroundDetector": "@ahead",
              "targetDetector": "@walker", "detectsGroundInFront": true, "detectsObstacleInFront": true, {{fields}} },
            { "type": "Enemy" }, { "type": "TargetDetector", "targetMask": ["Player"] },
            { "type": "RigidBody{{kind}}", "freezeRotation": true }, { "type": "BoxCollider{{kind}}", "friction": 0 }],
          "children": [
            { "id": "feet", "position": [0, -0.5, 0] }, { "id": "ahead", "position": [-0.7, -0.6, 0] },
            { "position": [-0.8, 0, 0], "scale": [0.4, 0.4, 0.4],
              "components": [{ "type": "BoxCollider{{kind}}", "isTrigger": true }, { "type": "ObstacleDetector{{kind}}" }] }] },
        {{string.Join(',', level)}}
        """);
}

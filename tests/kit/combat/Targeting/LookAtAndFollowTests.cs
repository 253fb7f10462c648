/*
 * Checks the component that turns an object toward a target and the one that follows a target's
 * position and rotation. The LookAt helper places a target, hands it to a disabled detector and
 * steps one frame, so most angles are those after a single frame. The follower tests build their
 * own scenes, and the angle helpers are called directly without a scene.
 */
namespace Quillmar.Kit.Tests;

public class LookAtAndFollowTests : KitTest
{
    Transform Own => stage["Own"].Transform;
    Transform Target => stage["Target"].Transform;

    /// <summary>
    /// Angles run counterclockwise from the x axis. Limited turns stop at 50 to either side, so -90
    /// becomes -50, read as 310. A target only 0.005 away causes no turn. The last two rows show
    /// partial turns in one frame: a fixed 6°, and half of the 90°.
    /// </summary>
    [Theory]
    [InlineData(""" "rotationMethod": "InstantRotation" """, 0, 5, 90)]
    [InlineData(""" "rotationMethod": "InstantRotation", "direction": "Left" """, 0, 5, 270)]
    [InlineData(""" "rotationMethod": "InstantRotation", "direction": "Down" """, 5, 0, 90)]
    [InlineData(""" "rotationMethod": "InstantRotation", "limitRotation": true """, 0, -5, 310)]
    [InlineData(""" "rotationMethod": "InstantRotation", "limitRotation": true """, -1, 5, 50)]
    [InlineData(""" "rotationMethod": "InstantRotation" """, 0, 0.005f, 0)]
    [InlineData(""" "rotationMethod": "RotateTowards" """, 0, 5, 6)]
    [InlineData(""" "rotationSpeed": 25 """, 0, 5, 45)]
    public void The_chosen_side_turns_to_the_target(string fields, float x, float y, float angle)
    {
        // The depth of 7 must not influence the angle.
        LookAt(fields, new(x, y, 7));
        Assert.Equal(angle, Own.EulerAngles.Z, 0.01f);
        Assert.Equal(angle != 0, Is("PlayerStartedToMove"));
    }

    [Fact]
    public void The_side_can_be_the_one_that_the_player_or_an_enemy_faces()
    {
        var look = LookAt(""" "directionToLook": "SameDirectionOfPlayer" """, Vector3.One);
        PlayerStates.SetPlayerDirectionState("PlayerDirectionIsDown");
        stage.Step();
        Assert.Equal(Direction.Down, look.direction);

        // No enemy is assigned yet, so this frame has to warn instead of failing.
        look.directionToLook = QLM_LookAtTarget.DirectionToLook.SameDirectionOfEnemy;
        stage.Step();
        Assert.StartsWith("Error in GameObject \"Own\"", Assert.Single(stage.TakeLog(LogLevel.Warning)));

        look.enemyToGetStates = Own.GameObject.AddComponent<Enemy>();
        EnemyStates.SetEnemyDirectionState(look.enemyToGetStates, "EnemyDirectionIsLeft");
        stage.Step();
        Assert.Equal(Direction.Left, look.direction);
    }

    [Fact]
    public void It_turns_back_when_the_target_is_gone()
    {
        LookAt(""" "rotationMethod": 0, "returnToOriginalRotationIfTargetIsNull": true, "rotationMethodToReturn": 2 """, Vector3.UnitY);
        Target.GameObject.Destroy();
        // Turning back 90° at 6° a frame, as in the RotateTowards row above, accounts for 15 of
        // the 16 frames.
        Assert.Equal(16, stage.StepUntil(() => Own.EulerAngles.Z < 0.01f));
    }

    [Theory]
    [InlineData(true, 321)]
    [InlineData(false, 45)]
    public void Mirroring_the_parent_flips_the_aim_only_if_it_is_affected(bool affected, float angle)
    {
        LookAt(""" "rotationMethod": "RotateTowards" """, Vector3.One).AffectedByParentScale = affected;
        // 45° at 6° a frame needs 8 frames, so the aim has settled before the parent is mirrored.
        stage.Step(20);
        Own.Parent!.Mirror();
        stage.Step();
        // 321 is 315, the mirror image of 45, plus one step of 6°.
        Assert.Equal(angle, Own.EulerAngles.Z, 0.01f);
    }

    [Fact]
    public void The_angle_helpers_wrap_and_round_trip()
    {
        // Values above 180 are brought down, so 540 gives 180, but -270 is left as it is.
        Assert.Equal([-90, 180, -270, 180], new float[] { 270, 180, -270, 540 }.Select(QLM_LookAtTarget.WrapEulerAngle));
        // Negative angles become positive, with -360 giving 360 and not 0, while 400 isn't
        // reduced.
        Assert.Equal([270, 360, 400], new float[] { -90, -360, 400 }.Select(QLM_LookAtTarget.UnwrapEulerAngle));
        // At an X of 90 or 270 the other two angles describe the same turn and can't be told
        // apart, so the rotations are compared and not the angles. Note that ToQ takes Y first.
        foreach (var angles in (Vector3[])[new(20, 300, 110), new(90, 40, 0), new(270, 40, 0)])
        {
            var rotation = QLM_LookAtTarget.ToQ(angles.Y, angles.X, angles.Z);
            var back = QLM_LookAtTarget.FromEulerAnglesToQuaternion(QLM_LookAtTarget.FromQuaternionToEulerAngles(rotation));
            Assert.Equal(0, Rotations.Angle(rotation, back), 0.01f);
        }
    }

    [Theory]
    [InlineData(0, 6, 8, 90)]
    [InlineData(1, 3, 4, 45)]
    [InlineData(2, 3, 4, 5)]
    public void A_follower_steps_to_its_target_on_the_chosen_axes(int method, float x, float y, float angle)
    {
        // The goal is (5, 8) plus the offset, (6, 8), which is 10 away; depth isn't followed.
        // Method 0 arrives at once, 1 covers half the way and 2 moves 5 units, which also ends at
        // (3, 4). Only the angles, 45 and 5, tell the last two apart.
        stage.Play($$"""
            { "name": "Own", "components": [{ "type": "ObjectFollower", "targetToFollow": "@target", "positionOffset": [1, 0, 1],
              "movementMethod": {{method}}, "speedToMove": 25,
              "copyTheRotationOfTheTarget": true, "rotationMethod": {{method}}, "speedToRotate": 25 }] },
            { "name": "Target", "id": "target", "position": [5, 8, 3], "rotation": [0, 0, 90] }
            """);
        Assert.Equal(0, Vector3.Distance(new(x, y, 0), Own.Position), 0.001f);
        Assert.Equal(angle, Own.EulerAngles.Z, 0.01f);
    }

    [Fact]
    public void A_follower_without_a_target_complains_once()
    {
        stage.Play("""{ "name": "Bar", "components": [{ "type": "ObjectFollower" }] }""").Step(3);
        Assert.Equal(
            ["The \"Target To Follow\" field of the QLM_ObjectFollower component is null. GameObject: Bar"],
            stage.TakeErrors());
    }

    /// <summary>Plays one frame with a target in sight.</summary>
    QLM_LookAtTarget LookAt(string fields, Vector3 target)
    {
        // The unnamed parent is there to be mirrored. The detector is disabled so that its own
        // search doesn't replace the target set by hand below.
        stage.Play($$"""
            { "name": "Target" },
            { "children": [{ "name": "Own", "id": "own", "components": [{ "type": "TargetDetector", "enabled": false },
              { "type": "LookAtTarget", "targetDetector": "@own", {{fields}} }] }] }
            """);
        Target.Position = target;
        stage.Get<QLM_TargetDetector>().closestTarget = Target;
        return stage.Step().Get<QLM_LookAtTarget>();
    }
}

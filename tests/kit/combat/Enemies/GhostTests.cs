/*
 * Checks how a ghost enemy steers towards a target: its step, its facing, its separation from the
 * player and when it lets go. Play puts a ghost at the origin and a prey at (6, 8, 3), and hands
 * the prey to the target detector directly, so that the tests control what the ghost sees.
 */
namespace Quillmar.Kit.Tests;

public class GhostTests : KitTest
{
    Transform Ghost => stage["Ghost"].Transform;

    /// <summary>
    /// The prey is 10 away within the plane, in direction (0.6, 0.8). MoveTowards covers a fixed
    /// 0.1, giving (0.06, 0.08); Lerp covers a tenth of the way, giving (0.6, 0.8). Z stays 0
    /// although the prey is at 3.
    /// </summary>
    [Theory]
    [InlineData("MoveTowards", 0.06f, 0.08f)]
    [InlineData("Lerp", 0.6f, 0.8f)]
    public void It_steps_towards_its_target_in_its_plane_and_faces_it(string movement, float x, float y)
    {
        Play($$""" "movementType": "{{movement}}" """);
        stage.Step();

        Assert.True(Vector3.Distance(new(x, y, 0), Ghost.Position) < 0.001f);
        Assert.Equal(DirectionsXAxisEnum.Right, Facing.Of(stage.Get<QLM_Enemy>()).Side);
        stage.Step(2);
        Assert.Equal(-1, Ghost.LocalScale.X);
    }

    [Theory]
    [InlineData("PlayerDirectionIsRight", 4)]
    [InlineData("PlayerDirectionIsLeft", 8)]
    public void A_flipped_separation_keeps_it_behind_the_player(string facing, float x)
    {
        Play(""" "xSeparation": 2, "investXSeparation": true, "followInY": false """);
        PlayerStates.SetPlayerDirectionState(facing);
        // Steps of 0.1 from 0.05 would pass by 4 and 8 without touching them, so the exact
        // comparison holds if the last step is cut to end at the goal.
        Ghost.Position = new(0.05f, 0, 0);
        stage.Step(100);
        Assert.Equal(new(x, 0, 0), Ghost.Position);
    }

    [Theory]
    [InlineData("FollowAlwaysIfItDetects", true)]
    [InlineData("FollowOnlyIfItIsInDetectionZone", false)]
    public void A_target_out_of_view_is_followed_only_by_a_persistent_ghost(string tracking, bool follows)
    {
        Play($$""" "trackingType": "{{tracking}}" """);
        stage.Step();
        stage.Get<QLM_TargetDetector>().closestTarget = null;
        var before = Ghost.Position;
        stage.Step();
        Assert.Equal(follows, Ghost.Position != before);

        // Losing the target from view and losing it altogether differ: once it is destroyed, even
        // the persistent ghost stops tracking.
        stage["Prey"].Destroy();
        Assert.False(stage.Step(2).Get<QLM_GhostEnemyAI>().startTracking);
    }

    [Fact]
    public void Without_a_detector_it_complains_once()
    {
        stage.Play("""{ "name": "Boo", "components": [{ "type": "Enemy" }, { "type": "GhostEnemyAI" }] }""").Step(5);
        Assert.Equal(["The GameObject Boo does not have a QLM_TargetDetector in the component GhostEnemyAI"], stage.TakeErrors());
    }

    /// <summary>
    /// The detector is disabled so that it does not search by itself and overwrite the
    /// closestTarget set here.
    /// </summary>
    void Play(string fields) => stage.Play($$"""
        { "name": "Ghost", "id": "ghost", "components": [{ "type": "GhostEnemyAI", "targetDetector": "@ghost", {{fields}} },
          { "type": "Enemy" }, { "type": "TargetDetector", "enabled": false }] },
        { "name": "Prey", "position": [6, 8, 3] }
        """).Get<QLM_TargetDetector>().closestTarget = stage["Prey"].Transform;
}

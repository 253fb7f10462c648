/*
 * Checks how GlobalGravityManager turns gravity over and back, and what turns with it: the player,
 * mounts, weapons and upward forces. Room writes a zone with the manager in it, and Both adds a
 * condition for each way. PlayOn builds the scene around it, then a test moves bodies with Put or
 * works the keys and reads the world's gravity, the scales and the forces. Gravity belongs to the
 * physics world and not to the scene, so one test follows it through scene loads.
 */
namespace Quillmar.Kit.Tests;

public class GravityTests : TerrainTest
{
    const string OnUse = """{ "actionToChangeGravity": "ActivatingInput", "requiredInput": 6 }""";

    /// <summary>
    /// Reads the 2D world only; the test that also runs in 3D has to look at its own world instead.
    /// </summary>
    static bool IsReversed => Physics2D.Gravity.Y > 0;

    /// <summary>
    /// In these tests x 10 lies inside the zone, while 0 and 30 lie outside.
    /// </summary>
    static string Room(string settings = "", string dimension = "2D") =>
        Zone("Room", dimension, x: 10, width: 8, height: 100, component:
        $$"""{ "type": "GlobalGravityManager", "physicsToChange": "Physics{{dimension}}", {{settings}} }""");

    /// <summary>
    /// Ends in a comma so that further settings can follow directly.
    /// </summary>
    static string Both(string toNew, string toDefault) =>
        $$""" "conditionForNewGravity": {{toNew}}, "canReturnToDefaultGravity": true, "conditionForDefaultGravity": {{toDefault}}, """;

    [Theory]
    [InlineData("2D")]
    [InlineData("3D")]
    public void Entering_stands_the_player_on_the_ceiling_from_which_it_jumps_down_and_the_gravity_outlives_the_scene(string dimension)
    {
        stage.WithScene("Plain", "").WithScene("Managed", Room("", dimension));
        PlayOn(dimension, Room("", dimension) + "," + Slab("Ceiling", dimension, y: 3));
        // Kept from here on because the player's body goes with its scene, while the world is read
        // again after both loads.
        var world = Body.World;
        Put("Hero", 10, frames: 5);
        // Going out and in again must not turn the player a second time, which would bring scale
        // and jump force back to 1 and 7.
        Put("Hero", 0);
        Put("Hero", 10, frames: 60);
        AssertNear(new(10, 2, 0), Hero.Position, 0.05f);
        Assert.Equal((-1, -7), (Hero.LocalScale.Y, Jumper.originalJumpForce));
        Press("space");
        // The jump force is negative now, so the jump leads down, away from the ceiling.
        Assert.Equal(-7, Body.Velocity.Y);

        Scene.Load("Plain");
        stage.Step(2);
        // The plain scene has no manager, so the turned gravity stays, and the world of the other
        // dimension was never touched. Loading a scene with a manager puts the default back.
        Assert.Equal((9.81f, -9.81f), (world.Gravity.Y, PhysicsWorld.Of(!world.Is3D).Gravity.Y));
        Scene.Load("Managed");
        stage.Step(2);
        Assert.Equal(-9.81f, world.Gravity.Y);
    }

    /// <summary>
    /// Both conditions name the same input, so the first hold reverses gravity and the second
    /// restores it. KeepOriginalScale leaves the player's scale and jump force turned on the way
    /// back.
    /// </summary>
    [Fact]
    public void One_input_toggles_the_gravity_and_animators_follow_while_enabled()
    {
        stage.With("Animations/A", """{ "parameters": { "x": "float", "y": "float" }, "states": { "Idle": {} } }""");
        PlayOn("2D", Room(Both(OnUse, OnUse) + """ "newGravityX": 2, "newScaleInYAxisForDefaultGravity": "KeepOriginalScale" """) + """
            , { "name": "Vane", "components": [{ "type": "Animator", "machine": "Animations/A" }, { "type": "GravityStateForAnimator",
                "setGravityInX": true, "parameterNameForXGravity": "x", "setGravityInY": true, "parameterNameForYGravity": "y" }] }
            """);
        var vane = stage.Get<Animator>("Vane");
        Assert.Equal(-9.81f, vane.GetFloat("y"));
        // Disabled after the first change, the component no longer writes to the animator. The
        // vane therefore still shows 2 and 9.81 at the end, although gravity has returned.
        stage.Hold("e", 4).Get<QLM_GravityStateForAnimator>().Enabled = false;
        Assert.True(IsReversed);
        stage.Hold("e", 4);
        Assert.Equal((false, -1, -7), (IsReversed, Hero.LocalScale.Y, Jumper.jumpForce));
        Assert.Equal((2, 9.81f), (vane.GetFloat("x"), vane.GetFloat("y")));
    }

    [Fact]
    public void A_release_counts_only_inside_and_a_score_switches_back()
    {
        PlayOn("2D", Room(Both(
            """{ "actionToChangeGravity": "ActivatingInputWhileInsideTheCollider", "inputAction": "ReleasingTheInput", "requiredInput": 6 }""",
            """{ "actionToChangeGravity": "WithScoreCondition", "scoreIndex": 3, "value": 2 }""")));
        stage.Hold("e");
        Put("Hero", 10);
        // Pressing inside changes nothing; it is the release that counts.
        Press("e", 3);
        Assert.False(IsReversed);
        Release("e");
        foreach (int score in new[] { 2, 3 })
        {
            PlayerData.Scores.SetCurrentScore(StandardData.Plain, score);
            stage.Step();
            // The value is 2, and a score of 2 is not enough: only 3, above it, switches back.
            Assert.Equal(score == 2, IsReversed);
        }
    }

    [Theory]
    [InlineData("OnEnter", "validateThatAllTagsAreInContact")]
    [InlineData("OnExit", "validateThatAllTagsAreOutOfCollider")]
    public void The_way_back_waits_for_all_of_its_own_tags(string action, string validation)
    {
        string back = $$"""{ "actionToChangeGravity": "{{action}}", "requiredTags": [{ "tagName": "Red" }, { "tagName": "Blue" }] }""";
        // For OnEnter the two bodies start at 28 and 32 and go to 8 and 12 inside the zone; for
        // OnExit it is the reverse. They are weightless so that the turned gravity does not carry
        // them off.
        var (from, to) = action == "OnEnter" ? (30, 10) : (10, 30);
        PlayOn("2D", $"{Room(Both("{}", back) + $"\"{validation}\": true")}, "
            + $"{Thing("Red", "2D", "Red", from - 2, body: Weightless)}, {Thing("Blue", "2D", "Blue", from + 2, body: Weightless)}");
        Put("Hero", 10);
        Put("Red", to - 2);
        // One of the two tags has done its part, which must not be enough.
        Assert.True(IsReversed);
        Put("Blue", to + 2);
        Assert.False(IsReversed);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, -1)]
    public void A_rider_is_left_to_its_mount_and_every_kind_of_lift_turns_over(bool riding, float playerScale)
    {
        PlayOn("2D", Room($$""" "conditionForNewGravity": {{OnUse}}, "tagsOfTheObjectsToChangeScaleForNewGravity": ["Player", "Mount"] """) + ","
            + Thing("Horse", "2D", "Mount", 30, """{ "type": "Enemy" }, { "type": "SideScrollingEnemyMovementAI", "jumpForce": 4 }"""));
        var (horse, gear, sword) = (stage["Horse"], new GameObject("Gear", stage["Horse"].Transform), new GameObject("Sword"));
        // The components are disabled to keep their own logic out of the way; the manager must
        // reach them all the same. The forces run from 2 to 7, so a value turned twice or mixed up
        // with another would show.
        var jetpack = horse.AddComponent(new QLM_JetpackPowerUp { Enabled = false, maxSpeedOfJetpack = 3, speedToReachMaxSpeed = 2 });
        var wielder = gear.AddComponent(new QLM_UseWeapon { Enabled = false });
        wielder.instantiatedWeapon = sword;
        var powerUps = new GameObject("PowerUps").AddComponent(new QLM_PlayerPowerUpsManager
        {
            jumpForceToFly = 5,
            maxVelocityOfJetpack = 6,
            velocityToReachMaxVelOfJetpack = 7,
        });
        // Set before the input, since the change of gravity consults it: a riding player keeps
        // scale 1 while the horse still turns.
        PlayerStates.SetBoolState(PlayerState.PlayerIsRidingAMount, riding);
        stage.Hold("e");
        // The sword is no child of the horse, so its scale shows that it was reached through
        // instantiatedWeapon.
        Assert.Equal((playerScale, -1, -1), (Hero.LocalScale.Y, horse.Transform.LocalScale.Y, sword.Transform.LocalScale.Y));
        Assert.True(wielder.instantiateWeaponWithNegativeScale);
        Assert.Equal([-2, -3, -4, -5, -6, -7], new[]
        {
            jetpack.speedToReachMaxSpeed, jetpack.maxSpeedOfJetpack, stage.Get<QLM_SideScrollingEnemyMovementAI>().jumpForce,
            powerUps.jumpForceToFly, powerUps.maxVelocityOfJetpack, powerUps.velocityToReachMaxVelOfJetpack,
        });
    }
}

/*
 * Puts the player on a horse and checks who has control, who takes damage and how the ride ends.
 * PlayWithHorse builds the mount with a seat above it, a health bar and a hazard some way off; a
 * test then rides by moving the player to Saddle. The player and the horse run on the same inputs,
 * so it is the ride state that decides which of them moves. A ride ends by the dismount key, the
 * end of the level, a death or a new scene, and the tests check that nothing of it lingers.
 */
namespace Quillmar.Kit.Tests;

public class RidingTests : PlayerTest
{
    const string OnTouch = """ "howToRide": "WhenPlayerEntersInCollider", """;
    const string Runs = """ "type": "SideScrollingPlayerMovement", "inputControlToLeft": 0, "inputControlToRight": 1 """;

    /// <summary>
    /// The horse stands at x 10 and its seat is 2 above it.
    /// </summary>
    static readonly Vector3 Saddle = new(10, 2, 0);

    /// <summary>
    /// Looked up at each use, so a test that outlives the horse has to keep its own reference.
    /// </summary>
    GameObject Horse => stage["Horse"];

    static bool IsRiding => Is(PlayerState.PlayerIsRidingAMount);

    /// <summary>
    /// The horse has no gravity, so it keeps its height without ground. The hazard at x 30 is out
    /// of reach until a test moves the horse there. Each argument is pasted in as JSON fields;
    /// hazard describes the zone, seat the way of mounting, and mover changes the horse's own
    /// movement.
    /// </summary>
    void PlayWithHorse(string seat = OnTouch, string mover = "", string hazard = "", string gameOver = "") => PlayLevel($$"""
        { "name": "Horse", "tag": "Mount", "position": [10, 0, 0], "components": [
            { "type": "Mount" }, { "type": "RigidBody2D", "gravityScale": 0 }, { "type": "BoxCollider2D" }, { {{Runs}}, {{mover}} },
            { "type": "MountHealthManager", "rideTheMount": "@seat", "mountUI": "@bar", "useMountUI": true, "useHealthFilling": true,
              "healthFiller": "@bar", "showHealthPoints": true, "showCurrentDivTotal": true, "healthPointsText": "@points" }],
          "children": [
            { "name": "Seat", "id": "seat", "position": [0, 2, 0], "components": [
              { "type": "BoxCollider2D", "isTrigger": true }, { "type": "RideMount", {{seat}} }] },
            { "name": "Bar", "id": "bar", "active": false, "position": [0, 4, 0], "components": [{ "type": "Image" }],
              "children": [{ "name": "Points", "id": "points", "components": [{ "type": "Text" }] }] }] },
        {{Zone("PlayerHealthReducer", hazard, x: 30)}}
        """, gameOver, """ "howToCheckTheMovementStates": "WithRigidbodyVelocity" """,
        $$"""{ {{Runs}} }, { "type": "DismountPlayer", "inputToDismount": {{Inputs.Dismount}} }""");

    /// <summary>
    /// Mounts first and then shifts the horse itself, so the rider is carried into the hazard and
    /// the hit meets a ridden mount.
    /// </summary>
    void RideIntoHazard(int frames = 1)
    {
        GoTo(Saddle);
        Horse.Transform.Position = new(30, 0, 0);
        stage.Step(frames);
    }

    /// <summary>
    /// The second row starts with the horse's movement switched off, and the ride must still be
    /// able to drive it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(""" "enabled": false """)]
    public void The_ride_hands_control_to_the_mount_and_the_dismount_hands_it_back(string mover)
    {
        PlayWithHorse(OnTouch + """ "additionalOffset": [0, 0.5, 0] """, mover);
        stage.Hold("right", 5);
        // Before the ride the key moves only the player, although the horse listens to the same
        // input.
        Assert.Equal(Spot, Horse.Transform.Position);

        // The player arrives a little beside and above the seat, so the later distance check shows
        // that the ride puts it in its exact place.
        GoTo(Saddle + new Vector3(-0.4f, 0.2f, 0));
        stage.Input.Press("right");
        stage.Step(20);
        // Read while the key is still down, because the speed has to be that of the moving horse.
        Assert.Equal(8, PlayerStates.GetFloatState(PlayerState.PlayerXAxisVelocity_FloatValue), 0.01f);
        stage.Hold("right");
        var stop = Horse.Transform.Position;
        // The seat height of 2 and the additional offset of 0.5 put the rider 2.5 above the horse.
        Assert.Equal(0, Vector3.Distance(stop + new Vector3(0, 2.5f, 0), Hero.Transform.Position), 0.001f);
        Assert.Equal((true, stop.X), (stage["Bar"].IsActive, stage["Bar"].Transform.Position.X));

        stage.Hold("q").Hold("right", 20);
        // The key for right is held for 20 frames after the dismount. The horse has to stay
        // exactly at stop while the player walks away from it.
        Assert.Equal((false, false, stop), (IsRiding, stage["Bar"].IsActive, Horse.Transform.Position));
        Assert.True(Hero.Transform.Parent is null && Hero.Transform.Position.X > stop.X + 2);
        // On foot the player needs its collider, a body moved by physics and its own health
        // manager.
        Assert.True(Hero.GetComponent<Collider>()!.Enabled && !Hero.Body!.isKinematic && QLM_Player.playerHealthManager!.Enabled);
    }

    [Theory]
    [InlineData("true", false)]
    [InlineData("false", true)]
    public void The_mounts_weapon_and_jetpack_work_during_the_ride_and_the_players_weapon_if_the_seat_allows(
        string disables, bool armed)
    {
        PlayWithHorse(OnTouch + $""" "disableWeaponOfPlayer": {disables} """);
        Behaviour own = Hero.AddComponent<UseWeapon>(), mounted = Horse.AddComponent<UseWeapon>();
        // Added switched off, so it can only be on later if the ride enabled it.
        var jetpack = Horse.AddComponent(new JetpackPowerUp { Enabled = false });
        stage.Step();
        GoTo(Saddle, frames: 2);
        Assert.Equal((armed, true, true), (own.Enabled, mounted.Enabled, jetpack.Enabled));
        stage.Hold("q");
        // The dismount turns off the equipment of the mount and gives the player's weapon back
        // even if the seat had disabled it.
        Assert.Equal((true, false, false), (own.Enabled, mounted.Enabled, jetpack.Enabled));
    }

    [Fact]
    public void A_waiting_mount_that_faces_left_turns_the_player_only_once_it_is_ridden()
    {
        PlayWithHorse(mover: """ "currentDirection": "Left" """);
        stage.Hold("right", 2);
        // The horse already faces left, but its movement must not write its direction into the
        // player's while it waits.
        Assert.Equal((false, 1f), (Is(PlayerState.PlayerDirectionIsLeft), Hero.Transform.WorldScale.X));

        GoTo(Saddle, frames: 2);
        // The world scale is compared because the rider is a child of the horse and is mirrored
        // together with it.
        Assert.Equal((DirectionsXAxisEnum.Left, -1f), (Facing.OfPlayer.Side!.Value, Hero.Transform.WorldScale.X));

        stage.Hold("q").Hold("right", 2);
        Assert.Equal((DirectionsXAxisEnum.Right, 1f), (Facing.OfPlayer.Side!.Value, Hero.Transform.WorldScale.X));
    }

    /// <summary>
    /// Without a howToRide field the seat takes only a player who comes from above: a downward
    /// speed of 1 mounts, an upward speed of 1 does not.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(1, false)]
    public void Only_a_falling_player_jumps_on(float velocity, bool rides)
    {
        PlayWithHorse(seat: "");
        Hero.Body!.Velocity = new(0, velocity, 0);
        GoTo(Saddle, frames: 2);
        Assert.Equal(rides, IsRiding);
    }

    [Fact]
    public void One_input_gets_on_and_off_but_not_too_soon_again_nor_after_the_level()
    {
        // Riding and dismounting share one key, so a single press must not do both.
        PlayWithHorse($""" "howToRide": "ActivatingInputWhileInsideTheCollider", "inputControlToRide": {Inputs.Dismount} """);
        bool RidesAfterPress(int wait)
        {
            stage.Step(wait).Hold("q");
            return IsRiding;
        }

        Assert.False(RidesAfterPress(1));
        GoTo(Saddle);
        // The presses run from left to right, each building on the one before: on, off, refused
        // after 40 frames, and on again after 10 more. The order of the calls is part of the test.
        Assert.Equal([true, false, false, true], [RidesAfterPress(1), RidesAfterPress(1), RidesAfterPress(40), RidesAfterPress(10)]);

        QLM_GameOverManager.instance!.FinishTheGame(ActionToFinish.Win, false);
        // Finishing the level ends the ride. The 60 frames are longer than the wait above, so it
        // is the finished level that refuses the press.
        Assert.False(IsRiding || RidesAfterPress(60));
    }

    [Fact]
    public void A_hit_on_the_ridden_mount_shows_on_its_bar_and_has_the_mounts_immunity()
    {
        // 10 - 2.504 leaves 7.496, which the text rounds to 7.5 and the bar shows as a fill of
        // about 0.75. The player's own 5 points are untouched.
        PlayWithHorse(hazard: """ "healthToReduce": 2.504 """);
        RideIntoHazard();
        Assert.Equal((5f, "7.5/10"), (Health, stage.Get<Text>("Points").text));
        Assert.Equal(0.75f, stage.Get<Image>("Bar").fillAmount, 0.001f);
        // About 10 frames are 0.2 seconds, much shorter than the player's own second, so the two
        // immunities can be told apart.
        Assert.InRange(stage.StepUntil(() => !PlayerData.PlayerHealth.isImmunityTimeActivated), 9, 10);
    }

    [Fact]
    public void A_mount_without_a_rider_is_not_hurt()
    {
        PlayWithHorse();
        Horse.Transform.Position = new(30, 0, 0);
        stage.Step(2);
        Assert.Equal((10f, 5f), (stage.Get<QLM_MountHealthManager>().health, Health));
    }

    /// <summary>
    /// The first hazard takes all 10 points in one hit. The second takes 100 a second, 2 a frame,
    /// and so needs 5 of the 10 frames.
    /// </summary>
    [Theory]
    [InlineData(""" "healthToReduce": 10 """)]
    [InlineData(""" "howToReduce": "WhileInsideTheCollider", "healthToReduce": 100 """)]
    public void A_mount_that_dies_puts_the_player_down_unhurt(string hazard)
    {
        PlayWithHorse(hazard: hazard);
        // Kept because the horse is destroyed during the ride and is then asked whether it still
        // exists.
        var horse = Horse;
        RideIntoHazard(frames: 10);
        Assert.Equal((false, false, 5f, 3), (horse.Exists(), IsRiding, Health, Lives));
        Assert.True(Hero.IsActive && !stage["Bar"].IsActive);
        // The trigger for a lost life is seen once although Lives stays at 3.
        Assert.Equal(1, Seen(PlayerState.PlayerLosesOneLife_TriggerValue));
    }

    [Fact]
    public void A_rider_that_dies_is_revived_on_foot_and_leaves_the_mount_unhurt()
    {
        // The field sends the hit past the mount to its rider, so the player loses a life, 3 to 2,
        // and the horse keeps its 10 points.
        PlayWithHorse(hazard: """ "ifThePlayerIsInAMount": "SendDamagesToThePlayer", "reduceAllHealth": true """,
            gameOver: """ "continueMethod": "ContinueInThePositionWhereThePlayerDied", "continueWithoutAsking": true """);
        RideIntoHazard(frames: 3);
        Assert.Equal((false, 2, 10f), (IsRiding, Lives, stage.Get<QLM_MountHealthManager>().health));
        Assert.True(Hero.Transform.Parent is null && !Is(PlayerState.PlayerHasLostTheLevel));
    }

    [Fact]
    public void A_ride_cut_short_by_a_new_scene_does_not_block_the_next()
    {
        PlayWithHorse();
        GoTo(Saddle);
        Scene.Load(Stage.SceneName);
        // The key is pressed in the new scene with nobody mounted; neither this nor the
        // interrupted ride may keep the next touch from mounting.
        stage.Step(2).Hold("q");
        Assert.False(IsRiding);
        GoTo(Saddle);
        Assert.True(IsRiding);
    }
}

/*
 * Moves the player in and out of a single trigger zone, or clicks on it, and checks how the zone
 * takes or gives health and lives. Hazard and Gift build the zone from a few JSON fields, and
 * PassThrough makes one full visit. Frames last 0.02 seconds by default, so 50 steps are one
 * second, which is also the length of the player's normal immunity. The last test leaves zones
 * aside and watches objects that are switched by health or lives.
 */
namespace Quillmar.Kit.Tests;

public class HazardAndPickupTests : PlayerTest
{
    static string Hazard(string fields = "") => Zone("PlayerHealthReducer", fields);

    static string Gift(string fields) => Zone("PlayerHealthIncreaser", fields);

    /// <summary>
    /// Ends outside the zone, so one call covers both entering and leaving, and the next call is a
    /// fresh entry.
    /// </summary>
    void PassThrough()
    {
        GoTo(Spot);
        GoTo(Away);
    }

    [Theory]
    [InlineData("OnEnter", 3)]
    [InlineData("OnExit", 5)]
    public void A_hit_hurts_once_and_again_only_after_the_immunity(string mode, float healthInside)
    {
        PlayLevel(Hazard($""" "howToReduce": "{mode}", "healthToReduce": 2 """));
        GoTo(Spot);
        // An OnEnter zone has already taken 2 of the 5 points here, while an OnExit zone waits
        // until the player leaves.
        Assert.Equal(healthInside, Health);
        GoTo(Away);
        PassThrough();
        // The second visit falls within the immunity, so health stays at 3 and only one hit is
        // seen.
        Assert.Equal((3f, 1), (Health, Seen(PlayerState.PlayerLosesHealthPoint_TriggerValue)));

        // One second outlasts the immunity, and the next visit takes 3 down to 1.
        stage.Step(50);
        PassThrough();
        Assert.Equal(1, Health);
    }

    /// <summary>
    /// A hit takes 1 point when no amount is given, which is why ignoring the shield leaves 4. The
    /// last row turns on both ignore fields and still expects 5, because a finished level outranks
    /// them.
    /// </summary>
    [Theory]
    [InlineData(PlayerState.UsingProtectorShieldPowerUp, "", 5)]
    [InlineData(PlayerState.UsingKillerShieldPowerUp, "", 5)]
    [InlineData(PlayerState.UsingKillerShieldPowerUp, """ "ignoreShields": true """, 4)]
    [InlineData(PlayerState.PlayerHasFinishedTheLevel, """ "ignoreShields": true, "ignoreImmunityTime": true """, 5)]
    public void Shields_and_the_end_of_the_level_keep_hits_off(string state, string fields, float health)
    {
        PlayLevel(Hazard(fields));
        PlayerStates.SetBoolState(state, true);
        PassThrough();
        Assert.Equal(health, Health);
    }

    /// <summary>
    /// The first hit gets past the immunity and leaves 3. A hit of 5 would empty the bar, yet the
    /// player keeps 5 and the level goes on. With reduceAllHealth the level is lost, and the 5 is
    /// the refill for the next try.
    /// </summary>
    [Theory]
    [InlineData(""" "healthToReduce": 2 """, 3, false)]
    [InlineData(""" "healthToReduce": 5 """, 5, false)]
    [InlineData(""" "reduceAllHealth": true """, 5, true)]
    public void Only_a_hit_that_takes_everything_kills_through_immunity(string fields, float health, bool dies)
    {
        PlayLevel(Hazard($""" "ignoreImmunityTime": true, {fields} """));
        QLM_Player.playerHealthManager!.ActivateImmunityTime(10);
        PassThrough();
        Assert.Equal((health, dies), (Health, Is(PlayerState.PlayerHasLostTheLevel)));
    }

    [Fact]
    public void A_draining_zone_hurts_by_the_second_without_immunity()
    {
        PlayLevel(Hazard(""" "howToReduce": "WhileInsideTheCollider", "healthToReduce": 2 """));
        // At 2 points a second, 50 frames of 0.02 seconds take 2 from 5. The tolerance of 0.05
        // allows for one frame more or less, which is 0.04.
        GoTo(Spot, frames: 50);
        Assert.True(Is(PlayerState.PlayerIsInConstantReductionOfHealth));
        GoTo(Away, frames: 10);
        Assert.Equal(3, Health, 0.05f);
        Assert.False(Is(PlayerState.PlayerIsInConstantReductionOfHealth));
        // Neither count can be negative, so a sum of 0 means that both are 0.
        Assert.Equal(0, Seen(PlayerState.PlayerIsInImmunityTime) + Seen(PlayerState.PlayerLosesHealthPoint_TriggerValue));
    }

    [Fact]
    public void A_drain_ends_with_its_zone()
    {
        PlayLevel(Hazard(""" "howToReduce": "WhileInsideTheCollider" """));
        GoTo(Spot, frames: 2);
        // The player is still inside and does not walk out, so the state has to be cleared by the
        // removal of the zone itself.
        stage["Zone"].Destroy();
        stage.Step(3);
        Assert.False(Is(PlayerState.PlayerIsInConstantReductionOfHealth));
    }

    [Theory]
    [InlineData("PlayerHealthReducer", """ "howToReduce": "OnClickOrTouch" """, 2)]
    [InlineData("PlayerHealthIncreaser", """ "howToIncrease": "OnClickOrTouch", "howMuchIncrease": 1 """, 4)]
    public void A_click_reaches_the_player_wherever_it_is(string type, string fields, float health)
    {
        // The camera looks at x 10, where the zone is, so the click hits it while the player stays
        // elsewhere.
        PlayLevel($$"""
            { "name": "Camera", "tag": "MainCamera", "position": [10, 0, -10], "components": [{ "type": "Camera" }] },
            {{Zone(type, fields)}}
            """);
        // A start of 3 leaves room both ways: the hazard takes it to 2, the gift to 4.
        Health = 3;
        stage.ClickAt(new(640, 360));
        Assert.Equal(health, Health);
    }

    /// <summary>
    /// Health takes fractions and stops at 5, so 3 + 9 gives 5. Lives count in whole numbers, so
    /// 1.9 adds 1. A player who already has 8 lives is brought down to the limit of 5.
    /// </summary>
    [Theory]
    [InlineData("Health", "1.5", 3, 4.5f, 3)]
    [InlineData("Health", "9", 3, 5, 3)]
    [InlineData("Lives", "1.9", 3, 3, 4)]
    [InlineData("Lives", "1", 8, 3, 5)]
    public void A_pickup_gives_once_and_up_to_the_limit(string what, string amount, int livesBefore, float health, int lives)
    {
        Rules();
        // The delay keeps the used pickup in the scene for a second, so the second visit really
        // meets it and shows that it gives nothing more.
        PlayLevel(Gift($""" "whatIncrease": "{what}", "howMuchIncrease": {amount}, "delayToDestroy": 1 """));
        var pickup = stage["Zone"];
        (Health, Lives) = (3, livesBefore);
        PassThrough();
        PassThrough();
        Assert.Equal((health, lives, true), (Health, Lives, pickup.Exists()));
        Assert.Equal(health, PlayerStates.GetFloatState(PlayerState.PlayerHealth_FloatValue));
        stage.Step(50);
        Assert.False(pickup.Exists());
    }

    [Fact]
    public void A_pickup_touched_after_a_loss_is_still_there_for_the_revived_player()
    {
        PlayLevel(Gift(""" "howMuchIncrease": 1 """));
        Health = 1;
        PlayerStates.SetBoolState(PlayerState.PlayerHasLostTheLevel, true);
        // The visit during the loss must neither heal nor use up the pickup, or the second visit
        // could not raise 1 to 2.
        PassThrough();
        Assert.Equal(1, Health);
        PlayerStates.SetBoolState(PlayerState.PlayerHasLostTheLevel, false);
        PassThrough();
        Assert.Equal(2, Health);
    }

    /// <summary>
    /// Healing at 2 a second gives 0.04 a frame. The zone that heals by presence works for about 50
    /// frames, 1 to 3; the one that needs the key counts only the 25 held frames, 1 to 2. A release
    /// gives the whole 2 at once and uses the object up.
    /// </summary>
    [Theory]
    [InlineData("WhileInsideTheCollider", "PressingTheInput", 3, true)]
    [InlineData("ActivatingInputWhileInsideTheCollider", "WhileHoldingDown", 2, true)]
    [InlineData("ActivatingInputWhileInsideTheCollider", "ReleasingTheInput", 3, false)]
    public void Healing_by_the_second_does_not_use_the_object_up(string mode, string moment, float health, bool stays)
    {
        PlayLevel(Gift($""" "howToIncrease": "{mode}", "inputAction": "{moment}", "requiredInput": {Inputs.Use}, "howMuchIncrease": 2 """));
        var zone = stage["Zone"];
        Health = 1;
        // The key is held outside the zone first, which must not heal.
        stage.Hold("e", 10);
        GoTo(Spot, frames: 24);
        stage.Hold("e", 25);
        Assert.Equal(health, Health, 0.05f);
        // 200 more frames would add 8, so a lasting zone fills the bar to 5, while the used one
        // leaves 3.
        stage.Hold("e", 200);
        Assert.Equal((stays ? 5 : health, stays), (Health, zone.Exists()));
    }

    [Fact]
    public void Healing_by_the_second_stops_at_a_full_bar_without_ever_showing_more()
    {
        PlayLevel(Gift(""" "howToIncrease": "WhileInsideTheCollider", "howMuchIncrease": 2 """) + """
            , { "name": "Overflow", "id": "overflow", "active": false },
            { "name": "Watcher", "components": [{ "type": "HandleObjectsWithLifeCondition", "conditionsAndObjects": [
              { "compareWith": "Health", "condition": "MoreThanOrEqualTo", "value": 5.01, "_gameObject": "@overflow" }] }] }
            """);
        // One frame adds 0.04, so an unlimited step would give 5.03 for a moment. The watcher
        // would react at 5.01 and switch its object on for good, which reveals even a brief
        // excess.
        Health = 4.99f;
        GoTo(Spot, frames: 10);
        Assert.Equal((5f, false), (Health, stage["Overflow"].IsActive));
    }

    [Fact]
    public void Objects_are_switched_one_way_when_health_or_lives_reach_a_value()
    {
        PlayLevel("""
            { "name": "Alarm", "id": "alarm", "active": false }, { "name": "Bandage", "id": "bandage" },
            { "name": "Watcher", "components": [{ "type": "HandleObjectsWithLifeCondition", "conditionsAndObjects": [
              { "value": 1.5, "_gameObject": "@alarm" },
              { "compareWith": "Health", "condition": "MoreThanOrEqualTo", "value": 5, "whatToDo": "Disable", "_gameObject": "@bandage" }] }] }
            """);
        Lives = 2;
        Assert.Equal((false, false), (stage["Alarm"].IsActive, stage["Bandage"].IsActive));

        // A change made while the watcher is inactive has no effect until the watcher is active
        // again.
        stage["Watcher"].SetActive(false);
        Lives = 1;
        Assert.False(stage["Alarm"].IsActive);

        stage["Watcher"].SetActive(true);
        Health = 2;
        Lives = 3;
        // Lives are back at 3 and health is down to 2, yet the alarm stays on and the bandage off:
        // a condition that no longer holds does not undo its switch.
        Assert.Equal((true, false), (stage["Alarm"].IsActive, stage["Bandage"].IsActive));
    }
}

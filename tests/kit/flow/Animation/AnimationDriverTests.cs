/*
 * Tests the components that copy game state into an Animator's parameters: player, enemy and path
 * follower states, inputs, contacts, scores and target detection. Play builds a model with the
 * driver under test and an Animator that has a fixed set of parameters. A test then changes the
 * source, steps the stage and reads the result, mostly through TakeSet. TakeSet resets the
 * triggers it reports, so a second call shows only what was fired since, while bools stay until a
 * driver writes them again.
 */
namespace Quillmar.Kit.Tests;

public class AnimationDriverTests : KitTest
{
    /// <summary>
    /// Filled by Play, so a test has to call that before TakeSet.
    /// </summary>
    Animator animator = null!;

    /// <summary>
    /// Being disabled and doing nothing on creation, it never searches for a target itself, so
    /// closestTarget holds just what the test assigns.
    /// </summary>
    public class BlindDetector : QLM_TargetDetector
    {
        public BlindDetector() => Enabled = false;

        protected override void OnCreate() { }
    }

    /// <summary>No transition uses the triggers up, so a test can see them.</summary>
    void Play(string components, string tag = "Untagged")
    {
        // The one state has no transitions, and the machine declares every parameter that the
        // tests name. The input service and the visitor are added each time, so input and contact
        // tests need no setup of their own. The tag matters only to the mount test.
        stage.With("Animations/A", """
            { "parameters": { "flag": "bool", "other": "bool", "number": "float", "count": "int", "fire": "trigger", "again": "trigger" },
              "states": { "Idle": {} } }
            """).Play($$"""
            { "name": "Model", "id": "model", "tag": "{{tag}}", "components": [{{components}}, { "type": "Animator", "machine": "Animations/A" }] },
            {{Inputs.Service}}, {{ZoneVisitor.Object}}
            """);
        animator = stage.Get<Animator>();
    }

    /// <summary>The bools and triggers that are set; looking uses the triggers up.</summary>
    string TakeSet()
    {
        string[] triggers = ["fire", "again"];
        string[] flags = ["flag", "other"];
        // Join runs the lazy query here, before the loop below resets the triggers; left
        // unevaluated, it would find them already cleared. Flags come before triggers, so expected
        // strings read like "flag other fire again", and an empty string means nothing is set.
        string set = string.Join(' ', flags.Where(animator.GetBool).Concat(triggers.Where(animator.IsTriggerSet)));
        foreach (string trigger in triggers) animator.ResetTrigger(trigger);
        return set;
    }

    [Fact]
    public void Each_kind_of_player_state_is_written_as_its_own_kind_of_parameter()
    {
        Play($$"""
            { "type": "AnimatorManagerWithPlayerStates", "animatorStates": [
              { "parameterNames": "flag" },
              { "parameterNames": "number", "playerState": {{StateIndex.OfPlayer(PlayerState.PlayerHealth_FloatValue)}} },
              { "parameterNames": "count", "playerState": {{StateIndex.OfPlayer(PlayerState.LivesOfPlayer_IntValue)}} },
              { "parameterNames": "fire", "playerState": {{StateIndex.OfPlayer(PlayerState.PlayerLosesOneLife_TriggerValue)}} },
              { "parameterNames": "again", "playerState": {{StateIndex.OfPlayer(PlayerState.PlayerAttacks_TriggerValue)}},
                "selectedCategoryOfAttack": 1 },
              { "parameterNames": "other", "playerState": {{StateIndex.OfPlayer(PlayerState.PlayerIsUsingAWeaponOfACategory)}},
                "categoryOfWeaponSelected": 1 }] }
            """);
        // Attack and weapon category 0 are set while the entries ask for category 1, so no flag or
        // trigger may appear yet. The numbers are copied all the same, with the 3 lives coming
        // from the save.
        PlayerStates.SetFloatState(PlayerState.PlayerHealth_FloatValue, 2.5f);
        PlayerStates.SetAttackCategoryStateValue(0, true);
        PlayerStates.SetWeaponCategoryInUse(0, true);
        stage.Step();
        Assert.Equal(("", 2.5f, 3), (TakeSet(), animator.GetFloat("number"), animator.GetInt("count")));

        PlayerStates.SetBoolState(PlayerState.PlayerIsGrounded, true);
        PlayerStates.SetBoolState(PlayerState.PlayerLosesOneLife_TriggerValue, true);
        PlayerStates.SetAttackCategoryStateValue(1, true);
        PlayerStates.SetWeaponCategoryInUse(1, true);
        stage.Step();
        Assert.Equal("flag other fire again", TakeSet());
        Assert.Empty(stage.TakeLog(LogLevel.Warning));
    }

    [Fact]
    public void A_driver_writes_when_it_is_disabled_and_enabled_but_on_a_mount_only_while_that_is_ridden()
    {
        Play("""{ "type": "AnimatorManagerWithPlayerStates", "animatorStates": [{ "parameterNames": "flag" }] }""", Tags.Mount);
        var driver = stage.Get<QLM_AnimatorManagerWithPlayerStates>();
        PlayerStates.SetBoolState(PlayerState.PlayerIsGrounded, true);
        // Another object counts as the current mount, so this driver, which sits on an object
        // tagged as a mount, has to leave the animator alone even though the grounded state is
        // true.
        QLM_DismountPlayer.currentMount = stage["Visitor"];
        stage.Step();
        Assert.Equal("", TakeSet());

        QLM_DismountPlayer.currentMount = driver.GameObject;
        // Writes at once, without a step, now that the driver's own object is the mount being
        // ridden.
        driver.ForceToRefreshAnimations();
        Assert.Equal("flag", TakeSet());
        // No frame passes inside the loop, so the flag can change only through the write made
        // while disabling or enabling. The state is set first because that write has to pick it
        // up: false on disabling, then true on enabling.
        foreach (bool on in (bool[])[false, true])
        {
            PlayerStates.SetBoolState(PlayerState.PlayerIsGrounded, on);
            driver.Enabled = on;
            Assert.Equal(on, animator.GetBool("flag"));
        }
    }

    [Fact]
    public void The_enemy_driver_follows_its_enemy_until_that_is_gone()
    {
        Play($$"""
            { "type": "AnimatorManagerWithEnemyStates", "animatorStates": [
              { "parameterName": "flag" },
              { "parameterName": "number", "enemyState": {{StateIndex.OfEnemy(EnemyState.EnemyHealth_FloatValue)}} },
              { "parameterName": "fire", "selectedCategoryOfAttack": 1,
                "enemyState": {{StateIndex.OfEnemy(EnemyState.EnemyAttacksWithSpecificWeaponCategory_TriggerValue)}} }] },
            { "type": "IdleEnemy" }
            """);
        var enemy = stage.Get<QLM_Enemy>();
        EnemyStates.SetBoolState(enemy, EnemyState.EnemyDies, true);
        EnemyStates.SetFloatState(enemy, EnemyState.EnemyHealth_FloatValue, 4);
        EnemyStates.SetAttackCategoryStateValue(enemy, 1, true);
        // The step after the removal still delivers the enemy's last states. On the following one
        // the trigger is not fired again, while the flag keeps the value it was last given.
        enemy.Remove();
        stage.Step();
        Assert.Equal(("flag fire", 4), (TakeSet(), animator.GetFloat("number")));
        stage.Step();
        Assert.Equal("flag", TakeSet());
    }

    [Fact]
    public void The_path_follower_driver_reads_the_object_that_each_entry_names()
    {
        // An entry without objectIndex reads object 0, and one without pathFollowerState reads
        // ObjectIsMoving. Only object 1 is set moving, so "flag" shows that the index is
        // respected. Index 7 is past the last object, and "other" stays false.
        Play("""
            { "type": "AnimatorManagerWithPathFollowerStates", "pathFollower": "@model", "animatorStates": [
              { "parameterName": "flag", "objectIndex": 1 }, { "parameterName": "other", "objectIndex": 7 },
              { "parameterName": "count", "pathFollowerState": "CurrentPointOfObject_IntValue" },
              { "parameterName": "fire", "pathFollowerState": "ObjectHittedAPoint_TriggerValue" }] },
            { "type": "IdlePathFollower" }
            """);
        var states = stage.Get<QLM_PathFollower>().states;
        states.SetBoolState(1, PathFollowerStatesEnum.ObjectIsMoving, true);
        states.SetBoolState(0, PathFollowerStatesEnum.ObjectHittedAPoint_TriggerValue, true);
        states.SetIntState(0, PathFollowerStatesEnum.CurrentPointOfObject_IntValue, 2);
        stage.Step();
        Assert.Equal(("flag fire", 2), (TakeSet(), animator.GetInt("count")));
    }

    /// <summary>
    /// The driver's JSON is left open so that the test can append the same input list and the
    /// closing brace to all three. The last row brings a zone along for the contact driver, but
    /// nobody enters it.
    /// </summary>
    [Theory]
    [InlineData("""{ "type": "AnimatorManagerWithInputActivations" """)]
    [InlineData("""{ "type": "AnimatorManagerWithPlayerStates", "animatorStates": [] """)]
    [InlineData(ZoneVisitor.Zone + """, { "type": "AnimatorManagerOnCollision" """)]
    public void Inputs_fire_triggers_and_hold_bools(string driver)
    {
        Play($$"""
            {{driver}}, "animatorStatesWithInput": [
              { "parameterName": "flag", "requiredInput": {{Inputs.Use}} },
              { "parameterName": "fire", "requiredInput": {{Inputs.Use}}, "inputAction": "PressingTheInput" },
              { "parameterName": "again", "requiredInput": {{Inputs.Use}}, "inputAction": "ReleasingTheInput" }] }
            """);
        stage.Input.Press(Inputs.Keys[Inputs.Use]);
        stage.Step();
        // On the frame of the press both the held bool and the pressing trigger are written. The
        // key stays down for the next step, where the trigger must not fire again. Releasing it
        // drops the bool and fires "again" instead.
        Assert.Equal("flag fire", TakeSet());
        stage.Step();
        Assert.Equal("flag", TakeSet());
        stage.Input.Release(Inputs.Keys[Inputs.Use]);
        stage.Step();
        Assert.Equal("again", TakeSet());
    }

    [Theory]
    [InlineData("IsInCollider", "flag", "flag", "")]
    [InlineData("EntersInCollider", "fire", "fire", "")]
    [InlineData("LeavesCollider", "fire", "", "fire")]
    public void A_contact_writes_the_first_entry_with_the_visitors_tag(
        string report, string parameter, string onEntering, string onLeaving)
    {
        // The visitor does not have the Enemy tag, so entry 0 is passed over and entry 1 is used.
        // Entry 2 would match too, but the search stops at the first match, so "other" never
        // appears. The bool follows the stay in the zone, while a trigger fires on entering or on
        // leaving.
        Play($$"""
            {{ZoneVisitor.Zone}}, { "type": "AnimatorManagerOnCollision", "parameterNames": ["other", "{{parameter}}", "other"],
              "requiredTags": [{ "tagName": "Enemy" }, {}, {}], "reportType": ["IsInCollider", "{{report}}", "IsInCollider"] }
            """);
        stage.EnterZone();
        Assert.Equal(onEntering, TakeSet());
        stage.LeaveZone();
        Assert.Equal(onLeaving, TakeSet());
    }

    /// <summary>
    /// The shortest list sets how many entries count, which is one in these rows. In the last row
    /// that entry asks for an Enemy, and the matching tag at index 1 has no report type to go with
    /// it, so nothing is written.
    /// </summary>
    [Theory]
    [InlineData("""[{}, {}]""", """["flag"]""", """["IsInCollider"]""")]
    [InlineData("""[{}]""", """["flag", "other"]""", """["IsInCollider"]""")]
    [InlineData("""[{ "tagName": "Enemy" }, {}]""", """["other", "flag"]""", """["IsInCollider"]""")]
    public void Lists_that_differ_in_length_are_read_by_the_entries_that_they_share_and_told_once(
        string tags, string parameters, string reports)
    {
        Play($$"""
            {{ZoneVisitor.Zone}}, { "type": "AnimatorManagerOnCollision", "requiredTags": {{tags}}, "parameterNames": {{parameters}},
              "reportType": {{reports}} }
            """);
        stage.EnterZone();
        bool shared = !tags.Contains("Enemy");
        Assert.Equal(shared ? "flag" : "", TakeSet());
        stage.LeaveZone();
        Assert.Equal("", TakeSet());
        // Entering and leaving both go through the lists, yet the mismatch is logged a single
        // time.
        Assert.Contains("they go together entry by entry", Assert.Single(stage.TakeLog(LogLevel.Warning)));
    }

    [Fact]
    public void A_visitor_whose_collider_is_switched_off_has_left_even_while_physics_stands_still()
    {
        Play($$"""{{ZoneVisitor.Zone}}, { "type": "AnimatorManagerOnCollision", "parameterNames": ["flag"] }""");
        stage.EnterZone();
        Assert.Equal("flag", TakeSet());
        // With time stopped, physics reports no exit, so the driver has to notice for itself that
        // the visitor's collider is off. Otherwise the flag would stay set.
        Time.Scale = 0;
        stage.Get<Collider>("Visitor").Enabled = false;
        stage.Step();
        Assert.Equal("", TakeSet());
    }

    /// <summary>
    /// The stored scores are 1, 2, 4 and 8, so the copied number tells which of them was read, and
    /// 12 can only be the world's sum of 4 and 8. The third row names level 2 but gets 4, the score
    /// of level 1, because the current level is used unless bestScoreOfCurrentLevel is false.
    /// </summary>
    [Theory]
    [InlineData(""" "scoreType": "AccumulatedScore" """, 1)]
    [InlineData(""" "scoreType": "CurrentScoreOfThisLevel" """, 2)]
    [InlineData(""" "scoreType": "BestScoreOfLevel", "worldNumber": 1, "levelNumber": 2 """, 4)]
    [InlineData(""" "scoreType": "BestScoreOfLevel", "worldNumber": 1, "levelNumber": 2, "bestScoreOfCurrentLevel": false """, 8)]
    [InlineData(""" "scoreType": "SumOfBestScoresOfWorld", "worldNumber": 1 """, 12)]
    public void A_score_is_copied_at_the_next_refresh(string fields, float expected)
    {
        Play($$"""
            { "type": "AnimatorManagerWithScore",
              "animatorStatesWithScore": [{ "parameterName": "number", "scoreIndex": {{StandardData.Gems}}, {{fields}} }] }
            """);
        PlayerData.Scores.SetAccumulatedScore(StandardData.Gems, 1);
        PlayerData.Scores.SetCurrentScore(StandardData.Gems, 2);
        PlayerData.Scores.SetBestScoreOfLevel(StandardData.Gems, new(1, 1), 4);
        PlayerData.Scores.SetBestScoreOfLevel(StandardData.Gems, new(1, 2), 8);
        // The 8 is the number of steps until the refresh, not a score. The scores are set after
        // Play, so the driver has to pick them up while it is running.
        Assert.Equal(8, stage.StepUntil(() => animator.GetFloat("number") == expected));
    }

    [Fact]
    public void The_target_driver_looks_five_times_a_second_and_a_last_time_when_disabled()
    {
        Play("""
            { "type": "BlindDetector" }, { "type": "AnimatorManagerWithTargetDetection", "currentAnimator": "@model",
              "targetWithParameters": [{ "parameterName": "other" }, { "parameterName": "flag", "targetDetector": "@model" }] }
            """);
        var detector = stage.Get<QLM_TargetDetector>();
        detector.closestTarget = stage["Visitor"].Transform;
        // The look comes on the tenth step. The entry before this one has no detector, and it must
        // not keep the second from being written.
        Assert.Equal(10, stage.StepUntil(() => animator.GetBool("flag")));

        detector.closestTarget = null;
        // Disabling makes the driver look once more, so the flag falls without a step. The target
        // then returns for 20 steps, twice the time that the first look took, to show that a
        // disabled driver no longer looks.
        stage.Get<QLM_AnimatorManagerWithTargetDetection>().Enabled = false;
        detector.closestTarget = stage["Visitor"].Transform;
        stage.Step(20);
        Assert.Equal("", TakeSet());
    }
}

/*
 * Tests how conditions on player, enemy and path follower states are judged, alone and in lists.
 * Player conditions are loaded from JSON through ConditionHolder, while the others are built in
 * code. The tests set states through the static tables or a PathFollowerStates and then ask the
 * condition classes for a verdict. The stage must be playing before player or enemy states are
 * touched, whereas a PathFollowerStates needs only InicializeStates.
 */
using static QLMSpace.PathFollowerStatesEnum;

namespace Quillmar.Kit.Tests;

/// <summary>
/// Gives the level's JSON a component to carry a PlayerStateCondition, so the rows below also cover
/// how its fields are loaded.
/// </summary>
public class ConditionHolder : Behaviour
{
    public PlayerStateCondition condition = new();
}

public class StateConditionTests : KitTest
{
    /// <summary>
    /// The kind of state decides which fields count. Plain bools are compared with playWhenItIs,
    /// but triggers, attack categories and weapon categories are met by being set, even when that
    /// field is false. Without a numericCondition, 3 lives pass against 2 and fail against 3, so an
    /// equal value is not enough.
    /// </summary>
    [Theory]
    [InlineData(""" "playerState": 11 """, true)] // grounded
    [InlineData(""" "playerState": 11, "playWhenItIs": false """, false)]
    [InlineData(""" "playerState": 11, "playWhenItIs_Enum": "False" """, true)]
    [InlineData(""" "playerState": 13, "playWhenItIs": false """, true)] // not under water
    [InlineData(""" "playerState": 16, "playWhenItIs": false """, true)] // a raised trigger
    [InlineData(""" "playerState": 17, "playWhenItIs": false """, false)] // an idle trigger
    [InlineData(""" "playerState": 32, "attackCategory": 1 """, true)] // attacks
    [InlineData(""" "playerState": 32, "attackCategory": 0 """, false)]
    [InlineData(""" "playerState": 37, "attackCategory": 0, "playWhenItIs": false """, true)] // holds a weapon
    [InlineData(""" "playerState": 37, "attackCategory": 1, "playWhenItIs": false """, false)]
    [InlineData(""" "playerState": 44, "numericCondition": "EqualTo", "floatValueCondition": 5 """, true)] // health 5
    [InlineData(""" "playerState": 44, "numericCondition": "LessThan", "floatValueCondition": 5 """, false)]
    [InlineData(""" "playerState": 44, "numericCondition": "LessThan", "floatValueCondition": 5.5 """, true)]
    [InlineData(""" "playerState": 45, "intValueCondition": 2 """, true)] // 3 lives
    [InlineData(""" "playerState": 45, "intValueCondition": 3 """, false)]
    public void A_player_condition_is_tested_by_the_kind_of_its_state(string fields, bool met)
    {
        stage.Play($$"""{ "components": [{ "type": "ConditionHolder", "condition": { {{fields}} } }] }""");
        PlayerStates.SetBoolState(PlayerState.PlayerIsGrounded, true);
        PlayerStates.SetBoolState(PlayerState.PlayerLosesOneLife_TriggerValue, true);
        PlayerStates.SetAttackCategoryStateValue(1, true);
        PlayerStates.SetWeaponCategoryInUse(0, true);
        Assert.Equal(met, PlayerStateCondition.ConditionIsMet(stage.Get<ConditionHolder>().condition));
    }

    [Fact]
    public void Enemy_conditions_read_the_given_enemy_alone()
    {
        stage.Play();
        var attacker = new GameObject("Attacker").AddComponent<QLM_Enemy>();
        var idler = new GameObject("Idler").AddComponent<QLM_Enemy>();
        EnemyStates.SetAttackCategoryStateValue(attacker, 1, true);
        EnemyStates.SetFloatState(attacker, EnemyState.EnemyHealth_FloatValue, 2);
        // The attacker meets both entries and the idler neither. Once the attack categories are
        // cleared, the attacker still meets the second through its health of 2, which separates
        // "all" from "some".
        List<EnemyStateCondition> attacksAndLives = [new(20) { attackCategory = 1 }, new(16)];

        Assert.True(EnemyStateCondition.AllConditionsAreMet(attacker, attacksAndLives));
        Assert.False(EnemyStateCondition.SomeConditionIsMet(idler, attacksAndLives));
        EnemyStates.SetStateValueForAllAttackCategories(attacker, false);
        Assert.False(EnemyStateCondition.AllConditionsAreMet(attacker, attacksAndLives));
        Assert.True(EnemyStateCondition.SomeConditionIsMet(attacker, attacksAndLives));
    }

    [Fact]
    public void A_missing_enemy_warns_once_for_each_condition_that_is_reached()
    {
        stage.Play();
        Assert.True(EnemyStateCondition.AllConditionsAreMet(null, []));
        Assert.False(EnemyStateCondition.SomeConditionIsMet(null, []));
        // "All" stops at the first unmet condition, so two conditions give one warning. "Some" has
        // to go on after a failure, so the same two give two. TakeLog empties the log, which keeps
        // the counts apart.
        Assert.False(EnemyStateCondition.AllConditionsAreMet(null, [new(0), new(1)]));
        Assert.Contains("with QLM_Enemy State is null", Assert.Single(stage.TakeLog(LogLevel.Warning)));
        Assert.False(EnemyStateCondition.SomeConditionIsMet(null, [new(0), new(1)]));
        Assert.Equal(2, stage.TakeLog(LogLevel.Warning).Count);
    }

    [Fact]
    public void Path_follower_conditions_can_be_tested_before_its_first_frame_and_follow_its_states()
    {
        var states = new PathFollowerStates();
        states.InicializeStates(1);
        Assert.True(PathFollowerStateCondition.ConditionIsMet(0, states, new(ObjectIsNull) { whenItIs = false }));

        // The trigger is not yet raised, and whenItIs false does not turn that into a match;
        // otherwise the first check of this list would pass. The point number has to equal 2
        // exactly.
        List<PathFollowerStateCondition> hitsSecondPoint =
        [
            new(ObjectHittedAPoint_TriggerValue) { whenItIs = false },
            new(CurrentPointOfObject_IntValue) { numericCondition = NumericCondition.EqualTo, intValueCondition = 2 },
        ];
        Assert.False(PathFollowerStateCondition.SomeConditionIsMet(0, states, hitsSecondPoint));
        states.SetBoolState(0, ObjectHittedAPoint_TriggerValue, true);
        states.SetIntState(0, CurrentPointOfObject_IntValue, 2);
        Assert.True(PathFollowerStateCondition.AllConditionsAreMet(0, states, hitsSecondPoint));
    }
}

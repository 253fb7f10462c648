/*
 * Checks that components with an id outside its list keep running and say so once. Each row of
 * Readers supplies one component as JSON and a piece of the warning it must cause. The test puts
 * that component beside an Animator, adds a lamp and an owner for the references, sets two real
 * states and runs 30 frames. It then checks that there is one warning, that the wrong entry had no
 * effect and that a valid entry next to it still worked.
 */
namespace Quillmar.Kit.Tests;

/// <summary>A state, weapon category or moved object that is not there, named by a component that reads it every frame.</summary>
public class WrongStateIdTests : KitTest
{
    /// <summary>
    /// Rows with a wrong weapon category need a valid state in front of it, or the state id would
    /// be reported instead. Looking the positions up by name keeps these rows right if the
    /// catalogue's order changes.
    /// </summary>
    static readonly int Attacks = StateIndex.OfPlayer(PlayerState.PlayerAttacks_TriggerValue);
    static readonly int Holds = StateIndex.OfPlayer(PlayerState.PlayerIsUsingAWeaponOfACategory);
    static readonly int EnemyAttacks = StateIndex.OfEnemy(EnemyState.EnemyAttacksWithSpecificWeaponCategory_TriggerValue);

    /// <summary>
    /// The ids lie on both sides of the valid range: -1 and -100 below it, 24 and 57 just past the
    /// last ids 23 and 56, and the largest int. Where an "other" entry follows the wrong one, it
    /// shows that the rest of the list is still handled.
    /// </summary>
    public static TheoryData<string, string> Readers() => new()
    {
        { """ "type": "AnimatorManagerWithPlayerStates", "animatorStates": [{ "parameterNames": "flag", "playerState": -1 }, { "parameterNames": "other" }] """,
          "AnimatorManagerWithPlayerStates: \"playerState\" is -1, but the ids in the player states of Data/PlayerAndEnemyStates.json run from 0 to 56" },
        { $$""" "type": "AnimatorManagerWithPlayerStates", "animatorStates": [{ "parameterNames": "fire", "playerState": {{Attacks}}, "selectedCategoryOfAttack": 99 }, { "parameterNames": "other" }] """,
          "AnimatorManagerWithPlayerStates: \"selectedCategoryOfAttack\" is 99, but the ids in the weapon categories of Data/WeaponFactory.json run from 0 to 1" },
        { $$""" "type": "AnimatorManagerWithPlayerStates", "animatorStates": [{ "parameterNames": "flag", "playerState": {{Holds}}, "categoryOfWeaponSelected": -100 }, { "parameterNames": "other" }] """,
          "\"categoryOfWeaponSelected\" is -100" },
        { """ "type": "AnimatorManagerWithEnemyStates", "enemy": "@owner", "animatorStates": [{ "parameterName": "flag", "enemyState": 2147483647 }, { "parameterName": "other", "enemyState": 3 }] """,
          "AnimatorManagerWithEnemyStates: \"enemyState\" is 2147483647, but the ids in the enemy states of Data/PlayerAndEnemyStates.json run from 0 to 23" },
        { $$""" "type": "AnimatorManagerWithEnemyStates", "enemy": "@owner", "animatorStates": [{ "parameterName": "fire", "enemyState": {{EnemyAttacks}}, "selectedCategoryOfAttack": -1 }] """,
          "AnimatorManagerWithEnemyStates: \"selectedCategoryOfAttack\" is -1" },
        { """ "type": "AnimatorManagerWithPathFollowerStates", "pathFollower": "@owner", "animatorStates": [{ "parameterName": "flag", "objectIndex": -1 }] """,
          "AnimatorManagerWithPathFollowerStates: \"objectIndex\" is -1, but the ids in the path follower's objects to move run from 0 to 1" },
        { """ "type": "HandleObjectsWithPlayerStates", "objectsList": [{ "_gameObject": "@lamp", "conditions": [{ "playerState": -100 }] }] """,
          "HandleObjectsWithPlayerStates: \"playerState\" is -100" },
        { """ "type": "HandleObjectsWithEnemyStates", "enemy": "@owner", "objectsList": [{ "_gameObject": "@lamp", "conditions": [{ "enemyState": 24 }] }] """,
          "HandleObjectsWithEnemyStates: \"enemyState\" is 24" },
        { """ "type": "PlaySoundsWithPlayerStates", "soundsAndConditions": [{ "conditionsOfStates": [{ "playerState": 57, "playWhenItIs": false }] }] """,
          "PlaySoundsWithPlayerStates: \"playerState\" is 57" },
    };

    [Theory]
    [MemberData(nameof(Readers))]
    public void Is_told_once_for_its_component_and_field_and_reads_as_a_state_that_is_never_set(string reader, string told)
    {
        stage.With("Animations/A", """
            { "parameters": { "flag": "bool", "other": "bool", "fire": "trigger" }, "states": { "Idle": {} } }
            """).Play($$"""
            { "name": "Reader", "components": [{ {{reader}} }, { "type": "Animator", "machine": "Animations/A" }] },
            { "name": "Lamp", "id": "lamp", "active": false },
            { "name": "Owner", "id": "owner", "components": [{ "type": "IdleEnemy" }, { "type": "IdlePathFollower" }] }
            """);
        // The "other" entries read these two states, by default for the player and by id 3 for the
        // enemy. Without them a reader that had stopped working would look the same as one that
        // skipped its wrong entry.
        PlayerStates.SetBoolState(PlayerState.PlayerIsGrounded, true);
        EnemyStates.SetBoolState(stage.Get<QLM_Enemy>(), EnemyState.EnemyDies, true);
        stage.Step(30);

        // The reader meets the wrong id again on later frames, so a single entry after 30 steps
        // shows that the warning is not repeated.
        var warning = Assert.Single(stage.TakeLog(LogLevel.Warning));
        Assert.Contains(told, warning);
        Assert.EndsWith("; it is taken as a state that is never set.", warning);
        var animator = stage.Get<Animator>("Reader");
        Assert.False(animator.GetBool("flag") || animator.IsTriggerSet("fire"));
        Assert.Equal(reader.Contains("\"other\""), animator.GetBool("other"));
        // The lamp starts inactive and would be switched on by a met condition. It can be found by
        // name only if that happened.
        Assert.False(Scene.FindNamed("Lamp") is not null, "A condition on a state that is not there was met.");
    }
}

/*
 * Tests the tables that hold named states and the catalogue that gives those names their
 * positions. Player states sit in one shared table that is built on first use, enemy states are
 * kept per enemy, and a path follower keeps a set per moved object. A name's marker decides
 * whether its value is a bool, an int or a float. The later tests load damaged or incomplete data
 * and check that states can still be read and that the fault is reported without repetition.
 */
using static QLMSpace.PathFollowerStatesEnum;

namespace Quillmar.Kit.Tests;

public class StateTableTests : KitTest
{
    [Fact]
    public void The_default_catalogue_keeps_the_positions_that_content_stores()
    {
        // Content refers to a state by its number, so a name inserted in the middle would shift
        // later ones and make stored conditions read the wrong state. Position 11, for instance,
        // has to stay PlayerIsGrounded.
        var catalogue = new PlayerAndEnemyStates();
        Assert.Equal((57, 24), (catalogue.PlayerStates.Count, catalogue.EnemyStates.Count));
        Assert.Equal(("PlayerIsGrounded", "EnemyDies"), (catalogue.PlayerStates[11], catalogue.EnemyStates[3]));
    }

    [Fact]
    public void The_first_use_builds_the_table_and_a_rebuild_forgets_all_but_the_saved_health_and_lives()
    {
        stage.Play();
        // List does not build the table, but the read on the next line does, and it finds the
        // saved health of 5 already in place.
        Assert.Empty(PlayerStates.List());
        Assert.Equal(5, PlayerStates.GetFloatState(PlayerState.PlayerHealth_FloatValue));
        PlayerStates.SetBoolState(PlayerState.PlayerIsGrounded, true);
        PlayerStates.SetIntState(PlayerState.LivesOfPlayer_IntValue, 9);
        PlayerStates.SetBoolState("Singing", true);
        Assert.Contains(new("Singing", true), PlayerStates.List());
        Assert.Contains(new(PlayerState.LivesOfPlayer_IntValue, 9), PlayerStates.List());

        // The rebuild takes lives from the save again, so the 9 set above gives way to 3.
        // "Singing" is not in the catalogue and existed only because it was set, so reading it now
        // throws.
        PlayerStates.InitializeStates();
        Assert.False(PlayerStates.GetBoolState(PlayerState.PlayerIsGrounded));
        Assert.Equal(3, PlayerStates.GetIntState(PlayerState.LivesOfPlayer_IntValue));
        Assert.Throws<KeyNotFoundException>(() => PlayerStates.GetBoolState("Singing"));
    }

    [Fact]
    public void A_marker_anywhere_in_a_name_decides_the_one_map_that_holds_it()
    {
        // FloatValue wins over IntValue when a name has both, as B shows. A name with neither
        // marker becomes a bool, whether or not it is a trigger.
        var table = new StateTable(["A_IntValueOf", "B_IntValue_FloatValue", "C_TriggerValue", "D"], weaponCategories: 0);
        Assert.Equal(["A_IntValueOf"], table.Ints.Keys);
        Assert.Equal(["B_IntValue_FloatValue"], table.Floats.Keys);
        Assert.Equal(["C_TriggerValue", "D"], table.Bools.Keys);
        Assert.Contains("\"D\" twice", Assert.Throws<InvalidOperationException>(() => new StateTable(["D", "D"], 0)).Message);
    }

    [Fact]
    public void One_direction_and_one_weapon_category_hold_at_a_time()
    {
        stage.Play();
        var enemy = new GameObject("Enemy").AddComponent<QLM_Enemy>();
        foreach (string direction in PlayerState.Defaults.Where(IsDirection))
        {
            // The direction set in the previous pass is still true here, so the check fails unless
            // setting one clears the others.
            PlayerStates.SetPlayerDirectionState(direction);
            Assert.Equal([direction], PlayerState.Defaults.Where(IsDirection).Where(PlayerStates.GetBoolState));
        }
        foreach (string direction in EnemyState.Defaults.Where(IsDirection))
        {
            EnemyStates.SetEnemyDirectionState(enemy, direction);
            Assert.Equal([direction], EnemyState.Defaults.Where(IsDirection).Where(state => EnemyStates.GetBoolState(enemy, state)));
        }

        PlayerStates.SetWeaponCategoryInUse(0, true);
        PlayerStates.SetWeaponCategoryInUse(1, true);
        Assert.Equal([1], Enumerable.Range(0, 2).Where(PlayerStates.IsThePlayerUsingAWeaponOfACategory));
        // Switching off category 0 also clears category 1, which was the one in use: passing false
        // means that no weapon is held, whichever category is named. Category 2 is past the two
        // that exist and throws.
        PlayerStates.SetWeaponCategoryInUse(0, false);
        Assert.False(PlayerStates.IsThePlayerUsingAWeaponOfACategory(1));
        Assert.Throws<KeyNotFoundException>(() => PlayerStates.IsThePlayerUsingAWeaponOfACategory(2));

        static bool IsDirection(string state) => state.Contains("DirectionIs");
    }

    [Fact]
    public void A_path_follower_keeps_its_objects_apart_and_ignores_those_past_the_last()
    {
        var states = new PathFollowerStates();
        states.InicializeStates(2);
        // Two objects have the indexes 0 and 1. The write to 2 is dropped and reading it gives
        // false and 0, while a negative index throws.
        foreach (int index in new[] { 1, 2 })
        {
            states.SetBoolState(index, ObjectIsMoving, true);
            states.SetIntState(index, NextPointOfObject_IntValue, 4);
        }
        Assert.Equal([(false, 0), (true, 4), (false, 0)], Enumerable.Range(0, 3)
            .Select(index => (states.GetBoolState(index, ObjectIsMoving), states.GetIntState(index, NextPointOfObject_IntValue))));
        Assert.Throws<IndexOutOfRangeException>(() => states.GetBoolState(-1, ObjectIsMoving));
    }

    [Fact]
    public void A_catalogue_that_lacks_a_state_of_the_kit_or_repeats_one_is_told_once_and_the_kit_reads_its_states_all_the_same()
    {
        var names = new PlayerAndEnemyStates().PlayerStates;
        // The null takes out one name, and the next line overwrites UsingPowerToFly at position 0
        // with a second PlayerIsGrounded. Two names are then missing and one is repeated. Position
        // 0 now reads the grounded state, which is why the condition on 0 is met further down.
        names[StateIndex.OfPlayer(PlayerState.PlayerIsRidingAMount)] = null!;
        names[0] = PlayerState.PlayerIsGrounded;
        stage.With("Data/PlayerAndEnemyStates", $$"""
            { "type": "PlayerAndEnemyStates", "PlayerStates": [{{string.Join(", ", names.Select(name => name is null ? "null" : $"\"{name}\""))}}] }
            """).Play();
        PlayerStates.SetBoolState(PlayerState.PlayerIsGrounded, true);

        Assert.False(PlayerStates.GetBoolState(PlayerState.PlayerIsRidingAMount));
        Assert.False(PlayerStates.GetBoolState(PlayerState.UsingPowerToFly));
        Assert.True(PlayerStateCondition.ConditionIsMet(new(0)));
        Assert.Equal(
        [
            "Data/PlayerAndEnemyStates.json: \"PlayerStates\" lists \"PlayerIsGrounded\" more than once; every position of it reads the same state. Give each position its own name.",
            "Data/PlayerAndEnemyStates.json: \"PlayerStates\" lacks \"UsingPowerToFly\", \"PlayerIsRidingAMount\", which the kit's components use; they are kept, but no position reads them. Add new names at the end of the list.",
        ], stage.TakeLog(LogLevel.Warning));
    }

    [Fact]
    public void Without_the_weapons_asset_an_enemy_still_has_its_states_and_the_fault_is_told_by_what_needs_weapons()
    {
        // A number where weaponCategories expects a list makes the asset fail to load. The handler
        // reads its condition through 100 steps, yet a single error may be logged, and it has to
        // point to the asset's file and line.
        stage.With("Data/WeaponFactory", """{ "type": "WeaponFactory", "weaponCategories": 5 }""").Play(
            """{ "name": "Boar", "components": [{ "type": "Enemy" }, { "type": "HandleObjectsWithEnemyStates", "objectsList": [{ "conditions": [{ "enemyState": 3 }] }] }] }""");
        var boar = stage.Get<QLM_Enemy>();
        stage.Step(100);

        Assert.False(EnemyStates.GetBoolState(boar, EnemyState.EnemyDies));
        var fault = Assert.Single(stage.TakeErrors());
        Assert.StartsWith("Data/WeaponFactory.json:1: ", fault);
    }

    /// <summary>An enemy that waits inactive in the level has its states all the same, so what watches it reads them as never set.</summary>
    [Fact]
    public void An_enemy_not_yet_active_is_watched_from_the_first_frame_without_a_fault()
    {
        // The turret is listed before the boar and reads its direction while the boar is inactive.
        // None of the boar's direction states is set, so the turret keeps the Up from its own
        // data.
        stage.Play("""
            { "name": "Turret", "components": [{ "type": "LookAtTarget", "directionToLook": "SameDirectionOfEnemy",
              "enemyToGetStates": "@boar", "direction": "Up" }] },
            { "name": "Boar", "id": "boar", "active": false, "components": [{ "type": "IdleEnemy" }] }
            """).Step(3);

        Assert.Equal(Direction.Up, stage.Get<QLM_LookAtTarget>().direction);
        Assert.False(EnemyStates.GetBoolState(stage.Get<QLM_Enemy>(), EnemyState.EnemyDirectionIsLeft));
        Assert.Empty(stage.TakeErrors());
    }
}

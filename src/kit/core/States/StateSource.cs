namespace QLMSpace;

/// <summary>A state as it is right now. Its kind says which of the values counts.</summary>
/// <param name="IsWeaponFlag">It stands for a weapon category, and a condition on it is met only while it is set.</param>
readonly record struct StateValue(StateKind Kind, bool IsSet = false, float Float = 0, int Int = 0, bool IsWeaponFlag = false);

/// <summary>
/// Reads a state of the player, an enemy or a moved object as content names it, for conditions and animation drivers.
/// </summary>
static class StateSource
{
    /// <summary>What a state that is not in the catalogue reads as: never set, so no condition on it is met.</summary>
    static readonly StateValue Unknown = new(StateKind.Trigger);

    /// <param name="attackField">The field that holds <paramref name="attackCategory"/>, for a message.</param>
    /// <param name="heldField">The field that holds <paramref name="heldCategory"/>, for a message.</param>
    public static StateValue OfPlayer(int state, int attackCategory, int heldCategory,
        string attackField = "attackCategory", string heldField = "attackCategory")
    {
        var names = QLM_PlayerAndEnemyStates.instance.PlayerStates;
        if (!IsState("playerState", state, names.Count, "the player states")) return Unknown;
        return names[state] switch
        {
            PlayerState.PlayerAttacks_TriggerValue => IsCategory(attackField, attackCategory, PlayerStates.Table)
                ? new(StateKind.Trigger, PlayerStates.GetAttackCategoryStateValue(attackCategory))
                : Unknown,
            PlayerState.PlayerIsUsingAWeaponOfACategory => IsCategory(heldField, heldCategory, PlayerStates.Table)
                ? new(StateKind.Bool, PlayerStates.IsThePlayerUsingAWeaponOfACategory(heldCategory), IsWeaponFlag: true)
                : Unknown,
            var name => Of(PlayerStates.Table, name),
        };
    }

    /// <param name="attackField">The field that holds <paramref name="attackCategory"/>, for a message.</param>
    public static StateValue OfEnemy(QLM_Enemy enemy, int state, int attackCategory, string attackField = "attackCategory")
    {
        var names = QLM_PlayerAndEnemyStates.instance.EnemyStates;
        if (!IsState("enemyState", state, names.Count, "the enemy states")) return Unknown;
        if (!enemy.HasStates()) return Unknown;
        return names[state] switch
        {
            EnemyState.EnemyAttacksWithSpecificWeaponCategory_TriggerValue => IsCategory(attackField, attackCategory, enemy.States!)
                ? new(StateKind.Trigger, EnemyStates.GetAttackCategoryStateValue(enemy, attackCategory))
                : Unknown,
            var name => Of(enemy.States!, name),
        };
    }

    /// <remarks>An object past the last reads as false and 0, as for a follower that moves fewer objects for a while.</remarks>
    public static StateValue OfMovedObject(PathFollowerStates states, int objectIndex, PathFollowerStatesEnum state) =>
        objectIndex < 0 && !IsId("objectIndex", objectIndex, states.Count, "the path follower's objects to move")
        ? Unknown
        : PathFollowerStates.KindOf(state) switch
        {
            StateKind.Int => new(StateKind.Int, Int: states.GetIntState(objectIndex, state)),
            var kind => new(kind, states.GetBoolState(objectIndex, state)),
        };

    /// <summary>An enemy has no states until it is first active.</summary>
    public static bool HasStates(this QLM_Enemy? enemy) => enemy.Exists() && enemy.States is not null;

    /// <summary>
    /// Whether a state's position, as a condition or an animation entry gives it, is in the catalogue. A wrong one is told
    /// once for the component that the designer wrote whose step reads it.
    /// </summary>
    static bool IsState(string field, int state, int count, string list) =>
        IsId(field, state, count, $"{list} of {QLM_PlayerAndEnemyStates.File}");

    static bool IsCategory(string field, int category, StateTable table) =>
        IsId(field, category, table.Attacking.Count, $"the weapon categories of {QLM_WeaponFactory.File}");

    /// <remarks>When no component runs, as in a service's answer, the catalogue's file is what the message can name.</remarks>
    static bool IsId(string field, int id, int count, string list) =>
        (uint)id < (uint)count
        || FieldCheck.IsId(Log.Subject ?? QLM_PlayerAndEnemyStates.instance, field, id, count, list,
            "it is taken as a state that is never set");

    static StateValue Of(StateTable table, string name) => StateTable.KindOf(name) switch
    {
        StateKind.Float => new(StateKind.Float, Float: table.Floats[name]),
        StateKind.Int => new(StateKind.Int, Int: table.Ints[name]),
        var kind => new(kind, table.Bools[name]),
    };
}

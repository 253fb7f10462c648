namespace QLMSpace;

/// <summary>A state as it is right now. Its kind says which of the values counts.</summary>
/// <param name="IsWeaponFlag">It stands for a weapon category, and a condition on it is met only while it is set.</param>
readonly record struct StateValue(StateKind Kind, bool IsSet = false, float Float = 0, int Int = 0, bool IsWeaponFlag = false);

/// <summary>
/// Reads a state of the player, an enemy or a moved object as content names it, for conditions and animation drivers.
/// </summary>
static class StateSource
{
    public static StateValue OfPlayer(int state, int attackCategory, int heldCategory) =>
        QLM_PlayerAndEnemyStates.instance.PlayerStates[state] switch
        {
            PlayerState.PlayerAttacks_TriggerValue => new(StateKind.Trigger, PlayerStates.GetAttackCategoryStateValue(attackCategory)),
            PlayerState.PlayerIsUsingAWeaponOfACategory =>
                new(StateKind.Bool, PlayerStates.IsThePlayerUsingAWeaponOfACategory(heldCategory), IsWeaponFlag: true),
            var name => Of(PlayerStates.Table, name),
        };

    public static StateValue OfEnemy(QLM_Enemy enemy, int state, int attackCategory) =>
        QLM_PlayerAndEnemyStates.instance.EnemyStates[state] switch
        {
            EnemyState.EnemyAttacksWithSpecificWeaponCategory_TriggerValue =>
                new(StateKind.Trigger, EnemyStates.GetAttackCategoryStateValue(enemy, attackCategory)),
            var name => Of(EnemyStates.TableOf(enemy), name),
        };

    public static StateValue OfMovedObject(PathFollowerStates states, int objectIndex, PathFollowerStatesEnum state) =>
        PathFollowerStates.KindOf(state) switch
        {
            StateKind.Int => new(StateKind.Int, Int: states.GetIntState(objectIndex, state)),
            var kind => new(kind, states.GetBoolState(objectIndex, state)),
        };

    /// <summary>An enemy has no states until it is first active.</summary>
    public static bool HasStates(this QLM_Enemy? enemy) => enemy.Exists() && enemy.States is not null;

    static StateValue Of(StateTable table, string name) => StateTable.KindOf(name) switch
    {
        StateKind.Float => new(StateKind.Float, Float: table.Floats[name]),
        StateKind.Int => new(StateKind.Int, Int: table.Ints[name]),
        var kind => new(kind, table.Bools[name]),
    };
}

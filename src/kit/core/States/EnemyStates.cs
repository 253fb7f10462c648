namespace QLMSpace;

/// <summary>
/// What is happening to one enemy, by the names of <see cref="EnemyState"/>. Writing an unknown name adds it; reading
/// one is an error, and so is any use of an enemy that has not built its table yet.
/// </summary>
public static class EnemyStates
{
    static readonly string[] Directions =
    [
        EnemyState.EnemyDirectionIsLeft, EnemyState.EnemyDirectionIsRight,
        EnemyState.EnemyDirectionIsUp, EnemyState.EnemyDirectionIsDown,
        EnemyState.EnemyDirectionIsUpAndRight, EnemyState.EnemyDirectionIsUpAndLeft,
        EnemyState.EnemyDirectionIsDownAndRight, EnemyState.EnemyDirectionIsDownAndLeft,
    ];

    /// <summary>Without the weapons' asset, which is told about where weapons are used, the states hold no weapon categories.</summary>
    public static void InicializeStates(QLM_Enemy enemy) =>
        enemy.States = new(QLM_PlayerAndEnemyStates.instance.EnemyTable, QLM_WeaponFactory.TryLoad()?.weaponCategories.Count ?? 0);

    public static bool GetBoolState(QLM_Enemy enemy, string customEvent) => TableOf(enemy).Bools[customEvent];

    public static void SetBoolState(QLM_Enemy enemy, string eventToChange, bool newValue) =>
        TableOf(enemy).Bools[eventToChange] = newValue;

    public static float GetFloatState(QLM_Enemy enemy, string customEvent) => TableOf(enemy).Floats[customEvent];

    public static void SetFloatState(QLM_Enemy enemy, string eventToChange, float newValue) =>
        TableOf(enemy).Floats[eventToChange] = newValue;

    public static int GetIntState(QLM_Enemy enemy, string customEvent) => TableOf(enemy).Ints[customEvent];

    public static void SetIntState(QLM_Enemy enemy, string eventToChange, int newValue) =>
        TableOf(enemy).Ints[eventToChange] = newValue;

    public static bool GetAttackCategoryStateValue(QLM_Enemy enemy, int attackCategorie) => TableOf(enemy).Attacking[attackCategorie];

    public static void SetAttackCategoryStateValue(QLM_Enemy enemy, int attackCategory, bool newValue) =>
        TableOf(enemy).Attacking[attackCategory] = newValue;

    /// <summary>Clears the attacking flag of every category, whatever the argument says.</summary>
    public static void SetStateValueForAllAttackCategories(QLM_Enemy enemy, bool newValueForAll) => TableOf(enemy).StopAttacking();

    /// <summary>Raises one of the eight direction states and clears the other seven.</summary>
    public static void SetEnemyDirectionState(QLM_Enemy enemy, string state) => TableOf(enemy).SetOnly(state, Directions);

    /// <summary>An enemy's states are made when it is first active, or when something needs them before.</summary>
    internal static StateTable TableOf(QLM_Enemy enemy)
    {
        if (enemy.States is null) InicializeStates(enemy);
        return enemy.States!;
    }
}

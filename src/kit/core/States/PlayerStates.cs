namespace QLMSpace;

/// <summary>
/// What is happening to the player, by the names of <see cref="PlayerState"/>. The table is built on first use and anew
/// for each player object. Writing an unknown name adds it; reading one is an error.
/// </summary>
public static class PlayerStates
{
    static readonly string[] Directions =
    [
        PlayerState.PlayerDirectionIsLeft, PlayerState.PlayerDirectionIsRight,
        PlayerState.PlayerDirectionIsUp, PlayerState.PlayerDirectionIsDown,
        PlayerState.PlayerDirectionIsUpAndRight, PlayerState.PlayerDirectionIsUpAndLeft,
        PlayerState.PlayerDirectionIsDownAndRight, PlayerState.PlayerDirectionIsDownAndLeft,
    ];

    static StateTable? table;

    internal static StateTable Table => table ?? Build();

    /// <summary>Puts every state back to false or 0, and takes the health and the lives from the saved data.</summary>
    public static void InitializeStates() => Build();

    /// <summary>
    /// Every state with its bool, float or int value. Empty while nothing has used the table; this does not build it.
    /// </summary>
    public static List<KeyValuePair<string, object>> List() =>
        table is null ? [] : [.. Boxed(table.Bools), .. Boxed(table.Floats), .. Boxed(table.Ints)];

    public static bool GetBoolState(string playerState) => Table.Bools[playerState];

    public static void SetBoolState(string playerState, bool newValue) => Table.Bools[playerState] = newValue;

    public static float GetFloatState(string playerState) => Table.Floats[playerState];

    public static void SetFloatState(string playerState, float newValue) => Table.Floats[playerState] = newValue;

    public static int GetIntState(string playerState) => Table.Ints[playerState];

    public static void SetIntState(string playerState, int newValue) => Table.Ints[playerState] = newValue;

    public static bool GetAttackCategoryStateValue(int weaponCategoryID) => Table.Attacking[weaponCategoryID];

    public static void SetAttackCategoryStateValue(int attackCategory, bool newValue) => Table.Attacking[attackCategory] = newValue;

    /// <summary>Clears the attacking flag of every category, whatever the argument says.</summary>
    public static void SetStateValueForAllAttackCategories(bool newValueForAll) => Table.StopAttacking();

    public static bool IsThePlayerUsingAWeaponOfACategory(int weaponCategoryID) => Table.InUse[weaponCategoryID];

    /// <summary>Also takes the mark off the category that had it.</summary>
    public static void SetWeaponCategoryInUse(int weaponCategory, bool newValue) => Table.SetOnlyInUse(weaponCategory, newValue);

    /// <summary>Raises one of the eight direction states and clears the other seven.</summary>
    public static void SetPlayerDirectionState(string state) => Table.SetOnly(state, Directions);

    static StateTable Build()
    {
        table = new(QLM_PlayerAndEnemyStates.instance.PlayerTable, QLM_WeaponFactory.TryLoad()?.weaponCategories.Count ?? 0);
        SetFloatState(PlayerState.PlayerHealth_FloatValue, PlayerData.PlayerHealth.GetHealth());
        SetIntState(PlayerState.LivesOfPlayer_IntValue, PlayerData.PlayerHealth.GetLives());
        return table;
    }

    static IEnumerable<KeyValuePair<string, object>> Boxed<T>(Dictionary<string, T> states) where T : struct =>
        states.Select(state => KeyValuePair.Create(state.Key, (object)state.Value));
}

namespace QLMSpace;

/// <summary>A test of one of the player's states.</summary>
public class PlayerStateCondition(int _playerState) : NamedStateCondition
{
    /// <summary>The state's position in the catalogue's list of player states.</summary>
    public int playerState = _playerState;

    public PlayerStateCondition() : this(0) { }

    public static bool ConditionIsMet(PlayerStateCondition condition) =>
        QLM_PlayerAndEnemyStates.instance.PlayerStates[condition.playerState] switch
        {
            PlayerState.PlayerAttacks_TriggerValue => PlayerStates.GetAttackCategoryStateValue(condition.attackCategory),
            PlayerState.PlayerIsUsingAWeaponOfACategory => PlayerStates.IsThePlayerUsingAWeaponOfACategory(condition.attackCategory),
            var state => condition.IsMetBy(PlayerStates.Table, state),
        };

    /// <summary>True for an empty list.</summary>
    public static bool AllConditionsAreMet(List<PlayerStateCondition> conditions) => conditions.TrueForAll(ConditionIsMet);

    /// <summary>False for an empty list.</summary>
    public static bool SomeConditionIsMet(List<PlayerStateCondition> conditions) => conditions.Exists(ConditionIsMet);
}

namespace QLMSpace;

/// <summary>A test of one of the player's states.</summary>
public class PlayerStateCondition(int _playerState) : NamedStateCondition
{
    /// <summary>The state's position in the catalogue's list of player states.</summary>
    public int playerState = _playerState;

    public PlayerStateCondition() : this(0) { }

    public static bool ConditionIsMet(PlayerStateCondition condition) =>
        condition.IsMetBy(StateSource.OfPlayer(condition.playerState, condition.attackCategory, condition.attackCategory));

    /// <summary>True for an empty list.</summary>
    public static bool AllConditionsAreMet(List<PlayerStateCondition> conditions) => conditions.AllMet(ConditionIsMet);

    /// <summary>False for an empty list.</summary>
    public static bool SomeConditionIsMet(List<PlayerStateCondition> conditions) => conditions.AnyMet(ConditionIsMet);
}

namespace QLMSpace;

/// <summary>
/// The state catalogue: the names of the player's states and of every enemy's. Conditions and animation drivers store
/// positions in these lists. A name with "_FloatValue" holds a float, one with "_IntValue" an int, and any other a bool,
/// which "_TriggerValue" marks as raised for one frame only.
/// </summary>
public class QLM_PlayerAndEnemyStates : ConfigurationAsset<QLM_PlayerAndEnemyStates>
{
    public List<string> PlayerStates = [.. PlayerState.Defaults];
    public List<string> EnemyStates = [.. EnemyState.Defaults];
}

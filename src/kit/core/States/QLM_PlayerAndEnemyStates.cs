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

    /// <summary>
    /// The names that a player's table holds: the catalogue's, each once, and those that the kit's components read,
    /// whether the catalogue lists them or not.
    /// </summary>
    internal List<string> PlayerTable => [.. PlayerStates.Union(PlayerState.Defaults)];

    /// <summary>The names that an enemy's table holds, as for the player's.</summary>
    internal List<string> EnemyTable => [.. EnemyStates.Union(EnemyState.Defaults)];

    protected override void OnEnable()
    {
        Check(PlayerStates, nameof(PlayerStates), PlayerState.Defaults);
        Check(EnemyStates, nameof(EnemyStates), EnemyState.Defaults);
    }

    void Check(List<string> names, string field, IReadOnlyList<string> kitNames)
    {
        foreach (string name in names.Where(name => name != "").GroupBy(name => name).Where(same => same.Count() > 1).Select(same => same.Key))
        {
            Log.Warning($"{File}: \"{field}\" lists \"{name}\" more than once; every position of it reads the same state. "
                + "Give each position its own name.", this);
        }
        var missing = kitNames.Except(names).ToList();
        if (missing.Count > 0)
        {
            Log.Warning($"{File}: \"{field}\" lacks {string.Join(", ", missing.Select(name => $"\"{name}\""))}, which the kit's "
                + "components use; they are kept, but no position reads them. Add new names at the end of the list.", this);
        }
    }
}

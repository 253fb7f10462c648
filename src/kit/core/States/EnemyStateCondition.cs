namespace QLMSpace;

/// <summary>A test of one of an enemy's states.</summary>
public class EnemyStateCondition(int _enemyState) : NamedStateCondition
{
    /// <summary>The state's position in the catalogue's list of enemy states.</summary>
    public int enemyState = _enemyState;

    public EnemyStateCondition() : this(0) { }

    public static bool ConditionIsMet(QLM_Enemy? enemy, EnemyStateCondition condition)
    {
        if (!enemy.Exists())
        {
            Log.Warning("Oops!, the \"Enemy\" passed as a parameter for a condition with QLM_Enemy State is null. "
                + "The condition will returns false.");
            return false;
        }
        return condition.IsMetBy(StateSource.OfEnemy(enemy, condition.enemyState, condition.attackCategory));
    }

    /// <summary>True for an empty list.</summary>
    public static bool AllConditionsAreMet(QLM_Enemy? enemy, List<EnemyStateCondition> conditions) =>
        conditions.AllMet(enemy, ConditionIsMet);

    /// <summary>False for an empty list.</summary>
    public static bool SomeConditionIsMet(QLM_Enemy? enemy, List<EnemyStateCondition> conditions) =>
        conditions.AnyMet(enemy, ConditionIsMet);
}

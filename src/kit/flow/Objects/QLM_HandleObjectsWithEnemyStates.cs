namespace QLMSpace;

/// <summary>Enables, disables, creates or destroys objects by the states of one enemy.</summary>
public class QLM_HandleObjectsWithEnemyStates : StateObjectHandler<QLM_HandleObjectsWithEnemyStates.ObjectToHandle>
{
    /// <summary>An object, and what is done to it when the enemy's states start to meet the conditions.</summary>
    public class ObjectToHandle : ObjectRule
    {
        /// <summary>All must hold.</summary>
        public List<EnemyStateCondition> conditions = [new(DefaultStates.EnemyDies)];
    }

    /// <summary>When empty, the one on this object is taken, with a warning.</summary>
    public QLM_Enemy? enemy;

    private protected override string KitClass => nameof(QLM_HandleObjectsWithEnemyStates);
    private protected override bool CanReadStates => enemy.HasStates();

    protected override void OnBegin() => StateOwner.FindOnOwnObject(this, ref enemy, KitClass, "Enemy");

    private protected override bool IsMet(ObjectToHandle rule) => EnemyStateCondition.AllConditionsAreMet(enemy, rule.conditions);
}

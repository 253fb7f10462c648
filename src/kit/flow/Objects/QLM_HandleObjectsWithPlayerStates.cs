namespace QLMSpace;

/// <summary>Enables, disables, creates or destroys objects by the player's states.</summary>
public class QLM_HandleObjectsWithPlayerStates : StateObjectHandler<QLM_HandleObjectsWithPlayerStates.ObjectToHandle>
{
    /// <summary>An object, and what is done to it when the player's states start to meet the conditions.</summary>
    public class ObjectToHandle : ObjectRule
    {
        /// <summary>All must hold.</summary>
        public List<PlayerStateCondition> conditions = [new(DefaultStates.PlayerIsGrounded)];
    }

    private protected override string KitClass => nameof(QLM_HandleObjectsWithPlayerStates);

    private protected override bool IsMet(ObjectToHandle rule) => PlayerStateCondition.AllConditionsAreMet(rule.conditions);
}

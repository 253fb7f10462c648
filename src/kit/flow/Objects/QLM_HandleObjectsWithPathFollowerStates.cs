namespace QLMSpace;

/// <summary>Enables, disables, creates or destroys objects by the states of the objects that a path follower moves.</summary>
public class QLM_HandleObjectsWithPathFollowerStates : StateObjectHandler<QLM_HandleObjectsWithPathFollowerStates.ObjectToHandle>
{
    /// <summary>An object, and what is done to it when a moved object's states start to meet the conditions.</summary>
    public class ObjectToHandle : ObjectRule
    {
        /// <summary>The moved object's position in the path follower's list of objects to move.</summary>
        public int objectIndex;

        /// <summary>All must hold.</summary>
        public List<PathFollowerStateCondition> conditions = [new(PathFollowerStatesEnum.ObjectIsMoving)];
    }

    /// <summary>When empty, the one on this object is taken, with a warning.</summary>
    public QLM_PathFollower? pathFollower;

    private protected override string KitClass => nameof(QLM_HandleObjectsWithPathFollowerStates);
    private protected override bool CanReadStates => pathFollower.Exists();

    protected override void OnBegin() => StateOwner.FindOnOwnObject(this, ref pathFollower, KitClass, "PathFollower");

    private protected override bool IsMet(ObjectToHandle rule) =>
        PathFollowerStateCondition.AllConditionsAreMet(rule.objectIndex, pathFollower!.states, rule.conditions);

    private protected override bool TimeIsUp(float counted, float limit) => counted > limit;
}

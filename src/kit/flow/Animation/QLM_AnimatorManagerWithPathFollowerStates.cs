namespace QLMSpace;

/// <summary>Animates its object by the states of the objects that a path follower moves.</summary>
public class QLM_AnimatorManagerWithPathFollowerStates
    : StateAnimationDriver<QLM_AnimatorManagerWithPathFollowerStates.AnimatorStates>
{
    /// <summary>An animation parameter that follows a state of one moved object.</summary>
    public class AnimatorStates
    {
        public string parameterName = "";

        /// <summary>The object's position in the path follower's list of objects to move.</summary>
        public int objectIndex;

        public PathFollowerStatesEnum pathFollowerState = PathFollowerStatesEnum.ObjectIsMoving;
    }

    /// <summary>When empty, the one on this object is taken, with a warning.</summary>
    public QLM_PathFollower? pathFollower;

    private protected override bool CanReadStates => pathFollower.Exists();

    protected override void OnCreate()
    {
        base.OnCreate();
        StateOwner.FindOnOwnObject(this, ref pathFollower, nameof(QLM_AnimatorManagerWithPathFollowerStates), "Path Follower");
    }

    private protected override (string, StateValue) Read(AnimatorStates entry) =>
        (entry.parameterName, StateSource.OfMovedObject(pathFollower!.states, entry.objectIndex, entry.pathFollowerState));
}

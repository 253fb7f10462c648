namespace QLMSpace;

/// <summary>A test of one state of an object that a path follower moves.</summary>
public class PathFollowerStateCondition(PathFollowerStatesEnum _pathFollowerState)
{
    public PathFollowerStatesEnum pathFollowerState = _pathFollowerState;

    /// <summary>The value that a plain bool state must have. A trigger is met only while it is raised.</summary>
    public bool whenItIs = true;

    /// <summary>How an int state is compared with the value below.</summary>
    public NumericCondition numericCondition = NumericCondition.GreaterThan;

    public int intValueCondition;

    /// <summary>How an editing tool shows <see cref="whenItIs"/>. The game does not read it.</summary>
    public BooleanType whenItIs_enum;

    public PathFollowerStateCondition() : this(default) { }

    public static bool ConditionIsMet(int objectIndex, PathFollowerStates pathFollowerStates, PathFollowerStateCondition condition)
    {
        var state = StateSource.OfMovedObject(pathFollowerStates, objectIndex, condition.pathFollowerState);
        return state.Kind switch
        {
            StateKind.Trigger => state.IsSet,
            StateKind.Int => condition.numericCondition.Holds(state.Int, condition.intValueCondition),
            _ => state.IsSet == condition.whenItIs,
        };
    }

    /// <summary>True for an empty list.</summary>
    public static bool AllConditionsAreMet(
        int objectIndex, PathFollowerStates pathFollowerStates, List<PathFollowerStateCondition> conditions) =>
        conditions.AllMet((objectIndex, pathFollowerStates), IsMetBy);

    /// <summary>False for an empty list.</summary>
    public static bool SomeConditionIsMet(
        int objectIndex, PathFollowerStates pathFollowerStates, List<PathFollowerStateCondition> conditions) =>
        conditions.AnyMet((objectIndex, pathFollowerStates), IsMetBy);

    static bool IsMetBy((int Index, PathFollowerStates States) moved, PathFollowerStateCondition condition) =>
        ConditionIsMet(moved.Index, moved.States, condition);
}

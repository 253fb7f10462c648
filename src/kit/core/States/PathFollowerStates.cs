namespace QLMSpace;

public enum PathFollowerStatesEnum
{
    CurrentPointOfObject_IntValue,
    NextPointOfObject_IntValue,
    ObjectIsWaitingInAPoint,
    ObjectHittedAPoint_TriggerValue,
    ObjectIsMoving,
    ObjectIsNull,
}

/// <summary>
/// The states of each object that one path follower moves. An object past the last reads as false and 0; a negative index
/// is an error.
/// </summary>
public class PathFollowerStates
{
    StatesForObjects[] objectStates = [];

    /// <summary>How many objects have states.</summary>
    public int Count => objectStates.Length;

    /// <summary>What a state holds, as the marker in its name says.</summary>
    public static StateKind KindOf(PathFollowerStatesEnum state) => StateTable.KindOf(Enum.GetName(state) ?? "");

    public void InicializeStates(int quantityOfObjectsToMoveInThePathFollower) =>
        objectStates = [.. Enumerable.Range(0, quantityOfObjectsToMoveInThePathFollower).Select(_ => new StatesForObjects())];

    public bool GetBoolState(int objectIndex, PathFollowerStatesEnum customEvent) => Of(objectIndex)?.Bools[customEvent] ?? false;

    public int GetIntState(int objectIndex, PathFollowerStatesEnum customEvent) => Of(objectIndex)?.Ints[customEvent] ?? 0;

    public void SetBoolState(int objectIndex, PathFollowerStatesEnum eventToChange, bool newValue) =>
        Of(objectIndex)?.Bools[eventToChange] = newValue;

    public void SetIntState(int objectIndex, PathFollowerStatesEnum eventToChange, int newValue) =>
        Of(objectIndex)?.Ints[eventToChange] = newValue;

    StatesForObjects? Of(int objectIndex) => objectIndex < objectStates.Length ? objectStates[objectIndex] : null;

    sealed class StatesForObjects
    {
        public StatesForObjects()
        {
            foreach (var state in Enum.GetValues<PathFollowerStatesEnum>())
            {
                if (KindOf(state) == StateKind.Int) Ints[state] = 0;
                else Bools[state] = false;
            }
        }

        public Dictionary<PathFollowerStatesEnum, bool> Bools { get; } = [];
        public Dictionary<PathFollowerStatesEnum, int> Ints { get; } = [];
    }
}

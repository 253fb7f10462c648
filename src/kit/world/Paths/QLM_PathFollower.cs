namespace QLMSpace;

// PENDING
public class QLM_PathFollower : Behaviour
{
    public readonly PathFollowerStates states = new();
}

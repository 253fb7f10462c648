namespace QLMSpace;

// PENDING
public class QLM_HandleObjectsWithScore : Behaviour
{
    public void RefreshObjects() { }
}

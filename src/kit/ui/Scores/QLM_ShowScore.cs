namespace QLMSpace;

// PENDING
public class QLM_ShowScore : Behaviour
{
    public void RefreshScore() { }
}

namespace QLMSpace;

// PENDING
public class QLM_ShowUnlockedWeapons : Behaviour
{
    public void Refresh() { }
}

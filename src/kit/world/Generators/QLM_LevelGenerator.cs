namespace QLMSpace;

// PENDING
public class QLM_LevelGenerator : Behaviour
{
    public virtual int GetCurrentDifficulty() => 0;
}

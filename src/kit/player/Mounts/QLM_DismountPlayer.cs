namespace QLMSpace;

// PENDING
public class QLM_DismountPlayer : Behaviour
{
    public static GameObject? currentMount;
}

namespace QLMSpace;

// PENDING
public class QLM_UseWeapon : Behaviour;

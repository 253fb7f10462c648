namespace QLMSpace;

// PENDING
public class QLM_Player : Behaviour;

namespace QLMSpace;

// PENDING
public partial class QLM_PlayerHealthManager : Behaviour;

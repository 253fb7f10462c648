namespace QLMSpace;

// PENDING
public class QLM_JetpackPowerUp : Behaviour;

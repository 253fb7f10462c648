namespace QLMSpace;

// PENDING
public enum InputControlActions { PressingTheInput, ReleasingTheInput, WhileHoldingDown }

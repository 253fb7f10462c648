namespace QLMSpace;

/// <summary>Marks an object as one of the points that a line drawer follows.</summary>
public class QLM_LinePoint : Behaviour;

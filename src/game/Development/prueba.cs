namespace QLMSpace;

// The compiler warns that an all-lower-case name may become a keyword, but scenes know the component by this one.
#pragma warning disable CS8981

/// <summary>A component that does nothing, for trying things out.</summary>
public class prueba : Behaviour;

namespace QLMSpace;

public enum DirectionsXAxisEnum { Left, Right }

public enum Direction { Right, Left, Up, Down }

/// <summary>One of an object's own axes, by the colour it is drawn in: right, up and forward.</summary>
public enum DirectionalAxis { RedAxis, GreenAxis, BlueAxis }

public enum Axis { X, Y, Z }

public enum BooleanType { True, False }

namespace Quillmar.Engine;

/// <summary>The world axes that a body may not move along or turn about. A 2D body heeds X, Y and the rotation about Z.</summary>
[Flags]
public enum BodyConstraints
{
    None = 0,
    PositionX = 2,
    PositionY = 4,
    PositionZ = 8,
    RotationX = 16,
    RotationY = 32,
    RotationZ = 64,
    Position = PositionX | PositionY | PositionZ,
    Rotation = RotationX | RotationY | RotationZ,
    All = Position | Rotation,
}

/// <summary>The constraints of a 2D body, as content gives them.</summary>
[Flags]
public enum BodyConstraints2D
{
    None = 0,
    PositionX = 1,
    PositionY = 2,
    Rotation = 4,
    Position = PositionX | PositionY,
    All = Position | Rotation,
}

namespace QLMSpace;

/// <summary>The way in which an endless level grows.</summary>
public enum DirectionToGenerate { Right, Left, Up, Down }

static class Travel
{
    public static Vector3 Heading(this DirectionToGenerate direction) => direction switch
    {
        DirectionToGenerate.Right => Vector3.UnitX,
        DirectionToGenerate.Left => -Vector3.UnitX,
        DirectionToGenerate.Up => Vector3.UnitY,
        _ => -Vector3.UnitY,
    };

    /// <summary>How far something is past a mark, along the direction only; negative before it.</summary>
    public static float Lead(this DirectionToGenerate direction, Transform traveller, Transform mark) =>
        Vector3.Dot(traveller.Position - mark.Position, direction.Heading());
}

namespace QLMSpace;

/// <summary>A way along one of an object's own axes. Designers' enumerations with the same numbers are cast to it.</summary>
public enum OwnDirection { Right = 0, Left = 1, Up = 2, Down = 3, Forward = 4, Backward = 5 }

public static class OwnAxes
{
    /// <summary>Where one of an object's own axes points in the world.</summary>
    public static Vector3 Along(this Transform transform, DirectionalAxis axis) => axis switch
    {
        DirectionalAxis.RedAxis => transform.Right,
        DirectionalAxis.GreenAxis => transform.Up,
        _ => transform.Forward,
    };

    /// <summary>Where one of an object's own directions points in the world.</summary>
    public static Vector3 Along(this Transform transform, OwnDirection direction) => direction switch
    {
        OwnDirection.Left => -transform.Right,
        OwnDirection.Up => transform.Up,
        OwnDirection.Down => -transform.Up,
        OwnDirection.Forward => transform.Forward,
        OwnDirection.Backward => -transform.Forward,
        _ => transform.Right,
    };
}

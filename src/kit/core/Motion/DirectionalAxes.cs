namespace QLMSpace;

public static class DirectionalAxes
{
    /// <summary>Where one of an object's own axes points in the world.</summary>
    public static Vector3 Along(this Transform transform, DirectionalAxis axis) => axis switch
    {
        DirectionalAxis.RedAxis => transform.Right,
        DirectionalAxis.GreenAxis => transform.Up,
        _ => transform.Forward,
    };
}

namespace QLMSpace;

/// <summary>The shape of a mark on a path.</summary>
public enum HandleCapFunctions { CircleCap, ConeCap, CubeCap, CylinterCap, DotCap, SphereCap, RectangleCap }

/// <summary>How a path is drawn on the editor platform.</summary>
public class PathLook
{
    /// <summary>The defaults, for a component that has these settings as fields of its own.</summary>
    internal static readonly PathLook Usual = new();

    public bool showRotations;
    public Color wayColor = new(1, 0.92f, 0.016f, 0.75f);

    /// <summary>Has no effect: all guides are equally thin.</summary>
    public float waySize = 2;

    public Color controlPointsColor = Color.Blue;
    public HandleCapFunctions controlPointsCapEnum = HandleCapFunctions.CircleCap;
    public float controlPointsSize = 0.27f;
    public Color colorOfLineOfControlPoint = new(1, 1, 1, 0.35f);
    public Color wayPointsColor = new(1, 0.92f, 0.016f, 0.75f);
    public float wayPointsSize = 0.1f;
    public Color movableControlPointColor = new(1, 0, 1);
    public HandleCapFunctions movableControlPointCapEnum = HandleCapFunctions.RectangleCap;
    public float movableControlPointSize = 0.12f;
    public float arrowsSize = 1.15f;

    internal PathSketch Sketch => new(
        wayColor, colorOfLineOfControlPoint,
        Waypoint: new(HandleCapFunctions.SphereCap, wayPointsSize, wayPointsColor),
        ControlPoint: new(controlPointsCapEnum, controlPointsSize, controlPointsColor),
        ControlHandle: new(movableControlPointCapEnum, movableControlPointSize, movableControlPointColor),
        AxisLength: showRotations ? arrowsSize : null);
}

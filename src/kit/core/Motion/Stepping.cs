namespace QLMSpace;

/// <summary>How something approaches a goal. Designers' enumerations with the same numbers are cast to it.</summary>
public enum StepMethod
{
    Instant = 0,

    /// <summary>Covers a share of what is left, so it slows down as it nears the goal.</summary>
    Lerp = 1,

    /// <summary>At an even pace.</summary>
    Towards = 2,
}

/// <summary>How something that travels a path turns. Designers' enumerations with the same numbers are cast to it.</summary>
public enum PathTurning { Slerp = 0, RotateTowards = 1, Lerp = 2 }

/// <summary>One frame's, or one physics step's, worth of approaching a goal.</summary>
public static class Stepping
{
    extension(StepMethod method)
    {
        /// <param name="paceScale">World units a second for each unit of speed, at an even pace.</param>
        public Vector3 Move(Vector3 from, Vector3 to, float speed, float paceScale = 1) => method switch
        {
            StepMethod.Lerp => Maths.Lerp(from, to, Time.Delta * speed),
            StepMethod.Towards => Maths.MoveTowards(from, to, Time.Delta * speed * paceScale),
            _ => to,
        };

        /// <param name="paceScale">Degrees a second for each unit of speed, at an even pace.</param>
        public Quaternion Turn(Quaternion from, Quaternion to, float speed, float paceScale = 1) => method switch
        {
            StepMethod.Lerp => Rotations.Lerp(from, to, Time.Delta * speed),
            StepMethod.Towards => Rotations.RotateTowards(from, to, Time.Delta * speed * paceScale),
            _ => to,
        };
    }

    /// <param name="speed">Tens of degrees a second at an even pace; otherwise the share of the gap closed in a second.</param>
    public static Quaternion Turn(this PathTurning method, Quaternion from, Quaternion to, float speed) => method switch
    {
        PathTurning.Slerp => Rotations.Slerp(from, to, Time.Delta * speed),
        PathTurning.RotateTowards => StepMethod.Towards.Turn(from, to, speed, paceScale: 10),
        _ => StepMethod.Lerp.Turn(from, to, speed),
    };

    /// <summary>The goal's coordinates on the followed axes, and one's own on the others.</summary>
    public static Vector3 OnAxes(Vector3 own, Vector3 goal, bool x, bool y, bool z) =>
        new(x ? goal.X : own.X, y ? goal.Y : own.Y, z ? goal.Z : own.Z);
}

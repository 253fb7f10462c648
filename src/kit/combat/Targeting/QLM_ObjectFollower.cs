namespace QLMSpace;

/// <summary>Keeps its object with a target, on the chosen axes, after everything else has moved in a frame.</summary>
public class QLM_ObjectFollower : Behaviour
{
    public enum MovementMethod { MoveInstantly = 0, Lerp = 1, MoveTowards = 2 }

    public enum RotationMethod { RotateInstantly = 0, Lerp = 1, RotateTowards = 2 }

    const float PaceScale = 10;

    public MovementMethod movementMethod = MovementMethod.MoveInstantly;

    /// <summary>MoveTowards: tens of units a second. Lerp: the share of the gap that is closed, per second.</summary>
    public float speedToMove = 1;

    public Transform? targetToFollow;
    public bool followInX = true;
    public bool followInY = true;
    public bool followInZ;

    /// <summary>Added to the target's position on the followed axes.</summary>
    public Vector3 positionOffset;

    public bool copyTheRotationOfTheTarget;
    public RotationMethod rotationMethod = RotationMethod.RotateInstantly;

    /// <summary>RotateTowards: tens of degrees a second. Lerp: the share of the gap that is closed, per second.</summary>
    public float speedToRotate = 1;

    /// <summary>Takes a display out of its hierarchy, where it would be mirrored, and lets it follow the place where it was.</summary>
    internal static void Detach(Transform display, string anchorName, bool copiesRotation)
    {
        var anchor = new GameObject(anchorName, display.Parent).Transform;
        anchor.Position = display.Position;
        display.SetParent(null);
        display.GameObject.AddComponent(
            new QLM_ObjectFollower { targetToFollow = anchor, followInZ = true, copyTheRotationOfTheTarget = copiesRotation });
    }

    protected override void OnBegin()
    {
        if (!targetToFollow.Exists())
            Log.Error($"The \"Target To Follow\" field of the QLM_ObjectFollower component is null. GameObject: {Name}", GameObject);
    }

    protected override void AfterFrame()
    {
        if (!targetToFollow.Exists()) return;
        var goal = Stepping.OnAxes(Transform.Position, targetToFollow.Position + positionOffset, followInX, followInY, followInZ);
        Transform.Position = ((StepMethod)movementMethod).Move(Transform.Position, goal, speedToMove, PaceScale);
        if (!copyTheRotationOfTheTarget) return;
        Transform.Rotation = ((StepMethod)rotationMethod).Turn(Transform.Rotation, targetToFollow.Rotation, speedToRotate, PaceScale);
    }
}

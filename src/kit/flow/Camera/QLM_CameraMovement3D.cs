namespace QLMSpace;

/// <summary>Makes a 3D camera trail a target smoothly at a fixed offset.</summary>
[Needs("a Player in the scene")]
public class QLM_CameraMovement3D : Behaviour
{
    /// <summary>Takes the player as the target.</summary>
    public bool followPlayer = true;

    public Transform? targetToFollow;

    /// <summary>The camera's offset from the target.</summary>
    public Vector3 distanceOfTarget = new(0, 0, -60);

    /// <summary>Roughly the seconds by which the camera lags behind.</summary>
    public float smoothTime = 0.2f;

    /// <summary>Turns the offset with the target, and looks at the target.</summary>
    public bool lookAtTarget;

    [RunTime] public Vector3 currentVelocity = Vector3.One;

    /// <summary>Refuses to move towards that side of the world.</summary>
    public bool doNotMoveToRight, doNotMoveToLeft, doNotMoveToUp, doNotMoveToDown;

    /// <summary>One frame's step after a target. It goes by where the target is drawn, which keeps a body steady on screen.</summary>
    public void UpdatePos(Transform? target)
    {
        if (!target.Exists()) return;
        var focus = target.DrawnPosition;
        var turn = lookAtTarget ? target.DrawnRotation : Quaternion.Identity;
        var from = Transform.Position;
        var to = Maths.SmoothDamp(from, focus + turn.Rotate(distanceOfTarget), ref currentVelocity, smoothTime, Time.Delta);
        if (to.X > from.X ? doNotMoveToRight : doNotMoveToLeft) to.X = from.X;
        if (to.Y > from.Y ? doNotMoveToUp : doNotMoveToDown) to.Y = from.Y;
        Transform.Position = to;
        if (lookAtTarget && focus != to) Transform.Rotation = Rotations.Look(focus - to, turn.Rotate(Vector3.UnitY));
    }

    protected override void OnBegin()
    {
        currentVelocity = Vector3.One;
        if (!followPlayer) return;
        if (Scene.Find<QLM_Player>() is { } player) targetToFollow = player.Transform;
        else Log.Error("Oops, the player was not found in the scene. Add the \"Player\" component to the player character.", this);
    }

    protected override void AfterFrame() => UpdatePos(targetToFollow);
}

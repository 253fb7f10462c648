namespace QLMSpace;

/// <summary>
/// Makes a 2D camera follow a target. It rests while the target is between the smooth markers, eases after it beyond them,
/// keeps up with it at the instant markers, and stops at the limit lines. Make the markers its children and place it at
/// x = 0, y = 0: where a marker first stands is how far from the middle of the view it holds the target.
/// </summary>
[Needs("a Camera on its object")]
[Needs("a Player in the scene")]
public partial class QLM_CameraMovement : Behaviour
{
    public enum SmoothMovementMethod { Lerp = 0, MoveTowards = 1 }

    /// <summary>The one created last.</summary>
    public static QLM_CameraMovement? instance;

    /// <summary>Whether the instant markers act.</summary>
    public bool enableInstantMovementLimits = true;

    /// <summary>A line that the view stays within; it must not move with the camera. Empty: no limit on that side.</summary>
    public Transform? limitCamPositionUp, limitCamPositionDown, limitCamPositionRight, limitCamPositionLeft;

    /// <summary>An instant marker: the camera keeps up with a target that moves outwards past it.</summary>
    public Transform? positionToGoUp, positionToGoDown, positionToGoRight, positionToGoLeft;

    /// <summary>A smooth marker: the camera eases after a target that is beyond it.</summary>
    public Transform? positionToGoUpSmoothly, positionToGoDownSmoothly, positionToGoRightSmoothly, positionToGoLeftSmoothly;

    /// <summary>Whether the smooth markers act.</summary>
    public bool enableSmoothMovement = true;

    /// <summary>The pace of easing: a share of the distance left (Lerp) or world units (MoveTowards), each second.</summary>
    public float lerpVelocity = 1.3f;

    public SmoothMovementMethod smoothMovementMethod;

    /// <summary>Takes the player as the target.</summary>
    public bool followPlayer = true;

    /// <summary>What it follows, unless it follows the player.</summary>
    public Transform? target;

    public bool disableCameraLeftLimit, disableCameraRightLimit, disableCameraLowerLimit, disableCameraUpperLimit;

    /// <summary>Switches off the markers and the limit line of that side.</summary>
    public bool doNotMoveToRight, doNotMoveToLeft, doNotMoveToUp, doNotMoveToDown;

    /// <summary>The corners of the view, as its guides last drew them. The game does not read them.</summary>
    public Vector3 camUpperLeft, camUpperRight, camBelowRight, camBelowLeft;

    /// <summary>On the editor platform, draws the smooth markers in green, the instant ones in yellow and the limits in red.</summary>
    public bool showGismozEver = true;

    [RunTime] public Camera? thisCamera;

    Vector3 prevPos;
    bool followsByFrame;
    Margins upMargins, downMargins, rightMargins, leftMargins;

    Side Up => new(Vector3.UnitY, positionToGoUpSmoothly, positionToGoUp, limitCamPositionUp, disableCameraUpperLimit);
    Side Down => new(-Vector3.UnitY, positionToGoDownSmoothly, positionToGoDown, limitCamPositionDown, disableCameraLowerLimit);
    Side Right => new(Vector3.UnitX, positionToGoRightSmoothly, positionToGoRight, limitCamPositionRight, disableCameraRightLimit);
    Side Left => new(-Vector3.UnitX, positionToGoLeftSmoothly, positionToGoLeft, limitCamPositionLeft, disableCameraLeftLimit);

    /// <summary>One step after the target.</summary>
    public void RefreshCameraPosition()
    {
        if (!target.Exists()) return;
        var position = followsByFrame ? target.DrawnPosition : target.Position;
        var motion = position - prevPos;
        prevPos = position;
        if (!doNotMoveToUp) Follow(Up, upMargins, position, motion);
        if (!doNotMoveToDown) Follow(Down, downMargins, position, motion);
        if (!doNotMoveToRight) Follow(Right, rightMargins, position, motion);
        if (!doNotMoveToLeft) Follow(Left, leftMargins, position, motion);
    }

    protected override void OnCreate()
    {
        instance = this;
        (upMargins, downMargins, rightMargins, leftMargins) = (Up.Margins, Down.Margins, Right.Margins, Left.Margins);
        thisCamera = GetComponent<Camera>();
        if (thisCamera is null) Log.Error($"The {nameof(QLM_CameraMovement)} of {Name} needs a Camera on its object.", GameObject);
        if (!followPlayer) return;
        if (QLM_Player.Instance is { } player) target = player.Transform;
        else Log.Warning("The CameraMovement is trying to search the Player, but there is no a Player in the scene.", GameObject);
    }

    protected override void OnBegin()
    {
        var placed = Transform.LocalPosition;
        RefreshCameraPosition();
        if (Touches(Up) || Touches(Down) || Touches(Right) || Touches(Left)) Transform.LocalPosition = placed;
    }

    // The camera keeps time with its target, or the two would judder against each other: it moves in the physics steps and
    // is drawn between them as a body is, except while the target is moved frame by frame, as on a ladder.
    protected override void OnPhysicsStep()
    {
        if (!followsByFrame && Application.IsFocused) RefreshCameraPosition();
    }

    protected override void AfterFrame()
    {
        if (followsByFrame && Application.IsFocused) RefreshCameraPosition();
        followsByFrame = target.Exists() && target.MovedByFrame;
    }
}

using static QLMSpace.QLM_GlobalGravityManager;

namespace QLMSpace;

/// <summary>Copies the gravity into float parameters of the animator on its object, when it begins and after every switch.</summary>
public class QLM_GravityStateForAnimator : AnimationDriver
{
    /// <summary>Whose gravity is read.</summary>
    public PhysicsToChange physicsType;

    public bool setGravityInX;
    public string? parameterNameForXGravity;
    public bool setGravityInY;
    public string? parameterNameForYGravity;

    protected override void OnEnable() => OnGravityChanged.Add(Send);

    protected override void OnBegin() => Send();

    protected override void OnDisable() => OnGravityChanged.Remove(Send);

    void Send()
    {
        var gravity = PhysicsWorld.Of(is3D: physicsType == PhysicsToChange.Physics3D).Gravity;
        if (setGravityInX) currentAnimator?.SetFloat(parameterNameForXGravity, gravity.X);
        if (setGravityInY) currentAnimator?.SetFloat(parameterNameForYGravity, gravity.Y);
    }
}

using static QLMSpace.ActionReceiverInitializer;

namespace QLMSpace;

/// <summary>A springboard: it throws every tagged body that lands on it upwards. Its collider must be solid.</summary>
[Needs("a collider on its object")]
public class QLM_BouncingPlatform : Behaviour
{
    /// <summary>The upward speed that a body gets, in units a second.</summary>
    public float jumpForce = 20;

    /// <summary>
    /// Throws only bodies that were moving downwards, as seen from the platform, and meet it from above. A body that walks
    /// into its side is not falling, though gravity pulls it down a little in every step.
    /// </summary>
    public bool jumpOnlyIfObjectIsFalling;

    public List<SpecialTag> requiredTags = [new()];

    ViewType viewType;

    Collider? Box => viewType == ViewType._3D ? GetComponent<BoxCollider3D>() : GetComponent<BoxCollider2D>();

    protected override void OnBegin()
    {
        viewType = GetColliderViewType(GameObject);
        if (jumpOnlyIfObjectIsFalling && Box is { isTrigger: true })
            Log.Error("Error. If you enable \"Jump only if object is falling\" option, the collider should not be marked as Trigger.",
                GameObject);
        else this.When(EventMode.OnEnter, requiredTags, Throw);
    }

    void Throw()
    {
        var collision = viewType == ViewType._3D
            ? GetLastCollisionData3D(GetType().Name, GameObject, EnterAndExitActions.OnEnter)
            : GetLastCollisionData2D(GetType().Name, GameObject, EnterAndExitActions.OnEnter);
        if (collision is { Other.Body: { } body } hit && (!jumpOnlyIfObjectIsFalling || LandsOnTop(hit)))
            body.Velocity = body.Velocity with { Y = jumpForce };
    }

    /// <summary>The normal points from the body to the platform: down, more than sideways, for a body on its top.</summary>
    static bool LandsOnTop(Collision hit) => hit.RelativeVelocity.Y < 0 && -hit.Normal.Y > MathF.Sqrt(0.5f);
}

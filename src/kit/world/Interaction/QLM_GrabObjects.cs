namespace QLMSpace;

/// <summary>Lets its object, usually the player, pick up one tagged object at a time, carry it and drop it on an input.</summary>
[Needs("a collider on its object")]
public class QLM_GrabObjects : Behaviour
{
    public enum ActionToGrab { OnEnter, ActivatingInputWhileInsideTheCollider }

    public enum InputControlActions { PressingTheInput, ReleasingTheInput }

    public ActionToGrab actionToGrab;
    public InputControlActions inputControlActionToGrab;
    public InputControlActions inputControlActionToLetItDrop = InputControlActions.ReleasingTheInput;
    public int inputToGrab;
    public int inputToLetItDrop;

    /// <summary>The hold point, whose child the carried object becomes. Its own object, when left empty.</summary>
    public Transform? positionOfTheObject;

    public List<SpecialTag> tagsToGrab = [new(GameObject.Untagged, false)];

    /// <summary>The carried object's body is kinematic until it is dropped.</summary>
    public bool disablePhysicsIfItHasRigidbody = true;

    public bool disableColliderWhileItIsGrabbed = true;

    /// <summary>Seconds after a drop during which nothing is grabbed.</summary>
    public float delayToGrabAgain = 1;

    [RunTime] public bool canGrab = true;
    [RunTime] public GameObject? grippedObject;

    EventBinding? reach;
    RigidBody? frozenBody;
    Collider? disabledCollider;

    protected override void OnBegin()
    {
        if (actionToGrab == ActionToGrab.OnEnter) this.WhenEntered(tagsToGrab, Grab);
        else reach = this.WatchArea(tagsToGrab);
    }

    protected override void OnFrame()
    {
        if (grippedObject.Exists())
        {
            if (Fired(inputControlActionToLetItDrop, inputToLetItDrop)) Drop(grippedObject);
        }
        else if (grippedObject is not null) SetCarried(null);
        else if (reach is { IsInside: true, Visitor: { } near } && Fired(inputControlActionToGrab, inputToGrab)) Grab(near);
    }

    protected override void AfterFrame()
    {
        PlayerStates.SetBoolState(PlayerState.PlayerDropsAnObject_TriggerValue, false);
        PlayerStates.SetBoolState(PlayerState.PlayerGrabsAnObject_TriggerValue, false);
    }

    static bool Fired(InputControlActions moment, int inputID) => ((QLMSpace.InputControlActions)moment).IsMetBy(inputID);

    void Grab(GameObject target)
    {
        if (!canGrab || grippedObject.Exists() || !target.Exists()) return;
        var holdPoint = positionOfTheObject.Exists() ? positionOfTheObject : Transform;
        target.Transform.Position = holdPoint.Position;
        target.Transform.SetParent(holdPoint);
        frozenBody = disablePhysicsIfItHasRigidbody ? Freeze(target.Body) : null;
        disabledCollider = disableColliderWhileItIsGrabbed ? ColliderOf(target) : null;
        disabledCollider?.Enabled = false;
        SetCarried(target);
        PlayerStates.SetBoolState(PlayerState.PlayerGrabsAnObject_TriggerValue, true);
    }

    void Drop(GameObject carried)
    {
        canGrab = false;
        CallAfter(delayToGrabAgain, () => canGrab = true);
        if (frozenBody.Exists()) frozenBody.isKinematic = false;
        if (disabledCollider.Exists()) disabledCollider.Enabled = true;
        carried.Transform.SetParent(null);
        SetCarried(null);
        PlayerStates.SetBoolState(PlayerState.PlayerDropsAnObject_TriggerValue, true);
    }

    /// <returns>The body, if it was dynamic and so has to be given back to the physics.</returns>
    static RigidBody? Freeze(RigidBody? body)
    {
        if (body is null) return null;
        // A kinematic body keeps its velocity, and would drift out of the hands.
        body.Velocity = body.AngularVelocity = Vector3.Zero;
        if (body.isKinematic) return null;
        body.isKinematic = true;
        return body;
    }

    Collider? ColliderOf(GameObject target) =>
        ActionReceiverInitializer.GetColliderViewType(GameObject) == ViewType._3D
            ? target.GetComponent<Collider3D>()
            : target.GetComponent<Collider2D>();

    void SetCarried(GameObject? carried)
    {
        grippedObject = carried;
        PlayerStates.SetBoolState(PlayerState.PlayerHasAGrabbedObject, carried is not null);
    }
}

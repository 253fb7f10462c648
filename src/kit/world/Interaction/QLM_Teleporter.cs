namespace QLMSpace;

/// <summary>Sends a tagged object to a destination, one at a time. Its velocity and rotation stay as they are.</summary>
[Needs("a collider on its object")]
public class QLM_Teleporter : Behaviour
{
    public enum HowToTeleport { OnEnter, ActivatingInputWhileInsideTheCollider }

    public HowToTeleport howToTeleport;
    public List<SpecialTag> requiredTags = [new()];
    public bool keepXPosition;
    public bool keepYPosition;
    public bool keepZPosition = true;
    public int inputControl;

    /// <summary>The destination, which may be another teleporter.</summary>
    public Transform? positionToTeleport;

    /// <summary>In seconds. Whatever else enters meanwhile is not sent.</summary>
    public float delayToTeleport;

    /// <summary>What another teleporter sends here lands inside, and is not sent on until it has left and come back.</summary>
    public bool willTheObjectHaveImmediateContactWithAnotherTeleporter = true;

    /// <summary>In the input mode: a tagged object is inside and has not been sent yet, so the input sends it.</summary>
    [RunTime] public bool playerIsOnTrigger;

    /// <summary>In the input mode: the tagged object that entered last, until a tagged object leaves.</summary>
    [RunTime] public GameObject? objInTrigger;

    [RunTime] public GameObject? objBeingTeleported;
    [RunTime] public bool isTeleportedFromOtherTeleporter;

    Routine? flight;

    bool ByInput => howToTeleport == HowToTeleport.ActivatingInputWhileInsideTheCollider;

    protected override void OnBegin()
    {
        isTeleportedFromOtherTeleporter = false;
        FieldCheck.IsSet(positionToTeleport, this, nameof(positionToTeleport), "whatever enters stays where it is",
            "the \"@id\" of the object to send it to");
        this.When(EventMode.WhileInsideTheCollider, requiredTags, Enter, onLeave: Leave);
    }

    protected override void OnFrame()
    {
        if (!playerIsOnTrigger || !CrossPlatformInputs.GetInputDown(inputControl)) return;
        playerIsOnTrigger = false;
        Send(objInTrigger);
    }

    void Enter(GameObject? visitor)
    {
        if (ByInput) (playerIsOnTrigger, objInTrigger) = (true, visitor);
        else if (!isTeleportedFromOtherTeleporter || !willTheObjectHaveImmediateContactWithAnotherTeleporter) Send(visitor);
    }

    void Leave()
    {
        if (ByInput) (playerIsOnTrigger, objInTrigger) = (false, null);
        isTeleportedFromOtherTeleporter = false;
    }

    void Send(GameObject? traveller)
    {
        // Deactivating the teleporter ends a flight without a landing, which must not leave it busy for ever.
        if (objBeingTeleported.Exists() && flight is { IsRunning: true }) return;
        flight?.Stop();
        objBeingTeleported = traveller;
        flight = this.RunAfter(delayToTeleport, Land);
    }

    void Land()
    {
        if (objBeingTeleported.Exists() && positionToTeleport.Exists())
        {
            positionToTeleport.GetComponent<QLM_Teleporter>()?.isTeleportedFromOtherTeleporter = true;
            var (moved, goal) = (objBeingTeleported.Transform, positionToTeleport.Position);
            moved.Position = Stepping.OnAxes(moved.Position, goal, !keepXPosition, !keepYPosition, !keepZPosition);
        }
        objBeingTeleported = null;
    }
}

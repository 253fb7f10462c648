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

    [RunTime] public GameObject? objBeingTeleported;
    [RunTime] public bool isTeleportedFromOtherTeleporter;

    Routine? flight;
    EventBinding? area;

    /// <summary>The input will send <see cref="objInTrigger"/>. Entering arms it; a send or a leave disarms it.</summary>
    public bool playerIsOnTrigger => ByInput && area is { IsInside: true };

    /// <summary>The tagged object that entered last, while the input is armed.</summary>
    public GameObject? objInTrigger => playerIsOnTrigger ? area!.Visitor : null;

    bool ByInput => howToTeleport == HowToTeleport.ActivatingInputWhileInsideTheCollider;

    protected override void OnBegin()
    {
        isTeleportedFromOtherTeleporter = false;
        FieldCheck.IsSet(positionToTeleport, this, nameof(positionToTeleport), "whatever enters stays where it is",
            "the \"@id\" of the object to send it to");
        area = this.When(EventMode.WhileInsideTheCollider, requiredTags, Enter, onLeave: Leave);
    }

    protected override void OnFrame()
    {
        if (!playerIsOnTrigger || !CrossPlatformInputs.GetInputDown(inputControl)) return;
        var traveller = objInTrigger;
        area!.IsInside = false;
        Send(traveller);
    }

    void Enter(GameObject? visitor)
    {
        if (ByInput || (isTeleportedFromOtherTeleporter && willTheObjectHaveImmediateContactWithAnotherTeleporter)) return;
        Send(visitor);
    }

    void Leave() => isTeleportedFromOtherTeleporter = false;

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

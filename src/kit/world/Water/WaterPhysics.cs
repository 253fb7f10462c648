namespace QLMSpace;

/// <summary>A trigger volume of thick water: it drags on every body, and lets the player or its mount swim by jumping.</summary>
public abstract class WaterPhysics : Behaviour, ITriggerListener, ITriggerStayListener
{
    /// <summary>Shared by all waters, so that none takes another's drag for a body's own.</summary>
    static Dictionary<RigidBody, (float Drag, int Contacts)> originalRigidbodyDrags = [];

    /// <summary>The drag of every body while it is inside.</summary>
    public float newRigidbodyDrag = 20;

    readonly Dictionary<Collider, RigidBody> submerged = [];

    private protected abstract bool Is3D { get; }

    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        if (other.Is3D == Is3D) Submerge(other);
    }

    void ITriggerStayListener.OnTriggerStay(Collider other)
    {
        if (other.Is3D != Is3D) return;
        Submerge(other)?.drag = newRigidbodyDrag;
        if (!Swims(other)) return;
        other.GetComponent<QLM_PlayerJump>()?.jumpType = QLM_PlayerJump.JumpType.UnlimitedJumps;
        PlayerStates.SetBoolState(PlayerState.PlayerIsUnderWater, true);
    }

    void ITriggerListener.OnTriggerExit(Collider other)
    {
        if (other.Is3D == Is3D) Release(other);
    }

    // No exits arrive when the scene unloads, or once this component is gone.
    protected override void OnDestroy()
    {
        foreach (var other in submerged.Keys.ToList()) Release(other);
    }

    static bool Swims(Collider other) =>
        other.Tag == Tags.Player || (other.Tag == Tags.Mount && PlayerStates.GetBoolState(PlayerState.PlayerIsRidingAMount));

    static void EndContact(RigidBody body)
    {
        originalRigidbodyDrags.Remove(body, out var own);
        if (own.Contacts > 1) originalRigidbodyDrags[body] = (own.Drag, own.Contacts - 1);
        else body.drag = own.Drag;
    }

    void Release(Collider other)
    {
        if (submerged.Remove(other, out var body)) EndContact(body);
        if (!Swims(other)) return;
        bool flies = other.Tag == Tags.Player && QLM_PlayerPowerUpsManager.startTimerToDisablePowerUpToFly;
        if (!flies && other.GetComponent<QLM_PlayerJump>() is { } jump) jump.jumpType = jump.originalJumpType;
        PlayerStates.SetBoolState(PlayerState.PlayerIsUnderWater, false);
    }

    /// <summary>Counts the collider's contact, once, and gives the body of its object.</summary>
    RigidBody? Submerge(Collider other)
    {
        if (submerged.TryGetValue(other, out var body)) return body;
        body = Is3D ? other.GetComponent<RigidBody3D>() : other.GetComponent<RigidBody2D>();
        if (body is null) return null;
        var own = originalRigidbodyDrags.GetValueOrDefault(body, (Drag: body.drag, Contacts: 0));
        originalRigidbodyDrags[body] = (own.Drag, own.Contacts + 1);
        return submerged[other] = body;
    }
}

/// <summary>Thick water for 2D bodies, in its object's trigger. The player, or a mount that it rides, swims by jumping.</summary>
public class QLM_WaterPhysics2D : WaterPhysics
{
    private protected override bool Is3D => false;
}

/// <summary>Thick water for 3D bodies, in its object's trigger. The player, or a mount that it rides, swims by jumping.</summary>
public class QLM_WaterPhysics3D : WaterPhysics
{
    private protected override bool Is3D => true;
}

namespace QLMSpace;

/// <summary>Everything that a ride switches one way and the dismount switches back.</summary>
static class Reins
{
    /// <summary>Hands control to the mount, or back to the player.</summary>
    public static void Hand(GameObject mount, GameObject player, bool withPlayersWeapon, bool toMount)
    {
        // The display first: a health manager that is enabled while it is hidden leaves it hidden.
        mount.GetComponent<QLM_MountHealthManager>()?.mountUI.SetActiveIfExists(toMount);
        Switch<QLM_PlayerJump>(mount, toMount);
        Switch<QLM_SideScrollingPlayerMovement>(mount, toMount);
        Switch<QLM_MountHealthManager>(mount, toMount);
        Switch<QLM_UseWeapon>(mount, toMount);
        Switch<QLM_JetpackPowerUp>(mount, toMount);

        player.GetComponent<RigidBody2D>()?.isKinematic = toMount;
        Switch<QLM_SideScrollingPlayerMovement>(player, !toMount);
        Switch<QLM_PlayerJump>(player, !toMount);
        Switch<QLM_PlayerHealthManager>(player, !toMount);
        foreach (var collider in player.GetComponents<Collider>())
            if (!collider.Is3D) collider.Enabled = !toMount;
        if (withPlayersWeapon) Switch<QLM_UseWeapon>(player, !toMount);
    }

    static void Switch<T>(GameObject owner, bool on) where T : Behaviour => owner.GetComponent<T>()?.Enabled = on;
}

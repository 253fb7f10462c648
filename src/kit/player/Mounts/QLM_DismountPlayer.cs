namespace QLMSpace;

/// <summary>Lets the player ride mounts, and get off with an input. Put it on the player.</summary>
public class QLM_DismountPlayer : Behaviour
{
    /// <summary>The mount being ridden. It is not cleared with its scene, so test it with Exists.</summary>
    public static GameObject? currentMount;

    /// <summary>The seat of the current or last ride.</summary>
    public static GameObject? playerPositionInMountObj;

    /// <summary>A ride may begin.</summary>
    public static bool ridingActivated;

    static bool startTimerToReactivate;

    public int inputToDismount;

    /// <summary>Seconds after getting off before the player can ride again.</summary>
    public float timeToReactivateMount = 1;

    float timerToReactivateMount;

    /// <summary>Ends the ride, if there is one.</summary>
    public static void Dismount()
    {
        var mount = currentMount;
        if (!mount.Exists() || QLM_Player.Instance is not { } player) return;

        // The mount's last look at the states: it hears how the ride ended, and is left in its unridden pose.
        mount.GetComponent<QLM_PlaySoundsWithPlayerStates>()?.RefreshSounds();
        PlayerStates.SetBoolState(PlayerState.PlayerIsRidingAMount, false);
        PlayerStates.SetBoolState(PlayerState.PlayerIsUnderWater, false);
        mount.GetComponent<QLM_AnimatorManagerWithPlayerStates>()?.ForceToRefreshAnimations();

        bool weaponWasOff = playerPositionInMountObj?.GetComponent<QLM_RideMount>() is { disableWeaponOfPlayer: true };
        Reins.Hand(mount, player, weaponWasOff, toMount: false);
        currentMount = null;
        player.Transform.LocalRotation = Quaternion.Identity;
        player.Transform.SetParent(null);
        (startTimerToReactivate, ridingActivated) = (true, false);
    }

    protected override void OnBegin() => ridingActivated = true;

    protected override void OnFrame()
    {
        if (startTimerToReactivate) timerToReactivateMount += Time.Delta;
        if (startTimerToReactivate && timerToReactivateMount > timeToReactivateMount)
            (timerToReactivateMount, startTimerToReactivate, ridingActivated) = (0, false, true);
        if (currentMount.Exists() && CrossPlatformInputs.GetInputDown(inputToDismount)) Dismount();
    }
}

namespace QLMSpace;

/// <summary>
/// Times the immunity that a hit or a revival starts. The player's timer runs on foot, and the mount's during a ride.
/// </summary>
sealed class ImmunityTimer
{
    float elapsed;

    public void Restart()
    {
        PlayerData.PlayerHealth.isImmunityTimeActivated = true;
        elapsed = 0;
    }

    /// <summary>Counts this frame, if the player is immune.</summary>
    /// <returns>Whether the immunity has just ended.</returns>
    public bool Advance(float duration)
    {
        if (!PlayerData.PlayerHealth.isImmunityTimeActivated) return false;
        elapsed += Time.Delta;
        bool ends = elapsed >= duration;
        if (ends) elapsed = 0;
        PlayerData.PlayerHealth.isImmunityTimeActivated = !ends;
        PlayerStates.SetBoolState(PlayerState.PlayerIsInImmunityTime, !ends);
        return ends;
    }
}

namespace QLMSpace;

/// <summary>Starts a power-up in a level and spends one stored use. Its button looks disabled while the power-up runs.</summary>
[Needs("a PlayerPowerUpsManager in the scene")]
public class QLM_PowerUpActivatorButton : KitButton
{
    const int OneUseSpent = -1;

    public PowerUpsEnum PowerUpToActivate = PowerUpsEnum.ObjectsMagnet;

    /// <summary>The power-up ends by its countdown.</summary>
    public bool useTimerToDisable = true;

    /// <summary>It does not start without a stored use.</summary>
    public bool checkIfCanBeUsed = true;

    public bool IsUsingPowerUp(PowerUpsEnum powerUp) => PowerUp.InUseState(powerUp) is { } state && PlayerStates.GetBoolState(state);

    protected override void OnFrame() => SetInteractable(!IsUsingPowerUp(PowerUpToActivate));

    protected override void OnClick()
    {
        if (PlayerStates.GetBoolState(PlayerState.PlayerHasFinishedTheLevel))
            Log.Info("You are trying to activate a PowerUp, but the level is over.", this);
        else if (!IsUsingPowerUp(PowerUpToActivate))
            QLM_PlayerPowerUpsManager.RequiredBy(this)
                ?.PowerUpAction(PowerUpToActivate, activatePowerUp: true, useTimerToDisable, checkIfCanBeUsed, OneUseSpent);
    }
}

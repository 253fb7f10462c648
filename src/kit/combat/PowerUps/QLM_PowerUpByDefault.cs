namespace QLMSpace;

/// <summary>Switches a power-up on for the whole level, without spending a use.</summary>
[Needs("a PlayerPowerUpsManager in the scene")]
public class QLM_PowerUpByDefault : Behaviour
{
    public PowerUpsEnum PowerUp;

    protected override void OnBegin() => QLM_PlayerPowerUpsManager.RequiredBy(this)
        ?.PowerUpAction(PowerUp, activatePowerUp: true, useTimerToDisable: false, checkAmount: false, amountToUpdate: 0);
}

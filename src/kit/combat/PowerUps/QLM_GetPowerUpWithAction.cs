namespace QLMSpace;

/// <summary>
/// A pickup that starts one kind of power-up, or stores a use of it. By default it stores one use, which the power-up's
/// activator button then shows and spends; with "UsePowerUp" it starts the power-up at once and needs no button. By
/// default its object stays once it is taken.
/// </summary>
public class QLM_GetPowerUpWithAction : PowerUpPickup
{
    public PowerUpsEnum powerUp;

    public QLM_GetPowerUpWithAction() => destroyWhenGetting = false;

    protected override void Give() => Grant(powerUp);
}

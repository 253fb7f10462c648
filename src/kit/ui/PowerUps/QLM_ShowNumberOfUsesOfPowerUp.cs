namespace QLMSpace;

/// <summary>Writes the stored uses of a power-up into the text on its object.</summary>
public class QLM_ShowNumberOfUsesOfPowerUp : PollingDisplay
{
    public PowerUpsEnum PowerUpToShowUses;

    protected override float Period => 0.25f;

    protected override void Refresh() => GetComponent<Text>().Show(PlayerData.PowerUps.GetTheNumberOfAvailableUses(PowerUpToShowUses));
}

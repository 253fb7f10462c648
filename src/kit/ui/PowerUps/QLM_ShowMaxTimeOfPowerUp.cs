namespace QLMSpace;

/// <summary>Writes how long one use of a power-up lasts into the text on its object.</summary>
public class QLM_ShowMaxTimeOfPowerUp : PollingDisplay
{
    public PowerUpsEnum PowerUpToShowTime;
    public Utilities.StringFormat.Format format = Utilities.StringFormat.Format.TimeAsMinutesAndSeconds;

    protected override float Period => 0.25f;

    protected override void Refresh() => GetComponent<Text>().Show(PlayerData.PowerUps.GetTheMaxUsageTime(PowerUpToShowTime), format);
}

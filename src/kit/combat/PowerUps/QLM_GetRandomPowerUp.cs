namespace QLMSpace;

/// <summary>A pickup that starts a power-up drawn from a list, or stores a use of it.</summary>
public class QLM_GetRandomPowerUp : PowerUpPickup
{
    /// <summary>Each entry is as likely as any other. With none, the pickup cannot be taken.</summary>
    public List<PowerUpToObtain> powerUps = [new()];

    protected override bool CanBeTaken => powerUps.Count > 0;

    protected override void Give()
    {
        var drawn = powerUps[Rng.Range(0, powerUps.Count)];
        Grant(drawn.PowerUp);
        if (drawn.enableObjectWhenGetting) drawn.gameObjectToEnable.SetActiveIfExists(true);
    }

    /// <summary>One power-up that may be drawn.</summary>
    public class PowerUpToObtain
    {
        public PowerUpsEnum PowerUp;
        public bool enableObjectWhenGetting;

        /// <summary>Activated when this entry is drawn.</summary>
        public GameObject? gameObjectToEnable;
    }
}

namespace QLMSpace;

/// <summary>What the player has of each power-up before buying upgrades or uses.</summary>
public class QLM_OptionsOfPowerUps : ConfigurationAsset<QLM_OptionsOfPowerUps>
{
    /// <summary>Seconds that one use lasts.</summary>
    public DefaultTimeForPowerUp defaultTimeForPowerUp = new();

    /// <summary>Number of uses.</summary>
    public DefaultQuantityForPowerUp defaultQuantityForPowerUp = new();
}

/// <summary>The seconds that one use of each power-up lasts.</summary>
public class DefaultTimeForPowerUp : ValuePerPowerUp<float>;

/// <summary>The uses of each power-up with which a new player starts.</summary>
public class DefaultQuantityForPowerUp : ValuePerPowerUp<int>;

public abstract class ValuePerPowerUp<T> where T : struct
{
    public T coinMagnet;
    public T protectorShield;
    public T coinsDuplicator;
    public T PowerUpToFly;
    public T trapsConverter;
    public T killerShield;
    public T jetpack;

    /// <summary>0 for a value that is no power-up.</summary>
    public T Of(PowerUpsEnum powerUp) => powerUp switch
    {
        PowerUpsEnum.PowerToFly => PowerUpToFly,
        PowerUpsEnum.ObjectsMagnet => coinMagnet,
        PowerUpsEnum.ScoreDuplicator => coinsDuplicator,
        PowerUpsEnum.ProtectorShield => protectorShield,
        PowerUpsEnum.TrapsConverter => trapsConverter,
        PowerUpsEnum.KillerShield => killerShield,
        PowerUpsEnum.Jetpack => jetpack,
        _ => default,
    };
}

namespace QLMSpace;

/// <summary>Buys stored uses of a power-up.</summary>
public class QLM_PowerUpPurchaseButton() : FixedPriceButton("Are you sure you want to buy one use for this PowerUp?")
{
    /// <summary>The id of the score type that pays.</summary>
    public int scoreType;

    public PowerUpsEnum PowerUpToBuy;

    /// <summary>The uses that one purchase gives.</summary>
    public int quantityToAdd = 1;

    protected override int ScoreId => scoreType;

    protected override void Grant() => PlayerData.PowerUps.AddNumberOfUses(PowerUpToBuy, quantityToAdd);
}

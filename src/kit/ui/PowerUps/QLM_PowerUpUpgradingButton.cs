namespace QLMSpace;

/// <summary>Buys a longer duration for a power-up, one step of its list at a time.</summary>
public class QLM_PowerUpUpgradingButton() : PurchaseButton("Are you sure you want to upgrade the time of this PowerUp?")
{
    /// <summary>The id of the score type that pays.</summary>
    public int scoreType;

    /// <summary>Shows the price of the next step.</summary>
    public Text? buttonUIText;

    /// <summary>Shows the information on the next step.</summary>
    public Text? PowerUpInfoText;

    public PowerUpsEnum PowerUpToUpgrade;

    /// <summary>The steps, in the order in which they are bought.</summary>
    public List<PowerUpUpgradingData> upgradingData = [new()];

    public string buttonTextWhenMax = "Max.";
    public string upgradeInfoWhenMax = "PowerUp completely upgraded.";

    protected override int ScoreId => scoreType;
    protected override float? CurrentPrice => NextStep?.price;

    int StepsBought => PlayerData.PowerUps.GetTheNumberOfTimeUpgrades(PowerUpToUpgrade);
    PowerUpUpgradingData? NextStep => upgradingData.ElementAtOrDefault(StepsBought);

    /// <summary>Shows the steps that were bought, and the next one.</summary>
    public void RefreshUI()
    {
        foreach (var bought in upgradingData.Take(StepsBought)) bought?.objectToEnable.SetActiveIfExists(true);
        PowerUpInfoText.Show(NextStep?.upgradeInfo ?? upgradeInfoWhenMax);
        buttonUIText.Show(NextStep?.price.ToString() ?? buttonTextWhenMax);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        RefreshUI();
    }

    protected override void Grant()
    {
        PlayerData.PowerUps.UpgradeUsageTime(PowerUpToUpgrade, upgradingData[StepsBought].timeToAdd);
        RefreshUI();
    }
}

/// <summary>One step in the upgrading of a power-up.</summary>
public class PowerUpUpgradingData
{
    public float price;

    /// <summary>Shown as it stands, while this is the next step.</summary>
    public string upgradeInfo = "You will upgrade to XX Seconds.";

    /// <summary>In seconds.</summary>
    public float timeToAdd = 3;

    /// <summary>Switched on once this step is bought.</summary>
    public GameObject? objectToEnable;
}

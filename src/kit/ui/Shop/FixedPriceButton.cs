namespace QLMSpace;

/// <summary>A purchase button that always asks the same price.</summary>
public abstract class FixedPriceButton(string question) : PurchaseButton(question)
{
    public float price;

    /// <summary>Shows the price.</summary>
    public Text? buttonText;

    protected override float? CurrentPrice => price;

    protected override void OnCreate()
    {
        base.OnCreate();
        buttonText.Show(price);
    }
}

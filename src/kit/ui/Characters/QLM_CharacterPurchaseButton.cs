namespace QLMSpace;

/// <summary>Buys a character and selects it. It does not test ownership: put it among the locked objects of a character box.</summary>
public class QLM_CharacterPurchaseButton() : FixedPriceButton("Are you sure you want to buy this character?")
{
    /// <summary>The id of the score type that pays.</summary>
    public int scoreIndex;

    public int characterToBuy;

    /// <summary>Takes the character from the box that it is in.</summary>
    public bool defineTheSameCharacterAsCharacterBox = true;

    protected override int ScoreId => scoreIndex;
    protected override float? CurrentPrice => IsForSale ? price : null;

    bool IsForSale => DesignerIds.IsCharacter(this, nameof(characterToBuy), characterToBuy, "nothing is sold");

    protected override void OnCreate()
    {
        characterToBuy = this.EnclosingBox<QLM_CharacterBox>(defineTheSameCharacterAsCharacterBox)?.characterIndex ?? characterToBuy;
        base.OnCreate();
        _ = IsForSale;
    }

    protected override void Grant()
    {
        PlayerData.CharacterSelection.UnlockCharacter(characterToBuy);
        QLM_CharacterBox.Select(characterToBuy);
    }
}

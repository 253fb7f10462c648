namespace QLMSpace;

/// <summary>Buys costume items for one price. It does not test ownership: put it among the not-owned objects of an item box.</summary>
public class QLM_CostumeItemPurchaseButton() : FixedPriceButton("Are you sure you want to buy this item?")
{
    /// <summary>The id of the score type that pays.</summary>
    public int scoreType;

    public List<CostumeItemToSelect> itemsToSelect = [new()];

    /// <summary>The selected character wears them at once.</summary>
    public bool putItemInCharacter = true;

    /// <summary>Takes the first item from the box that it is in.</summary>
    public bool defineTheSameItemAsCostumeItemBox;

    List<QLM_CostumeItemInstantiator> costumeItemInstantiators = [];

    protected override int ScoreId => scoreType;
    protected override float? CurrentPrice => IsForSale ? price : null;

    bool IsForSale => itemsToSelect.Known(this, "nothing is sold").Count == itemsToSelect.Count(item => item is not null);

    protected override QLM_ModalPanel? FindPanel()
    {
        if (Scene.Find<QLM_ModalPanel>() is not null) return base.FindPanel();
        Log.Error("Please add the component 'ModalPanel' to some GameObject.", this);
        return null;
    }

    protected override void OnBegin()
    {
        itemsToSelect.TakeFirstFrom(this.EnclosingBox<QLM_CostumeItemBox>(defineTheSameItemAsCostumeItemBox));
        costumeItemInstantiators = Scene.FindAll<QLM_CostumeItemInstantiator>();
        _ = IsForSale;
    }

    protected override void Grant()
    {
        var items = itemsToSelect.Known(this, "nothing is sold");
        foreach (var item in items) PlayerData.Costumes.SetItemToInventory(item.categoryID, item.itemID);
        if (putItemInCharacter) items.Wear(costumeItemInstantiators);

        // Left to its own refresh, which never comes in a paused game, the box would keep this button up to sell the item again.
        foreach (var box in Scene.FindAll<QLM_CostumeItemBox>()) box.RefreshSelection();
    }
}

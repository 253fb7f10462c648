namespace QLMSpace;

/// <summary>Dresses the selected character. It does not test ownership: put it among the owned objects of an item box.</summary>
public class QLM_CostumeItemSelectButton : KitButton
{
    public List<CostumeItemToSelect> itemsToSelect = [new()];

    /// <summary>Takes the first item from the box that it is in.</summary>
    public bool defineTheSameItemAsCostumeItemBox;

    List<QLM_CostumeItemInstantiator> costumeItemInstantiators = [];

    protected override void OnBegin()
    {
        itemsToSelect.TakeFirstFrom(this.EnclosingBox<QLM_CostumeItemBox>(defineTheSameItemAsCostumeItemBox));
        costumeItemInstantiators = Scene.FindAll<QLM_CostumeItemInstantiator>();
        _ = Known;
    }

    protected override void OnClick() => Known.Wear(costumeItemInstantiators);

    List<CostumeItemToSelect> Known => itemsToSelect.Known(this, "that item is not put on");
}

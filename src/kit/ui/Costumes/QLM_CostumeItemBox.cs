namespace QLMSpace;

/// <summary>Shows whether a costume item is not owned, owned, or worn by the selected character.</summary>
public class QLM_CostumeItemBox : PollingDisplay
{
    public int categoryID;

    /// <summary>The id of the item within its category.</summary>
    public int costumeID;

    /// <summary>Shown when it is owned but not worn. The select button belongs here.</summary>
    public List<GameObject?> objectToEnableIfItIsInInventory = [null];

    /// <summary>The purchase button belongs here.</summary>
    public List<GameObject?> objectToEnableIfItIsNotInInventory = [null];

    public List<GameObject?> objectToEnableIfItIsSelected = [null];

    protected override float Period => 0.1f;

    /// <summary>Shows what is saved now.</summary>
    public void RefreshSelection()
    {
        bool isKnown =
            DesignerIds.IsCostumeItem(this, nameof(categoryID), categoryID, nameof(costumeID), costumeID, "it is shown as not owned");
        var shown = !isKnown || !PlayerData.Costumes.IsItemInInventory(categoryID, costumeID) ? objectToEnableIfItIsNotInInventory
            : PlayerData.Costumes.GetItemPlacedInCategoryOfSelectedCharacter(categoryID) == costumeID ? objectToEnableIfItIsSelected
            : objectToEnableIfItIsInInventory;
        Boxes.ShowOnly(shown, objectToEnableIfItIsInInventory, objectToEnableIfItIsNotInInventory, objectToEnableIfItIsSelected);
    }

    protected override void Refresh() => RefreshSelection();
}

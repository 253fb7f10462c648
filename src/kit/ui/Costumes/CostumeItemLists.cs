namespace QLMSpace;

/// <summary>What the costume shop's buttons do with their items.</summary>
static class CostumeItemLists
{
    public static void TakeFirstFrom(this List<CostumeItemToSelect> items, QLM_CostumeItemBox? box)
    {
        if (box is not null && items.Count > 0) items[0] = new() { categoryID = box.categoryID, itemID = box.costumeID };
    }

    /// <summary>The items that the costumes asset has; each of the others is told once, with what is done instead.</summary>
    public static List<CostumeItemToSelect> Known(this List<CostumeItemToSelect> items, Component owner, string fallback) =>
        [.. items.Select((item, i) => (item, i)).Where(entry => entry.item is not null && DesignerIds.IsCostumeItem(owner,
            $"itemsToSelect[{entry.i}].categoryID", entry.item.categoryID, $"itemsToSelect[{entry.i}].itemID", entry.item.itemID,
            fallback)).Select(entry => entry.item)];

    /// <summary>Puts the items on the selected character, and has the sockets that still exist show them.</summary>
    public static void Wear(this List<CostumeItemToSelect> items, List<QLM_CostumeItemInstantiator> sockets)
    {
        foreach (var item in items)
            PlayerData.Costumes.PutItemInSelectedCharacter(item.categoryID, item.itemID);
        foreach (var socket in sockets)
            if (socket.Exists()) socket.RefreshItem();
    }
}

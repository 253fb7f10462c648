namespace QLMSpace;

/// <summary>What the costume shop's buttons do with their items.</summary>
static class CostumeItemLists
{
    public static void TakeFirstFrom(this List<CostumeItemToSelect> items, QLM_CostumeItemBox? box)
    {
        if (box is not null && items.Count > 0) items[0] = new() { categoryID = box.categoryID, itemID = box.costumeID };
    }

    /// <summary>Puts the items on the selected character, and has the sockets that still exist show them.</summary>
    public static void Wear(this List<CostumeItemToSelect> items, List<QLM_CostumeItemInstantiator> sockets)
    {
        foreach (var item in items.OfType<CostumeItemToSelect>())
            PlayerData.Costumes.PutItemInSelectedCharacter(item.categoryID, item.itemID);
        foreach (var socket in sockets)
            if (socket.Exists()) socket.RefreshItem();
    }
}

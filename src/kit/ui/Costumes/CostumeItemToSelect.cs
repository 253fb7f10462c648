namespace QLMSpace;

/// <summary>An item of the costumes asset.</summary>
public class CostumeItemToSelect
{
    public int categoryID;
    public int itemID;
}

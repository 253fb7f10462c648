namespace QLMSpace;

/// <summary>The items that characters can wear, one of each category at a time.</summary>
public class QLM_CostumesFactory : ConfigurationAsset<QLM_CostumesFactory>
{
    public enum HowToAssignTheItemsInCharacters { AllCharactersUsesTheSameCostumeItems, EachCharacterUsesIndependentCostumeItems }

    /// <summary>By category id.</summary>
    public List<CostumeCategory> costumeCategories = [];

    public HowToAssignTheItemsInCharacters howToAssignTheItemsInCharacters;

    protected override void OnEnable() => StartingItems.GrantOnce(StartingItems.CostumesFlag, () =>
    {
        foreach (var (categoryID, category) in (TryLoad()?.costumeCategories ?? []).Index())
            foreach (var (itemID, item) in category.items.Index())
                if (item.startUnlocked) PlayerData.Costumes.SetItemToInventory(categoryID, itemID);
    });
}

/// <summary>A kind of item, such as hats, of which a character wears one.</summary>
public class CostumeCategory
{
    public string name = "Category Name";

    /// <summary>Worn until the player puts on another.</summary>
    public int defaultItemID;

    /// <summary>By item id.</summary>
    public List<CostumeItem> items = [];
}

/// <summary>One thing to wear.</summary>
public class CostumeItem
{
    public string name = "";

    /// <summary>Without a template the item shows nothing.</summary>
    public GameObject? gameObjectOfItem;

    /// <summary>Owned from the first run.</summary>
    public bool startUnlocked;

    /// <summary>Its local position under the costume socket.</summary>
    public Vector3 positionOffset;

    /// <summary>Degrees added to the template's rotation.</summary>
    public Vector3 rotationOffset;
}

namespace QLMSpace;

/// <summary>
/// Checks of the weapon, character and costume ids that a designer writes into a component. One that its asset does not
/// have is told once for that component and field, with what the component does instead.
/// </summary>
public static class DesignerIds
{
    /// <param name="fallback">What the component does instead, such as "nothing is given".</param>
    public static bool IsWeapon(Component owner, string field, int id, string fallback) =>
        FieldCheck.IsId(owner, field, id, QLM_WeaponFactory.instance.weaponsData.Count,
            $"the weapons of {QLM_WeaponFactory.File}", fallback);

    /// <summary>A weapon id, or −1 for none.</summary>
    public static bool IsWeaponOrNone(Component owner, string field, int id, string fallback) =>
        id == PlayerData.Weapons.NoWeapon || IsWeapon(owner, field, id, fallback);

    public static bool IsCharacter(Component owner, string field, int id, string fallback) =>
        FieldCheck.IsId(owner, field, id, QLM_CharactersManager.instance.charactersInfo.Count,
            $"the characters of {QLM_CharactersManager.File}", fallback);

    /// <summary>An item of a costume category: the category is checked first, then the item within it.</summary>
    public static bool IsCostumeItem(Component owner, string categoryField, int categoryID, string itemField, int itemID,
        string fallback)
    {
        var categories = QLM_CostumesFactory.instance.costumeCategories;
        return FieldCheck.IsId(owner, categoryField, categoryID, categories.Count,
                $"the costume categories of {QLM_CostumesFactory.File}", fallback)
            && FieldCheck.IsId(owner, itemField, itemID, categories[categoryID].items.Count,
                $"costume category {categoryID} of {QLM_CostumesFactory.File}", fallback);
    }
}

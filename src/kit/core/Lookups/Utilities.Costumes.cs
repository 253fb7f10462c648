/*
 * Looks up costume categories and their items by id, which is their position in the lists of the
 * costumes factory. Lookups of records go through Find, whose null for an unknown id is passed on
 * or replaced by a default.
 */
namespace QLMSpace;

public static partial class Utilities
{
    /// <summary>A record asked for by an unknown id is null, and an error is logged.</summary>
    public static class Costumes
    {
        static List<CostumeCategory> Categories => QLM_CostumesFactory.instance.costumeCategories;

        public static string[] GetCategoryNames() => [.. Categories.Select(category => category.name)];

        /// <summary>
        /// An unknown category gives a one-entry array holding a prompt, with no error logged.
        /// </summary>
        public static string[] GetItemNamesFromCategory(int categoryID) =>
            Categories.HasIndex(categoryID)
                ? [.. Categories[categoryID].items.Select(item => item.name)]
                : ["SELECT A CORRECT CATEGORY"];

        public static CostumeCategory[] GetAllCostumeCategories() => [.. Categories];

        public static CostumeCategory? GetCostumeCategory(int categoryID) =>
            Find(Categories, categoryID, "You are trying to get a CostumeCategory from a non-existent categoryID.");

        /// <summary>
        /// Null means an unknown category; one without items gives an empty array.
        /// </summary>
        public static CostumeItem[]? GetAllCostumeItemsFromCategory(int categoryID) =>
            Find(Categories, categoryID, "You are trying to get all the costume items from a non-existent categoryID.")
                ?.items.ToArray();

        /// <summary>
        /// The item is looked up only once its category is found, so a wrong category logs no
        /// second error.
        /// </summary>
        public static CostumeItem? GetCostumeItem(int categoryID, int itemID) =>
            Find(Categories, categoryID, "You are trying to get a CostumeItem from a non-existent categoryID.") is { } category
                ? Find(category.items, itemID, "You are trying to get a CostumeItem from a non-existent itemID.")
                : null;

        /// <summary>
        /// An unknown category also gives 0, so the result alone does not tell it from a default
        /// item at position 0.
        /// </summary>
        public static int GetDefaultItemIdOfCategory(int categoryID) =>
            Find(Categories, categoryID, "You are trying to get the Default item ID from a non-existent categoryID. Returned value: 0")
                ?.defaultItemID ?? 0;
    }
}

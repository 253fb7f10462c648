/*
 * Keeps the owned costume items and the item worn in each category as integers in DataSaveManager,
 * under entry names built from the ids. The methods for the selected character work out the wearer
 * and pass on to those that take a character id. When costumes are shared, each wearer is turned
 * into character 0.
 */
namespace QLMSpace.QuillmarGDK;

public static partial class PlayerData
{
    /// <summary>The costume items that the player owns, and those that the characters wear.</summary>
    public static class Costumes
    {
        static bool IsShared => QLM_CostumesFactory.instance.howToAssignTheItemsInCharacters
            == QLM_CostumesFactory.HowToAssignTheItemsInCharacters.AllCharactersUsesTheSameCostumeItems;

        static int SelectedWearer => IsShared ? 0 : CharacterSelection.GetSelectedCharacter();

        public static void SetItemToInventory(int categoryID, int itemID) =>
            DataSaveManager.SetInt(OwnedEntry(categoryID, itemID), 1);

        public static void RemoveItemOfInventory(int categoryID, int itemID) =>
            DataSaveManager.SetInt(OwnedEntry(categoryID, itemID), 0);

        /// <summary>
        /// An item that was never stored reads 0, the same as one that was removed.
        /// </summary>
        public static bool IsItemInInventory(int categoryID, int itemID) =>
            DataSaveManager.GetInt(OwnedEntry(categoryID, itemID), 0) != 0;

        public static void PutItemInSelectedCharacter(int categoryID, int itemID) =>
            PutItemInCharacter(categoryID, itemID, SelectedWearer);

        public static void PutItemInCharacter(int categoryID, int itemID, int characterID) =>
            DataSaveManager.SetInt(WornEntry(categoryID, characterID), itemID);

        public static int GetItemPlacedInCategoryOfSelectedCharacter(int categoryID) =>
            GetItemPlacedInCategory(categoryID, SelectedWearer);

        /// <summary>
        /// The category must be a valid index even when an item is stored, because the default is
        /// looked up before the store is asked.
        /// </summary>
        public static int GetItemPlacedInCategory(int categoryID, int characterID) => DataSaveManager.GetInt(
            WornEntry(categoryID, characterID), QLM_CostumesFactory.instance.costumeCategories[categoryID].defaultItemID);

        static string OwnedEntry(int categoryID, int itemID) => EntryName("CostumesItem-{0}-{1}", categoryID, itemID);

        /// <summary>
        /// Sharing is applied here as well, so a caller that passes character 3 reaches the same
        /// entry as one that passes 0.
        /// </summary>
        static string WornEntry(int categoryID, int characterID) =>
            EntryName("ItemPlaced-{0}-InCharacter-{1}", categoryID, IsShared ? 0 : characterID);
    }
}

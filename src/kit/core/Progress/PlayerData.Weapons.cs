/*
 * Stores which weapons are owned, which one each character uses, and the projectiles of each
 * weapon, in DataSaveManager. Ownership and ammunition go by weapon id alone, so the characters
 * have them in common. Only the weapon in use depends on the character, and it too becomes common
 * when the factory says that all use the same weapon.
 */
namespace QLMSpace.QuillmarGDK;

public static partial class PlayerData
{
    /// <summary>The weapons that the player owns, the one in use, and their ammunition.</summary>
    public static class Weapons
    {
        public const int NoWeapon = -1;
        public const int InfiniteProjectiles = -1;

        static bool IsShared =>
            QLM_WeaponFactory.instance.howToAssignTheWeapons == QLM_WeaponFactory.HowToAssignTheWeapons.AllCharactersUsesTheSameWeapon;

        public static void SetTheWeaponInUse(int weaponID, int characterID) =>
            DataSaveManager.SetInt(InUseEntry(characterID), weaponID);

        /// <summary>A weapon id, or <see cref="NoWeapon"/>.</summary>
        public static int GetTheWeaponInUse(int characterID)
        {
            var factory = QLM_WeaponFactory.instance;
            // Unless weapons are shared, the character id must have an entry among the defaults
            // even when a weapon is already stored, because the default is read first.
            var start = IsShared ? factory.defaultWeaponForAllCharacters : factory.defaultWeaponForEachCharacter[characterID];
            // The starting weapon only stands in until a choice is stored; a stored NoWeapon is
            // kept and does not bring it back.
            return DataSaveManager.GetInt(InUseEntry(characterID), start.startWithWeaponTheFirstTime ? start.weaponToStart : NoWeapon);
        }

        public static void SetWeaponToInventory(int weaponID) => DataSaveManager.SetInt(OwnedEntry(weaponID), 1);

        /// <summary>
        /// The existence of the entry is what counts, not its value, so removal has to delete it;
        /// writing 0 would leave the weapon owned.
        /// </summary>
        public static bool IsWeaponInInventory(int weaponID) => DataSaveManager.HasIntKey(OwnedEntry(weaponID));

        public static void RemoveWeaponOfInventory(int weaponID) => DataSaveManager.DeleteIntKey(OwnedEntry(weaponID));

        public static void SetProjectilesToWeapon(int weaponID, int newValue) =>
            DataSaveManager.SetInt(AmmunitionEntry(weaponID), newValue);

        /// <summary><see cref="InfiniteProjectiles"/> for a weapon that never runs out.</summary>
        public static int GetProjectilesOfWeapon(int weaponID)
        {
            var weapon = Utilities.Weapons.GetWeaponData(weaponID);
            // For an infinite weapon the stored count is not consulted.
            return weapon.infiniteProjectiles
                ? InfiniteProjectiles
                : DataSaveManager.GetInt(AmmunitionEntry(weaponID), weapon.defaultProjectilesQuantity);
        }

        public static void AddProjectilesToWeapon(int weaponID, int valueToAdd) =>
            SetProjectilesToWeapon(weaponID, Plus(GetProjectilesOfWeapon(weaponID), valueToAdd));

        /// <summary>
        /// With shared weapons each character id leads to the entry of character 0, for reading and
        /// writing alike.
        /// </summary>
        static string InUseEntry(int characterID) => EntryName("WeaponInUse-ByTheCharacter-{0}", IsShared ? 0 : characterID);

        static string OwnedEntry(int weaponID) => EntryName("WeaponInInventory{0}", weaponID);

        static string AmmunitionEntry(int weaponID) => EntryName("ProjectilesOfWeapon{0}", weaponID);
    }
}

/*
 * Answers questions about the weapons, projectiles and weapon categories held by the
 * QLM_WeaponFactory instance. An id is a position in the factory's list, so lookups by id pass
 * through IsId before indexing. List queries copy the factory's list into a new array, and the
 * category overloads then narrow that copy through InCategories.
 */
namespace QLMSpace;

public static partial class Utilities
{
    public static class Weapons
    {
        static QLM_WeaponFactory Factory => QLM_WeaponFactory.instance;

        /// <summary>
        /// Keeps the list's order, so the index of a name here is the id that GetWeaponData takes.
        /// </summary>
        public static string[] GetWeaponNames() => [.. Factory.weaponsData.Select(weapon => weapon.weaponName)];

        public static string[] GetProjectileNames() => [.. Factory.ProjectileData.Select(projectile => projectile.projectileName)];

        public static string[] GetWeaponCategoryNames() => [.. Factory.weaponCategories];

        /// <summary>
        /// Bypasses IsId, so a caller can probe an id without going through FieldCheck.
        /// </summary>
        public static bool IsWeapon(int id) => Factory.weaponsData.HasIndex(id);

        /// <summary>A weapon with the defaults, after a warning once for the component that asks, for an id that is no weapon.</summary>
        public static WeaponData GetWeaponData(int weaponID) =>
            IsId("weapon id", weaponID, Factory.weaponsData.Count, "weapons") ? Factory.weaponsData[weaponID] : new();

        /// <summary>A projectile with the defaults, which launches nothing, for an id that is no projectile.</summary>
        public static ProjectileData GetProjectileData(int projectileID) =>
            IsId("projectile id", projectileID, Factory.ProjectileData.Count, "projectiles") ? Factory.ProjectileData[projectileID] : new();

        /// <summary>
        /// For an unknown id this answers from a default WeaponData, after the report made by
        /// GetWeaponData.
        /// </summary>
        public static bool WeaponHasInfiniteProjectiles(int weaponID) => GetWeaponData(weaponID).infiniteProjectiles;

        public static int GetDefaultProjectilesOfWeapon(int weaponID) => GetWeaponData(weaponID).defaultProjectilesQuantity;

        public static ProjectileData[] GetAllProjectiles() => [.. Factory.ProjectileData];

        public static WeaponData[] GetAllWeapons() => [.. Factory.weaponsData];

        public static WeaponData[] GetAllWeapons(int categoryID) => GetAllWeapons([categoryID]);

        public static WeaponData[] GetAllWeapons(int[] categoriesID) => InCategories(GetAllWeapons(), categoriesID);

        /// <summary>
        /// Filtering closes the gaps, so an index in this result is not a weapon id.
        /// </summary>
        public static WeaponData[] GetWeaponsForPlayer() => [.. Factory.weaponsData.Where(weapon => weapon.isWeaponForPlayer)];

        public static WeaponData[] GetWeaponsForPlayer(int categoryID) => GetWeaponsForPlayer([categoryID]);

        public static WeaponData[] GetWeaponsForPlayer(int[] categoriesID) => InCategories(GetWeaponsForPlayer(), categoriesID);

        public static WeaponData[] GetWeaponsNotForPlayer() => [.. Factory.weaponsData.Where(weapon => !weapon.isWeaponForPlayer)];

        public static WeaponData[] GetWeaponsNotForPlayer(int categoryID) => GetWeaponsNotForPlayer([categoryID]);

        public static WeaponData[] GetWeaponsNotForPlayer(int[] categoriesID) =>
            InCategories(GetWeaponsNotForPlayer(), categoriesID);

        /// <summary>
        /// The unsigned cast tests both bounds at once: -1 becomes 4294967295, which is below no
        /// count. Only a failing id reaches FieldCheck, with the factory as subject when Log has
        /// none.
        /// </summary>
        static bool IsId(string field, int id, int count, string list) =>
            (uint)id < (uint)count
            || FieldCheck.IsId(Log.Subject ?? QLM_WeaponFactory.instance, field, id, count, $"the {list} of {QLM_WeaponFactory.File}",
                "one with the defaults is used");

        /// <summary>
        /// Keeps the order of the weapons given. A category listed twice does not repeat a weapon,
        /// and an empty category array yields no weapons.
        /// </summary>
        static WeaponData[] InCategories(WeaponData[] weapons, int[] categoriesID) =>
            Array.FindAll(weapons, weapon => categoriesID.Contains(weapon.weaponCategory));
    }
}

namespace QLMSpace;

public static partial class Utilities
{
    public static class Weapons
    {
        static QLM_WeaponFactory Factory => QLM_WeaponFactory.instance;

        public static string[] GetWeaponNames() => [.. Factory.weaponsData.Select(weapon => weapon.weaponName)];

        public static string[] GetProjectileNames() => [.. Factory.ProjectileData.Select(projectile => projectile.projectileName)];

        public static string[] GetWeaponCategoryNames() => [.. Factory.weaponCategories];

        public static bool IsWeapon(int id) => Factory.weaponsData.HasIndex(id);

        public static WeaponData GetWeaponData(int weaponID) => Factory.weaponsData[weaponID];

        public static ProjectileData GetProjectileData(int projectileID) => Factory.ProjectileData[projectileID];

        public static bool WeaponHasInfiniteProjectiles(int weaponID) => GetWeaponData(weaponID).infiniteProjectiles;

        public static int GetDefaultProjectilesOfWeapon(int weaponID) => GetWeaponData(weaponID).defaultProjectilesQuantity;

        public static ProjectileData[] GetAllProjectiles() => [.. Factory.ProjectileData];

        public static WeaponData[] GetAllWeapons() => [.. Factory.weaponsData];

        public static WeaponData[] GetAllWeapons(int categoryID) => GetAllWeapons([categoryID]);

        public static WeaponData[] GetAllWeapons(int[] categoriesID) => InCategories(GetAllWeapons(), categoriesID);

        public static WeaponData[] GetWeaponsForPlayer() => [.. Factory.weaponsData.Where(weapon => weapon.isWeaponForPlayer)];

        public static WeaponData[] GetWeaponsForPlayer(int categoryID) => GetWeaponsForPlayer([categoryID]);

        public static WeaponData[] GetWeaponsForPlayer(int[] categoriesID) => InCategories(GetWeaponsForPlayer(), categoriesID);

        public static WeaponData[] GetWeaponsNotForPlayer() => [.. Factory.weaponsData.Where(weapon => !weapon.isWeaponForPlayer)];

        public static WeaponData[] GetWeaponsNotForPlayer(int categoryID) => GetWeaponsNotForPlayer([categoryID]);

        public static WeaponData[] GetWeaponsNotForPlayer(int[] categoriesID) =>
            InCategories(GetWeaponsNotForPlayer(), categoriesID);

        static WeaponData[] InCategories(WeaponData[] weapons, int[] categoriesID) =>
            Array.FindAll(weapons, weapon => categoriesID.Contains(weapon.weaponCategory));
    }
}

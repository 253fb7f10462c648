namespace QLMSpace;

/// <summary>Shows the icon of what a weapon fires in the image on its object.</summary>
public class QLM_ShowProjectileIcon : WeaponDisplay
{
    public enum ShowProjectileIconOf { SpecificWeapon = 0, CurrentWeaponInUse = 1 }

    public ShowProjectileIconOf showProjectileIconOf = ShowProjectileIconOf.CurrentWeaponInUse;

    /// <summary>The id of the specific weapon.</summary>
    public int weaponToShowProjectileIcon;

    public Sprite? iconIfItIsMeleeWeapon;

    protected override bool FollowsWeaponInUse => showProjectileIconOf == ShowProjectileIconOf.CurrentWeaponInUse;
    protected override ref int WeaponId => ref weaponToShowProjectileIcon;
    protected override string WeaponField => nameof(weaponToShowProjectileIcon);

    protected override void Show(WeaponData weapon) => GetComponent<Image>()?.sprite =
        weapon.weaponType == QLM_WeaponFactory.WeaponType.MeleeWeapon
            ? iconIfItIsMeleeWeapon
            : QLM_WeaponFactory.instance.ProjectileData.ElementAtOrDefault(weapon.ProjectileToShoot)?.icon;
}

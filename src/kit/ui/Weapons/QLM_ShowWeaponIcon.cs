namespace QLMSpace;

/// <summary>Shows the icon of a weapon in the image on its object.</summary>
public class QLM_ShowWeaponIcon : WeaponDisplay
{
    public enum ShowIconOf { SpecificWeapon = 0, CurrentWeaponInUse = 1 }

    public ShowIconOf showIconOf = ShowIconOf.CurrentWeaponInUse;

    /// <summary>The id of the specific weapon.</summary>
    public int weaponToShowIcon;

    /// <summary>Takes the specific weapon from the box that it is in.</summary>
    public bool defineTheSameWeaponAsWeaponBox = true;

    protected override bool FollowsWeaponInUse => showIconOf == ShowIconOf.CurrentWeaponInUse;
    protected override ref int WeaponId => ref weaponToShowIcon;
    protected override string WeaponField => nameof(weaponToShowIcon);

    protected override void OnEnable()
    {
        if (FollowsWeaponInUse)
        {
            base.OnEnable();
            return;
        }
        weaponToShowIcon = this.EnclosingBox<QLM_WeaponBox>(defineTheSameWeaponAsWeaponBox)?.weaponIndex ?? weaponToShowIcon;
        Refresh();
    }

    protected override void Show(WeaponData weapon) => GetComponent<Image>()?.sprite = weapon.icon;
}

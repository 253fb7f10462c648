namespace QLMSpace;

/// <summary>Makes a weapon the one in use. It does not test ownership: put it among the owned objects of a weapon box.</summary>
public class QLM_WeaponSelectButton : KitButton
{
    public int weaponToUse;

    /// <summary>Takes the weapon from the box that it is in. Turn it off to select one of the box's upgrades.</summary>
    public bool defineTheSameWeaponAsWeaponBox = true;

    public void SelectWeapon()
    {
        if (!IsKnown) return;
        SelectedWeapon.Id = weaponToUse;
        if (QLM_Player.playerWeapon.Exists()) QLM_Player.playerWeapon.ChangeWeapon(weaponToUse, useOnlyForThisLevel: false);
        SelectedWeapon.RefreshDisplays();
    }

    bool IsKnown => DesignerIds.IsWeaponOrNone(this, nameof(weaponToUse), weaponToUse, "nothing is selected");

    protected override void OnBegin()
    {
        weaponToUse = this.EnclosingBox<QLM_WeaponBox>(defineTheSameWeaponAsWeaponBox)?.weaponIndex ?? weaponToUse;
        _ = IsKnown;
    }

    protected override void OnClick() => SelectWeapon();
}

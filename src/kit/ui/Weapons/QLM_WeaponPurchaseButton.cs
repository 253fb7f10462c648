namespace QLMSpace;

/// <summary>
/// Buys a weapon and arms the player with it. It does not test ownership: put it among the not-owned objects of a weapon box.
/// </summary>
public class QLM_WeaponPurchaseButton() : FixedPriceButton("Are you sure you want to buy this weapon?")
{
    /// <summary>The id of the score type that pays.</summary>
    public int scoreIndex;

    public int weaponToBuy;
    public bool removeWeaponsOfInventory;

    /// <summary>The ids of the weapons that the bought one replaces.</summary>
    public List<int> weaponsToRemoveOfInventory = [];

    /// <summary>Takes the weapon from the box that it is in. Turn it off to sell one of the box's upgrades.</summary>
    public bool defineTheSameWeaponAsWeaponBox = true;

    protected override int ScoreId => scoreIndex;
    protected override float? CurrentPrice => IsForSale ? price : null;

    bool IsForSale => DesignerIds.IsWeapon(this, nameof(weaponToBuy), weaponToBuy, "nothing is sold");

    protected override QLM_ModalPanel? FindPanel() => QLM_ModalPanel.Instance(showDebug: true);

    protected override void OnBegin()
    {
        weaponToBuy = this.EnclosingBox<QLM_WeaponBox>(defineTheSameWeaponAsWeaponBox)?.weaponIndex ?? weaponToBuy;
        _ = IsForSale;
    }

    protected override void Grant()
    {
        if (removeWeaponsOfInventory) weaponsToRemoveOfInventory.ForEach(PlayerData.Weapons.RemoveWeaponOfInventory);
        PlayerData.Weapons.SetWeaponToInventory(weaponToBuy);
        SelectedWeapon.Id = weaponToBuy;
        foreach (var user in Scene.FindAll<QLM_UseWeapon>())
            if (user.Tag == Tags.Player || user.GetComponent<QLM_Player>() is not null)
                user.ChangeWeapon(weaponToBuy, useOnlyForThisLevel: false);
        SelectedWeapon.RefreshDisplays();
    }
}

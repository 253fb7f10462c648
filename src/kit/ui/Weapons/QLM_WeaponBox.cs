namespace QLMSpace;

/// <summary>Shows whether a weapon is not owned, owned, or in use by the selected character.</summary>
public class QLM_WeaponBox : UpgradableBox
{
    public int weaponIndex;

    /// <summary>Shown when it is owned but not in use. The select button belongs here.</summary>
    public List<GameObject?> objectToEnableIfItIsInInventory = [];

    /// <summary>The purchase button belongs here.</summary>
    public List<GameObject?> objectToEnableIfItIsNotInInventory = [];

    public List<GameObject?> objectToEnableIfItIsSelected = [];

    /// <summary>Each stands in for this box while its own weapon is owned.</summary>
    public List<Upgrade> upgrades = [];

    protected override Article OwnArticle =>
        new(weaponIndex, nameof(weaponIndex), parentBox, objectToEnableIfItIsNotInInventory, objectToEnableIfItIsInInventory, objectToEnableIfItIsSelected);

    protected override IEnumerable<Article> UpgradeArticles => upgrades.Select((upgrade, i) => new Article(
        upgrade.weaponIndex, $"upgrades[{i}].weaponIndex", upgrade.parentBox, [], upgrade.objectToEnableIfItIsInInventory, upgrade.objectToEnableIfItIsSelected));

    protected override int SelectedId => SelectedWeapon.Id;

    protected override bool IsOwned(int id) => PlayerData.Weapons.IsWeaponInInventory(id);

    protected override bool IsKnown(string field, int id) => DesignerIds.IsWeapon(this, field, id, "it is shown as not owned");

    /// <summary>A better version of the box's weapon, with a frame and objects of its own.</summary>
    public class Upgrade
    {
        public int weaponIndex;
        public GameObject? parentBox;
        public List<GameObject?> objectToEnableIfItIsInInventory = [];
        public List<GameObject?> objectToEnableIfItIsSelected = [];
    }
}

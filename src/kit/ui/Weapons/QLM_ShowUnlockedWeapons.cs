namespace QLMSpace;

/// <summary>Shows an object for each listed weapon that is owned, or for the one in use, and hides the others.</summary>
public class QLM_ShowUnlockedWeapons : Behaviour
{
    public enum OptionsToShowWeapons { EnableTheWeaponsOfTheInventory = 0, EnableTheWeaponThatIsUsing = 1 }

    public OptionsToShowWeapons whatToShow;
    public List<ItemToUnlock> weaponsToShow = [new()];

    /// <summary>Shows <see cref="objectToEnable"/> when no listed weapon is shown.</summary>
    public bool enableObjectInException;

    /// <summary>The fallback. It is hidden whenever a listed weapon is shown.</summary>
    public GameObject? objectToEnable;

    public void Refresh()
    {
        bool foundSomeone = false;
        foreach (var (i, item) in weaponsToShow.Index())
        {
            if (item is null) continue;
            bool isShown = DesignerIds.IsWeaponOrNone(this, $"weaponsToShow[{i}].weaponToCheck", item.weaponToCheck, "its object is hidden")
                && (whatToShow == OptionsToShowWeapons.EnableTheWeaponThatIsUsing
                    ? item.weaponToCheck == SelectedWeapon.Id
                    : PlayerData.Weapons.IsWeaponInInventory(item.weaponToCheck));
            item.objectToEnable.SetActiveIfExists(isShown);
            foundSomeone |= isShown;
        }
        if (foundSomeone || enableObjectInException) objectToEnable.SetActiveIfExists(!foundSomeone);
    }

    protected override void OnEnable() => Refresh();
}

/// <summary>A weapon, by its id, and the object that stands for it.</summary>
public class ItemToUnlock
{
    public int weaponToCheck;
    public GameObject? objectToEnable;
}

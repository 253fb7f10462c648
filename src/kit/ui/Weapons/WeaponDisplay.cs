namespace QLMSpace;

/// <summary>A display of something about one weapon. While there is no weapon it keeps what it last showed.</summary>
public abstract class WeaponDisplay : PollingDisplay
{
    protected override float Period => 0.1f;

    protected abstract bool FollowsWeaponInUse { get; }

    /// <summary>The designer's field that holds the id of the weapon shown.</summary>
    protected abstract ref int WeaponId { get; }

    /// <summary>That field's name, for a message.</summary>
    protected abstract string WeaponField { get; }

    protected abstract void Show(WeaponData weapon);

    protected sealed override void Refresh()
    {
        if (FollowsWeaponInUse) WeaponId = SelectedWeapon.Id;
        if (WeaponId == PlayerData.Weapons.NoWeapon) return;
        int weapons = QLM_WeaponFactory.instance.weaponsData.Count;
        if (FieldCheck.IsId(this, WeaponField, WeaponId, weapons, $"the weapons of {QLM_WeaponFactory.File}", "nothing is shown"))
            Show(Utilities.Weapons.GetWeaponData(WeaponId));
    }
}

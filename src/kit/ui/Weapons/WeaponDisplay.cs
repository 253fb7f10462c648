namespace QLMSpace;

/// <summary>A display of something about one weapon. While there is no weapon it keeps what it last showed.</summary>
public abstract class WeaponDisplay : PollingDisplay
{
    protected override float Period => 0.1f;

    protected abstract bool FollowsWeaponInUse { get; }

    /// <summary>The designer's field that holds the id of the weapon shown.</summary>
    protected abstract ref int WeaponId { get; }

    protected abstract void Show(WeaponData weapon);

    protected sealed override void Refresh()
    {
        if (FollowsWeaponInUse) WeaponId = SelectedWeapon.Id;
        if (WeaponId != PlayerData.Weapons.NoWeapon) Show(Utilities.Weapons.GetWeaponData(WeaponId));
    }
}

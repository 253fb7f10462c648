namespace QLMSpace;

/// <summary>Writes the ammunition left for a weapon into the text on its object.</summary>
public class QLM_ShowNumberOfProjectiles : WeaponDisplay
{
    public enum ShowProjectilesOf { SpecificWeapon = 0, CurrentWeaponInUse = 1 }

    public ShowProjectilesOf showProjectilesOf = ShowProjectilesOf.CurrentWeaponInUse;

    /// <summary>The id of the specific weapon.</summary>
    public int weaponToShowProjectiles;

    public string textIfInfiniteProjectiles = "Inf.";

    protected override bool FollowsWeaponInUse => showProjectilesOf == ShowProjectilesOf.CurrentWeaponInUse;
    protected override ref int WeaponId => ref weaponToShowProjectiles;
    protected override string WeaponField => nameof(weaponToShowProjectiles);

    protected override void Show(WeaponData weapon)
    {
        if (weapon.infiniteProjectiles) GetComponent<Text>().Show(textIfInfiniteProjectiles);
        else GetComponent<Text>().Show(PlayerData.Weapons.GetProjectilesOfWeapon(weaponToShowProjectiles));
    }
}

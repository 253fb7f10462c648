namespace QLMSpace;

/// <summary>Buys ammunition for a weapon.</summary>
public class QLM_ProjectilesPurchaseButton() : FixedPriceButton("Are you sure you want to buy projectiles?")
{
    /// <summary>The id of the score type that pays.</summary>
    public int scoreType;

    /// <summary>The id of the weapon.</summary>
    public int weaponToBuyProjectiles;

    public int amountOfProjectiles;

    protected override int ScoreId => scoreType;
    protected override float? CurrentPrice => WeaponExists ? price : null;

    bool WeaponExists => Utilities.Weapons.IsWeapon(weaponToBuyProjectiles);

    protected override void OnBegin()
    {
        if (!WeaponExists)
            Log.Error($"{Name} cannot sell projectiles for the weapon {weaponToBuyProjectiles}: there is no such weapon.", this);
    }

    protected override void Grant() => PlayerData.Weapons.AddProjectilesToWeapon(weaponToBuyProjectiles, amountOfProjectiles);
}

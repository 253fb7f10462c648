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

    bool WeaponExists => DesignerIds.IsWeapon(this, nameof(weaponToBuyProjectiles), weaponToBuyProjectiles, "nothing is sold");

    protected override void OnBegin() => _ = WeaponExists;

    protected override void Grant() => PlayerData.Weapons.AddProjectilesToWeapon(weaponToBuyProjectiles, amountOfProjectiles);
}

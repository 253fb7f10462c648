namespace QLMSpace;

/// <summary>The weapons of the player and the enemies, and their projectiles.</summary>
public class QLM_WeaponFactory : ConfigurationAsset<QLM_WeaponFactory>
{
    public enum WeaponType { RangedWeapon, MeleeWeapon }

    public enum HowToSaveProjectiles
    {
        RestartProjectilesOfCurrentWeaponWhenRestartLevel,
        RestartProjectilesOfAllWeaponsWhenRestartLevel,
        SaveTheQuantityOfProjectiles,
    }

    public enum HowToAssignTheWeapons { EachCharacterUsesIndependentWeapon, AllCharactersUsesTheSameWeapon }

    /// <summary>By category id. Each category has an attacking state and an in-use state.</summary>
    public List<string> weaponCategories = ["Default"];

    /// <summary>By projectile id.</summary>
    public List<ProjectileData> ProjectileData = [];

    /// <summary>By weapon id.</summary>
    public List<WeaponData> weaponsData = [];

    /// <summary>How ammunition carries over from level to level.</summary>
    public HowToSaveProjectiles howToSaveProjectiles;

    public HowToAssignTheWeapons howToAssignTheWeapons = HowToAssignTheWeapons.AllCharactersUsesTheSameWeapon;

    /// <summary>The starting weapon when all characters use the same.</summary>
    public DefaultWeaponForCharacter defaultWeaponForAllCharacters = new();

    /// <summary>The starting weapons by character id, when each character has its own.</summary>
    public List<DefaultWeaponForCharacter> defaultWeaponForEachCharacter = [];

    protected override void OnEnable()
    {
        foreach (var (id, weapon) in weaponsData.Index())
        {
            if (weapon.weaponType != WeaponType.MeleeWeapon)
            {
                FieldCheck.IsId(this, $"weaponsData[{id}].ProjectileToShoot", weapon.ProjectileToShoot, ProjectileData.Count,
                    $"the projectiles of {File}", "the weapon shoots nothing");
            }
            FieldCheck.IsId(this, $"weaponsData[{id}].weaponCategory", weapon.weaponCategory, weaponCategories.Count,
                $"the weapon categories of {File}", "no state tells that it is used");
        }
        CheckStart(defaultWeaponForAllCharacters, nameof(defaultWeaponForAllCharacters));
        foreach (var (id, start) in defaultWeaponForEachCharacter.Index())
            CheckStart(start, $"{nameof(defaultWeaponForEachCharacter)}[{id}]");
        StartingItems.GrantOnce(StartingItems.WeaponsFlag, () =>
        {
            foreach (var (id, weapon) in weaponsData.Index())
                if (weapon.startInWeaponInventory) PlayerData.Weapons.SetWeaponToInventory(id);
        });
    }

    void CheckStart(DefaultWeaponForCharacter start, string field)
    {
        if (start.startWithWeaponTheFirstTime && start.weaponToStart != PlayerData.Weapons.NoWeapon)
        {
            FieldCheck.IsId(this, $"{field}.weaponToStart", start.weaponToStart, weaponsData.Count, $"the weapons of {File}",
                "no weapon is in hand at the start");
        }
    }

    /// <summary>The weapon in use until the player takes another.</summary>
    public class DefaultWeaponForCharacter
    {
        /// <summary>When off, the character starts unarmed.</summary>
        public bool startWithWeaponTheFirstTime;

        /// <summary>A weapon id.</summary>
        public int weaponToStart;
    }
}

/// <summary>One kind of shot of the ranged weapons.</summary>
public class ProjectileData(string projectileName)
{
    public string projectileName = projectileName;

    /// <summary>The template that is launched.</summary>
    public GameObject? projectileGameObject;

    public Sprite? icon;

    public ProjectileData() : this("") { }
}

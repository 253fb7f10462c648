namespace QLMSpace;

/// <summary>One weapon of the weapons asset.</summary>
public class WeaponData
{
    public string weaponName = "";

    /// <summary>The template that appears in the holder's hand.</summary>
    public GameObject? weaponGameObject;

    public Sprite? icon;

    /// <summary>Shown at each shot.</summary>
    public GameObject? shootingEffectGameObject;

    /// <summary>Its ammunition before anything was saved.</summary>
    public int defaultProjectilesQuantity;

    public bool infiniteProjectiles;

    /// <summary>Seconds between two attacks.</summary>
    public float delayToShotAgain;

    /// <summary>The projectile id of a ranged weapon.</summary>
    public int ProjectileToShoot;

    /// <summary>Owned from the first run.</summary>
    public bool startInWeaponInventory;

    public QLM_WeaponFactory.WeaponType weaponType;

    /// <summary>Seconds for which a melee weapon's hit area is active.</summary>
    public float attackDuration;

    /// <summary>A weapon category id.</summary>
    public int weaponCategory;

    public bool stopMovementWhenAttack;

    /// <summary>Seconds for which an attack stops the holder.</summary>
    public float stoppingTime;

    /// <summary>Seconds from the beginning of an attack to its hit or shot.</summary>
    public float delayTimeBeforeAttackOrShotActivation;

    /// <summary>Only a player's weapon attacks by its input.</summary>
    public bool isWeaponForPlayer = true;

    /// <summary>The id of the input that attacks.</summary>
    public int inputControl;

    public InputControlActions inputAction;

    /// <summary>Reuses ready-made projectiles, which must then be disabled when they end, not destroyed.</summary>
    public bool useProjectilePool = true;

    /// <summary>
    /// Copies made when the weapon is taken up, at most 1000. Reusing the oldest needs one at least; under the other
    /// policies it may be 0.
    /// </summary>
    public int initialProjectilesInPool = 20;

    public ObjectPooler.HowToSolveTheLackOfObjectsInThePool howToSolveTheLackOfProjectilesInThePool =
        ObjectPooler.HowToSolveTheLackOfObjectsInThePool.ReuseTheOldestActiveProjectileInThePool;

    public WeaponData() { }

    public WeaponData(
        string _weaponName, Sprite? _icon, bool _isWeaponForPlayer, bool _startInWeaponInventory, int _inputToAttack,
        InputControlActions _inputAction, GameObject? _weaponGameObject, GameObject? _shootingEffectGameObject,
        int _defaultProjectileQuantity, bool _infiniteProjectiles, float _delayToShotAgain, int _projectileIDToShoot,
        QLM_WeaponFactory.WeaponType _weaponType, float _attackDuration, int _weaponCategory, bool _stopMovementWhenAttack,
        float _stoppingTime, float _delayTimeBeforeAttackOrShotActivation)
    {
        weaponName = _weaponName;
        icon = _icon;
        isWeaponForPlayer = _isWeaponForPlayer;
        startInWeaponInventory = _startInWeaponInventory;
        inputControl = _inputToAttack;
        inputAction = _inputAction;
        weaponGameObject = _weaponGameObject;
        shootingEffectGameObject = _shootingEffectGameObject;
        defaultProjectilesQuantity = _defaultProjectileQuantity;
        infiniteProjectiles = _infiniteProjectiles;
        delayToShotAgain = _delayToShotAgain;
        ProjectileToShoot = _projectileIDToShoot;
        weaponType = _weaponType;
        attackDuration = _attackDuration;
        weaponCategory = _weaponCategory;
        stopMovementWhenAttack = _stopMovementWhenAttack;
        stoppingTime = _stoppingTime;
        delayTimeBeforeAttackOrShotActivation = _delayTimeBeforeAttackOrShotActivation;
    }

    /// <summary>The place of this very record in the weapons asset; -1, with a warning, for any other, such as a clone.</summary>
    public int ID
    {
        get
        {
            int id = QLM_WeaponFactory.instance.weaponsData.IndexOf(this);
            if (id < 0) Log.Warning("Oops, you are trying to get the weapon ID from a non-existent weapon.");
            return id;
        }
    }

    /// <summary>A copy that shares the templates and the icon.</summary>
    public WeaponData Clone() => (WeaponData)MemberwiseClone();
}

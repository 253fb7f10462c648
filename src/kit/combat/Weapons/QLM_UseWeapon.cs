using static QLMSpace.QuillmarGDK.PlayerData.Weapons;

namespace QLMSpace;

/// <summary>
/// Arms the player, a mount or an enemy: shows the weapon in its hand and attacks with it. The player and its mounts spend the
/// saved ammunition; enemies never run out. On an object tagged "Mount" it stays off until the mount is ridden.
/// </summary>
public partial class QLM_UseWeapon : Behaviour
{
    public enum UsedBy { Player = 0, Enemy = 1, Mount = 2 }

    public enum WeaponTypeToUse { UseTheSavedWeapon = 0, UseSpecificWeapon = 1 }

    public enum CopyRotationOfWeaponPositionFor { Weapon = 0, ProjectileInstantiatorOfWeapon = 1, DoNotCopy = 2 }

    public enum HowToActivateTheShot_ForPlayerAndMount
    {
        ActivateWithTheSpecifiedInputForTheWeapon = 0,
        AutomaticShootingWithTargetDetection = 1,
        ConstantShooting = 2,
    }

    public enum HowToActivateTheShot_ForEnemy { AutomaticShootingWithTargetDetection = 0, ConstantShooting = 1 }

    /// <summary>Mirrors the weapon, and turns its spawn point, when its user faces left.</summary>
    public bool changeDirectionHorizontally;

    /// <summary>What takes the rotation of the hand point after every frame.</summary>
    public CopyRotationOfWeaponPositionFor copyRotationOfWeaponPositionFor;

    public HowToActivateTheShot_ForPlayerAndMount howToActivateTheShot_ForPlayerAndMount;
    public HowToActivateTheShot_ForEnemy howToActivateTheShot_ForEnemy;

    /// <summary>Who carries the weapon. Left out, it goes by the object: a mount by its tag, an enemy, or else the player.</summary>
    public UsedBy usedBy
    {
        get => user ?? UserByObject;
        set => user = value;
    }

    /// <summary>The hand point, which the weapon follows.</summary>
    public Transform? weaponPosition;

    /// <summary>The weapon to start with.</summary>
    public WeaponTypeToUse weaponToUse;

    /// <summary>The specific weapon to start with; later, the weapon in use. −1 is none.</summary>
    public int weaponID;

    /// <summary>Automatic shooting fires while this sees a target.</summary>
    public QLM_TargetDetector? targetDetector;

    /// <summary>Lets the player go through the weapons that it owns.</summary>
    public bool enableToChangeWeaponWithInput;

    public int inputToChangeWeapon;
    public bool enablePlayerStatesExceptions;

    /// <summary>No attack starts, whoever the user is, while one of these is met.</summary>
    public List<PlayerStateCondition> playerStatesExceptions = [];

    public bool enableEnemyStatesExceptions = true;

    /// <summary>An enemy starts no attack while one of these is met. By default: while it is dying.</summary>
    public List<EnemyStateCondition> enemyStatesExceptions = [new(DefaultStates.EnemyDies)];

    /// <summary>The enemy that carries the weapon, if it is not this object.</summary>
    public QLM_Enemy? enemyStates;

    [RunTime] public GameObject? instantiatedWeapon;

    /// <summary>Weapons appear upside down, as for reversed gravity.</summary>
    public bool instantiateWeaponWithNegativeScale;

    public bool destroyPoolWhenObjectIsDestroyed = true;

    /// <summary>Seconds for which pooled projectiles outlive their user.</summary>
    public float delayToDestroyPool = 15;

    UsedBy? user;
    BodyFreezer? freezer;

    UsedBy UserByObject =>
        GameObject is null || Tag == Tags.Player ? UsedBy.Player
        : Tag == Tags.Mount ? UsedBy.Mount
        : (enemyStates ?? GetComponent<QLM_Enemy>()) is not null ? UsedBy.Enemy
        : UsedBy.Player;

    bool IsPlayer => usedBy == UsedBy.Player;
    bool IsEnemy => usedBy == UsedBy.Enemy;

    /// <summary>The states that the user publishes; a mount speaks for the player.</summary>
    StateTable? States => IsEnemy ? enemyStates?.States : PlayerStates.Table;

    WeaponData? Weapon => Utilities.Weapons.IsWeapon(weaponID) ? Utilities.Weapons.GetWeaponData(weaponID) : null;

    /// <summary>Equips a weapon, or none for −1, and cuts short any attack.</summary>
    /// <param name="useOnlyForThisLevel">The player's saved weapon goes back to the earlier one when the level ends.</param>
    public void ChangeWeapon(int weaponNumber, bool useOnlyForThisLevel)
    {
        if (!DesignerIds.IsWeaponOrNone(this, nameof(weaponID), weaponNumber, "the weapon in hand stays")) return;
        weaponID = weaponNumber;
        ReplacePool();
        StopAttack();
        if (IsPlayer)
        {
            SaveWeaponInUse(useOnlyForThisLevel);
            AnnounceChange();
        }
        if (Weapon is { } weapon) Show(weapon);
    }

    protected override void OnCreate()
    {
        user ??= UserByObject;
        if (!IsPlayer) return;
        thisPlayerCharacterID = GetComponentInParent<QLM_Player>()?.characterID;
        Scene.Unloaded.Add(OnSceneUnloaded);
    }

    protected override void OnEnable() => instantiatedWeapon.SetActiveIfExists(true);

    protected override void OnBegin()
    {
        if (IsEnemy) enemyStates ??= QLM_Enemy.RequiredBy(this);
        else RestartAmmunition();
        freezer = new(this, FindCharacter()?.Body);
        if (weaponToUse == WeaponTypeToUse.UseTheSavedWeapon) weaponID = GetTheWeaponInUse(CharacterID);
        ChangeWeapon(weaponID, false);
        if (QLM_Mount.IsWaiting(GameObject)) Enabled = false;
    }

    protected override void OnFrame()
    {
        if (IsPlayer && enableToChangeWeaponWithInput && CrossPlatformInputs.GetInputDown(inputToChangeWeapon))
            ChangeWeapon(NextOwnedWeapon(), false);
        FaceWithUser();
        if (Weapon is { } weapon) AttackIfDue(weapon);
    }

    protected override void AfterFrame()
    {
        CopyRotation();
        ClearPulses();
        freezer?.KeepInPlace();
    }

    protected override void OnDisable()
    {
        isFirstShot = true;
        StopAttack();
        ClearPulses();
        instantiatedWeapon.SetActiveIfExists(false);
    }

    protected override void OnDestroy()
    {
        if (destroyPoolWhenObjectIsDestroyed) DestroyPool(delayToDestroyPool);
        if (instantiatedWeapon.Exists()) instantiatedWeapon.Destroy();
        if (lentWeapon is not null) SaveLastingWeapon();
    }

    GameObject? FindCharacter()
    {
        if (!IsPlayer) return IsEnemy ? enemyStates?.GameObject : GameObject;
        if (QLM_Player.playerTransform.Exists()) return QLM_Player.playerTransform.GameObject;
        Log.Info("Player not found in scene. You are using the UseWeapon component for a Player, "
            + "but the player does not exist in scene.");
        return null;
    }

    void AnnounceChange()
    {
        PlayerStates.SetStateValueForAllAttackCategories(false);
        PlayerStates.SetWeaponCategoryInUse(Weapon?.weaponCategory ?? 0, Weapon is not null);

        // A user that is switched off has no frame at whose end to clear the pulse.
        if (IsRunning) PlayerStates.SetBoolState(PlayerState.PlayerChangesWeapon_TriggerValue, true);
    }

    void ClearPulses()
    {
        if (IsPlayer) PlayerStates.SetBoolState(PlayerState.PlayerChangesWeapon_TriggerValue, false);
        if (announcedCategory is { } category) PublishAttack(category, false);
    }
}

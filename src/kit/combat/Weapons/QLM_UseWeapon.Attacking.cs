/*
 * While a weapon is equipped, OnFrame hands it to AttackIfDue, which checks states, trigger, delay
 * and ammunition and then starts the Attack routine. After a wind-up, that routine launches a
 * projectile through Shoot or switches the melee collider on for a while. ChangeWeapon sets
 * weaponID before it calls ReplacePool, which reads it, and calls StopAttack before the new weapon
 * is shown, while the old one still exists.
 */
using static QLMSpace.ObjectPooler.HowToSolveTheLackOfObjectsInThePool;

namespace QLMSpace;

// Deciding on an attack, and carrying it out.
public partial class QLM_UseWeapon
{
    /// <summary>More than a screen can hold in flight; a thousand simple projectiles are made within one frame.</summary>
    const int MostPooledProjectiles = 1000;

    /// <summary>
    /// Seconds since the last attempt that was due, whether or not it fired. It runs on while the
    /// user is held back, and a change of weapon does not reset it.
    /// </summary>
    float timerToShotAgain;
    bool isFirstShot = true;
    int? currentProjectilesPoolID;
    Routine? attack;

    /// <summary>The collider of a melee weapon, while it is switched on.</summary>
    Collider? blade;

    /// <summary>The category whose attack state was raised in this frame.</summary>
    int? announcedCategory;

    bool IsHeldBack =>
        (IsEnemy && enableEnemyStatesExceptions && States is not null
            && EnemyStateCondition.SomeConditionIsMet(enemyStates, enemyStatesExceptions))
        || (enablePlayerStatesExceptions && PlayerStateCondition.SomeConditionIsMet(playerStatesExceptions));

    void AttackIfDue(WeaponData weapon)
    {
        timerToShotAgain += Time.Delta;
        if (IsHeldBack || !WantsToAttack(weapon)) return;
        if (timerToShotAgain < weapon.delayToShotAgain && !isFirstShot) return;
        // Reset before the ammunition check, so an empty weapon tries again only after a full
        // delay. While no shot has been fired yet, isFirstShot stays true and the delay does not
        // apply.
        timerToShotAgain = 0;
        if (NeedsAmmunition(weapon) && PlayerData.Weapons.GetProjectilesOfWeapon(weaponID) <= 0) return;

        isFirstShot = false;
        if (weapon.stopMovementWhenAttack) StandStill(weapon.stoppingTime);
        // An attack still under way swallows the attempt, though the timer has restarted: with a
        // delay of 0.5 s and an attack of 0.7 s, the attempt at 0.5 is dropped and the next attack
        // starts at about 1.0.
        if (attack is not { IsRunning: true }) attack = StartRoutine(Attack(weapon));
    }

    bool WantsToAttack(WeaponData weapon)
    {
        if (IsEnemy)
            return howToActivateTheShot_ForEnemy == HowToActivateTheShot_ForEnemy.ConstantShooting
                || targetDetector.Sighted is not null;
        return howToActivateTheShot_ForPlayerAndMount switch
        {
            HowToActivateTheShot_ForPlayerAndMount.ConstantShooting => true,
            HowToActivateTheShot_ForPlayerAndMount.AutomaticShootingWithTargetDetection => targetDetector.Sighted is not null,
            _ => weapon.isWeaponForPlayer && weapon.inputAction.IsMetBy(weapon.inputControl),
        };
    }

    bool NeedsAmmunition(WeaponData weapon) => !IsEnemy && !weapon.infiniteProjectiles;

    void StandStill(float seconds)
    {
        bool staysInPlace = !(IsPlayer && PlayerStates.GetBoolState(PlayerState.PlayerIsRidingAMount));
        freezer?.Freeze(BodyConstraints.Position | BodyConstraints.Rotation, staysInPlace, staysInPlace, seconds);
    }

    IEnumerator<Wait> Attack(WeaponData weapon)
    {
        PublishAttack(weapon.weaponCategory, true);
        yield return Wait.Seconds(weapon.delayTimeBeforeAttackOrShotActivation);

        // Paid after the wind-up, so an attack stopped during it costs nothing, and before Shoot,
        // because the pool must be checked before a copy is taken from it. No ammunition is spent
        // while the weapon waits for a free copy.
        if (NeedsAmmunition(weapon) && !MustWaitForPool(weapon)) PlayerData.Weapons.AddProjectilesToWeapon(weaponID, -1);
        if (weapon.weaponType == QLM_WeaponFactory.WeaponType.RangedWeapon)
        {
            Shoot(weapon);
            yield break;
        }
        // Held in a field because StopAttack can end this routine during the wait below, and
        // SheatheBlade must still find the collider to switch it off.
        if (instantiatedWeapon.Exists()) blade = instantiatedWeapon.RequireCollider();
        blade?.Enabled = true;
        yield return Wait.Seconds(weapon.attackDuration);
        SheatheBlade();
    }

    void StopAttack()
    {
        attack?.Stop();
        SheatheBlade();
        freezer?.Release();
    }

    void SheatheBlade()
    {
        if (blade.Exists()) blade.Enabled = false;
        blade = null;
    }

    /// <summary>
    /// Attack raises the state and ClearPulses lowers it, using the remembered category because the
    /// weapon may have changed in between.
    /// </summary>
    void PublishAttack(int category, bool attacking)
    {
        announcedCategory = attacking ? category : null;
        States?.Attacking[category] = attacking;
        if (IsEnemy) States?.Bools[EnemyState.EnemyAttacksWithAnyWeapon_TriggerValue] = attacking;
    }

    void Shoot(WeaponData weapon)
    {
        if (!instantiatedWeapon.Exists()) return;
        if (SpawnPoint is not { } muzzle || ProjectileOf(weapon) is not { } projectile)
        {
            Log.Warning($"The weapon {weapon.weaponName} needs a projectile and a child named \"{SpawnPointName}\" to shoot.", this);
            return;
        }
        if (currentProjectilesPoolID is not { } pool) projectile.Copy(muzzle.Position, muzzle.Rotation);
        else if (ObjectPooler.CreateObjectFromPool(pool) is { } pooled) Relaunch(pooled.Transform, muzzle);
        weapon.shootingEffectGameObject?.Copy(muzzle.Position, muzzle.Rotation).Transform.SetParent(instantiatedWeapon.Transform);
    }

    static void Relaunch(Transform pooled, Transform muzzle)
    {
        (pooled.Position, pooled.Rotation) = (muzzle.Position, muzzle.Rotation);
        // Must come after the move and before the parts are switched on. A projectile measures
        // maxDistance from its noted point: if that stayed at x = 0, a shot from x = 50 would
        // exceed a limit of 40 at once.
        NoteLaunchPoints(pooled);

        // The parts of a volley switch themselves off one by one.
        for (int i = 0; i < pooled.Children.Count; i++) pooled.Children[i].GameObject.SetActive(true);
    }

    static void NoteLaunchPoints(Transform part)
    {
        // A part that is switched off keeps its place in the volley: noted at (0, 1) and disabled
        // at (30, 1), it is skipped here, and its OnEnable puts it back at (0, 1).
        if (!part.GameObject.IsActive) return;
        part.GetComponent<QLM_Projectile>()?.RefreshOriginalPosition();
        for (int i = 0; i < part.Children.Count; i++) NoteLaunchPoints(part.Children[i]);
    }

    static GameObject? ProjectileOf(WeaponData weapon) =>
        QLM_WeaponFactory.instance.ProjectileData.ElementAtOrDefault(weapon.ProjectileToShoot)?.projectileGameObject;

    bool MustWaitForPool(WeaponData weapon) =>
        currentProjectilesPoolID is { } pool
        && weapon.howToSolveTheLackOfProjectilesInThePool == WaitUntilAProjectileIsAvailableInThePool
        && !ObjectPooler.IsAvailableObjectInPool(pool);

    void ReplacePool()
    {
        // Also clears the pool ID, so a weapon that gets no pool makes Shoot launch plain copies.
        DestroyPool(delay: 0);
        if (Weapon is { weaponType: QLM_WeaponFactory.WeaponType.RangedWeapon, useProjectilePool: true } weapon
            && ProjectileOf(weapon) is { } projectile)
            currentProjectilesPoolID =
                ObjectPooler.CreatePool(projectile, PoolSize(weapon), weapon.howToSolveTheLackOfProjectilesInThePool);
    }

    /// <summary>Copies made when the weapon is taken up: each is a whole projectile, made in that one frame.</summary>
    static int PoolSize(WeaponData weapon)
    {
        var factory = QLM_WeaponFactory.instance;
        // Reuse needs a copy to take back.
        int least = weapon.howToSolveTheLackOfProjectilesInThePool == ReuseTheOldestActiveProjectileInThePool ? 1 : 0;
        return FieldCheck.Count(factory, $"weaponsData[{factory.weaponsData.IndexOf(weapon)}].initialProjectilesInPool",
            weapon.initialProjectilesInPool, least, MostPooledProjectiles, "more would take too long to make and fill memory");
    }

    void DestroyPool(float delay)
    {
        if (currentProjectilesPoolID is { } pool) ObjectPooler.DestroyPool(pool, delay);
        currentProjectilesPoolID = null;
    }
}

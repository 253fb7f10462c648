/*
 * Show replaces the held object when a weapon is equipped: it fits the copy to the user's side and
 * scale, lets it follow the hand point and aligns its rotation. From then on, OnFrame mirrors it
 * through FaceWithUser and AfterFrame turns it through CopyRotation. Both sides of the mirroring
 * rely on weaponDirection, which must match how the held object is mirrored now.
 */
namespace QLMSpace;

// The weapon object in the user's hand. It is no child of the user, so it is placed, scaled and mirrored here.
public partial class QLM_UseWeapon
{
    const string SpawnPointName = "ProjectileInstantiator";

    static readonly Quaternion HalfTurn = Rotations.Euler(0, 0, 180);

    DirectionsXAxisEnum weaponDirection = DirectionsXAxisEnum.Right;

    Transform? SpawnPoint => instantiatedWeapon.Exists() ? instantiatedWeapon.Transform.Find(SpawnPointName) : null;

    bool SpawnPointTakesRotation => copyRotationOfWeaponPositionFor == CopyRotationOfWeaponPositionFor.ProjectileInstantiatorOfWeapon;

    /// <summary>
    /// Null without a state table or while the user faces neither left nor right; FaceWithUser then
    /// leaves the weapon as it is.
    /// </summary>
    DirectionsXAxisEnum? SideOfUser => States is null ? null : IsEnemy ? Facing.Of(enemyStates!).Side : Facing.OfPlayer.Side;

    void Show(WeaponData weapon)
    {
        if (instantiatedWeapon.Exists()) instantiatedWeapon.Destroy();
        instantiatedWeapon = weapon.weaponGameObject?.Copy();
        if (instantiatedWeapon is null)
        {
            Log.Error($"ERROR!: The QLM_UseWeapon component is trying to instantiate a Weapon ({weapon.weaponName}) "
                + "which does not have the gameobject of the weapon.", this);
            return;
        }
        FitToUser(instantiatedWeapon.Transform);
        instantiatedWeapon.AddComponent(new QLM_ObjectFollower { targetToFollow = weaponPosition, followInZ = true });
        if (weaponPosition.Exists()) instantiatedWeapon.Transform.Position = weaponPosition.Position;
        if (SpawnPointTakesRotation || !changeDirectionHorizontally) AimRegardlessOfMirroring();
        CopyRotation();
        // A weapon equipped while this component is off stays hidden until OnEnable shows it.
        if (!IsRunning) instantiatedWeapon.SetActive(false);
    }

    void FitToUser(Transform held)
    {
        // The absolute value makes the result negative whatever the template's sign: 1.5 becomes
        // -1.5, and -1.5 stays.
        if (instantiateWeaponWithNegativeScale) held.LocalScale = held.LocalScale with { Y = -MathF.Abs(held.LocalScale.Y) };
        if (changeDirectionHorizontally)
        {
            // A new weapon points right. A user that faces up or down holds it as it held the last one.
            var side = SideOfUser ?? weaponDirection;
            // Reset only after side has read the old value. If the last weapon pointed left and
            // the user faces up, side is Left, differs from Right, and the new copy is mirrored
            // once.
            weaponDirection = DirectionsXAxisEnum.Right;
            if (side != weaponDirection) TurnTo(side, held);
        }
        if (GetComponentInParent<QLM_Player>() is { multiplyCharacterScale: true } player)
            held.LocalScale *= player.multiplyCharacterScaleBy;
    }

    void AimRegardlessOfMirroring()
    {
        foreach (var aim in GameObject.GetComponentsInChildren<QLM_RotateToMousePosition>()) aim.AffectedByParentScale = false;
        foreach (var aim in GameObject.GetComponentsInChildren<QLM_LookAtTarget>()) aim.AffectedByParentScale = false;
    }

    void FaceWithUser()
    {
        if (changeDirectionHorizontally && instantiatedWeapon.Exists() && SideOfUser is { } side)
            TurnTo(side, instantiatedWeapon.Transform);
    }

    // Mirroring leaves direction axes alone, so the spawn point has to be turned as well.
    void TurnTo(DirectionsXAxisEnum side, Transform held)
    {
        // Skipped when the spawn point takes the hand's rotation, since CopyRotation sets it then.
        // Mirroring happens only on a change of side, so repeated calls do not flip the weapon
        // back.
        if (!SpawnPointTakesRotation) SpawnPoint?.LocalRotation = side == DirectionsXAxisEnum.Left ? HalfTurn : Quaternion.Identity;
        if (side != weaponDirection) held.Mirror();
        weaponDirection = side;
    }

    void CopyRotation()
    {
        if (!instantiatedWeapon.Exists() || !weaponPosition.Exists()) return;
        if (copyRotationOfWeaponPositionFor == CopyRotationOfWeaponPositionFor.Weapon)
            instantiatedWeapon.Transform.Rotation = weaponPosition.Rotation;
        else if (SpawnPointTakesRotation && Weapon is { weaponType: QLM_WeaponFactory.WeaponType.RangedWeapon })
            SpawnPoint?.Rotation = weaponPosition.Rotation;
    }
}

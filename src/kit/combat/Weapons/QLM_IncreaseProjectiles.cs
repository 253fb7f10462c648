using static QLMSpace.QuillmarGDK.PlayerData.Weapons;

namespace QLMSpace;

/// <summary>Gives the player ammunition. While there is no weapon to take it, it stays where it is.</summary>
[Needs(NeedsAttribute.ContactCollider)]
public class QLM_IncreaseProjectiles : Pickup
{
    public enum HowToGetProjectiles { OnEnter = 0, OnExit = 1, OnClickOrTouch = 2, ActivatingInputWhileInsideTheCollider = 3 }

    public enum GiveProjectilesTo { TheCurrentWeaponInUse = 0, SpecificWeapon = 1 }

    public int requiredInput;
    public HowToGetProjectiles howToGetProjectiles;
    public List<SpecialTag> requiredTags = [new()];
    public GiveProjectilesTo giveProjectilesTo;

    /// <summary>The ids of the weapons that get nothing when they are in use.</summary>
    public List<int> weaponExceptions = [];

    /// <summary>The weapon that gets it instead, also when none is in use.</summary>
    public int gunIfException;

    /// <summary>The weapon id of <c>SpecificWeapon</c>.</summary>
    public int specificGun;

    public int projectilesToIncrease;

    /// <summary>Applies <see cref="weaponExceptions"/> and <see cref="gunIfException"/>.</summary>
    public bool enableExceptions;

    protected override bool CanBeTaken =>
        Receiver is var (weapon, named) && weapon != NoWeapon && DesignerIds.IsWeapon(this, named, weapon, "it is not taken");

    /// <summary>The weapon that gets the projectiles, and the field that names it.</summary>
    (int Weapon, string Field) Receiver
    {
        get
        {
            if (giveProjectilesTo == GiveProjectilesTo.SpecificWeapon) return (specificGun, nameof(specificGun));
            int inUse = GetTheWeaponInUse(PlayerData.CharacterSelection.GetSelectedCharacter());
            return enableExceptions && (inUse == NoWeapon || weaponExceptions.Contains(inUse))
                ? (gunIfException, nameof(gunIfException))
                : (inUse, "weapon in use");
        }
    }

    protected override void OnBegin() => this.When(howToGetProjectiles, requiredTags, Take, requiredInput);

    protected override void Give() => AddProjectilesToWeapon(Receiver.Weapon, projectilesToIncrease);
}

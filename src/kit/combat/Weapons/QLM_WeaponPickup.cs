/*
 * Hands over the weapon named by an id, or ammunition for it. OnBegin ties Take to the chosen
 * trigger, and CanBeTaken checks the id. Give first reloads a weapon that is owned or in use,
 * then, in the saving mode, records it in the inventory and as the selected character's weapon,
 * and last equips it and refreshes the displays.
 */
using static QLMSpace.QuillmarGDK.PlayerData.Weapons;

namespace QLMSpace;

/// <summary>Gives the player a weapon, for good or for this level, or ammunition for it if the player has it already.</summary>
[Needs(NeedsAttribute.ContactCollider)]
public class QLM_WeaponPickup : Pickup
{
    public enum HowToObtainTheWeapon { OnEnter = 0, OnExit = 1, OnClickOrTouch = 2, ActivatingInputWhileInsideTheCollider = 3 }

    public enum IfPlayerHasThisWeapon { AddValueOfDefaultProjectiles = 0, RestartProjectilesToDefault = 1, None = 2 }

    public enum WhatToDo { SaveInWeaponInventory = 0, UseOnlyForThisLevel = 1 }

    /// <summary>A weapon id.</summary>
    public int weaponToObtain;

    /// <summary>Puts it in the player's hand at once.</summary>
    public bool equipToPlayer = true;

    public HowToObtainTheWeapon howToObtain;
    public List<SpecialTag> requiredTags = [new()];
    public int requiredInput;

    /// <summary>Restarting tops the ammunition up to the weapon's default, and never lowers it.</summary>
    public IfPlayerHasThisWeapon ifPlayerHasThisWeapon = IfPlayerHasThisWeapon.RestartProjectilesToDefault;

    public WhatToDo whatToDo;

    protected override bool CanBeTaken => DesignerIds.IsWeaponOrNone(this, nameof(weaponToObtain), weaponToObtain, "it is not taken");

    protected override void OnBegin() => this.When(howToObtain, requiredTags, Take, requiredInput);

    protected override void Give()
    {
        PlayerStates.SetStateValueForAllAttackCategories(false);
        int character = PlayerData.CharacterSelection.GetSelectedCharacter();
        // Asked before the weapon is saved below; afterwards a first pickup would pass for a
        // repeat and reload too.
        if (IsWeaponInInventory(weaponToObtain) || GetTheWeaponInUse(character) == weaponToObtain) Reload();

        // Without a weapon holder this is null, so the calls on it are skipped while the saved
        // data still changes.
        var holder = QLM_Player.playerWeapon.Exists() ? QLM_Player.playerWeapon : null;
        if (whatToDo == WhatToDo.SaveInWeaponInventory)
        {
            SetWeaponToInventory(weaponToObtain);
            SetTheWeaponInUse(weaponToObtain, character);
            holder?.KeepSavedWeapon();
        }
        if (equipToPlayer) holder?.ChangeWeapon(weaponToObtain, whatToDo == WhatToDo.UseOnlyForThisLevel);
        foreach (var display in Scene.FindAll<QLM_ShowUnlockedWeapons>()) display.Refresh();
    }

    void Reload()
    {
        // An unarmed player matches a pickup of NoWeapon, which has no ammunition to set.
        if (weaponToObtain == NoWeapon) return;
        int fullLoad = Utilities.Weapons.GetDefaultProjectilesOfWeapon(weaponToObtain);
        // With a default of 20 and 5 left, adding gives 25 and restarting 20; with 35 left,
        // restarting keeps 35.
        if (ifPlayerHasThisWeapon == IfPlayerHasThisWeapon.AddValueOfDefaultProjectiles)
            AddProjectilesToWeapon(weaponToObtain, fullLoad);
        else if (ifPlayerHasThisWeapon == IfPlayerHasThisWeapon.RestartProjectilesToDefault)
            SetProjectilesToWeapon(weaponToObtain, Math.Max(fullLoad, GetProjectilesOfWeapon(weaponToObtain)));
    }
}

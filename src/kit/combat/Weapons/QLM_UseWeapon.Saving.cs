using static QLMSpace.QLM_WeaponFactory;
using static QLMSpace.QuillmarGDK.PlayerData.Weapons;

namespace QLMSpace;

// The player's weapon and ammunition in the saved progress.
public partial class QLM_UseWeapon : IApplicationListener
{
    int? thisPlayerCharacterID;

    /// <summary>The weapon that is saved as in use for this level only, in place of <see cref="originalWeapon"/>.</summary>
    int? lentWeapon;

    int originalWeapon = NoWeapon;

    /// <summary>Mounts and enemies are no character, and go by the selected one.</summary>
    int CharacterID => thisPlayerCharacterID ?? PlayerData.CharacterSelection.GetSelectedCharacter();

    bool SavedWeaponIsLent => GetTheWeaponInUse(CharacterID) == lentWeapon;

    /// <summary>The weapon that is saved as in use now stays so when the level ends.</summary>
    internal void KeepSavedWeapon() => lentWeapon = null;

    void IApplicationListener.OnApplicationQuit()
    {
        if (IsPlayer) SaveLastingWeapon();
    }

    void OnSceneUnloaded(string scene) => SaveLastingWeapon();

    void SaveWeaponInUse(bool onlyForThisLevel)
    {
        if (onlyForThisLevel && !SavedWeaponIsLent) originalWeapon = GetTheWeaponInUse(CharacterID);
        lentWeapon = onlyForThisLevel ? weaponID : null;
        SetTheWeaponInUse(weaponID, CharacterID);
    }

    void SaveLastingWeapon()
    {
        if (SavedWeaponIsLent) SetTheWeaponInUse(originalWeapon, CharacterID);
        lentWeapon = null;
        DataSaveManager.SaveGameInLocalStorage();
    }

    void RestartAmmunition()
    {
        var factory = QLM_WeaponFactory.instance;
        if (factory.howToSaveProjectiles == HowToSaveProjectiles.RestartProjectilesOfCurrentWeaponWhenRestartLevel)
            Refill(GetTheWeaponInUse(CharacterID));
        else if (factory.howToSaveProjectiles == HowToSaveProjectiles.RestartProjectilesOfAllWeaponsWhenRestartLevel)
            for (int id = 0; id < factory.weaponsData.Count; id++) Refill(id);

        static void Refill(int id)
        {
            if (Utilities.Weapons.IsWeapon(id)) SetProjectilesToWeapon(id, Utilities.Weapons.GetDefaultProjectilesOfWeapon(id));
        }
    }

    int NextOwnedWeapon()
    {
        int current = GetTheWeaponInUse(CharacterID), count = QLM_WeaponFactory.instance.weaponsData.Count;
        for (int step = 1; step <= count; step++)
        {
            int id = (current + step) % count;
            if (IsWeaponInInventory(id)) return id;
        }
        return current;
    }
}

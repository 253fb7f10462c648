namespace QLMSpace;

/// <summary>The weapon that the selected character uses, as the shop and the HUD see it.</summary>
static class SelectedWeapon
{
    /// <summary>May be <see cref="PlayerData.Weapons.NoWeapon"/>.</summary>
    public static int Id
    {
        get => PlayerData.Weapons.GetTheWeaponInUse(PlayerData.CharacterSelection.GetSelectedCharacter());
        set => PlayerData.Weapons.SetTheWeaponInUse(value, PlayerData.CharacterSelection.GetSelectedCharacter());
    }

    public static void RefreshDisplays()
    {
        foreach (var box in Scene.FindAll<QLM_WeaponBox>()) box.RefreshSelection();
        foreach (var display in Scene.FindAll<QLM_ShowUnlockedWeapons>()) display.Refresh();
    }
}

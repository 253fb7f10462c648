/*
 * Loads the sample game's real content and checks that ids in its data point at entries that
 * exist, which otherwise would show only when a player meets them.
 */
namespace Quillmar.Game.Tests;

public class SampleConfigurationTests
{
    [Fact]
    public void Every_asset_loads_and_its_ids_are_within_their_lists()
    {
        using var stage = new Stage(QuillmarGame.Code(), new ContentFolder(Repository.SampleGame)).Play();
        // Assets are loaded by their path without the extension, which a null extension strips.
        Assert.All(stage.Files.List("Data"), file => Assert.NotNull(Content.Load<Asset>(Path.ChangeExtension(file, null))));

        Assert.True(PlayerData.CharacterSelection.IsCharacterUnlocked(PlayerData.CharacterSelection.GetSelectedCharacter()));
        foreach (var (id, category) in Utilities.Costumes.GetAllCostumeCategories().Index())
            Assert.True(PlayerData.Costumes.IsItemInInventory(id, category.defaultItemID));
        Assert.All(Utilities.Weapons.GetAllWeapons(), weapon =>
        {
            // InRange includes both ends, hence the length less one: three categories allow 0 to
            // 2.
            Assert.InRange(weapon.weaponCategory, 0, Utilities.Weapons.GetWeaponCategoryNames().Length - 1);
            Assert.InRange(weapon.ProjectileToShoot, 0, Utilities.Weapons.GetAllProjectiles().Length - 1);
        });
    }
}

namespace Quillmar.Kit.Tests;

public class WeaponPickupTests : WeaponTest
{
    const string LentWand = """ "weaponToObtain": 2, "whatToDo": "UseOnlyForThisLevel" """;

    public WeaponPickupTests() => stage.WithScene("Second", "");

    [Theory]
    [InlineData("RestartProjectilesToDefault", 3, 10)]
    [InlineData("RestartProjectilesToDefault", 12, 12)]
    [InlineData("AddValueOfDefaultProjectiles", 3, 13)]
    [InlineData("None", 3, 3)]
    public void AWeaponThatIsOwnedOrInUseGivesAmmunition(string mode, int before, int after)
    {
        Play();
        PlayerData.Weapons.RemoveWeaponOfInventory(Gun);
        PlayerData.Weapons.SetProjectilesToWeapon(Gun, before);
        var pickup = Touch("WeaponPickup", $$""" "ifPlayerHasThisWeapon": "{{mode}}" """);
        Assert.Equal((after, true, false), (Ammunition, PlayerData.Weapons.IsWeaponInInventory(Gun), pickup.Exists()));
    }

    [Theory]
    [InlineData("leaving")]
    [InlineData("leaving while riding")]
    [InlineData("leaving after death")]
    [InlineData("quitting")]
    [InlineData("quitting while riding")]
    public void AWeaponForOneLevelIsGivenBackHoweverTheLevelEnds(string ending)
    {
        Play();
        Touch("WeaponPickup", LentWand);
        Assert.Equal((Wand, Wand, false), (User.weaponID, SavedWeapon, PlayerData.Weapons.IsWeaponInInventory(Wand)));

        User.Enabled = !ending.EndsWith("riding");
        if (ending.EndsWith("death")) User.GameObject.Destroy();
        stage.Step();
        if (ending.StartsWith("quitting")) stage.Start("Second");
        else LeaveLevel();
        Assert.Equal(Gun, SavedWeapon);
    }

    [Theory]
    [InlineData(Sword, false, false)]
    [InlineData(Sword, true, false)]
    [InlineData(Sword, false, true)]
    [InlineData(Wand, true, false)]
    public void AWeaponSavedWithoutBeingEquippedIsInUseInTheNextLevel(int weapon, bool loanBefore, bool loanAfter)
    {
        Play();
        if (loanBefore) Touch("WeaponPickup", LentWand);
        Touch("WeaponPickup", $$""" "weaponToObtain": {{weapon}}, "equipToPlayer": false """);
        Assert.Equal(loanBefore ? Wand : Gun, User.weaponID);
        if (loanAfter) Touch("WeaponPickup", LentWand);
        LeaveLevel();
        Assert.Equal(weapon, SavedWeapon);
    }

    [Theory]
    [InlineData(Gun, "", 15, 4)]
    [InlineData(Gun, """ "giveProjectilesTo": "SpecificWeapon", "specificGun": 2 """, 10, 9)]
    [InlineData(Gun, """ "weaponExceptions": [0], "gunIfException": 2 """, 15, 4)]
    [InlineData(Gun, """ "enableExceptions": true, "weaponExceptions": [0], "gunIfException": 2 """, 10, 9)]
    [InlineData(None, """ "enableExceptions": true, "gunIfException": 2 """, 10, 9)]
    [InlineData(None, "", 10, 4)]
    public void AmmunitionGoesToTheRightWeaponOrStaysWhereItIs(int inUse, string fields, int gun, int wand)
    {
        Play();
        User.ChangeWeapon(inUse, false);
        var pickup = Touch("IncreaseProjectiles", $$""" "projectilesToIncrease": 5, {{fields}} """);
        Assert.Equal((gun, wand), (Ammunition, PlayerData.Weapons.GetProjectilesOfWeapon(Wand)));
        Assert.Equal((gun, wand) == (10, 4), pickup.Exists());
    }

    [Theory]
    [InlineData("WeaponPickup", """ "weaponToObtain": 9 """)]
    [InlineData("IncreaseProjectiles", """ "giveProjectilesTo": "SpecificWeapon", "specificGun": 9 """)]
    public void APickupForAnUnknownWeaponIsReportedAndSavesNothing(string type, string fields)
    {
        Play();
        var pickup = Touch(type, fields);
        Assert.EndsWith("the weapons asset has no such weapon.", Assert.Single(stage.TakeErrors()));
        Assert.Equal((Gun, false, true), (SavedWeapon, PlayerData.Weapons.IsWeaponInInventory(9), pickup.Exists()));
    }

    GameObject Touch(string type, string fields)
    {
        string path = $"Templates/Pickup{Guid.NewGuid():N}";
        stage.With(path, $$"""{ "components": [{ "type": "BoxCollider2D", "isTrigger": true }, { "type": "{{type}}", {{fields}} }] }""");
        var pickup = Content.Load<GameObject>(path)!.Copy();
        stage.Step(2);
        return pickup;
    }

    void LeaveLevel()
    {
        Scene.Load("Second");
        stage.StepUntil(() => Scene.Name == "Second");
    }
}

/*
 * Checks the two pickups, one that gives a weapon and one that gives ammunition, against the saved
 * weapon data. Touch makes a pickup on top of the user and lets it act; the test then compares
 * ammunition, inventory, the weapon in use and whether the pickup is still there. Tests about
 * loans also leave the level, because a lent weapon is given back at that point.
 */
namespace Quillmar.Kit.Tests;

public class WeaponPickupTests : WeaponTest
{
    const string LentWand = """ "weaponToObtain": 2, "whatToDo": "UseOnlyForThisLevel" """;

    /// <summary>
    /// The base constructor has already run, so this only adds an empty scene for the tests that
    /// leave the level.
    /// </summary>
    public WeaponPickupTests() => stage.WithScene("Second", "");

    [Theory]
    [InlineData("RestartProjectilesToDefault", 3, 10)]
    [InlineData("RestartProjectilesToDefault", 12, 12)]
    [InlineData("AddValueOfDefaultProjectiles", 3, 13)]
    [InlineData("None", 3, 3)]
    public void A_weapon_that_is_owned_or_in_use_gives_ammunition(string mode, int before, int after)
    {
        Play();
        // The gun stays in hand but is no longer owned, so being in use must be enough to get
        // ammunition. From 3, a restart gives 10 and an addition 3 + 10 = 13; a restart from 12
        // stays at 12, as it does not take shots away.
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
    public void A_weapon_for_one_level_is_given_back_however_the_level_ends(string ending)
    {
        Play();
        Touch("WeaponPickup", LentWand);
        Assert.Equal((Wand, Wand, false), (User.weaponID, SavedWeapon, PlayerData.Weapons.IsWeaponInInventory(Wand)));

        // The words of the case pick the path: its end turns the user off or destroys it, and its
        // start chooses between a new start of the stage and a scene load. The gun has to be back
        // each time.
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
    public void A_weapon_saved_without_being_equipped_is_in_use_in_the_next_level(int weapon, bool loanBefore, bool loanAfter)
    {
        Play();
        if (loanBefore) Touch("WeaponPickup", LentWand);
        Touch("WeaponPickup", $$""" "weaponToObtain": {{weapon}}, "equipToPlayer": false """);
        // The pickup only saves its weapon, so the hand still holds the loan or the gun. On
        // leaving, the end of a loan must not put the gun back over that saved choice.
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
    public void Ammunition_goes_to_the_right_weapon_or_stays_where_it_is(int inUse, string fields, int gun, int wand)
    {
        Play();
        User.ChangeWeapon(inUse, false);
        var pickup = Touch("IncreaseProjectiles", $$""" "projectilesToIncrease": 5, {{fields}} """);
        Assert.Equal((gun, wand), (Ammunition, PlayerData.Weapons.GetProjectilesOfWeapon(Wand)));
        // The pickup remains only when it gave nothing, which shows as both counts still at their
        // defaults of 10 and 4.
        Assert.Equal((gun, wand) == (10, 4), pickup.Exists());
    }

    [Theory]
    [InlineData("WeaponPickup", """ "weaponToObtain": 9 """, "weaponToObtain")]
    [InlineData("IncreaseProjectiles", """ "giveProjectilesTo": "SpecificWeapon", "specificGun": 9 """, "specificGun")]
    [InlineData("IncreaseProjectiles", """ "enableExceptions": true, "weaponExceptions": [0], "gunIfException": 9 """, "gunIfException")]
    public void A_pickup_for_an_unknown_weapon_is_told_once_and_saves_nothing(string type, string fields, string field)
    {
        Play();
        string onInput = type == "WeaponPickup" ? "howToObtain" : "howToGetProjectiles";
        var pickup = Touch(type, $$"""{{fields}}, "{{onInput}}": "ActivatingInputWhileInsideTheCollider", "requiredInput": {{Inputs.Use}}""");
        // Three presses inside the collider try the pickup three times, yet the log may hold one
        // warning.
        for (int press = 0; press < 3; press++) stage.Hold("e").Step(2);
        Assert.Equal([$"{type}: \"{field}\" is 9, but {Weapons}; it is not taken."], stage.TakeLog(LogLevel.Warning));
        Assert.Empty(stage.TakeErrors());
        Assert.Equal((Gun, false, true), (SavedWeapon, PlayerData.Weapons.IsWeaponInInventory(9), pickup.Exists()));
    }

    GameObject Touch(string type, string fields)
    {
        // A fresh path for each call lets one test touch several pickups with different fields,
        // each loaded from its own text.
        string path = $"Templates/Pickup{Guid.NewGuid():N}";
        stage.With(path, $$"""{ "components": [{ "type": "BoxCollider2D", "isTrigger": true }, { "type": "{{type}}", {{fields}} }] }""");
        var pickup = Content.Load<GameObject>(path)!.Copy();
        stage.Step(2);
        return pickup;
    }

    void LeaveLevel()
    {
        Scene.Load("Second");
        // The load is not finished when the call returns, so this waits until the new scene is the
        // current one.
        stage.StepUntil(() => Scene.Name == "Second");
    }
}
